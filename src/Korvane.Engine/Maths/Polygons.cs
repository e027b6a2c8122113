namespace Korvane.Engine.Maths;

/// <summary>Closed outlines that do not cross themselves, wound either way.</summary>
public static class Polygons
{
    /// <summary>Three indices for each triangle. It clips ears, which is slow: meant for small shapes made once.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        var winding = Mathf.Sign(outline.Select((point, i) => point.Wedge(outline[(i + 1) % outline.Count])).Sum());
        var left = Enumerable.Range(0, outline.Count).ToList();
        List<int> triangles = [];
        while (left.Count >= 3)
        {
            // Only points in a line are left when there is no ear, and then any corner will do.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            var (a, b, c) = Around(tip);
            triangles.AddRange([a, b, c]);
            left.RemoveAt(tip);
        }
        return [.. triangles];

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Turn(int a, int b, int c) => (outline[b] - outline[a]).Wedge(outline[c] - outline[a]) * winding;

        bool IsEar(int tip)
        {
            var (a, b, c) = Around(tip);
            return Turn(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                );
        }
    }

    /// <summary>Cuts every corner off a line but its two ends, which rounds it.</summary>
    public static Vector2[] CutCorners(IReadOnlyList<Vector2> line) =>
        [
            line[0],
            .. line.Zip(line.Skip(1))
                .SelectMany(edge =>
                    new[] { edge.First.LerpTo(edge.Second, 0.25f), edge.First.LerpTo(edge.Second, 0.75f) }
                )
                .Skip(1)
                .SkipLast(1),
            line[^1],
        ];
}
