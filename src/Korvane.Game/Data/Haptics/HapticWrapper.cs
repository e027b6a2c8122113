using Korvane.Game.Foundation;
using static Korvane.Game.Data.Haptics.HapticStrength;

namespace Korvane.Game.Data.Haptics;

/// <summary>Puts vibration patterns together from pulses, and plays them on the platform's motor if it has one.</summary>
public static class HapticWrapper
{
    private static readonly Dictionary<HapticStrength, HapticConfig> Pulses = new HapticConfig[]
    {
        new(Light, 35, 60),
        new(Medium, 40, 120),
        new(Heavy, 80, 255),
        new(Rigid, 35, 255),
        new(Soft, 80, 35),
    }.ToDictionary(pulse => pulse.Strength);

    private static readonly Dictionary<HapticType, HapticStrength[]> Rhythms = new()
    {
        [HapticType.LightImpact] = [Light],
        [HapticType.MediumImpact] = [Medium],
        [HapticType.HeavyImpact] = [Heavy],
        [HapticType.Success] = [Light, Heavy],
        [HapticType.Warning] = [Heavy, Medium],
        [HapticType.Failure] = [Medium, Medium, Heavy, Light],
    };

    public static void InitializeHaptics(IEnumerable<HapticConfig>? hapticConfigs)
    {
        foreach (var config in hapticConfigs ?? [])
            SetHapticConfig(config);
    }

    public static void SetHapticConfig(HapticConfig config)
    {
        if (!Pulses.ContainsKey(config.Strength))
            throw new ArgumentOutOfRangeException(nameof(config), config.Strength, "No pulse has that strength.");
        Pulses[config.Strength] = config;
        CustomDebug.Log($"Set {config}");
    }

    public static void Haptic(HapticType type)
    {
        if (World.Current.Platform.Vibrator is not { } motor)
            return;
        if (type == HapticType.Selection)
            motor.Vibrate([Pulses[Light].Duration], [Pulses[Light].Amplitude]);
        else if (Rhythms.TryGetValue(type, out var rhythm))
        {
            // A pattern alternates off and on. The first gap is empty, and the others last as long as a light pulse.
            var pulses = Array.ConvertAll(rhythm, strength => Pulses[strength]);
            motor.Vibrate(
                [.. pulses.SelectMany((pulse, i) => (long[])[i == 0 ? 0 : Pulses[Light].Duration, pulse.Duration])],
                [.. pulses.SelectMany(pulse => (int[])[0, pulse.Amplitude])]
            );
        }
    }
}
