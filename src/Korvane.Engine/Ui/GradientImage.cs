/*
 * Splits the rectangle into vertical strips at the gradient's stops, and gives each quad the
 * colours evaluated at its left and right edges.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Ui;

/// <summary>Shows a gradient across its rectangle, from left to right.</summary>
public sealed class GradientImage : Graphic
{
    public Gradient? Gradient { get; set; }

    protected internal override void Draw(DrawList list, Color color)
    {
        if (Gradient is not { Stops.Count: > 0 } gradient)
            return;
        list.Use(null);
        var rect = RectNode.Rect;
        // Stops at 0.25 and 0.75 give 0, 0.25, 0.75, 1 and so three strips; the added ends cover
        // the rectangle beyond the outer stops.
        float[] times = [0, .. gradient.Stops.Select(stop => Mathf.Clamp01(stop.Time)), 1];
        for (var i = 0; i + 1 < times.Length; i++)
        {
            var (from, to) = (times[i], times[i + 1]);
            // A stop at 0 or 1, or two at the same time, would give a strip without width.
            if (to <= from)
                continue;
            var (left, right) = (rect.XMin + from * rect.Width, rect.XMin + to * rect.Width);
            var (a, b) = (gradient.Evaluate(from) * color, gradient.Evaluate(to) * color);
            list.Quad(
                new(new(left, rect.YMin), a),
                new(new(right, rect.YMin), b),
                new(new(right, rect.YMax), b),
                new(new(left, rect.YMax), a)
            );
        }
    }
}
