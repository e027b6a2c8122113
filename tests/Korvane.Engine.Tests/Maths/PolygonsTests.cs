/*
 * Triangulates a cup-shaped outline, with a needless point on its base, and sums the triangle
 * areas.
 */
using Korvane.Engine.Maths;

namespace Korvane.Engine.Tests.Maths;

public class PolygonsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_triangles_of_a_concave_outline_cover_just_its_area(float mirror)
    {
        (float X, float Y)[] cup = [(1, 1), (1, 3), (0, 3), (0, 0), (1.5f, 0), (3, 0), (3, 3), (2, 3), (2, 1)];
        // Mirroring x reverses the winding.
        var outline = Array.ConvertAll(cup, point => new Vector2(mirror * point.X, point.Y));

        var area = Polygons
            .Triangulate(outline)
            .Chunk(3)
            .Sum(t => MathF.Abs((outline[t[1]] - outline[t[0]]).Wedge(outline[t[2]] - outline[t[0]])) / 2);

        // A 3 by 3 square less a 1 by 2 notch.
        Assert.Equal(7, area, 0.001f);
    }
}
