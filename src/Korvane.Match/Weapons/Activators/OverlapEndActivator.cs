using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Signals on every step on which its collider touches nothing, as when a drill comes out of a hill.</summary>
public sealed class OverlapEndActivator : WeaponPart, IFixedUpdatable, IActivatable
{
    private bool hasFirstContact;

    public event Action<ContactData>? OnActivated;

    public required Collider TargetCollider { get; init; }
    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;

    /// <summary>Keeps it silent until the collider has touched something.</summary>
    public bool WaitFirstContact { get; init; }
    public bool IsActive { get; set; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!IsActive)
            return;

        if (World.Physics.OverlapCollider(TargetCollider, ContactFilter) > 0)
            hasFirstContact = true;
        else if (hasFirstContact || !WaitFirstContact)
            OnActivated?.Invoke(new ContactData(Transform.Position));
    }

    protected override void WhenInitialized() => (IsActive, hasFirstContact) = (true, false);
}
