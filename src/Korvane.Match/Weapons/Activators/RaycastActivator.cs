/*
 * Casts a ray from the weapon on each fixed step on which it is allowed to and reports the first
 * listed hit that is not the ignored collider. WhenInitialized picks the collider to ignore and
 * opens the ray at once or after a delay. With ActivateOnce, a reported hit silences the part
 * until WhenDeinitialized clears the record of it, so that it can fire again on its next launch.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Tweens;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Signals when its ray meets something, with that as the target to home on.</summary>
public sealed class RaycastActivator : WeaponPart, IFixedUpdatable
{
    private readonly List<CastHit> raycastResults = [];
    private Collider? ignoreCollider;
    private bool isAlreadyActivated;
    private bool enableActivation;

    public event Action<ContactData>? OnActivated;

    /// <summary>Points the ray along this motion's velocity, in place of <see cref="RayDirection"/>.</summary>
    public AbstractMotion? AlignRayToVelocity { get; init; }
    public Vector2 RayDirection { get; init; } = Vector2.Down;
    public float RayDistance { get; init; } = 100;
    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;
    public bool IgnoreShootingTank { get; init; } = true;
    public bool ActivateOnce { get; init; } = true;

    /// <summary>The seconds for which the ray stays off after the launch.</summary>
    public float? RaycastingDelay { get; init; }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!enableActivation || (ActivateOnce && isAlreadyActivated))
            return;

        var direction = AlignRayToVelocity?.Velocity.Normalized ?? RayDirection;
        World.Physics.CastRay(Transform.Position, direction, RayDistance, ContactFilter, raycastResults);
        foreach (var hit in raycastResults)
        {
            // The ignored collider is null when the shooter is not to be spared, and then no hit
            // is skipped here.
            if (hit.Collider == ignoreCollider)
                continue;

            // Set before the event, so the mark already stands if a listener throws or leads back
            // into this method.
            isAlreadyActivated = true;
            OnActivated?.Invoke(new ContactData(Transform.Position, new HomingPayload(hit.Collider)));
            return;
        }
    }

    protected override void WhenInitialized()
    {
        ignoreCollider = IgnoreShootingTank ? Context.ShotData.Shooter.Collider : null;
        enableActivation = RaycastingDelay is null;
        // The pending call is owned by this part so that WhenDeinitialized can cancel it;
        // otherwise a delay left from one launch could open the ray early in the next.
        if (RaycastingDelay is { } delay)
            Tween.After(delay, () => enableActivation = true).OwnedBy(this);
    }

    protected override void WhenDeinitialized()
    {
        (ignoreCollider, isAlreadyActivated) = (null, false);
        raycastResults.Clear();
        Tween.KillAll(this);
    }
}
