/*
 * Composes each background as one fixed sequence of calls on a Backdrop, from far to near. Sky
 * comes first because it opens the plane that stars, sun and moon hang on; each Plane call then
 * starts a nearer one, up to 0.34 for the hills. Within a plane, later calls cover earlier ones,
 * so the order of lines is the depth of the picture. Calls also share one random source, so a new
 * one changes the random layout of those after it.
 */
using Korvane.Content.Effects;

namespace Korvane.Content.Battlefields.Backdrops;

/// <summary>The five backgrounds. Behind the tanks each keeps to middle tones, against which their outlines stand out.</summary>
internal static class Vistas
{
    public static void Dusk(Backdrop view)
    {
        view.Sky("#33348a", "#7c4f98", "#c86b98", "#ffa07a", "#ffd39a");
        view.Stars(50, lowest: 30);
        // Spans about 0 to 24 in height, so the peaks of the next planes, whose back row may reach
        // 21, can hide part of it.
        view.Luminary(Props.Sun, new(10, 12), width: 25, "#fff3cf", glow: "#ffe6b0b0");
        view.Plane(0.03f);
        view.Drifting(Props.Streak, "#ffd9b873", count: 7, low: 10, high: 24, speed: 0.4f);
        view.Drifting(Props.Cloud, "#ffd6c980", count: 8, low: 26, high: 42);
        view.Plane(0.08f);
        // A spacing of 37 gives two rows of 7 peaks, 74 apart, with the front row set in the gaps
        // of the back one. The mist below ends at -33, 21 under the foot, so whatever comes next
        // must start above that or a gap opens.
        view.Range(Landforms.Peaks, Tones.Of("#c9749a", "#a45e90", "#ffd9cc", "#f7ab8c"), -12, new(70, 29), 37);
        view.Plane(0.18f);
        view.Range(Landforms.Peaks, Tones.Of("#8f5890", "#6f4882", "#b070a0", "#bd7690"), -18, new(46, 18), 25);
        view.Plane(0.34f);
        // Three folds with skylines around -18, -29 and -40, each swaying by at most 3.3; the last
        // fills down past the view.
        view.Hills(-18, swell: 2.2f, Color.Hex("#654a86"), Color.Hex("#241c50"), Props.Pine);
    }

    public static void Desert(Backdrop view)
    {
        view.Sky("#2678d8", "#4aa8ea", "#8fd6ee", "#e2f2dc", "#ffe9b8");
        view.Luminary(Props.Sun, new(-42, 29), width: 17, "#fffdf0", glow: "#fffbd8a0");
        view.Plane(0.03f);
        view.Drifting(Props.Streak, "#ffffffa0", count: 9, low: 16, high: 42, speed: 0.6f);
        view.Drifting(Props.Birds, "#3d5a9a90", count: 2, low: 18, high: 30, speed: 3);
        view.Plane(0.08f);
        view.Range(Landforms.Mesas, Tones.Of("#e8b0a0", "#c896a8", "#f4ccb4", "#fbe0b8"), -11, new(44, 19), 31);
        view.Plane(0.17f);
        view.Range(Landforms.Mesas, Tones.Of("#e87c52", "#b0564e", "#f8a870", "#f6c08e"), -15, new(52, 25), 60);
        // Shares the plane of the mesas and comes after them, so that the dunes cover their feet:
        // the back row rises to about -8 at most, the mesas stand at -15.
        view.Range(Landforms.Dunes, Tones.Of("#ffd592", "#dc9468", "#ffd592", "#eeac7c"), -18, new(70, 9), 36);
        view.Plane(0.34f);
        view.Hills(-19, swell: 1.8f, Color.Hex("#d08c6c"), Color.Hex("#7c4c8c"), Props.Cactus);
    }

    public static void Tundra(Backdrop view)
    {
        view.Sky("#0d1240", "#16225e", "#1f4080", "#35709e", "#6cb4c4");
        view.Stars(150, lowest: 2);
        view.Aurora(-150, 30, height: 23, "#58ffb8a0", "#4a8cff");
        // Overlaps the first curtain between -20 and 30, where each fades out towards its own end,
        // so the two blend without an edge.
        view.Aurora(-20, 160, height: 15, "#60e8e070", "#c060ff");
        view.Luminary(Props.Moon, new(46, 28), width: 19, "#f4f8ff", glow: "#a8c8ff70");
        view.Plane(0.03f);
        view.Drifting(Props.Streak, "#a8c8f048", count: 7, low: 8, high: 34, speed: 0.5f);
        view.Plane(0.08f);
        view.Range(Landforms.Peaks, Tones.Of("#b0cdf2", "#5c7cc0", "#ffffff", "#6aa0c8"), -12, new(60, 28), 33);
        view.Plane(0.18f);
        view.Range(Landforms.Peaks, Tones.Of("#5578b8", "#39539a", "#d0e4fc", "#5484b8"), -18, new(48, 17), 27);
        view.Plane(0.34f);
        view.Hills(-18, swell: 2, Color.Hex("#3a5898"), Color.Hex("#101848"), Props.Pine);
        // Comes last to fall in front of the hills. The direction is the opposite of the volcano's
        // 70, whose specks rise.
        view.Specks("#ffffffd0", count: 150, direction: 250, speed: 6);
    }

    public static void Jungle(Backdrop view)
    {
        view.Sky("#3fa8c4", "#6ccac8", "#b0e6cc", "#f0f6c4", "#fff2b8");
        view.Luminary(Props.Sun, new(-24, 19), width: 21, "#fffde8", glow: "#fff8c0b0");
        view.Plane(0.03f);
        view.Drifting(Props.Cloud, "#ffffffc0", count: 9, low: 22, high: 42);
        view.Plane(0.08f);
        view.Range(Landforms.Crags, Tones.Of("#92ccc0", "#7cb8bc", "#86cca8", "#d8eec4"), -12, new(50, 29), 31);
        // Added after the crags and low against them, between -5 and 5, so the streaks pass in
        // front like mist.
        view.Drifting(Props.Streak, "#ffffff80", count: 7, low: -5, high: 5, speed: 0.5f);
        view.Drifting(Props.Birds, "#2a6a78a0", count: 3, low: 16, high: 30, speed: 3.5f);
        view.Plane(0.18f);
        view.Range(Landforms.Crags, Tones.Of("#7cb0a4", "#4a8890", "#3aa468", "#9cd4b0"), -18, new(52, 24), 46);
        view.Plane(0.34f);
        // Plants are picked evenly from the list, so naming the canopy twice makes it two picks in
        // three.
        view.Hills(
            -18,
            swell: 1.8f,
            Color.Hex("#3c9484"),
            Color.Hex("#0c3048"),
            Props.Palm,
            Props.Canopy,
            Props.Canopy
        );
    }

    public static void Volcano(Backdrop view)
    {
        // Plume, glow and mountain all hang on this point. The mountain stands at -12 and is 34
        // high, which brings its top to 22; a change of height here needs the same change in its
        // size.
        var summit = new Vector2(22, 22);
        view.Sky("#241634", "#4c2040", "#90303f", "#dc5a3c", "#ffa050");
        view.Luminary(Props.Sun, new(-48, 17), width: 24, "#ff8a58", glow: "#ff603880");
        view.Plane(0.03f);
        view.Drifting(Props.Streak, "#38183880", count: 8, low: 10, high: 28, speed: 0.6f);
        view.Drifting(Props.Cloud, "#6a3450b0", count: 9, low: 30, high: 44, speed: 1.3f);
        view.Plane(0.08f);
        // Comes before the mountain so that the slopes hide the root of the smoke.
        view.Node("Plume", summit)
            .Smoke(width: 9, Color.Hex("#7a4a5c"), perSecond: 2.2f)
            .Living((6, 8))
            .Thrown((3, 4), arc: 30, direction: 75)
            .Rising(0)
            .Attached()
            .AsScenery();
        view.Show(EffectSprites.Glow, Color.Hex("#ffa040d0"), summit, 30 / EffectSprites.Glow.Size.X);
        view.Stand(
            Landforms.Volcano,
            Tones.Of("#3c1c3c", "#1c1030", "#ffc83a", "#d05a3f"),
            summit.WithY(-12),
            new(120, 34)
        );
        // Stand lays no mist of its own, so these low peaks, on the same foot of -12, also bring
        // the band that closes the ground under the mountain.
        view.Range(Landforms.Peaks, Tones.Of("#a04446", "#823844", "#b85448", "#e8703f"), -12, new(56, 15), 34);
        view.Plane(0.18f);
        view.Range(Landforms.Spires, Tones.Of("#6c3048", "#4c2442", "#6c3048", "#bc5044"), -18, new(36, 19), 29);
        view.Plane(0.34f);
        view.Hills(-18, swell: 2, Color.Hex("#6c3448"), Color.Hex("#200c28"), Props.Snag);
        view.Specks("#ffb050", count: 80, direction: 70, speed: 5).Glowing();
    }
}
