/*
 * Copies a target's position and works the velocity out from it, where a flight does the reverse.
 * WhenInitialized takes the target from the payload, WhenLaunched samples its position, and each
 * velocity update measures the way it has gone since the last sample. The methods that would
 * redirect or predict the motion throw.
 */
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Rides on the tank of its shot's <see cref="ShooterPayload"/>. Without one it stays where it is.</summary>
public sealed class FollowTransformMotion : AbstractMotion, IExternalSettingsReceiver
{
    private Transform? targetTransform;
    private Vector2 lastTargetPosition;

    /// <summary>
    /// Feeds InitialSpeed; it does not cap how fast the object follows.
    /// </summary>
    public float MaxSpeed { get; private set; }
    public override float InitialSpeed => MaxSpeed;

    /// <summary>
    /// With no target, or a dead one, this is the object's own position, so the position update
    /// changes nothing.
    /// </summary>
    private Vector2 TargetPosition =>
        targetTransform is { SceneObject.IsAlive: true } ? targetTransform.Position : Transform.Position;

    public void SetExternalSettings(ExternalWeaponSettings settings) => MaxSpeed = settings.MaxSpeed;

    public override void QueueVelocityChange(Vector2 newVelocity) =>
        throw new WeaponException("Follow transform motion can't change velocity");

    public override void CorrectTranslation(Vector2 newTranslation) =>
        throw new WeaponException("Follow transform has fixed translation");

    public override Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector) =>
        throw new WeaponException("Follow transform motion is not predictable");

    protected override void WhenInitialized() => ExtractPayload(Context.ShotData.Payload);

    protected override void WhenLaunched(Vector2 direction) => lastTargetPosition = TargetPosition;

    protected override void UpdateVelocityInternal(float deltaTime)
    {
        // A target that went 2 units in 0.02 seconds gives a speed of 100. The new sample must be
        // stored after this line, or the difference would be zero.
        Velocity = (TargetPosition - lastTargetPosition) / deltaTime;
        lastTargetPosition = TargetPosition;
    }

    protected override void UpdateTranslationInternal(float deltaTime) => Translation = Velocity * deltaTime;

    protected override void UpdatePositionInternal(float deltaTime) => Transform.Position = TargetPosition;

    private void ExtractPayload(IPayload? payload) =>
        targetTransform = (payload as ShooterPayload)?.TargetShooter.Collider.Transform;
}
