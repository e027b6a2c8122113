using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons;

/// <summary>What the weapons of one battle ask of its <see cref="WeaponsManager"/>, which hears each request first.</summary>
public interface IWeaponEvents
{
    event Action<ShotData>? OnCreateWeaponRequested;
    event Action<Weapon>? OnExcludeFromShotRequested;

    /// <summary>The weapon exists, and is awaited, by the time this returns.</summary>
    void RequestWeaponCreation(ShotData shotData);

    void RequestWeaponExclusionFromShot(Weapon weaponToRemove);
}

/// <inheritdoc cref="IWeaponEvents"/>
public sealed class WeaponEvents : IWeaponEvents
{
    public event Action<ShotData>? OnCreateWeaponRequested;
    public event Action<Weapon>? OnExcludeFromShotRequested;

    public void RequestWeaponCreation(ShotData shotData) => OnCreateWeaponRequested?.Invoke(shotData);

    public void RequestWeaponExclusionFromShot(Weapon weaponToRemove) =>
        OnExcludeFromShotRequested?.Invoke(weaponToRemove);
}
