/*
 * Samples the authored curve in world space, resamples it at a fixed horizontal spacing and keeps
 * the result, which later refreshes update in place.
 */
using Korvane.Game.Battle.Terrain.Authoring;

namespace Korvane.Game.Battle.Terrain.Contour;

/// <summary>Turns the drawn curve into the battle's ground line, and owns that line.</summary>
public sealed class SplineController : Component
{
    public required AuthoringSpline Spline { get; init; }

    public float SegmentWidth { get; init; } = 0.25f;

    public TerrainSpline TerrainSpline
    {
        get => field.Required();
        private set;
    }

    /// <summary>
    /// Each call builds a new line from the undamaged curve, so height changes made to the previous
    /// line are not carried over.
    /// </summary>
    public void CompactSpline()
    {
        Spline.Start();
        if (!Spline.IsInitialized)
            throw new TerrainException("Spline not initialized.");
        TerrainSpline = new TerrainSpline([.. Spline.Approximation], SegmentWidth);
    }

    /// <inheritdoc cref="Contour.TerrainSpline.Refresh"/>
    public void Refresh(ReadOnlySpan<int> affectedPointsIndices) => TerrainSpline.Refresh(affectedPointsIndices);
}
