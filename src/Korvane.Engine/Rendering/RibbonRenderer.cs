using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>
/// Draws a band along a path. Width and colour run from 0 at its start to 1 at its end. A texture lies along the band,
/// stretched, or tiled in proportion if its material repeats; a plain band has smoothed sides.
/// </summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>Keeps a sharp bend from growing a long spike.</summary>
    private const float LongestMitre = 2;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 1;

    /// <summary>Multiplies <see cref="Width"/>.</summary>
    public Curve? WidthCurve { get; set; }

    public Gradient ColorGradient { get; set; } = Gradient.Even(Color.White);

    public Color StartColor
    {
        get => ColorGradient.Evaluate(0);
        set => ColorGradient = Gradient.Even(value, EndColor);
    }

    public Color EndColor
    {
        get => ColorGradient.Evaluate(1);
        set => ColorGradient = Gradient.Even(StartColor, value);
    }

    /// <summary>The points are in the world.</summary>
    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Length; i++)
            length += Vector2.Distance(path[i - 1], path[i]);
        if (length <= 0 || Width <= 0)
            return;

        var surface = SurfaceOf();
        var textureSize = surface.Texture?.Size ?? Vector2.One;
        var tiles = surface.Repeats ? length / (textureSize.X * Width / textureSize.Y) : 1;
        list.Blend = surface.Blend;
        list.Use(surface.Texture, Width / textureSize.Y, surface.Repeats);

        var (travelled, previous, incoming) = (0f, -1, Vector2.Zero);
        for (var i = 0; i < path.Length; i++)
        {
            var step = i + 1 < path.Length ? path[i + 1] - path[i] : Vector2.Zero;
            var outgoing = step.Normalized;
            if (outgoing == Vector2.Zero && i + 1 < path.Length)
                continue;

            var along = travelled / length;
            var side = Mitre(incoming, outgoing) * (Width * (WidthCurve?.Evaluate(along) ?? 1) / 2);
            var color = ColorGradient.Evaluate(along) * surface.Color;
            var rung = AddRung(list, path[i], side, color, along * tiles, hasFringe: surface.Texture is null);
            if (previous >= 0)
                Join(list, previous, rung, hasFringe: surface.Texture is null);
            (travelled, previous, incoming) = (travelled + step.Length(), rung, outgoing);
        }
    }

    private static Vector2 Mitre(Vector2 incoming, Vector2 outgoing)
    {
        var either = outgoing == Vector2.Zero ? incoming : outgoing;
        var tangent = (incoming + outgoing).Normalized;
        return tangent == Vector2.Zero
            ? either.Perpendicular
            : tangent.Perpendicular / MathF.Max(Vector2.Dot(tangent, either), 1 / LongestMitre);
    }

    /// <summary>Adds the left and right corner, then their faded copies, and gives the index of the first.</summary>
    private static int AddRung(DrawList list, Vector2 centre, Vector2 side, Color color, float u, bool hasFringe)
    {
        var left = list.Add(new Corner(centre + side, color, new(u, 1)));
        var right = list.Add(new Corner(centre - side, color, new(u, 0)));
        if (hasFringe)
        {
            var pixel = Vector2.TransformNormal(side, list.Transform).Normalized;
            list.AddFaded(left, pixel);
            list.AddFaded(right, -pixel);
        }
        return left;
    }

    private static void Join(DrawList list, int from, int to, bool hasFringe)
    {
        list.Connect(from, from + 1, to + 1, to);
        if (!hasFringe)
            return;
        list.Connect(from, from + 2, to + 2, to);
        list.Connect(from + 1, from + 3, to + 3, to + 1);
    }
}
