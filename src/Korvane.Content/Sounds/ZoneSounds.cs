/*
 * Mixes the sounds of burning, frozen and contaminated ground from filtered noise, crackles and
 * tones, each as an independent config built by Outdoors.
 */
using Korvane.Game.Data.Sound;
using static Korvane.Content.Sounds.Foley;
using static Korvane.Content.Sounds.Sfx;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds;

/// <summary>The ground catching fire, freezing over, and turning radioactive.</summary>
public static class ZoneSounds
{
    public static readonly SoundConfig Ignition = Outdoors(
        "ignition",
        0.34f,
        [
            Noise().Low((1400, 260)).Shape(0.14f, 1.2f).Loud(1.6f),
            Crackle((90, 24)).Band(2400, 1).Shape(0.1f, 1.3f, hold: 0.2f).Loud(0.7f),
        ]
    );

    /// <summary>
    /// The narrow band of noise needs its loudness of 3 to be heard, while the Sparkle is turned
    /// down to 0.4.
    /// </summary>
    public static readonly SoundConfig Chill = Outdoors(
        "chill",
        0.26f,
        [Noise().Band((1500, 620), 6).Shape(0.3f, 1.1f).Loud(3), .. Sparkle(2637, 5, 0.13f).Loud(0.4f)]
    );

    /// <summary>
    /// The low Saw, at 0.2, only lies under the crackle.
    /// </summary>
    public static readonly SoundConfig Contamination = Outdoors(
        "contamination",
        0.28f,
        [
            Crackle((140, 22)).Band(3100, 3).Shape(0.05f, 1.1f, hold: 0.4f),
            Saw((74, 58)).Pulsing(5, 0.5f).Low(300, 3).Shape(0.2f, 1.2f).Loud(0.2f),
        ]
    );
}
