/*
 * Adds up the distance its motion covers in fixed steps and raises both events once
 * ActivationDistance is reached. It goes on raising them on later steps until IsActive is cleared,
 * and a new initialization starts the count from zero.
 */
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Signals on every step once its motion has covered a distance.</summary>
public sealed class DistanceActivator : WeaponPart, IFixedUpdatable, IActivatable
{
    private float distanceCovered;

    public event Action? OnActivated;
    public event Action<ContactData>? OnActivatedWithContactData;

    public required AbstractMotion Motion { get; init; }
    public float ActivationDistance { get; init; } = 100;
    public bool IsActive { get; set; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!IsActive)
            return;

        // Measures the length of the path, not the distance from the start: a speed of 50 and a
        // step of 0.02 add 1.
        distanceCovered += Motion.Velocity.Length() * fixedDeltaTime;
        if (distanceCovered < ActivationDistance)
            return;

        OnActivated?.Invoke();
        OnActivatedWithContactData?.Invoke(new ContactData(Transform.Position));
    }

    protected override void WhenInitialized() => (IsActive, distanceCovered) = (true, 0);
}
