using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Flow.Emulation;

/// <summary>Who plays a simulated career, and how.</summary>
public sealed record CareerConfig
{
    public int Battles { get; init; } = 160;

    /// <summary>The chance of winning each battle.</summary>
    public double WinShare { get; init; } = 0.6;

    /// <summary>
    /// Draws each result at <see cref="WinShare"/>, so that streaks come as they would. Without one the wins are spread
    /// evenly: a battle is won when winning it keeps the wins at the share. The chests draw from the game's own chance.
    /// </summary>
    public int? ResultsSeed { get; init; }

    /// <summary>A battle and the menus after it, on the wall clock that the chests' cooldown follows.</summary>
    public TimeSpan BattleLength { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>The share of the winner's health that a loser has shot away, paid as experience.</summary>
    public float LoserDamageShare { get; init; } = 0.7f;
}

/// <summary>One battle of a career, as the player stood after the menus.</summary>
/// <param name="CouldAffordUpgrade">Whether the player could pay for some upgrade once the battle's prizes were in.</param>
public readonly record struct CareerBattle(int Number, bool Won, int TanksOwned, bool CouldAffordUpgrade, int Bought);

/// <summary>What came of a career.</summary>
public sealed class CareerReport(IReadOnlyList<CareerBattle> battles)
{
    public IReadOnlyList<CareerBattle> Battles => battles;

    public int Wins => battles.Count(battle => battle.Won);

    /// <summary>None while the player has one.</summary>
    public int? SecondTankBattle => FirstWith(tanks => tanks >= 2);

    /// <summary>None until the player has the whole roster.</summary>
    public int? WholeRosterBattle(int rosterSize) => FirstWith(tanks => tanks >= rosterSize);

    /// <summary>
    /// The most battles, counted from the start or from the last affordable one, until the player can next afford an
    /// upgrade, among those that begin within the first <paramref name="battleCount"/>. A wait still open at the end
    /// counts as far as the career goes.
    /// </summary>
    public int LongestWaitForUpgrade(int battleCount)
    {
        var affordable = battles.Where(battle => battle.CouldAffordUpgrade).Select(battle => battle.Number).ToList();
        var longest = 0;
        var previous = 0;
        foreach (var number in affordable.Append(battles.Count + 1))
        {
            if (previous >= battleCount)
                break;
            longest = Math.Max(longest, number - previous);
            previous = number;
        }
        return longest;
    }

    /// <summary>The share of the first <paramref name="battleCount"/> battles after which an upgrade was affordable.</summary>
    public double AffordableShare(int battleCount) =>
        battles.Take(battleCount).Count(battle => battle.CouldAffordUpgrade)
        / (double)Math.Min(battleCount, battles.Count);

    private int? FirstWith(Func<int, bool> tanks) =>
        battles.FirstOrDefault(battle => tanks(battle.TanksOwned)) is { Number: > 0 } found ? found.Number : null;
}

/// <summary>
/// Plays a career through the game's own services, without the battles themselves: results drawn at a chosen share, the
/// experience and medals that the result states pay, the road's prizes and the chests taken as soon as they come, and
/// every affordable upgrade bought, the tank before its weapons and the newest tank first. No ads are watched.
/// </summary>
public sealed class CareerSimulator(CareerConfig config)
{
    private readonly Random? results = config.ResultsSeed is { } seed ? new Random(seed) : null;
    private readonly List<CareerBattle> battles = [];

    public CareerConfig Config => config;

    public bool IsFinished => battles.Count >= config.Battles;

    public CareerReport Report => new(battles);

    /// <summary>One battle and the visit to the menus after it. The caller moves the clock on by the battle's length.</summary>
    public void PlayBattle()
    {
        var won = results is null ? IsWonWhenSpread(battles.Count + 1) : results.NextDouble() < config.WinShare;
        FinishBattle(won ? LevelResultType.Success : LevelResultType.Fail);
        while (OpenChest()) { }
        CollectRoadPrizes();
        var couldAfford = UnlockedTanks().Any(CanAffordUpgrade);
        var bought = BuyUpgrades();
        battles.Add(new(battles.Count + 1, won, UnlockedTanks().Count, couldAfford, bought));
    }

    private bool IsWonWhenSpread(int number) =>
        Math.Floor(number * config.WinShare + 1e-9) > Math.Floor((number - 1) * config.WinShare + 1e-9);

    /// <summary>What the result states pay. A battle also breaks a bush and an animal; a loser has hit back.</summary>
    private void FinishBattle(LevelResultType result)
    {
        var (bonuses, tankId) = (CachedServices.ExperienceBonusService, CachedServices.Tanks.CurrentPlayerTankId);
        bonuses.RegisterLevelAction(new EnemyDamagedAction(Damage: config.LoserDamageShare * 100, InitialHp: 100));
        bonuses.RegisterLevelAction(new DeconstructionProgressionAction(IsAnimal: true));
        bonuses.RegisterLevelAction(new DeconstructionProgressionAction(IsAnimal: false));
        bonuses.ApplyLevelExperienceBonus(result, tankId);
        bonuses.ResetLevelExperienceBonus();
        CachedServices.PlayerPrefs.BattleStatistic.IncrementBattleStatistics(tankId, result);
        if (result == LevelResultType.Success)
            CachedServices.ChestService.TryAddMedals(CachedServices.ChestService.VictoryMedalsBonus);
    }

    private static bool OpenChest()
    {
        var chests = CachedServices.ChestService;
        var chest = chests.GetChest(chests.CurrentBonusChestId);
        if (!chests.TryOpenChest(chest))
            return false;
        CachedServices.Content.GetPoolReward(chest.Id).ApplyPrizes(EventSourceTypes.Chest);
        return true;
    }

    /// <summary>A new tank becomes the one played, as on the road's screen.</summary>
    private static void CollectRoadPrizes()
    {
        var road = CachedServices.ProgressionService;
        foreach (var level in road.GetUncollectedRewardLevels().Select(road.GetProgressData))
        {
            var reward = CachedServices.Content.GenerateReward(level.NextRewardId, level.NextRewardCount);
            var tank = reward.Items.Select(entry => entry.ContentItem).OfType<TankUnlockItem>().FirstOrDefault();
            if (tank is not { IsUnlocked: true })
                reward.ApplyPrizes(EventSourceTypes.Progression);
            road.CollectReward(level.Level);
            if (tank is not null)
                CachedServices.Tanks.CurrentPlayerTankId = tank.TankId;
        }
        if (road.IsEndlessRewardAvailable())
        {
            var tail = road.GetEndlessConfig();
            CachedServices
                .Content.GenerateReward(tail.RewardId, tail.RewardCount)
                .ApplyPrizes(EventSourceTypes.Progression);
            road.CollectEndlessReward();
        }
    }

    private static bool CanAffordUpgrade(TankConfig tank) =>
        CachedServices.TanksUpgrade.IsUpgradeAvailable(tank.Id)
        || tank.WeaponIds.Index()
            .Any(slot =>
                CachedServices.WeaponsUpgrade.IsAvailableToUpgrade(
                    tank.Id,
                    slot.Item,
                    slot.Index + 1,
                    CachedServices.Weapons.GetWeaponLevel(slot.Item)
                )
            );

    private static int BuyUpgrades()
    {
        var tanks = UnlockedTanks().Reverse().ToList();
        var bought = 0;
        while (tanks.Any(tank => CachedServices.TanksUpgrade.TryUpgradeTank(tank.Id)) || tanks.Any(UpgradeAWeapon))
            bought++;
        return bought;
    }

    private static bool UpgradeAWeapon(TankConfig tank) =>
        tank
            .WeaponIds.Index()
            .Any(slot => CachedServices.WeaponsUpgrade.TryUpgradeWeapon(slot.Item, tank.Id, slot.Index + 1));

    private static IReadOnlyList<TankConfig> UnlockedTanks() =>
        CachedServices.Tanks.GetAllUnlockedTankConfigs(exceptDebug: true);
}
