/*
 * Mixes the sounds of guns, shells and blasts from synthesised layers. Outdoors takes a key, a
 * number and the layers of one sound. Helpers such as Boom, Thud and Repeat give several layers at
 * once, so they are spread into the list, while a chain that starts at Noise or Saw gives a single
 * layer. Calls chained after a helper, such as After or Loud, act on that helper's layers alone. A
 * pair of numbers, where another sound has a single one, sweeps from the first to the second. The
 * fields do not read one another, so their order is free.
 */
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Foley;
using static Korvane.Content.Sounds.Sfx;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds;

/// <summary>Shells leaving the gun, on their way, and arriving.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Boom and Thud start together. Only the Clang is held back, by 0.28, and turned down to 0.18,
    /// so it is a faint ring in the tail of the shot.
    /// </summary>
    public static readonly SoundConfig Cannon = Outdoors(
        "cannon",
        0.6f,
        [.. Boom(0.5f), .. Thud(85), .. Clang(310, 0.2f).After(0.28f).Loud(0.18f)]
    );

    /// <summary>
    /// The same three layers as Cannon, with a bigger Boom and lower figures for Thud (85 to 55)
    /// and Clang (310 to 190). The ring waits 0.42 instead of 0.28, a delay that has to grow with
    /// the Boom if the ring is to stay clear of it.
    /// </summary>
    public static readonly SoundConfig HeavyCannon = Outdoors(
        "heavy_cannon",
        0.72f,
        [.. Boom(0.9f), .. Thud(55, 0.45f), .. Clang(190, 0.3f).After(0.42f).Loud(0.22f)]
    );

    public static readonly SoundConfig LightGun = Outdoors("light_gun", 0.42f, [.. Boom(0.2f), .. Thud(150, 0.12f)]);

    /// <summary>
    /// The band filter lets only a part of the noise through, so that layer carries a loudness of
    /// 5; at 1 it would be five times weaker beside the Thud.
    /// </summary>
    public static readonly SoundConfig Mortar = Outdoors(
        "mortar",
        0.55f,
        [
            .. Thud(95, 0.3f),
            Noise().Band((260, 620), 9).Shape(0.004f, 0.35f).Loud(5),
            .. Whoosh((700, 1800), 0.5f).Loud(0.4f),
        ]
    );

    public static readonly SoundConfig Rocket = Outdoors(
        "rocket",
        0.48f,
        [
            .. Thud(110, 0.15f).Loud(0.6f),
            .. Whoosh((500, 2400), 0.9f).Loud(1.5f),
            Crackle((900, 200)).Low(2200).Shape(0.02f, 0.8f).Loud(0.4f),
        ]
    );

    /// <summary>
    /// The two buzzing layers lean to opposite sides, -0.3 and 0.3, which keeps the sound balanced;
    /// the Thud has no pan of its own.
    /// </summary>
    public static readonly SoundConfig Zap = Outdoors(
        "zap",
        0.4f,
        [
            Saw((2600, 140)).Low((7000, 900), 3).Shape(0.002f, 0.4f).Loud(0.6f).Panned(-0.3f),
            Square((1900, 110)).Warbling(70, 0.15f).Low(4000).Shape(0.002f, 0.3f).Loud(0.35f).Panned(0.3f),
            .. Thud(90, 0.2f).Loud(0.7f),
        ]
    );

    public static readonly SoundConfig SmallBlast = Outdoors(
        "small_blast",
        0.48f,
        [.. Boom(0.45f), .. Rubble(0.45f).After(0.08f)]
    );

    /// <summary>
    /// The middle step of a family: from SmallBlast through Blast to BigBlast the Boom grows from
    /// 0.45 to 1 to 1.6, and the Rubble starts later each time, at 0.08, 0.15 and 0.25. A new size
    /// should fit both rows.
    /// </summary>
    public static readonly SoundConfig Blast = Outdoors("blast", 0.68f, [.. Boom(1), .. Rubble(1).After(0.15f)]);

    public static readonly SoundConfig BigBlast = Outdoors(
        "big_blast",
        0.82f,
        [.. Boom(1.6f), .. Boom(0.6f).After(0.09f).Loud(0.6f), .. Rubble(1.7f).After(0.25f)]
    );

    /// <summary>
    /// The smaller Boom comes at once and the one of 3.2 follows 0.14 later, so the start stays
    /// sharp. The pulsing noise fills the time until the Rubble, which waits 0.6.
    /// </summary>
    public static readonly SoundConfig Nuke = Outdoors(
        "nuke",
        0.95f,
        [
            .. Boom(1),
            .. Boom(3.2f).After(0.14f),
            Noise().Low((420, 70)).Pulsing(7, 0.4f).Shape(0.5f, 3.6f).Driven(6).Loud(0.8f),
            .. Rubble(3).After(0.6f),
        ]
    );

    /// <summary>
    /// The noise filter opens from 300 to 2200, so the fire flares up, where the one in Nuke closes
    /// from 420 to 70 and dies down.
    /// </summary>
    public static readonly SoundConfig FireBlast = Outdoors(
        "fire_blast",
        0.6f,
        [
            .. Boom(0.5f).Loud(0.7f),
            Noise().Low((300, 2200), 1.4f).Shape(0.09f, 0.9f).Driven(2),
            Crackle((200, 40)).High(1800).Shape(0.1f, 1.2f).Loud(0.12f),
        ]
    );

    public static readonly SoundConfig IceBlast = Outdoors(
        "ice_blast",
        0.55f,
        [
            .. Thud(100),
            Noise().High((7000, 2500)).Shape(0.002f, 0.5f).Loud(0.4f),
            .. Clang(1900, 0.3f).Loud(0.6f),
            .. Sparkle(2300, 9, 0.035f),
        ]
    );

    public static readonly SoundConfig EnergyBlast = Outdoors(
        "energy_blast",
        0.6f,
        [.. Boom(0.7f), Saw((900, 55)).Warbling(38, 0.2f).Low((5000, 300), 4).Shape(0.003f, 0.8f).Loud(0.6f)]
    );

    /// <summary>
    /// The three chirps start 0.08 apart at 220, 290 and 360, and each climbs to the same 560, so
    /// the later ones climb less.
    /// </summary>
    public static readonly SoundConfig Splat = Outdoors(
        "splat",
        0.5f,
        [
            .. Thud(75, 0.2f),
            Noise().Band((1900, 350), 4).Pulsing(31, 0.7f).Shape(0.004f, 0.35f).Loud(2.5f),
            .. Repeat(3, 0.08f, i => [Sine((220 + 70 * i, 560)).Shape(0.005f, 0.1f).Loud(0.3f)]),
        ]
    );

    public static readonly SoundConfig Split = Outdoors(
        "split",
        0.42f,
        [.. Thud(210, 0.1f), .. Clang(720, 0.15f).Loud(0.5f), .. Whoosh((2600, 900), 0.35f)]
    );

    public static readonly SoundConfig Bounce = Outdoors(
        "bounce",
        0.42f,
        [.. Thud(120, 0.14f), Triangle((170, 420)).Warbling(26, 0.08f).Shape(0.004f, 0.28f).Loud(0.6f)]
    );

    public static readonly SoundConfig Drill = Outdoors(
        "drill",
        0.42f,
        [
            Saw((150, 95)).Pulsing(34, 0.7f).Low(1300, 2).Shape(0.02f, 0.4f, hold: 0.3f).Loud(0.5f),
            .. Rubble(0.8f).Loud(2),
        ]
    );

    public static readonly SoundConfig Soil = Outdoors(
        "soil",
        0.55f,
        [.. Thud(60, 0.4f), Noise().Low((1100, 250)).Shape(0.05f, 0.8f).Loud(1.4f), .. Rubble(0.9f)]
    );

    /// <summary>A mine or a charge setting itself.</summary>
    public static readonly SoundConfig Arm = Outdoors(
        "arm",
        0.36f,
        [
            .. Clang(420, 0.12f),
            .. Repeat(2, 0.11f, i => [.. Tick(900), Triangle(1320 + 440 * i).Shape(0.004f, 0.14f).Loud(0.5f)])
                .After(0.12f),
        ]
    );

    /// <summary>A seeker finding its target, or a beacon calling.</summary>
    public static readonly SoundConfig LockOn = Outdoors(
        "lock_on",
        0.3f,
        Repeat(
            3,
            0.085f,
            i =>
                [
                    Square(i == 2 ? 1760 : 1175).Low(3200).Shape(0.003f, i == 2 ? 0.3f : 0.08f).Loud(0.5f),
                    .. Tick(1400).Loud(0.4f),
                ]
        )
    );

    /// <summary>
    /// The whistle and the Whoosh share the sweep from 2400 to 800; change both pairs together, or
    /// they drift apart as they fall.
    /// </summary>
    public static readonly SoundConfig Incoming = Outdoors(
        "incoming",
        0.28f,
        [Sine((2400, 800)).Warbling(9, 0.01f).Shape(0.35f, 0.7f, hold: 0.2f).Loud(0.35f), .. Whoosh((2400, 800), 1.2f)]
    );

    /// <summary>
    /// Pulsing and Warbling both run at 11, so the throb of the two layers agrees. Their sweeps
    /// keep a ratio of four, 55 to 220 at the start and 130 to 520 at the end.
    /// </summary>
    public static readonly SoundConfig Magnet = Outdoors(
        "magnet",
        0.42f,
        [
            Saw((55, 130)).Pulsing(11, 0.6f).Low((250, 1500), 4).Shape(0.2f, 0.6f, hold: 0.3f),
            Sine((220, 520)).Warbling(11, 0.05f).Shape(0.3f, 0.8f).Loud(0.4f),
        ]
    );

    /// <summary>A sour chord of three reeds.</summary>
    public static readonly SoundConfig Horn = Outdoors(
        "horn",
        0.55f,
        [
            .. Thud(70),
            .. Repeat(3, 0.01f, i => [Saw(311 + 78 * i).Low(2600, 2).Shape(0.02f, 0.25f, hold: 0.45f).Loud(0.4f)]),
        ]
    );

    /// <summary>
    /// Four voices enter at 0, 0.12, 0.24 and 0.36. The index spreads them: they start at 170, 193,
    /// 216 and 239 and warble at 9 to 12, so they never fall into step as copies of one voice
    /// would.
    /// </summary>
    public static readonly SoundConfig Swarm = Outdoors(
        "swarm",
        0.34f,
        Repeat(
            4,
            0.12f,
            i =>
                [
                    Saw((170 + 23 * i, 260 + 31 * i))
                        .Warbling(9 + i, 0.06f)
                        .Low(1900, 2)
                        .Shape(0.15f, 0.7f, hold: 0.4f)
                        .Loud(0.3f),
                ]
        )
    );
}
