using Korvane.Game.Foundation;
using static Korvane.Game.Data.Haptics.HapticStrength;

namespace Korvane.Game.Data.Haptics;

/// <summary>
/// Puts vibration patterns together from pulses, and plays them on the platform's motor if it has one. A pattern is
/// built again only when a pulse it uses changes; patterns handed out before keep their values. Each pulse keeps its
/// iOS duration and amplitude with it, for the iOS haptics that a desktop does not have.
/// </summary>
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

    private static readonly Dictionary<Pattern, (long[] Durations, int[] Amplitudes)> Patterns = [];

    static HapticWrapper()
    {
        foreach (var strength in Pulses.Keys)
            UpdatePattern(strength);
    }

    /// <summary>The patterns, each alternating off and on from an empty gap.</summary>
    private enum Pattern
    {
        LightImpact,
        MediumImpact,
        HeavyImpact,
        RigidImpact,
        SoftImpact,
        Success,
        Warning,
        Failure,
    }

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
        UpdatePattern(config.Strength);
        CustomDebug.Log($"Set {config}");
    }

    /// <summary>Builds anew the patterns that use the pulse of that strength.</summary>
    public static void UpdatePattern(HapticStrength strength)
    {
        var (l, m, h) = (Pulses[Light], Pulses[Medium], Pulses[Heavy]);
        switch (strength)
        {
            case Light:
                Patterns[Pattern.LightImpact] = ([0, l.Duration], [0, l.Amplitude]);
                Patterns[Pattern.Success] = ([0, l.Duration, l.Duration, h.Duration], [0, l.Amplitude, 0, h.Amplitude]);

                // The warning's pulses are heavy and medium: only its gaps last as long as a light pulse.
                Patterns[Pattern.Warning] = (
                    [0, h.Duration, l.Duration, m.Duration],
                    Patterns.TryGetValue(Pattern.Warning, out var warning)
                        ? warning.Amplitudes
                        : [0, h.Amplitude, 0, m.Amplitude]
                );
                Patterns[Pattern.Failure] = Failure(l, m, h);
                break;
            case Medium:
                Patterns[Pattern.MediumImpact] = ([0, m.Duration], [0, m.Amplitude]);
                Patterns[Pattern.Warning] = Warning(l, m, h);
                Patterns[Pattern.Failure] = Failure(l, m, h);
                break;
            case Heavy:
                Patterns[Pattern.HeavyImpact] = ([0, h.Duration], [0, h.Amplitude]);
                Patterns[Pattern.Success] = ([0, l.Duration, l.Duration, h.Duration], [0, l.Amplitude, 0, h.Amplitude]);
                Patterns[Pattern.Warning] = Warning(l, m, h);
                Patterns[Pattern.Failure] = Failure(l, m, h);
                break;
            case Rigid:
                Patterns[Pattern.RigidImpact] = ([0, Pulses[Rigid].Duration], [0, Pulses[Rigid].Amplitude]);
                break;
            case Soft:
                Patterns[Pattern.SoftImpact] = ([0, Pulses[Soft].Duration], [0, Pulses[Soft].Amplitude]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(strength), strength, "No pattern uses that strength.");
        }
    }

    public static void Haptic(HapticType type)
    {
        if (World.Current.Platform.Vibrator is not { } motor)
            return;
        if (type == HapticType.Selection)
        {
            motor.Vibrate([Pulses[Light].Duration], [Pulses[Light].Amplitude]);
            return;
        }
        Pattern? pattern = type switch
        {
            HapticType.LightImpact => Pattern.LightImpact,
            HapticType.MediumImpact => Pattern.MediumImpact,
            HapticType.HeavyImpact => Pattern.HeavyImpact,
            HapticType.Success => Pattern.Success,
            HapticType.Warning => Pattern.Warning,
            HapticType.Failure => Pattern.Failure,
            _ => null,
        };
        if (pattern is { } known)
            motor.Vibrate(Patterns[known].Durations, Patterns[known].Amplitudes);
    }

    private static (long[], int[]) Warning(HapticConfig l, HapticConfig m, HapticConfig h) =>
        ([0, h.Duration, l.Duration, m.Duration], [0, h.Amplitude, 0, m.Amplitude]);

    private static (long[], int[]) Failure(HapticConfig l, HapticConfig m, HapticConfig h) =>
        (
            [0, m.Duration, l.Duration, m.Duration, l.Duration, h.Duration, l.Duration, l.Duration],
            [0, m.Amplitude, 0, m.Amplitude, 0, h.Amplitude, 0, l.Amplitude]
        );
}
