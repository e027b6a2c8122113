/*
 * Turns the target at a steady rate on the fixed step while active. The direction is taken once
 * from the shot's aim, and the rotation found at initialisation is put back at the end, so turns
 * do not add up across uses.
 */
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Feedback;

/// <summary>Spins an object forwards: clockwise for a shot to the right.</summary>
public sealed class TransformRotator : WeaponPart, IActivatable, IFixedUpdatable
{
    private float sense;
    private float restRotation;

    public required Transform TargetTransform { get; init; }

    /// <summary>Degrees a second.</summary>
    public required float RotationAngle { get; init; }
    public bool IsActive { get; set; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (IsActive)
            TargetTransform.LocalRotation += sense * RotationAngle * fixedDeltaTime;
    }

    /// <summary>
    /// A straight vertical aim (X of 0) turns like a shot to the left. At 360 degrees a second and
    /// a step of 0.02, a shot to the right turns by -7.2 degrees.
    /// </summary>
    protected override void WhenInitialized() =>
        (IsActive, sense, restRotation) = (
            true,
            Context.ShotData.AimVector.X > 0 ? -1 : 1,
            TargetTransform.LocalRotation
        );

    protected override void WhenDeinitialized() => TargetTransform.LocalRotation = restRotation;
}
