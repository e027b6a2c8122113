/*
 * Lowers and evens out the ground around a mover each time a move or landing is reported.
 * UpdateTerrain first runs several passes that find and cut narrow spikes, then blends the heights
 * near the mover towards their local average, and lastly lets the spline fix its peaks. All these
 * steps write into one record, which is handed to the refresh method in a single call. Initialize
 * must come before any report, since it supplies the spline and the refresh method and makes the
 * subscriptions.
 */
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Smoothing;

/// <summary>Wears down the ground under whatever moves on it: first narrow spikes, then rims and steps.</summary>
public sealed class TerrainSmoother : Component
{
    /// <summary>Kept between reports, which come every frame.</summary>
    private TerrainRefreshData? spareRecord;

    /// <summary>How far to either side of the mover a spike may start.</summary>
    public float CutSpikeRange { get; init; } = 1.2f;

    public int CutSpikeIterations { get; init; } = 3;

    public bool SmoothAfterCut { get; init; } = true;

    /// <summary>The cut itself counts as the first.</summary>
    public int CutSmoothIterations { get; init; } = 3;

    /// <summary>Anything wider is a hill and stays.</summary>
    public float SpikeWidth { get; init; } = 3;

    /// <summary>A spike's flanks are steeper than this.</summary>
    public float SpikeAngle { get; init; } = 60;

    /// <summary>How far a cut spike may stay above its higher shoulder.</summary>
    public float SpikeAddHeight { get; init; } = 2;

    public int SpikeSmoothSteps { get; init; } = 4;

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    private TerrainSpline Spline
    {
        get => field.Required();
        set;
    }

    private Action<TerrainRefreshData> RefreshTerrain
    {
        get => field.Required();
        set;
    }

    private int LastIndex => Spline.SplinePointsCount - 1;

    public void Initialize(
        IReadOnlyTerrainEvents terrainEvents,
        TerrainSpline terrainSpline,
        Action<TerrainRefreshData> terrainRefreshMethod
    )
    {
        (TerrainEvents, Spline, RefreshTerrain) = (terrainEvents, terrainSpline, terrainRefreshMethod);
        terrainEvents.OnObjectMoved += UpdateTerrain;
        terrainEvents.OnObjectLanded += SmoothLanding;
    }

    public void Deinitialize()
    {
        TerrainEvents.OnObjectMoved -= UpdateTerrain;
        TerrainEvents.OnObjectLanded -= SmoothLanding;
    }

    private void SmoothLanding(Vector2 position, TerrainSmoothSettings settings) =>
        UpdateTerrain(position, settings.LandingSmoothMultiplier, settings);

    private void UpdateTerrain(Vector2 position, float smoothMultiplier, TerrainSmoothSettings settings)
    {
        if (!settings.EnableSmoothing)
            return;

        // A listener of the refresh may report a move of its own, which then must not get this record.
        var record = spareRecord ?? new TerrainRefreshData(Spline.SplinePointsCount, SourceType.TerrainSmoother);
        spareRecord = null;

        // Each pass searches the ground as the previous one left it, so a spike that is still
        // steep after one cut can be cut again.
        for (var pass = 0; pass < CutSpikeIterations; pass++)
            CutSpikes(position, record);
        Smooth(position.X, smoothMultiplier, settings, record);
        Spline.FixSplinePeaks(record);
        RefreshTerrain(record);

        // The record is emptied for reuse as soon as the refresh returns, so its receivers have to
        // read it during the call.
        record.Clear();
        spareRecord = record;
    }

    private void CutSpikes(Vector2 position, TerrainRefreshData record)
    {
        var (start, end) = AffectedRange(position.X, CutSpikeRange);
        var widest = PointsAcross(SpikeWidth);
        int? spikeStart = null;
        // The search reaches one spike width beyond the range, to take in spikes that lie partly
        // outside it. The first and last points are left out because a slope is needed on both
        // sides.
        for (var i = Math.Max(start - widest, 1); i <= Math.Min(end + widest, LastIndex - 1); i++)
        {
            var (slopeIn, slopeOut) = ((Spline[i] - Spline[i - 1]).Angle, (Spline[i + 1] - Spline[i]).Angle);
            // A spike opens where a gentle slope turns steep and closes where a steep descent
            // turns gentle. With segment angles of 10, 70, -70 and -5 from point 0 on, it opens at
            // point 1 and closes at point 3, so CutSpike gets 2 and 3. A later steep rise replaces
            // an earlier start.
            if (slopeIn <= SpikeAngle && slopeOut > SpikeAngle)
            {
                spikeStart = i + 1;
            }
            else if (spikeStart is { } first && slopeIn < -SpikeAngle && slopeOut >= -SpikeAngle)
            {
                if (i - first < widest)
                    CutSpike(first, i, position.Y, record);
                spikeStart = null;
            }
        }
    }

    private void CutSpike(int start, int end, float moverHeight, TerrainRefreshData record)
    {
        // Both shoulders exist: the start is at least 2 and the end at most the last index minus
        // 1.
        var shoulder = MathF.Max(Spline[start - 1].Y, Spline[end + 1].Y);
        // A mover lower than the higher shoulder leaves the spike as it is.
        if (moverHeight < shoulder)
            return;
        // Points are only ever lowered here. With a shoulder at 1 and 2 allowed above it, a point
        // at 5 drops to 3 and one at 2.5 stays.
        for (var i = start; i <= end; i++)
            Spline.MovePoint(i, MathF.Min(Spline[i].Y, shoulder + SpikeAddHeight), record);

        // The caller admits only spikes narrower than the widest allowed, which bounds this stack
        // buffer.
        Span<float> averages = stackalloc float[end - start];
        for (var pass = 1; SmoothAfterCut && pass < CutSmoothIterations; pass++)
        {
            // All averages are taken before any point moves, so the result does not depend on the
            // direction of the loop.
            for (var i = start; i < end; i++)
                averages[i - start] = AverageHeight(i, SpikeSmoothSteps);
            for (var i = start; i < end; i++)
                Spline.MovePoint(i, averages[i - start], record);
        }
    }

    private void Smooth(float x, float multiplier, TerrainSmoothSettings settings, TerrainRefreshData record)
    {
        // The clamp keeps a point from overshooting the average. A factor of 7 with a multiplier
        // of 0.02 gives 0.14, while a landing with a multiplier of 1 gives the full 1.
        var strength = Mathf.Clamp01(settings.TerrainSmoothFactor * multiplier);
        var (start, end) = AffectedRange(x, settings.SmoothRange);
        for (var i = start; i <= end; i++)
        {
            // With a range of 2, a point 0.5 away is looked up at 0.75. The range is rounded up to
            // whole points, so the outermost ones can be looked up slightly below 0.
            var weight = settings.SmoothWeights.Evaluate(1 - MathF.Abs(Spline[i].X - x) / settings.SmoothRange);
            var height = Mathf.LerpUnclamped(Spline[i].Y, AverageHeight(i, settings.SmoothSteps), weight * strength);
            // Points move one by one, so the averages further right already include the smoothed
            // heights to their left.
            Spline.MovePoint(i, height, record);
        }
    }

    private (int Start, int End) AffectedRange(float x, float range)
    {
        var (segment, reach) = (Spline.GetPointIndexFromPositionX(x), PointsAcross(range));
        return (Math.Max(segment - reach, 0), Math.Min(segment + 1 + reach, LastIndex));
    }

    private int PointsAcross(float width) => Mathf.CeilToInt(width / Spline.SegmentWidth);

    private float AverageHeight(int index, int neighbours)
    {
        // Near the ends of the line the window shrinks, and the sum is divided by the points
        // really counted: index 0 with 4 neighbours averages 5 points.
        var (start, end) = (Math.Max(index - neighbours, 0), Math.Min(index + neighbours, LastIndex));
        var sum = 0f;
        for (var i = start; i <= end; i++)
            sum += Spline[i].Y;
        return sum / (end - start + 1);
    }
}
