using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>What matchmaking decided for one side of a battle.</summary>
public interface ITankCreationData
{
    int TankLevel { get; }

    /// <summary>One for each weapon of the tank's configuration, in its order.</summary>
    IReadOnlyList<int> WeaponLevels { get; }

    string TankId { get; }
    string TankSkinId { get; }
    TankRarity TankRarity { get; }
    TankType TankType { get; }
    TankActorType ActorType { get; }

    /// <summary>A fraction of the ground line's length.</summary>
    float SpawnSplinePosition { get; }

    TankDirection SpawnDirection { get; }

    /// <summary>When false, the tank carries only the weapons that the player has unlocked.</summary>
    bool CanUseLockedWeapons { get; }

    int Power { get; }

    string ToShortString();
}

/// <summary>A side that the computer plays.</summary>
public interface IAiTankCreationData : ITankCreationData
{
    int AiDifficulty { get; }

    /// <summary>Scales the tank's health.</summary>
    float? TankLevelMultiplier { get; }

    /// <summary>Scale the weapons' damage, by slot.</summary>
    IReadOnlyList<float>? WeaponLevelMultipliers { get; }

    bool UsesLevelMultipliers { get; }
}
