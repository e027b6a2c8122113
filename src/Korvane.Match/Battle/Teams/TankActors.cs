using Korvane.Game.Battle.Tanks;
using Korvane.Game.Opponent.Ai;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Battle.Teams;

/// <summary>Whoever plays a tank.</summary>
public abstract class AbstractTankActor
{
    public abstract TankActorType ActorType { get; }

    public virtual void StartTurn() { }

    /// <summary>Writes the levels that matchmaking chose into a tank that is about to be built.</summary>
    public virtual void SetUpgradeLevels(TankData tankData, ITankCreationData creationData)
    {
        tankData.CurrentLevel = creationData.TankLevel;
        foreach (var weapon in tankData.Weapons)
            weapon.CurrentLevel = creationData.WeaponLevels[tankData.Config.GetWeaponSlot(weapon.Config.Id)];
    }
}

/// <summary>The player, who acts through the battle screen.</summary>
public sealed class PlayerActor : AbstractTankActor
{
    public override TankActorType ActorType => TankActorType.Player;
}

/// <summary>The computer.</summary>
public sealed class AiActor(AiManager aiManager, TankController targetTankController, int aiDifficulty)
    : AbstractTankActor
{
    public override TankActorType ActorType => TankActorType.Ai;

    public int AiDifficulty => aiDifficulty;

    public override void StartTurn() => aiManager.Act(targetTankController);

    public override void SetUpgradeLevels(TankData tankData, ITankCreationData creationData)
    {
        base.SetUpgradeLevels(tankData, creationData);
        var aiData = (IAiTankCreationData)creationData;
        tankData.LevelMultiplier = aiData.TankLevelMultiplier;
        if (aiData is not { UsesLevelMultipliers: true, WeaponLevelMultipliers: { } multipliers })
            return;
        foreach (var weapon in tankData.Weapons)
            weapon.LevelMultiplier = multipliers[tankData.Config.GetWeaponSlot(weapon.Config.Id)];
    }
}

/// <summary>The level is not set up for a kind of actor.</summary>
public sealed class TankActorTypeException(string? message = null) : Exception(message);
