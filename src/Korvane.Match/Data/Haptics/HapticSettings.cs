using Korvane.Engine.Assets;

namespace Korvane.Game.Data.Haptics;

/// <summary>The kinds of vibration.</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>The pulses that vibrations are put together from.</summary>
public enum HapticStrength
{
    None,
    Light,
    Medium,
    Heavy,
    Rigid,
    Soft,
}

/// <summary>One pulse: its duration in milliseconds, and its amplitude up to 255.</summary>
public sealed record HapticConfig(HapticStrength Strength, long Duration, int Amplitude);

/// <summary>The pulses that replace the built-in ones.</summary>
public sealed class HapticSettings : DataAsset
{
    public required IReadOnlyList<HapticConfig> HapticConfigs { get; init; }

    public HapticConfig GetConfig(HapticStrength strength) =>
        HapticConfigs.FirstOrDefault(config => config.Strength == strength)
        ?? throw new KeyNotFoundException("Haptic config not found");
}
