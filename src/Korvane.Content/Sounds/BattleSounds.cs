/*
 * Builds the battlefield's sounds by laying short synthesized tones over one another. Foley
 * supplies ready-made layers, Sfx delays, levels and repeats them, and Outdoors or Loop wraps the
 * finished list in a SoundConfig. A loop has to be planned against its stated length: the engines
 * fill exactly one second, and a Drone must be given the same length as the Loop around it. The
 * private helpers at the end make the repeating machinery of the engine and gun loops.
 */
using Korvane.Engine.Audio.Synthesis;
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Foley;
using static Korvane.Content.Sounds.Sfx;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds;

/// <summary>Tanks, crates, scenery and the lasting effects on the ground.</summary>
public static class BattleSounds
{
    /// <summary>
    /// The lighter the tank, the faster and higher its strokes. Counts here stay even because
    /// Engine halves them with whole-number division: 26 strokes give 13 clangs 1/13 s apart, which
    /// fill the second exactly, while 9 would give 4 and leave a gap before the loop comes round.
    /// </summary>
    public static readonly SoundConfig LightEngine = Loop("light_engine", 0.26f, 1, Engine(strokes: 26, pitch: 82));

    public static readonly SoundConfig MediumEngine = Loop("medium_engine", 0.3f, 1, Engine(strokes: 20, pitch: 64));

    public static readonly SoundConfig HeavyEngine = Loop("heavy_engine", 0.34f, 1, Engine(strokes: 14, pitch: 50));

    public static readonly SoundConfig IdleEngine = Loop("idle_engine", 0.08f, 1, Strokes(9, 52));

    /// <summary>
    /// The 2 given to each Drone repeats the loop length. Its two swells start at 0 and 1 s and
    /// last 1.5 s each, so changing the length in one place only would spoil their even hand-over.
    /// </summary>
    public static readonly SoundConfig HoverEngine = Loop(
        "hover_engine",
        0.22f,
        2,
        [
            .. Drone(Saw(96).Pulsing(12, 0.35f).Low(520, 3), 2),
            .. Drone(Sine(384).Warbling(6, 0.01f).Loud(0.25f), 2),
            .. Drone(Noise().Band(1400).Loud(0.5f), 2),
        ]
    );

    /// <summary>The whirr of the hangar tank's gun, timed to the three sweeps of its idle clip.</summary>
    public static readonly SoundConfig GunDrive = Loop(
        "gun_drive",
        0.04f,
        7.2f,
        [Whirr(2.2f, 0.8f), Whirr(4.6f, 1), Whirr(6.6f, 0.6f)]
    );

    public static readonly SoundConfig ArmourHit = Outdoors(
        "armour_hit",
        0.42f,
        [.. Clang(240), .. Clang(377, 0.25f).Loud(0.6f), .. Thud(90, 0.15f)]
    );

    /// <summary>
    /// A small blast sets off a big one 0.16 s later. The falling clangs run 530, 463, 396, 329 and
    /// 262 Hz from 0.55 s to 1.31 s, their gain sinking from 0.3 to 0.14; with more than eight of
    /// them the gain would go below zero.
    /// </summary>
    public static readonly SoundConfig TankExplosion = Outdoors(
        "tank_explosion",
        0.88f,
        [
            .. Boom(0.6f),
            .. Boom(1.9f).After(0.16f),
            .. Repeat(5, 0.19f, i => Clang(530 - 67 * i, 0.3f).Loud(0.3f - 0.04f * i)).After(0.55f),
            .. Rubble(1.8f).After(0.3f),
        ]
    );

    public static readonly SoundConfig GraveLanding = Outdoors(
        "grave_landing",
        0.55f,
        [.. Thud(55, 0.4f), .. Rubble(0.5f), .. Clang(147, 1.6f).After(0.05f).Loud(0.6f)]
    );

    public static readonly SoundConfig CrateFalling = Outdoors(
        "crate_falling",
        0.34f,
        [.. Whoosh((1500, 500), 1.1f), Noise().Low(700).Pulsing(17, 0.9f).Shape(0.01f, 0.6f).After(0.15f).Loud(1.6f)]
    );

    public static readonly SoundConfig CrateLanding = Outdoors(
        "crate_landing",
        0.45f,
        [.. Thud(80), .. Repeat(3, 0.06f, i => Tick(210 + 45 * i).Loud(0.7f))]
    );

    public static readonly SoundConfig CrateCollected = Outdoors(
        "crate_collected",
        0.45f,
        [.. Tick(330), .. Clang(520, 0.15f).After(0.07f), .. Sparkle(1047, 6).After(0.1f).Loud(2)]
    );

    public static readonly SoundConfig WoodBreaking = Outdoors(
        "wood_breaking",
        0.36f,
        [
            .. Thud(130, 0.12f),
            Crackle((700, 60)).Band(950, 3).Shape(0.002f, 0.4f).Loud(2),
            .. Repeat(3, 0.05f, i => Tick(300 - 50 * i)),
        ]
    );

    public static readonly SoundConfig Rustle = Outdoors(
        "rustle",
        0.22f,
        [
            Noise().Band(4200, 0.8f).Pulsing(19, 0.6f).Shape(0.03f, 0.4f),
            Crackle(220).High(2000).Shape(0.01f, 0.3f).Loud(0.15f),
        ]
    );

    /// <summary>An animal taking fright.</summary>
    public static readonly SoundConfig Squeak = Outdoors(
        "squeak",
        0.25f,
        [
            Saw((620, 1050)).Warbling(24, 0.05f).Band(1700, 3).Shape(0.015f, 0.2f, hold: 0.06f),
            .. Whoosh((900, 2200), 0.25f).Loud(0.4f),
        ]
    );

    public static readonly SoundConfig Burning = Loop(
        "burning",
        0.2f,
        3,
        [
            .. Drone(Noise().Low(420).Pulsing(2, 0.3f).Loud(2), 3),
            .. Drone(Crackle(34).Band(2400, 1).Loud(0.5f).Panned(0.3f), 3),
            .. Drone(Crackle(21).Band(1100, 2).Panned(-0.3f), 3),
        ]
    );

    /// <summary>
    /// Two gusts start 2 s apart on opposite sides, one gliding up from 520 to 900 and the other
    /// down from 780 to 660. Each lasts 4.8 s, longer than the loop, so they overlap and the wind
    /// does not drop between them.
    /// </summary>
    public static readonly SoundConfig ColdWind = Loop(
        "cold_wind",
        0.14f,
        4,
        [
            .. Repeat(
                2,
                2,
                i => [Noise().Band((520 + 260 * i, 900 - 240 * i), 7).Shape(1.6f, 3.2f).Loud(4).Panned(i - 0.5f)]
            ),
            .. Sparkle(2637, 5, 0.77f).Loud(0.4f),
        ]
    );

    public static readonly SoundConfig Radiation = Loop(
        "radiation",
        0.16f,
        3,
        [.. Drone(Crackle(26).Band(3100, 3), 3), .. Drone(Saw(60).Pulsing(3, 0.4f).Low(260, 3).Loud(0.12f), 3)]
    );

    public static readonly SoundConfig Freezing = Outdoors(
        "freezing",
        0.42f,
        [
            Crackle((150, 1400)).Band((2000, 5500), 3).Shape(0.3f, 0.4f),
            .. Sparkle(1760, 8, 0.06f),
            .. Clang(1400, 0.5f).After(0.35f).Loud(0.5f),
        ]
    );

    public static readonly SoundConfig Sizzle = Outdoors(
        "sizzle",
        0.28f,
        [
            Noise().High((2500, 5000)).Shape(0.02f, 0.8f).Loud(0.6f),
            Crackle(160).Band(2600).Shape(0.01f, 0.6f).Loud(0.5f),
        ]
    );

    /// <summary>
    /// The rise and fall take 0.37 s, so a hold of seconds - 0.3 makes the whirr last 0.07 s longer
    /// than asked: one of 0.6 s from 6.6 ends near 7.27. A length under 0.3 would make the hold
    /// negative.
    /// </summary>
    private static Tone Whirr(float start, float seconds) =>
        Saw((190, 240)).Pulsing(31, 0.4f).Band(900, 2).Shape(0.12f, 0.25f, hold: seconds - 0.3f).After(start);

    /// <summary>One second of pistons, with the links of the track clattering over them.</summary>
    private static Tone[] Engine(int strokes, float pitch) =>
        [
            .. Strokes(strokes, pitch),
            .. Repeat(strokes / 2, 2f / strokes, i => Clang(pitch * (7 + i % 3), 0.07f).Loud(0.14f)),
        ];

    /// <summary>
    /// The count is also the rate, so the strokes fill one second and suit only a loop of that
    /// length. At 20 they come every 0.05 s and the saw fades over 0.12 s, blurring each stroke
    /// into the next; the softer odd strokes give the beat its lilt.
    /// </summary>
    private static Tone[] Strokes(int perSecond, float pitch) =>
        Repeat(
            perSecond,
            1f / perSecond,
            i =>
                [
                    Saw((pitch * 1.4f, pitch))
                        .Low(pitch * 7, 1.5f)
                        .Shape(0.004f, 2.4f / perSecond)
                        .Loud(i % 2 == 0 ? 1 : 0.75f),
                    Noise().Band(pitch * 8, 1).Shape(0.003f, 1.2f / perSecond).Loud(0.9f),
                ]
        );
}
