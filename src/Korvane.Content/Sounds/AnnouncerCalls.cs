/*
 * Composes the announcer's short stings by layering note phrases with drums and noises in one
 * list. A phrase takes an instrument, a step length and notes parted by spaces, where a plus
 * stacks notes into a chord. Layers are lined up by arithmetic on the steps, so changing one step
 * length means changing the others and the delays with it. Call finishes the stings, and Dry the
 * damage bell.
 */
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Foley;
using static Korvane.Content.Sounds.Music.Instruments;
using static Korvane.Content.Sounds.Music.Score;
using static Korvane.Content.Sounds.Sfx;

namespace Korvane.Content.Sounds;

/// <summary>The announcer speaks in stings, in the key of the battle's tune: rising is good news, falling is bad.</summary>
public static class AnnouncerCalls
{
    /// <summary>
    /// The last chord is the tenth step, at 9 x 0.11 = 0.99, where the cymbal enters. The bass
    /// moves three times slower, so its fourth note falls there too.
    /// </summary>
    public static readonly SoundConfig Victory = Call(
        "victory",
        0.55f,
        [
            .. Phrase(Brass, 0.11f, "A4 A4 A4 D5 - - A4 D5 F#5 A5+F#5+D5 - - - - - - -"),
            .. Phrase(Bass, 0.33f, "A1 D2 A1 D2 - -"),
            .. Repeat(3, 0.11f, _ => Snare).Loud(0.6f),
            .. Cymbal.After(0.99f),
        ]
    );

    /// <summary>
    /// The thud waits for the final chord: 4 x 0.3 on the brass and 2 x 0.6 on the bass both give
    /// 1.2.
    /// </summary>
    public static readonly SoundConfig Defeat = Call(
        "defeat",
        0.5f,
        [
            .. Phrase(Brass, 0.3f, "A4+F4 G4+E4 F4+D4 E4+C#4 D4+A3 - - -"),
            .. Phrase(Bass, 0.6f, "A#1 A1 D2 -"),
            .. Thud(55, 0.6f).After(1.2f),
        ]
    );

    /// <summary>
    /// The dots use up a step each, which keeps every brass chord over a bass note, at 0, 0.36 and
    /// 0.72.
    /// </summary>
    public static readonly SoundConfig Draw = Call(
        "draw",
        0.46f,
        [.. Phrase(Brass, 0.18f, "D4+A4 . G4+C5 . D4+A4+E5 - - - -"), .. Phrase(Bass, 0.36f, "D2 C2 D2 -")]
    );

    public static readonly SoundConfig Fire = Call(
        "fire",
        0.32f,
        [.. Phrase(Brass, 0.07f, "A4 D5+A4 - -"), .. Snare.After(0.07f)]
    );

    /// <summary>
    /// The fourth snare, at 3 x 0.07 = 0.21, meets the chord.
    /// </summary>
    public static readonly SoundConfig FireShells = Call(
        "fire_shells",
        0.32f,
        [.. Phrase(Brass, 0.07f, "D4 D4 D4 A4+D5 - -"), .. Repeat(4, 0.07f, _ => Snare).Loud(0.6f)]
    );

    public static readonly SoundConfig FireMissile = Call(
        "fire_missile",
        0.32f,
        [.. Phrase(Reed, 0.08f, "D4 A4 E5 - -"), .. Whoosh((600, 3200), 0.45f)]
    );

    public static readonly SoundConfig FireMissiles = Call(
        "fire_missiles",
        0.32f,
        [.. Phrase(Reed, 0.06f, "D4 A4 F4 C5 A4 F5 - -"), .. Repeat(2, 0.2f, _ => Whoosh((700, 3400), 0.3f))]
    );

    /// <summary>
    /// The leading dot delays the bell by one step, onto the second chord.
    /// </summary>
    public static readonly SoundConfig Hit = Call(
        "hit",
        0.38f,
        [.. Phrase(Brass, 0.09f, "F4+C5 A4+D5+F5 - -"), .. Phrase(Bell, 0.09f, ". D6 - -")]
    );

    /// <summary>
    /// Both voices fall by semitones, a fifth apart.
    /// </summary>
    public static readonly SoundConfig Miss = Call(
        "miss",
        0.28f,
        [.. Phrase(Reed, 0.15f, "A3 G#3 G3 -"), .. Phrase(Pluck, 0.15f, "D3 C#3 C3 -")]
    );

    /// <summary>
    /// With i from 0 to 3, the thuds sink through 95, 83, 71 and 59 while their loudness drops from
    /// 1 to 0.4.
    /// </summary>
    public static readonly SoundConfig NoFuel = Call(
        "no_fuel",
        0.34f,
        [.. Repeat(4, 0.11f, i => Thud(95 - 12 * i, 0.1f).Loud(1 - 0.2f * i)), .. Phrase(Reed, 0.12f, ". . F4 D4 -")]
    );

    public static readonly SoundConfig DamageBell = Dry(
        "damage_bell",
        0.22f,
        [.. Phrase(Bell, 0.4f, "D6"), .. Tick(1800).Loud(0.3f)]
    );
}
