/*
 * Casts a collider's shape ahead of a projectile on each fixed update and raises an event with the
 * hits that pass the filter. The base class runs the sequence and owns both hit lists, while the
 * subclasses supply only the cast. The motion's translation must already hold the coming step, as
 * its length is the distance swept.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Sweeps a shape along the step that a motion is about to make. It goes on sweeping while the motion sleeps.</summary>
public abstract class AbstractCastCollisionDetection : WeaponPart, IFixedUpdatable, IActivatable
{
    private readonly List<CastHit> unfilteredCollisionResults = [];
    private readonly List<CastHit> collisionResults = [];
    private bool initialActiveState;

    public event Action<CollisionData>? OnCollided;

    public required AbstractMotion Motion { get; init; }
    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;
    public CollisionDetectionFilter CollisionDetectionFilter { get; init; } = new();
    public bool IsActive { get; set; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (IsActive)
            DetectCollisions(fixedDeltaTime);
    }

    /// <summary>
    /// Does not check IsActive itself. If a sweep meets the ignored shooter and then the ground,
    /// one hit is left and the event carries the ground alone; with just the shooter, nothing is
    /// raised.
    /// </summary>
    public void DetectCollisions(float fixedDeltaTime)
    {
        CastTest(unfilteredCollisionResults);
        if (
            CollisionDetectionFilter.FilterCollisionResults(
                collisionResults,
                unfilteredCollisionResults,
                fixedDeltaTime
            ) > 0
        )
            OnCollided?.Invoke(new CollisionData(collisionResults));
    }

    /// <summary>
    /// An override has to replace the list's old content, which is not cleared beforehand, and put
    /// the nearest hit first: the filter keeps the order, and resolvers rely on it.
    /// </summary>
    protected abstract void CastTest(List<CastHit> hits);

    protected sealed override void WhenInitialized()
    {
        initialActiveState = IsActive;
        CollisionDetectionFilter.Initialize(Context.ShotData.Shooter.Collider);
    }

    protected sealed override void WhenDeinitialized()
    {
        // Undoes any switching during the shot, so that a pooled weapon starts its next use as it
        // started this one.
        IsActive = initialActiveState;
        unfilteredCollisionResults.Clear();
        collisionResults.Clear();
        CollisionDetectionFilter.ResetIgnoreColliders();
    }
}

/// <summary>Sweeps a box whose width lies along the flight.</summary>
public sealed class BoxCastCollisionDetection : AbstractCastCollisionDetection
{
    public required BoxCollider BoxCollider { get; init; }

    protected override void CastTest(List<CastHit> hits) =>
        World.Physics.CastBox(
            Transform.Position + BoxCollider.Offset,
            BoxCollider.Size,
            Motion.VelocityAngle,
            Motion.Velocity,
            Motion.Translation.Length(),
            ContactFilter,
            hits
        );
}

/// <summary>Sweeps a disc.</summary>
public sealed class CircleCastCollisionDetection : AbstractCastCollisionDetection
{
    public required CircleCollider CircleCollider { get; init; }

    protected override void CastTest(List<CastHit> hits) =>
        World.Physics.CastCircle(
            Transform.Position + CircleCollider.Offset,
            CircleCollider.Radius,
            Motion.Velocity,
            Motion.Translation.Length(),
            ContactFilter,
            hits
        );
}
