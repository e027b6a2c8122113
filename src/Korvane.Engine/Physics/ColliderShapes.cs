namespace Korvane.Engine.Physics;

/// <summary>A disc. Under an uneven scale it stays round and takes the greater factor.</summary>
public sealed class CircleCollider : Collider
{
    private static readonly Vector2[] Center = [Vector2.Zero];

    public required float Radius
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override ReadOnlySpan<Vector2> LocalCorners => Center;

    private protected override float LocalRadius => Radius;
}

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider : Collider
{
    private readonly Vector2[] corners = new Vector2[4];

    public required Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override ReadOnlySpan<Vector2> LocalCorners => Shape.Box(Vector2.Zero, Size, 0, corners).Corners;
}

/// <summary>The inside of a closed path, which may be concave and wound either way. Without a path it is a point.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] path = [Vector2.Zero];

    /// <summary>Setting it copies the points, and allocates only when their number changes.</summary>
    public ReadOnlySpan<Vector2> Path
    {
        get => path;
        set
        {
            ArgumentOutOfRangeException.ThrowIfZero(value.Length);
            Reshape(ref path, path.Length == value.Length ? path : new Vector2[value.Length]);
            value.CopyTo(path);
        }
    }

    private protected override ReadOnlySpan<Vector2> LocalCorners => path;
}
