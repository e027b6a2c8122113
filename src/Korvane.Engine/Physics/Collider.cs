using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Physics;

/// <summary>
/// A solid that queries find while it is active and enabled, on its object's layer. It moves, turns, scales and mirrors
/// with its transform, and the very next query sees that: there is nothing to synchronise.
/// </summary>
public abstract class Collider : Component
{
    private const int Unplaced = -1;

    private Vector2[] worldCorners = [];
    private float worldRadius;
    private Rect bounds;
    private int placedVersion = Unplaced;
    private int revision;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Bodies pass through a trigger, and a filter may leave it out.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The upright box around the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    internal Shape Shape
    {
        get
        {
            Place();
            return new Shape(worldCorners, worldRadius, bounds);
        }
    }

    /// <summary>Changes whenever <see cref="Shape"/> may have.</summary>
    internal int Revision
    {
        get
        {
            Place();
            return revision;
        }
    }

    private protected abstract ReadOnlySpan<Vector2> LocalCorners { get; }

    private protected virtual float LocalRadius => 0;

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    protected override void WhenEnabled() => World.Physics.Add(this);

    protected override void WhenDisabled() => World.Physics.Remove(this);

    private protected void Reshape<T>(ref T field, T value) => (field, placedVersion) = (value, Unplaced);

    private void Place()
    {
        if (placedVersion != Transform.Version)
            Rebuild();
    }

    private void Rebuild()
    {
        var local = LocalCorners;
        if (worldCorners.Length != local.Length)
            worldCorners = new Vector2[local.Length];
        var localToWorld = Transform.LocalToWorld;
        for (var i = 0; i < local.Length; i++)
            worldCorners[i] = Vector2.Transform(local[i] + Offset, localToWorld);

        var scale = Vector2.Abs(Transform.WorldScale);
        worldRadius = LocalRadius * MathF.Max(scale.X, scale.Y);
        bounds = Shape.BoundsOf(worldCorners, worldRadius);
        placedVersion = Transform.Version;
        revision++;
    }
}
