/*
 * Builds the interface's sounds from Foley's noises and short phrases played by the band's
 * instruments. Plain feedback goes through Dry, with little reverb and ordinary priority, while
 * the bigger moments go through Call, whose higher priority keeps them playing in a crowd. Many
 * sounds are timed by hand: a delay in seconds is matched to a step of the phrase beside it, so
 * changing a step length means working out those delays again.
 */
using Korvane.Content.Sounds.Music;
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Foley;
using static Korvane.Content.Sounds.Sfx;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds;

/// <summary>Buttons, popups, rewards and chests.</summary>
public static class UiSounds
{
    public static readonly SoundConfig Click = Dry("click", 0.34f, [.. Tick(620), .. Thud(190, 0.07f).Loud(0.5f)]);

    public static readonly SoundConfig Select = Dry(
        "select",
        0.34f,
        [.. Tick(420), .. Clang(880, 0.1f).After(0.05f).Loud(0.6f)]
    );

    /// <summary>
    /// A falling minor third, D#3 to C3, says no; the "-" holds the lower note for two steps, 0.18
    /// s.
    /// </summary>
    public static readonly SoundConfig Refuse = Dry(
        "refuse",
        0.32f,
        [.. Tick(200), .. Score.Phrase(Instruments.Reed, 0.09f, "D#3 C3 -")]
    );

    public static readonly SoundConfig PopupOpen = Dry(
        "popup_open",
        0.26f,
        [.. Whoosh((500, 2200), 0.2f), Sine((300, 720)).Shape(0.02f, 0.16f).After(0.04f).Loud(0.4f)]
    );

    public static readonly SoundConfig PopupClose = Dry(
        "popup_close",
        0.22f,
        [.. Whoosh((1900, 450), 0.18f), Sine((600, 280)).Shape(0.01f, 0.13f).Loud(0.35f)]
    );

    /// <summary>One step of a number counting up.</summary>
    public static readonly SoundConfig Count = Dry(
        "count",
        0.16f,
        [.. Tick(1250), Sine(2093).Shape(0.002f, 0.06f).Loud(0.3f)]
    );

    /// <summary>
    /// Multiplying by 5 and taking the remainder by 7 scatters the pitches without repeating one:
    /// 1870, 2520, 2260, 2000, 2650, 2390. Beyond seven coins they would start to repeat. The gain
    /// falls from 1 to 0.5, so the spill dies away.
    /// </summary>
    public static readonly SoundConfig Coins = Dry(
        "coins",
        0.34f,
        Repeat(6, 0.055f, i => Clang(1870 + i * 5 % 7 * 130, 0.22f).Loud(1 - 0.1f * i))
    );

    public static readonly SoundConfig Gems = Dry(
        "gems",
        0.34f,
        [.. Score.Phrase(Instruments.Bell, 0.06f, "E6 B6 G#6 E7 - - -"), .. Sparkle(2637, 5)]
    );

    /// <summary>
    /// The leading rest is one 0.1 s step, so the bell sounds together with the delayed tick, as
    /// the card lands.
    /// </summary>
    public static readonly SoundConfig Card = Dry(
        "card",
        0.32f,
        [
            .. Whoosh((1200, 4200), 0.14f),
            .. Tick(520).After(0.1f),
            .. Score.Phrase(Instruments.Bell, 0.1f, ". G5 - -").Loud(0.6f),
        ]
    );

    public static readonly SoundConfig Medal = Dry(
        "medal",
        0.4f,
        [.. Thud(140, 0.12f), .. Clang(1175, 0.7f), .. Sparkle(1568, 4).After(0.08f)]
    );

    /// <summary>
    /// Three hammer blows at 0, 0.1 and 0.2 s climb from 440 to 560, and the brass enters at 0.3 s,
    /// where a fourth would fall. Its chord comes three steps of 0.08 s later, at 0.54 s, just
    /// before the sparkle.
    /// </summary>
    public static readonly SoundConfig Upgrade = Call(
        "upgrade",
        0.45f,
        [
            .. Repeat(3, 0.1f, i => Clang(440 + 60 * i, 0.14f)),
            .. Score.Phrase(Instruments.Brass, 0.08f, "G4 C5 E5 G5+C5 - - -").After(0.3f),
            .. Sparkle(1568, 7).After(0.55f),
        ]
    );

    /// <summary>
    /// The closing chord is the seventh word, so it starts at 6 x 0.1 = 0.6 s, the delay given to
    /// the cymbal and the sparkle.
    /// </summary>
    public static readonly SoundConfig LevelUp = Call(
        "level_up",
        0.48f,
        [
            .. Score.Phrase(Instruments.Brass, 0.1f, "C4 E4 G4 C5 . G4 C5+E5+G4 - - - -"),
            .. Instruments.Cymbal.After(0.6f),
            .. Sparkle(2093, 8).After(0.6f),
        ]
    );

    /// <summary>
    /// Two rests leave room for the lock and the whoosh; the last chord, four steps of 0.14 s in,
    /// meets the sparkle at 0.56 s.
    /// </summary>
    public static readonly SoundConfig Unlock = Call(
        "unlock",
        0.48f,
        [
            .. Clang(330, 0.2f),
            .. Whoosh((400, 3000), 0.5f),
            .. Score.Phrase(Instruments.Brass, 0.14f, ". . F4+A4+C5 G4+B4+D5 C5+E5+G5 - - - -"),
            .. Sparkle(1568, 10).After(0.56f),
        ]
    );

    public static readonly SoundConfig ChestDrop = Dry(
        "chest_drop",
        0.5f,
        [.. Thud(70, 0.3f), .. Clang(350, 0.2f).Loud(0.4f), .. Thud(95, 0.15f).After(0.17f).Loud(0.4f)]
    );

    public static readonly SoundConfig ChestRattle = Dry(
        "chest_rattle",
        0.28f,
        Repeat(5, 0.07f, i => [.. Tick(190 + i % 2 * 50), .. Clang(900 + 70 * i, 0.07f).Loud(0.3f)])
    );

    /// <summary>
    /// Bells climb to C7 at 0.33 s and hold it for six steps, while the pad's single word is one
    /// 0.9 s chord that swells up beneath them and outlasts them.
    /// </summary>
    public static readonly SoundConfig ChestOpen = Call(
        "chest_open",
        0.5f,
        [
            .. Clang(410, 0.15f),
            .. Thud(85),
            .. Whoosh((600, 4000), 0.5f),
            .. Score.Phrase(Instruments.Bell, 0.055f, "C5 E5 G5 C6 E6 G6 C7 - - - - -"),
            .. Score.Phrase(Instruments.Pad, 0.9f, "C4+G4+E5"),
        ]
    );

    /// <summary>A banner for a fine shot.</summary>
    public static readonly SoundConfig Praise = Call(
        "praise",
        0.42f,
        [.. Whoosh((800, 3500), 0.25f), .. Score.Phrase(Instruments.Bell, 0.07f, "A5 C#6 E6 A6 - - -").After(0.08f)]
    );

    public static readonly SoundConfig YourTurn = Call(
        "your_turn",
        0.28f,
        [.. Tick(500), .. Score.Phrase(Instruments.Pluck, 0.09f, "A4 D5+A5 - -")]
    );
}
