using Korvane.Game.Foundation.Text;

namespace Korvane.Game.Foundation.Numbers;

/// <summary>A cell of a grid.</summary>
public readonly record struct Vector2i(int X, int Y)
{
    public static Vector2i Zero => default;
    public static Vector2i One => new(1, 1);
    public static Vector2i Left => new(-1, 0);
    public static Vector2i Right => new(1, 0);
    public static Vector2i Up => new(0, 1);
    public static Vector2i Down => new(0, -1);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Reads what <see cref="ToString"/> writes. Whatever cannot be read counts as 0.</summary>
    public static explicit operator Vector2i(string? text) =>
        text?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var x, var y]
            ? new(x.ParseInt(), y.ParseInt())
            : Zero;

    /// <summary>In steps along the axes.</summary>
    public static int Distance(Vector2i a, Vector2i b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public Vector3 ConvertToV3() => new(X, Y, 0);

    public override int GetHashCode() => X ^ Y;

    public override string ToString() => $"{X}  {Y}";
}
