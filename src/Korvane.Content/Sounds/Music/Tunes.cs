/*
 * Composes the menu and battle music from text and wraps it as looping tracks. Each tune gathers
 * parts from Accompany, Phrase and Drums, shifts the later ones by whole bars, and yields their
 * tones in one stream, which Track hands to the synthesizer with the loop length. OverRadio then
 * derives a second version from the finished track's clip. The number of bars is repeated in the
 * track length, the chord list, the drum counts and the delays, so these must change together.
 */
using Korvane.Engine.Audio.Synthesis;
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Music.Instruments;
using static Korvane.Content.Sounds.Music.Score;
using static Korvane.Content.Sounds.Sfx;

namespace Korvane.Content.Sounds.Music;

/// <summary>The two tunes, each as the band plays it and as it comes over a field radio.</summary>
public static class Tunes
{
    /// <summary>
    /// Four beats to the bar at 104 beats a minute, about 2.31 s; the battle's 122 gives about 1.97
    /// s.
    /// </summary>
    private const float MenuBar = 4 * 60f / 104;
    private const float BattleBar = 4 * 60f / 122;

    public static readonly SoundConfig Menu = Track("menu", 0.34f, 16 * MenuBar, MenuMarch());

    /// <summary>
    /// Must stay below Menu: static fields are set in the order they are written, and OverRadio
    /// would otherwise be handed null.
    /// </summary>
    public static readonly SoundConfig MenuRadio = OverRadio(Menu);

    public static readonly SoundConfig Battle = Track("battle", 0.26f, 24 * BattleBar, BattleTheme());

    public static readonly SoundConfig BattleRadio = OverRadio(Battle);

    /// <summary>An easy-going march in F: a flute has the tune, and the brass answers.</summary>
    private static IEnumerable<Tone> MenuMarch()
    {
        // Accompany picks chord notes by digit, so all chords need five: 0 and 1 are for the bass,
        // 2 to 4 for the harmony above. Over this one, "0 . 1" becomes "F2 . C2". B flat is
        // spelled A# because the note reader knows only sharps.
        const string f = "F2+C2+F3+A3+C4",
            c = "C2+G2+E3+G3+C4",
            dm = "D2+A1+F3+A3+D4",
            bFlat = "A#1+F2+F3+A#3+D4",
            gm = "G2+D2+G3+A#3+D4",
            am = "A1+E2+E3+A3+C4";
        string[] chords = [f, c, dm, bFlat, f, gm, c, f, bFlat, c, am, dm, gm, bFlat, c, c];
        // Eight steps to a bar, eight bars in all. Bar lines are skipped when read, so a bar with
        // a step too few or too many shifts all that follows instead of failing.
        const string tune = """
            C5 -  -  A4 C5 -  F5 -  | E5 -  D5 C5 G4 -  -  .  | D5 -  -  A4 D5 -  F5 -  | G5 -  F5 D5 A#4 - -  .
            A4 -  C5 -  F5 -  A5 -  | G5 -  -  F5 D5 -  A#4 - | C5 -  E5 -  G5 -  F5 E5 | F5 -  -  -  -  .  .  .
            """;
        const string answer = """
            D4 -  F4 -  A#4 - -  A4 | G4 -  -  E4 C4 -  E4 G4 | A4 -  -  G4 E4 -  C5 -  | A4 -  -  -  F4 -  D4 .
            G4 -  A#4 - D5 -  -  C5 | A#4 - A4 -  F4 -  D4 F4 | G4 -  -  -  C5 -  A#4 - | G4 -  E4 -  C4 -  .  .
            """;
        // As an iterator, this method does no work until its result is enumerated, so a mistyped
        // note shows up then and not at the call. The pad's figure has no spaces, which makes it a
        // single step lasting the whole bar.
        Tone[][] parts =
        [
            Accompany(Bass, MenuBar, chords, "0 . 1 . 0 . 1 1"),
            Accompany(Pluck, MenuBar, chords, ". 2+3+4 . 2+3+4 . 2+3+4 . 3+4").Loud(0.7f),
            Accompany(Pad, MenuBar, chords, "2+3+4"),
            Phrase(Flute, MenuBar / 8, tune),
            Phrase(Bell, MenuBar / 8, tune).Loud(0.3f),
            Phrase(Brass, MenuBar / 8, answer).After(8 * MenuBar),
            Drums(MenuBar, 16, kick: "x.......x.......", snare: "....o..o....o.oo", fill: "....o.o.x.ooxoxo")
                .Loud(0.6f),
        ];
        foreach (var tone in parts.SelectMany(part => part))
            yield return tone;
    }

    /// <summary>In D minor. It stalks for eight bars before the brass comes in, and leaves room for the guns.</summary>
    private static IEnumerable<Tone> BattleTheme()
    {
        const string dm = "D2+A1+D3+F3+A3",
            bFlat = "A#1+F2+D3+F3+A#3",
            c = "C2+G1+E3+G3+C4",
            gm = "G1+D2+D3+G3+A#3",
            a = "A1+E2+E3+A3+C#4",
            f = "F2+C2+F3+A3+C4";
        // The same eight bars serve twice, first under the sparse hints and then under the brass
        // theme; eight new ones carry the bridge, making 24.
        string[] stalk = [dm, dm, bFlat, c, dm, dm, gm, a];
        string[] chords = [.. stalk, .. stalk, bFlat, f, gm, dm, bFlat, c, a, a];
        const string hints =
            ". . A5 . | D6 . . . | . . F5 . | G5 . E5 . | . . A5 . | F5 . D5 . | G5 . A#5 . | A5 . . .";
        const string theme = """
            D4 -  -  A4 -  -  G4 F4 | A4 -  -  -  D4 -  E4 F4 | D4 -  -  F4 -  -  A#4 - | A4 -  G4 -  E4 -  C4 -
            D4 -  -  A4 -  -  G4 A4 | D5 -  -  -  C5 -  A4 -  | A#4 - -  A4 G4 -  D4 -  | E4 -  -  -  A4 -  -  .
            """;
        const string bridge = """
            F5 -  -  -  D5 -  F5 -  | C5 -  -  -  A4 -  C5 -  | D5 -  -  A#4 G4 - A#4 - | A4 -  -  -  -  .  D5 E5
            F5 -  -  -  D5 -  F5 -  | G5 -  -  -  E5 -  G5 -  | A5 -  -  -  E5 -  C#5 - | A4 -  -  -  -  .  .  .
            """;
        // Hints use four steps to the bar, the melodies eight. The tom pattern's 16 letters are
        // eighths, so it spans two bars and 12 rounds cover all 24. The second drum part is
        // delayed by eight bars, which keeps its cymbals and fills in line with the sections.
        Tone[][] parts =
        [
            Accompany(Bass, BattleBar, chords, "0 . 0 0 . 0 1 0"),
            Accompany(Pluck, BattleBar, chords, "2 . 4 2 3 . 4 . 2 . 4 2 3 . 4 3"),
            Accompany(Pad, BattleBar, chords, "2+3+4"),
            Phrase(Bell, BattleBar / 4, hints).Loud(0.5f),
            Phrase(Brass, BattleBar / 8, theme).After(8 * BattleBar),
            Phrase(Flute, BattleBar / 8, bridge).After(16 * BattleBar),
            Drums(BattleBar, 8, kick: "x.....o.x.......", snare: "............o...", fill: "........o.o.xoxx")
                .Loud(0.7f),
            Drums(BattleBar, 16, kick: "x.....x.x.....o.", snare: "....x..o....x...", fill: "....x..ox.xoxxxx")
                .After(8 * BattleBar)
                .Loud(0.75f),
            Repeat(12, 2 * BattleBar, _ => Beat(Tom, BattleBar / 8, "...........o.xo.")).Loud(0.6f),
        ];
        foreach (var tone in parts.SelectMany(part => part))
            yield return tone;
    }

    /// <summary>Sixteen steps to the bar. Every eight bars start with a cymbal and end with the fill.</summary>
    private static Tone[] Drums(float bar, int bars, string kick, string snare, string fill) =>
        Repeat(
            bars,
            bar,
            i =>
                [
                    .. Beat(Kick, bar / 16, kick),
                    .. Beat(Snare, bar / 16, i % 8 == 7 ? fill : snare),
                    .. Beat(Hat, bar / 16, "o.x.o.x.o.x.o.xo"),
                    .. i % 8 == 0 ? Cymbal : [],
                ]
        );

    private static SoundConfig Track(string name, float volume, float length, IEnumerable<Tone> tones) =>
        Looping($"Music/{name}", Synthesizer.Tune(name, length, 0.22f, tones), volume);

    /// <summary>
    /// Needs a track whose Clip is set, as Track does. The name already carries "Music/", so the
    /// result is "Music/menu_radio", at 0.272 for a menu volume of 0.34.
    /// </summary>
    private static SoundConfig OverRadio(SoundConfig track) =>
        Looping(
            $"{track.Name}_radio",
            Synthesizer.BandLimited($"{track.Name}_radio", track.Clip!, 450, 2600),
            track.Volume * 0.8f
        );

    private static SoundConfig Looping(string name, Engine.Audio.AudioClip clip, float volume) =>
        new()
        {
            Name = name,
            Clip = clip,
            TypeOfSound = SoundType.Music,
            Volume = volume,
            Loop = true,
            Priority = MusicPriority,
        };
}
