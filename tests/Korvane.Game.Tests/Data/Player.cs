/*
 * Stands in for a person at the result screens and menus, so tests can play battles, open chests,
 * collect road prizes and buy upgrades in a few calls. Its methods keep no state of their own;
 * everything goes through CachedServices, so a world with the game services must be running. A
 * typical sequence is FinishBattle, which pays experience and medals, followed by the methods that
 * spend or collect them.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Tests.Data;

/// <summary>Does through the services what a player does through the result screens and the menus.</summary>
internal static class Player
{
    /// <param name="withFeats">Adds a usual battle's by-products: some damage, a bush and an animal.</param>
    public static void FinishBattle(LevelResultType result, bool withFeats = false)
    {
        // The tank id is read once, so experience and statistics go to the same tank.
        var (bonuses, tankId) = (CachedServices.ExperienceBonusService, CachedServices.Tanks.CurrentPlayerTankId);
        if (withFeats)
        {
            bonuses.RegisterLevelAction(new EnemyDamagedAction(Damage: 70, InitialHp: 100));
            bonuses.RegisterLevelAction(new DeconstructionProgressionAction(IsAnimal: true));
            bonuses.RegisterLevelAction(new DeconstructionProgressionAction(IsAnimal: false));
        }
        // The bonus must be applied before the reset, which ends this battle's account. Without
        // the reset its feats would carry over into the next battle.
        bonuses.ApplyLevelExperienceBonus(result, tankId);
        bonuses.ResetLevelExperienceBonus();
        CachedServices.PlayerPrefs.BattleStatistic.IncrementBattleStatistics(tankId, result);
        if (result == LevelResultType.Success)
            CachedServices.ChestService.TryAddMedals(CachedServices.ChestService.VictoryMedalsBonus);
    }

    public static bool OpenChest()
    {
        var chests = CachedServices.ChestService;
        var chest = chests.GetChest(chests.CurrentBonusChestId);
        // When the chest cannot be opened, the method returns false and gives no prize.
        if (!chests.TryOpenChest(chest))
            return false;
        CachedServices.Content.GetPoolReward(chest.Id).ApplyPrizes(EventSourceTypes.Chest);
        return true;
    }

    public static void CollectRoadPrizes()
    {
        var road = CachedServices.ProgressionService;
        foreach (var level in road.GetUncollectedRewardLevels().Select(road.GetProgressData))
        {
            CachedServices
                .Content.GenerateReward(level.NextRewardId, level.NextRewardCount)
                .ApplyPrizes(EventSourceTypes.Progression);
            // Marking the level as collected keeps the next call from paying the same prize again.
            road.CollectReward(level.Level);
        }
    }

    /// <summary>Tanks before weapons, and the newest tank first.</summary>
    public static int BuyUpgrades(int limit)
    {
        // The list is taken once, before anything is bought, and reversed because unlocked tanks
        // come oldest first.
        var tanks = CachedServices.Tanks.GetAllUnlockedTankConfigs(exceptDebug: true).Reverse().ToList();
        var bought = 0;
        // Each pass buys at most one upgrade, since Any stops at the first success and weapons are
        // tried only when no tank can be upgraded. If one tank upgrade and then one weapon upgrade
        // are affordable, a limit of 5 returns 2. A limit of 0 buys nothing, because it is tested
        // first.
        while (
            bought < limit
            && (tanks.Any(tank => CachedServices.TanksUpgrade.TryUpgradeTank(tank.Id)) || tanks.Any(UpgradeAWeapon))
        )
            bought++;
        return bought;
    }

    /// <summary>
    /// Slots count from 1 while Index counts from 0, hence the added one. The first weapon that can
    /// be upgraded ends the search, and false means that none could.
    /// </summary>
    public static bool UpgradeAWeapon(TankConfig tank) =>
        tank
            .WeaponIds.Index()
            .Any(slot => CachedServices.WeaponsUpgrade.TryUpgradeWeapon(slot.Item, tank.Id, slot.Index + 1));

    /// <summary>How many of an item a reward shows.</summary>
    public static int CountOf(this Reward reward, string itemId) =>
        reward
            .Items.OfType<CountableContentReward>()
            .Where(entry => entry.ContentItem == CachedServices.Content.GetContentItem(itemId))
            .Sum(entry => entry.Count);
}
