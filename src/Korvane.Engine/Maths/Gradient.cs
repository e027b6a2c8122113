/*
 * Sorts the stops once, then finds a colour by scanning for the first stop later than the given
 * time and blending from the one before it.
 */
namespace Korvane.Engine.Maths;

/// <summary>A colour over the range 0 to 1, blended between its stops.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] stops;

    public Gradient(params (float Time, Color Color)[] stops)
    {
        // Evaluate falls back on the last stop, so there must be one.
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        // The sort is stable: stops at equal times keep their given order and make a hard edge.
        this.stops = [.. stops.OrderBy(stop => stop.Time)];
    }

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    /// <summary>The colours at equal distances from 0 to 1.</summary>
    public static Gradient Even(params Color[] colors) =>
        new([.. colors.Select((color, i) => ((float)i / Math.Max(1, colors.Length - 1), color))]);

    public Color Evaluate(float time)
    {
        for (var next = 1; next < stops.Length; next++)
        {
            var (from, to) = (stops[next - 1], stops[next]);
            // Before the first stop, InverseLerp clamps to 0, which gives the first colour.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Mathf.InverseLerp(from.Time, to.Time, time));
        }
        return stops[^1].Color;
    }
}
