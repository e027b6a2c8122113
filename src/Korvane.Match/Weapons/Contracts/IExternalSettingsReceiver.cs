using Korvane.Game.Data.Balance.Weapons;

namespace Korvane.Game.Weapons.Contracts;

/// <summary>A part of a weapon that takes its numbers from the weapon's balance record.</summary>
public interface IExternalSettingsReceiver
{
    void SetExternalSettings(ExternalWeaponSettings settings);
}
