/*
 * Flies under gravity and, while there is a target, bends the course towards it. The payload is
 * read once, at initialization; launch sets the velocity and clears the turning state, and each
 * update applies gravity before it steers. ColliderTarget gives no position once its collider is
 * dead, and the flight then goes on under gravity alone.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Steers to the target of its shot's <see cref="HomingPayload"/>. Without one it flies as a plain shell.</summary>
public sealed class HomingMotion : FlightMotion
{
    private IHomingTarget? target;
    /// <summary>
    /// Carried by reference from one steering step to the next, so it must start from zero at each
    /// launch.
    /// </summary>
    private Vector2 currentAngularVelocity;

    public required SmoothTranslationConfig RotationConfig { get; init; }

    public float MaxSpeed { get; private set; }
    public override float InitialSpeed => MaxSpeed;

    public override void SetExternalSettings(ExternalWeaponSettings settings) =>
        (Gravity, MaxSpeed) = (new Vector2(0, settings.Gravity), settings.MaxSpeed);

    protected override void WhenInitialized() => ExtractPayload(Context.ShotData.Payload);

    /// <summary>
    /// The direction is not normalized, so its length scales the speed: a length of 0.5 launches at
    /// half of MaxSpeed.
    /// </summary>
    protected override void WhenLaunched(Vector2 direction)
    {
        (Velocity, currentAngularVelocity) = (direction * MaxSpeed, Vector2.Zero);
        TurnAlongVelocity();
    }

    protected override void UpdateVelocityInternal(float deltaTime)
    {
        Velocity += Gravity * deltaTime;
        if (target?.Position is not { } goal)
            return;

        var direction = SmoothTranslationHelper.CalculateDirection(
            Velocity.Normalized,
            RotationConfig,
            goal - Transform.Position,
            deltaTime,
            ref currentAngularVelocity
        );
        // Steering only turns the velocity. The length that gravity left is put back: (30, 40)
        // keeps its speed of 50 in the new direction.
        Velocity = direction.Normalized * Velocity.Length();
    }

    protected override void UpdateRotationInternal(float deltaTime) => TurnAlongVelocity();

    private void ExtractPayload(IPayload? payload) =>
        target = payload is HomingPayload homing ? new ColliderTarget(homing.TargetCollider) : null;
}

/// <summary>What a homing projectile steers to.</summary>
public interface IHomingTarget
{
    /// <summary>None once the target is gone.</summary>
    Vector2? Position { get; }
}

/// <summary>The middle of a collider.</summary>
public sealed class ColliderTarget(Collider targetCollider) : IHomingTarget
{
    public Vector2? Position => targetCollider.IsAlive ? targetCollider.Bounds.Center : null;
}
