using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Cameras;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>What a <see cref="WeaponSpawner"/> tells its algorithm.</summary>
public sealed record SpawnSettings(
    WeaponComponentData WeaponComponentData,
    WeaponGroupCameraWrapper? GroupCameraWrapper
);

/// <summary>One way of making children. Its <see cref="WeaponSpawner"/> drives it, not the weapon's holder.</summary>
public abstract class BaseSpawnAlgorithm : Component
{
    private SpawnSettings? spawnSettings;

    public event Action? OnCompleted;

    protected SpawnSettings SpawnSettings => spawnSettings.Required();
    protected WeaponComponentData Context => SpawnSettings.WeaponComponentData;
    protected ShotData ParentShot => Context.ShotData;

    public virtual void SetExternalSettings(ExternalWeaponSettings settings) { }

    public virtual void Initialize(SpawnSettings settings) => spawnSettings = settings;

    public virtual void Deinitialize() => spawnSettings = null;

    /// <summary>Spawns where the weapon itself was spawned, not where it is now.</summary>
    public virtual void Spawn() => Spawn(new ContactData(ParentShot.SpawnPosition));

    public abstract void Spawn(ContactData contact);

    protected void Complete() => OnCompleted?.Invoke();

    protected void RequestChild(
        Template<Weapon> template,
        ContactData contact,
        Vector2 aimVector,
        int priorityShift = 0
    )
    {
        var child = ParentShot.Clone();
        child.ApplySpawnIteration(template, contact.Point, aimVector, contact.Payload);
        child.CurrentCameraPriority += priorityShift;
        Context.WeaponEvents.RequestWeaponCreation(child);
    }
}
