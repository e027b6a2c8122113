namespace Korvane.Game.Weapons.Shots;

/// <summary>One generation of a shot: the tank's own shell, or a projectile that another one spawned.</summary>
/// <remarks>A weapon's components share one instance and change it in place; children get clones.</remarks>
public sealed class ShotData
{
    public ShotData(
        IShooter shooter,
        Template<Weapon> weaponTemplate,
        string weaponId,
        int weaponLevel,
        float? weaponLevelMultiplier,
        Vector2 spawnPosition,
        Vector2 aimVector,
        int currentShotIteration,
        int currentCameraPriority
    )
    {
        Shooter = shooter;
        WeaponTemplate = weaponTemplate;
        WeaponId = weaponId;
        WeaponLevel = weaponLevel;
        WeaponLevelMultiplier = weaponLevelMultiplier;
        SpawnPosition = spawnPosition;
        AimVector = aimVector;
        CurrentShotIteration = currentShotIteration;
        CurrentCameraPriority = currentCameraPriority;
        TryUpdateFirstDamagingIteration();
    }

    public IShooter Shooter { get; }
    public Template<Weapon> WeaponTemplate { get; set; }

    /// <summary>The id of the weapon that the tank fired, in every generation.</summary>
    public string WeaponId { get; }

    public int WeaponLevel { get; }

    /// <summary>Scales the damage.</summary>
    public float? WeaponLevelMultiplier { get; }

    public Vector2 SpawnPosition { get; set; }

    /// <summary>Its length is the shot's power.</summary>
    public Vector2 AimVector { get; set; }

    /// <summary>The generation: 1 for the tank's own shot.</summary>
    public int CurrentShotIteration { get; set; }

    /// <summary>What the next camera that follows this shot takes.</summary>
    public int CurrentCameraPriority { get; set; }

    /// <summary>None while no generation so far could deal damage.</summary>
    public int? FirstDamagingShotIteration { get; set; }

    public IPayload? Payload { get; set; }

    public ShotData Clone() => (ShotData)MemberwiseClone();

    /// <summary>Turns a clone into the next generation.</summary>
    public void ApplySpawnIteration(
        Template<Weapon> weaponTemplate,
        Vector2 position,
        Vector2 aimVector,
        IPayload? payload
    )
    {
        WeaponTemplate = weaponTemplate;
        SpawnPosition = position;
        AimVector = aimVector;
        Payload = payload;
        CurrentShotIteration++;
        TryUpdateFirstDamagingIteration();
    }

    private void TryUpdateFirstDamagingIteration()
    {
        if (FirstDamagingShotIteration is null && WeaponTemplate.Prototype.CanDealDamage)
            FirstDamagingShotIteration = CurrentShotIteration;
    }
}
