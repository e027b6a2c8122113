using System.Runtime.CompilerServices;
using Korvane.Engine.Maths;

namespace Korvane.Engine.Scenes;

/// <summary>
/// Where a scene object is. The world is flat: x runs right, y up, and angles are degrees, anticlockwise. Depth (z) only
/// orders drawing, the greater the farther, and adds up along the tree. A negative scale mirrors.
/// </summary>
public sealed class Transform
{
    private Vector2 localPosition;
    private float localZ;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    private bool isStale = true;
    private Matrix3x2 localToWorld;
    private Placement world;
    private int version;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public float LocalZ
    {
        get => localZ;
        set => Change(ref localZ, value);
    }

    public Vector3 LocalPosition3
    {
        get => new(LocalPosition, localZ);
        set => (LocalPosition, LocalZ) = (value.Xy, value.Z);
    }

    /// <summary>Kept as it was set: not wrapped into one turn.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector2 Position
    {
        get => WorldPlacement.Position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Z
    {
        get => WorldPlacement.Z;
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Vector3 Position3
    {
        get => new(Position, Z);
        set => (Position, Z) = (value.Xy, value.Z);
    }

    /// <summary>Under a mirrored parent, a local turn shows in the world as a turn the other way.</summary>
    public float Rotation
    {
        get => WorldPlacement.Rotation;
        set => LocalRotation = Parent is { } parent ? (value - parent.Rotation) * parent.Handedness : value;
    }

    /// <summary>The product of the scales along the tree; exact unless a stretched parent has a turned child.</summary>
    public Vector2 WorldScale => WorldPlacement.Scale;

    /// <summary>The unit vector at <see cref="Rotation"/>. Mirroring does not reverse it.</summary>
    public Vector2 Right
    {
        get => Vector2.FromAngle(Rotation);
        set => Rotation = value.Angle;
    }

    public Vector2 Up
    {
        get => Vector2.FromAngle(Rotation + 90);
        set => Rotation = value.Angle - 90;
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>Changes whenever the world placement may have changed, for caches that depend on it.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    internal Placement WorldPlacement
    {
        get
        {
            Refresh();
            return world;
        }
        set
        {
            (Position, Z, Rotation) = (value.Position, value.Z, value.Rotation);
            var parentScale = Parent?.WorldScale ?? Vector2.One;
            if (parentScale is { X: not 0, Y: not 0 })
                LocalScale = value.Scale / parentScale;
        }
    }

    private Transform? Parent => SceneObject.Parent?.Transform;

    private float Handedness => Mathf.Sign(WorldScale.X * WorldScale.Y);

    public Vector2 TransformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>Turns, scales and mirrors a vector, but does not move it.</summary>
    public Vector2 TransformVector(Vector2 localVector) => Vector2.TransformNormal(localVector, LocalToWorld);

    /// <summary>Gives zero while the object is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) => InverseTransformVector(worldPoint - Position);

    /// <inheritdoc cref="InverseTransformPoint"/>
    public Vector2 InverseTransformVector(Vector2 worldVector) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.TransformNormal(worldVector, inverse) : Vector2.Zero;

    /// <summary>Back to the parent's origin, unturned and unscaled.</summary>
    public void ResetLocal() => (LocalPosition3, LocalRotation, LocalScale) = (Vector3.Zero, 0, Vector2.One);

    internal void Invalidate()
    {
        // The descendants of a stale transform are stale already.
        if (isStale)
            return;
        isStale = true;
        foreach (var child in SceneObject.ChildSpan)
            child.Transform.Invalidate();
    }

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    /// <remarks>Only the check is compiled into the many readers; the work, seldom needed, is not.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (isStale)
            Recompute();
    }

    private void Recompute()
    {
        var (sin, cos) = MathF.SinCos(localRotation * Mathf.DegreesToRadians);
        var (scaleX, scaleY) = (localScale.X, localScale.Y);
        localToWorld = new(cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY, localPosition.X, localPosition.Y);
        world = new Placement(localPosition, localZ, localRotation, localScale);
        if (Parent is { } parent)
        {
            localToWorld *= parent.LocalToWorld;
            world = new Placement(
                localToWorld.Translation,
                parent.world.Z + localZ,
                parent.world.Rotation + localRotation * parent.Handedness,
                parent.world.Scale * localScale
            );
        }
        isStale = false;
        version++;
    }

    internal readonly record struct Placement(Vector2 Position, float Z, float Rotation, Vector2 Scale);
}
