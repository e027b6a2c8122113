using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Korvane.Engine.Physics;

/// <summary>
/// Makes its object fall, tumble and come to rest, in the shape of the object's own circle, box or convex polygon
/// collider. Bodies push each other and nothing else. Moving the transform puts the body there.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Units a second squared, at a <see cref="GravityScale"/> of 1.</summary>
    private const float Gravity = -9.81f;

    private Body? body;
    private int placedVersion;

    /// <summary>In units, how far in from the outline of its solid the middle is at the nearest side.</summary>
    private float depth;

    /// <summary>In units, how far out from the middle its solid's farthest corner is.</summary>
    private float reach;

    /// <summary>The layers whose solid polygon colliders the body lands on.</summary>
    public required LayerMask Ground { get; init; }

    public float Mass { get; init; } = 1;

    public float Friction { get; init; } = 0.8f;

    public float Bounciness { get; init; } = 0.15f;

    /// <summary>Slows the spin, by this share a second; without it a round stone would roll for ever.</summary>
    public float AngularDamping { get; init; } = 2;

    public float GravityScale { get; set; } = 1;

    /// <summary>Zero until the body is enabled, and again every time it is.</summary>
    public Vector2 Velocity
    {
        get => body?.LinearVelocity.InUnits ?? Vector2.Zero;
        set => body?.LinearVelocity = value.InMetres;
    }

    public bool IsResting => body is not { Awake: true };

    internal Collider Collider => field ??= SceneObject.Get<Collider>();

    /// <summary>The colliders it touched after the last step.</summary>
    internal List<Collider> Touching { get; } = [];

    public void AddImpulse(Vector2 impulse) => body?.ApplyLinearImpulse(impulse.InMetres);

    /// <summary>Positive is anticlockwise.</summary>
    public void AddAngularImpulse(float impulse) =>
        body?.ApplyAngularImpulse(impulse * SolverUnits.MetresPerUnit * SolverUnits.MetresPerUnit);

    protected override void WhenEnabled()
    {
        body = World.Physics.Bodies.Add(this);
        body.AngularDamping = AngularDamping;
        PutBodyAtTransform(body);

        (depth, reach) = Measure(Collider.Shape);
        var shape = SolverUnits.SolidOf(Collider.Shape, body);
        shape.Density = Mass / shape.MassData.Area;
        var fixture = body.CreateFixture(shape);
        (fixture.Friction, fixture.Restitution) = (Friction, Bounciness);
        fixture.BeforeCollision = (_, other) =>
            other.Tag is not Collider ground || Ground.Contains(ground.SceneObject.Layer);
    }

    protected override void WhenDisabled()
    {
        if (body is not null)
            World.Physics.Bodies.Remove(this, body);
        body = null;
    }

    internal void Wake() => body?.Awake = true;

    /// <summary>
    /// Whether in the coming step it may move or turn by more than half its own depth. Only then could it cross the
    /// ground's hollow chain between two steps, so only then is it swept, as the solver sweeps a bullet.
    /// </summary>
    internal bool MayPassThroughGround(float step)
    {
        if (body is not { Awake: true })
            return false;
        var speed = body.LinearVelocity.InUnits.Length() + MathF.Abs(Gravity * GravityScale) * step;
        var travel = (speed + MathF.Abs(body.AngularVelocity) * reach) * step;
        return travel > depth / 2;
    }

    /// <summary>How far in from its outline the middle of a shape is at the nearest side, and how far out its farthest corner.</summary>
    private static (float Depth, float Reach) Measure(in Shape shape)
    {
        var centre = shape.Bounds.Center;
        var corners = shape.Corners;
        var (depth, reach) = (float.MaxValue, 0f);
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, next) = (corners[i], corners[(i + 1) % corners.Length]);
            reach = MathF.Max(reach, Vector2.Distance(centre, corner));
            if (corner != next)
                depth = MathF.Min(depth, MathF.Abs((next - corner).Normalized.Wedge(centre - corner)));
        }
        // A circle has one corner and no side.
        return ((depth == float.MaxValue ? 0 : depth) + shape.Radius, reach + shape.Radius);
    }

    internal void BeforeStep(float step)
    {
        if (body is null)
            return;
        if (placedVersion != Transform.Version)
            PutBodyAtTransform(body);
        if (body.Awake)
            body.ApplyForce(new Vector2(0, Gravity * GravityScale * body.Mass).InMetres);
        body.IsBullet = MayPassThroughGround(step);
    }

    internal void AfterStep()
    {
        if (body is not { Awake: true })
            return;
        (Transform.Position, Transform.Rotation) = (body.Position.InUnits, body.Rotation * Mathf.RadiansToDegrees);
        placedVersion = Transform.Version;
    }

    private void PutBodyAtTransform(Body body)
    {
        body.SetTransform(Transform.Position.InMetres, Transform.Rotation * Mathf.DegreesToRadians);
        body.Awake = true;
        placedVersion = Transform.Version;
    }
}
