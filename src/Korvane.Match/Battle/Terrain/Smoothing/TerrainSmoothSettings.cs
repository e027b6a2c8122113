namespace Korvane.Game.Battle.Terrain.Smoothing;

/// <summary>How one kind of mover flattens the ground under itself.</summary>
public sealed record TerrainSmoothSettings
{
    public bool EnableSmoothing { get; init; } = true;

    /// <summary>How far to either side the ground is smoothed.</summary>
    public float SmoothRange { get; init; } = 2;

    /// <summary>The weight by nearness, which is 1 at the mover and 0 at the edge of the range.</summary>
    public Curve SmoothWeights { get; init; } = Curve.Linear((0, 0), (1, 1));

    /// <summary>The neighbours on each side that a point is averaged with.</summary>
    public int SmoothSteps { get; init; } = 4;

    /// <summary>A landing smooths as much as this many seconds of driving.</summary>
    public float LandingSmoothMultiplier { get; init; } = 1;

    /// <summary>The share of the way to the average that a point goes in a second.</summary>
    public float TerrainSmoothFactor { get; init; } = 7;
}
