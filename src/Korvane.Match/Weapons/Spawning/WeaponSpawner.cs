using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Cameras;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>Runs one spawn algorithm for its weapon.</summary>
public sealed class WeaponSpawner : WeaponPart, ISpawner, IExternalSettingsReceiver
{
    /// <summary>All the children of one spawn have been made.</summary>
    public event Action? OnCompleted;

    public required BaseSpawnAlgorithm SpawnAlgorithm { get; init; }
    public bool IsNeedSpawnOnInit { get; init; }

    /// <summary>Frames the children together.</summary>
    public WeaponGroupCameraWrapper? GroupCameraWrapper { get; init; }

    /// <summary>For a recipe's own use: spawning does not consult it.</summary>
    public bool IsActive { get; set; }

    public void SetExternalSettings(ExternalWeaponSettings settings) => SpawnAlgorithm.SetExternalSettings(settings);

    public void Spawn() => SpawnAlgorithm.Spawn();

    public void Spawn(ContactData contact) => SpawnAlgorithm.Spawn(contact);

    protected override void WhenInitialized()
    {
        SpawnAlgorithm.Initialize(new SpawnSettings(Context, GroupCameraWrapper));
        SpawnAlgorithm.OnCompleted += Complete;
        if (IsNeedSpawnOnInit)
            Spawn();
    }

    protected override void WhenDeinitialized()
    {
        IsActive = true;
        SpawnAlgorithm.OnCompleted -= Complete;
        SpawnAlgorithm.Deinitialize();
    }

    private void Complete() => OnCompleted?.Invoke();
}
