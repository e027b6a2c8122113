using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Signals when all the weapons of one kind that were made since its set-up have left the shot.</summary>
public sealed class BeaconDestructor : WeaponPart
{
    private int activeWeaponsCount;

    public event Action? OnDestroyReady;

    /// <summary>The settings id of the weapons to count.</summary>
    public required string WeaponFilter { get; init; }

    protected override void WhenInitialized()
    {
        activeWeaponsCount = 0;
        Context.WeaponEvents.OnCreateWeaponRequested += CountIn;
        Context.WeaponEvents.OnExcludeFromShotRequested += CountOut;
    }

    protected override void WhenDeinitialized()
    {
        Context.WeaponEvents.OnCreateWeaponRequested -= CountIn;
        Context.WeaponEvents.OnExcludeFromShotRequested -= CountOut;
    }

    private void CountIn(ShotData shotData)
    {
        if (shotData.WeaponTemplate.Prototype.ExternalSettingsId == WeaponFilter)
            activeWeaponsCount++;
    }

    private void CountOut(Weapon weapon)
    {
        if (weapon.ExternalSettingsId == WeaponFilter && --activeWeaponsCount == 0)
            OnDestroyReady?.Invoke();
    }
}
