using Korvane.Game.Battle.Terrain.Contour;

namespace Korvane.Game.Battle.Terrain.Surface;

/// <summary>The band of grass, sand or snow along the ground line. It keeps its width around corners.</summary>
public sealed class SplineMeshGenerator(TerrainSpline terrainSpline, float topThickness, float downThickness)
    : GroundMeshGenerator(terrainSpline, "Spline_Mesh")
{
    /// <summary>Keeps the tip of a spike from growing a needle.</summary>
    private const float LongestMitre = 2;

    private const int DepthProbes = 8;

    /// <summary>The mitre length at either end of the line, where the band simply follows the normal.</summary>
    public const float DefaultAngleCorrection = 1;

    /// <summary>Also places the points whose band may have reached into the ground that changed.</summary>
    public override void RefreshPoints(ReadOnlySpan<int> indices)
    {
        var (first, last) = (Spline.SplinePointsCount, -1);
        foreach (var index in indices)
            (first, last) = (Math.Min(first, index), Math.Max(last, index));

        var reach = Mathf.CeilToInt(LongestMitre * downThickness / Spline.SegmentWidth);
        for (var i = Math.Max(0, first - reach); i <= Math.Min(last + reach, Spline.SplinePointsCount - 1); i++)
            Place(i);
    }

    protected override void Place(int index)
    {
        var (position, mitre) = (Spline[index], MitreAt(index));
        var depth = ShareInGround(position, -mitre * downThickness) * downThickness;
        GeneratedMesh.Vertices[2 * index] = position + mitre * topThickness;
        GeneratedMesh.Vertices[2 * index + 1] = position - mitre * depth;
        GeneratedMesh.Uvs[2 * index] = new Vector2(0, 1);
        GeneratedMesh.Uvs[2 * index + 1] = new Vector2(0, (downThickness - depth) / (topThickness + downThickness));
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

    /// <summary>A ridge between two craters may be thinner than the band, which must not come out on its other side.</summary>
    private float ShareInGround(Vector2 surface, Vector2 inwards)
    {
        for (var probe = 1; probe <= DepthProbes; probe++)
        {
            var point = surface + inwards * probe / DepthProbes;
            if (point.Y > Spline.GetPositionOnSplineFromPositionX(point.X).Y)
                return (probe - 1f) / DepthProbes;
        }
        return 1;
    }
}
