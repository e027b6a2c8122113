/*
 * Moves an object by its own velocity. Each step turns Velocity into Translation and then adds
 * whatever Translation holds by that time, so a CorrectTranslation between the two alters that
 * step and leaves Velocity alone.
 */
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Motions;

/// <summary>A motion through the air, whose course a collision can change.</summary>
public abstract class FlightMotion : AbstractMotion, IExternalSettingsReceiver
{
    /// <summary>Whether the object's up axis follows the flight.</summary>
    public bool EnableVelocityRotation { get; init; } = true;

    public abstract void SetExternalSettings(ExternalWeaponSettings settings);

    public override void QueueVelocityChange(Vector2 newVelocity) => Velocity = newVelocity;

    public sealed override void CorrectTranslation(Vector2 newTranslation) => Translation = newTranslation;

    protected sealed override void UpdateTranslationInternal(float deltaTime) => Translation = Velocity * deltaTime;

    protected sealed override void UpdatePositionInternal(float deltaTime) => Transform.Position += Translation;

    protected void TurnAlongVelocity()
    {
        // A zero velocity has no direction, so the last rotation is kept. The up axis is the one
        // that follows: a VelocityAngle of 90 gives a rotation of 0.
        if (EnableVelocityRotation && Velocity != Vector2.Zero)
            Transform.LocalRotation = VelocityAngle - 90;
    }
}
