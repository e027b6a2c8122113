/*
 * Holds edge distances with y counted upwards, so the bottom left pair moves a rectangle's origin
 * and the sums reduce its size.
 */
using Korvane.Engine.Maths;

namespace Korvane.Engine.Ui;

/// <summary>A distance inwards from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Total => new(Left + Right, Bottom + Top);

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Insets of 10 turn 100 by 40 into 80 by 20; insets wider than the rectangle leave a negative
    /// size.
    /// </summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
