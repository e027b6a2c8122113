using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>The band of grass, sand or snow along the ground line. It keeps its width around corners.</summary>
public sealed class SplineMeshGenerator(TerrainSpline terrainSpline, float topThickness, float downThickness)
    : GroundMeshGenerator(terrainSpline, "Spline_Mesh")
{
    /// <summary>Keeps the tip of a spike from growing a needle.</summary>
    private const float LongestMitre = 2;

    private const int DepthProbes = 8;

    private const int SideProbes = 4;

    /// <summary>The mitre length at either end of the line, where the band simply follows the normal.</summary>
    public const float DefaultAngleCorrection = 1;

    /// <summary>The points to place before the band is next drawn; none while the first is past the last.</summary>
    private (int First, int Last) pending = (int.MaxValue, -1);

    /// <summary>
    /// Also the points whose band may have reached into the ground that changed. They are placed when the band is
    /// next drawn, not now: a driving tank changes the ground on every step, and nothing but the band's picture
    /// reads it, so a battle without a window never places them at all.
    /// </summary>
    /// <remarks>
    /// Each point's place depends only on the ground within reach of it, so placing it late, on the ground as it then
    /// is, gives what placing it at every change would have left.
    /// </remarks>
    public override void RefreshPoints(ReadOnlySpan<int> indices)
    {
        var (first, last) = (Spline.SplinePointsCount, -1);
        foreach (var index in indices)
            (first, last) = (Math.Min(first, index), Math.Max(last, index));
        if (last < 0)
            return;

        var reach = Mathf.CeilToInt(LongestMitre * downThickness / Spline.SegmentWidth) + 1;
        pending = (
            Math.Min(pending.First, Math.Max(0, first - reach)),
            Math.Max(pending.Last, Math.Min(last + reach, Spline.SplinePointsCount - 1))
        );
    }

    public override void PlacePending()
    {
        for (var i = pending.First; i <= pending.Last; i++)
            Place(i);
        pending = (int.MaxValue, -1);
    }

    public override Mesh GenerateMesh()
    {
        pending = (int.MaxValue, -1);
        return base.GenerateMesh();
    }

    protected override void Place(int index)
    {
        var (position, mitre) = (Spline[index], MitreAt(index));
        var depth = ShareInGround(index, -mitre * downThickness) * downThickness;
        GeneratedMesh.Vertices[2 * index] = position + mitre * topThickness;
        GeneratedMesh.Vertices[2 * index + 1] = position - mitre * depth;
        GeneratedMesh.Uvs[2 * index] = new Vector2(0, 1);
        GeneratedMesh.Uvs[2 * index + 1] = new Vector2(0, (downThickness - depth) / (topThickness + downThickness));
        GeneratedMesh.MarkChanged();
    }

    /// <summary>Out of the ground, and long enough to clear both neighbouring segments by one unit.</summary>
    private Vector2 MitreAt(int index)
    {
        var normal = Spline.SplinePoints[index].Normal;
        if (index == 0 || index == Spline.SplinePointsCount - 1)
            return normal * DefaultAngleCorrection;
        var halfway = (Spline.SplinePoints[index - 1].Normal + normal).Normalized;
        return halfway / MathF.Max(Vector2.Dot(halfway, normal), 1 / LongestMitre);
    }

    /// <summary>
    /// A ridge between two craters may be thinner than the band, which must not come out on its other side: neither
    /// the band's inner edge nor its sides, which run from the inner edge to the neighbouring points of the ground.
    /// </summary>
    private float ShareInGround(int index, Vector2 inwards)
    {
        var surface = Spline[index];
        var probes = 0;
        while (probes < DepthProbes && IsInGround(surface + inwards * (probes + 1) / DepthProbes))
            probes++;
        while (probes > 0 && !SidesInGround(index, surface + inwards * probes / DepthProbes))
            probes--;
        return (float)probes / DepthProbes;
    }

    private bool SidesInGround(int index, Vector2 inner) =>
        (index == 0 || IsInGround(inner, Spline[index - 1]))
        && (index == Spline.SplinePointsCount - 1 || IsInGround(inner, Spline[index + 1]));

    /// <summary>Whether the line from a point to a point of the ground stays under the ground.</summary>
    private bool IsInGround(Vector2 from, Vector2 toSurface)
    {
        for (var step = 1; step < SideProbes; step++)
        {
            if (!IsInGround(Vector2.Lerp(from, toSurface, (float)step / SideProbes)))
                return false;
        }
        return true;
    }

    private bool IsInGround(Vector2 point) => point.Y <= Spline.GetHeightOnSplineFromPositionX(point.X);
}
