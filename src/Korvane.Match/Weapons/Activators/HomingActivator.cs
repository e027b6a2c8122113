/*
 * Searches a circle around the weapon in each fixed step and passes the nearest collider found on
 * to listeners as the homing target. It keeps no record of having fired, so a target that stays
 * nearest is reported again on the next step; the result list is a buffer reused between steps.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Signals on every step on which something is in range, with the nearest as the target to home on.</summary>
public sealed class HomingActivator : WeaponPart, IFixedUpdatable
{
    private readonly List<Collider> overlapResults = [];

    public event Action<ContactData>? OnActivated;

    public float ActivationRadius { get; init; } = 100;
    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;
    public bool IgnoreShootingTank { get; init; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        World.Physics.OverlapCircle(Transform.Position, ActivationRadius, ContactFilter, overlapResults);
        // Taken out before the count is checked, so a shooter alone in range raises no signal.
        if (IgnoreShootingTank)
            overlapResults.Remove(Context.ShotData.Shooter.Collider);
        if (overlapResults.Count == 0)
            return;

        var nearest = overlapResults[0];
        foreach (var collider in overlapResults)
        {
            // Compares squares, which order the same as distances and need no root, and measures
            // to the collider's position, not its edge.
            if (SquaredDistanceTo(collider) < SquaredDistanceTo(nearest))
                nearest = collider;
        }
        OnActivated?.Invoke(new ContactData(Transform.Position, new HomingPayload(nearest)));
    }

    protected override void WhenDeinitialized() => overlapResults.Clear();

    private float SquaredDistanceTo(Collider collider) =>
        Vector2.DistanceSquared(collider.Transform.Position, Transform.Position);
}
