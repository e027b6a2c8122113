using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Passes a contact on, and gives a signal without one the place where the weapon now is.</summary>
public sealed class BasicActivator : Component
{
    public event Action<ContactData>? OnActivated;

    public void Activate() => Activate(new ContactData(Transform.Position));

    public void Activate(ContactData contact) => OnActivated?.Invoke(contact);
}

/// <summary>Passes a contact on with the beacon as the target to home on.</summary>
public sealed class BeaconHomingActivator : Component
{
    public event Action<ContactData>? OnActivated;

    public required Collider BeaconCollider { get; init; }

    public void Activate() => Activate(new ContactData(Transform.Position));

    public void Activate(ContactData contact) =>
        OnActivated?.Invoke(contact with { Payload = new HomingPayload(BeaconCollider) });
}
