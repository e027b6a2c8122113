using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.Ai.Tuning;

/// <summary>How the computer is seen to drive. Times are seconds.</summary>
public sealed class AiMoveConfig : DataAsset
{
    public float StartDelay { get; init; } = 0.5f;
    public float PointStopDelay { get; init; } = 0.4f;

    /// <summary>A place this near counts as reached.</summary>
    public float MoveDistanceThreshold { get; init; } = 1.2f;
    public required IReadOnlyList<MoveConfig> MoveConfigs { get; init; }

    /// <summary>Any of the entries that suit a drive of that share of the tank's range.</summary>
    public MoveConfig GetMoveConfig(float moveDistanceFraction) =>
        MoveConfigs.Where(config => config.MinMoveDistanceFraction <= moveDistanceFraction).ToList().RandomObject()
        ?? throw new AiMoveConfigException($"Move Config for distance fraction ({moveDistanceFraction:F2}) not found");
}

/// <summary>One way to break up a drive.</summary>
public sealed record MoveConfig(float MinMoveDistanceFraction, params IReadOnlyList<StopPoint> StopPoints);

/// <summary>A halt at some share of the way.</summary>
public sealed record StopPoint(MinMaxFloat MoveFractionsToStop, bool ShouldAim);
