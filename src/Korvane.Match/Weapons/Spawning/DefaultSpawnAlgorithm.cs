using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>Makes one child at the contact.</summary>
public sealed class DefaultSpawnAlgorithm : BaseSpawnAlgorithm
{
    public required Template<Weapon> SubWeaponTemplate { get; init; }
    public SpawnAngleSettings AngleSettings { get; init; } = new();

    /// <summary>Lifts the spawner's group camera, if it has one, over the cameras so far.</summary>
    public int InitialPriorityShift { get; init; }

    public override void Spawn(ContactData contact)
    {
        SpawnSettings.GroupCameraWrapper?.ActivateCamera(InitialPriorityShift);
        RequestChild(SubWeaponTemplate, contact, AngleSettings.GetAngleVector(ParentShot.AimVector));
        Complete();
    }
}

/// <summary>Makes one child at the contact with the parent's own aim, from which a crawler takes its direction.</summary>
public sealed class SplineSpawnAlgorithm : BaseSpawnAlgorithm
{
    public required Template<Weapon> SubWeaponTemplate { get; init; }

    public override void Spawn(ContactData contact)
    {
        RequestChild(SubWeaponTemplate, contact, ParentShot.AimVector);
        Complete();
    }
}
