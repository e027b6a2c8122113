using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Ai.Tuning;

/// <summary>How the computer is seen to take aim. Times are seconds.</summary>
public sealed class AiAimConfig : DataAsset
{
    public float AimStartDelay { get; init; } = 0.7f;
    public float AimFinishDelay { get; init; } = 0.5f;
    public float AimFinalCorrectionDuration { get; init; } = 0.3f;

    /// <summary>In degrees.</summary>
    public float MaxAimAngleChangeInOneMove { get; init; } = 35;
    public IReadOnlyList<AimConfig> AimConfigs { get; init; } = [];

    /// <summary>The entry for the longest trajectories that this one counts among.</summary>
    public AimConfig GetAimConfig(float trajectoryLength) =>
        AimConfigs
            .Where(config => config.MinTrajectoryLength <= trajectoryLength)
            .MaxBy(config => config.MinTrajectoryLength)
        ?? throw new AiAimConfigException($"Aim Config for trajectory length ({trajectoryLength:F2}) not found");
}

/// <summary>The trial aims before a shot of some length, each off by up to <paramref name="AngleSpread"/> degrees.</summary>
public sealed record AimConfig(
    float MinTrajectoryLength,
    MinMaxInt AimAttempts,
    MinMaxFloat AimingTimePerAttempt,
    MinMaxFloat DelayAfterAttempt,
    float AngleSpread
);
