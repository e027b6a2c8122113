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

/// <summary>
/// One pulse, all zero until set: for an Android motor its duration in milliseconds and its amplitude up to 255, and
/// for an iOS device's haptics its duration in seconds and its amplitude, which a developer tunes up to 2.55.
/// </summary>
public sealed record HapticConfig(
    HapticStrength Strength = HapticStrength.None,
    long Duration = 0,
    int Amplitude = 0,
    float DurationIos = 0,
    float AmplitudeIos = 0
);

/// <summary>The pulses that replace the built-in ones.</summary>
public sealed class HapticSettings : DataAsset
{
    public required IReadOnlyList<HapticConfig> HapticConfigs { get; init; }

    public HapticConfig GetConfig(HapticStrength strength) =>
        HapticConfigs.FirstOrDefault(config => config.Strength == strength)
        ?? throw new KeyNotFoundException("Haptic config not found");
}
