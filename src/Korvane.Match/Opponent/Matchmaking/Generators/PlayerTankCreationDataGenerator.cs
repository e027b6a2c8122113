/*
 * Builds the player's side from the tank now selected: its id leads to the configuration, the
 * configuration to the tank's level and weapon levels, and these together to the total power.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Power;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;

namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>Makes one side of a battle.</summary>
public interface ITankCreationDataGenerator
{
    TankCreationData GenerateData();
}

/// <summary>The player's current tank, at its saved levels.</summary>
public sealed class PlayerTankCreationDataGenerator(
    ITanksService tanksService,
    IWeaponsService weaponsService,
    IPowerService powerService
) : ITankCreationDataGenerator
{
    public TankCreationData GenerateData()
    {
        var config = tanksService.GetConfig(tanksService.CurrentPlayerTankId);
        var level = tanksService.GetTankLevel(config.Id);
        // Levels keep the order of WeaponIds, which readers of WeaponLevels rely on. ToList
        // queries each weapon once, so the power below is worked out from the same numbers that
        // are returned.
        var weaponLevels = config.WeaponIds.Select(weaponsService.GetWeaponLevel).ToList();
        return new TankCreationData
        {
            TankLevel = level,
            WeaponLevels = weaponLevels,
            TankId = config.Id,
            TankSkinId = tanksService.CurrentPlayerTankSkinId,
            TankRarity = config.Rarity,
            TankType = config.TankType,
            ActorType = TankActorType.Player,
            Power = powerService.CalculateTotalPower(config.Rarity, level, config.TankType, weaponLevels),
        };
    }
}
