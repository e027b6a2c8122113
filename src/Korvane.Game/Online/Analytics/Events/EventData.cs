/*
 * Turns an event into its parameter dictionary, with one builder class for each set of keys.
 * GetData wraps the caller's values in a new DataObject, hands it to the subclass's Fill and
 * returns it. Fill draws on two sources: it assigns what the collector knows, and copies by key
 * what only the caller knows. Builders keep nothing between calls except a fixed key list, so one
 * instance can serve several event ids.
 */
using static Korvane.Game.Online.Analytics.EventParamIds;

namespace Korvane.Game.Online.Analytics.Events;

/// <summary>Builds the parameters of one kind of event, from the collector and from what the caller gave.</summary>
public interface IBaseEventData
{
    Dictionary<string, object?> GetData(IDataCollectorService collector, DataObject? values);
}

/// <inheritdoc cref="IBaseEventData"/>
public abstract class BaseEventData : IBaseEventData
{
    public Dictionary<string, object?> GetData(IDataCollectorService collector, DataObject? values)
    {
        // A new object for each call, so events built by the same builder do not share a
        // dictionary.
        var data = new DataObject(values);
        Fill(data, collector);
        return data;
    }

    /// <summary>The caller's values are copied with <see cref="DataObject.AddIfExist"/>, so that missing ones stay out.</summary>
    protected abstract void Fill(DataObject data, IDataCollectorService collector);
}

public sealed class NoParamsEventData : BaseEventData
{
    /// <summary>
    /// Takes nothing from the collector and copies none of the caller's values.
    /// </summary>
    protected override void Fill(DataObject data, IDataCollectorService collector) { }
}

/// <summary>Copies the caller's values of the listed keys.</summary>
public class CallerEventData(params string[] keys) : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // With the keys tank_id and tank_lvl, a caller who gives only tank_id gets an event
        // without tank_lvl, not one with an empty level.
        foreach (var key in keys)
            data.AddIfExist(key);
    }
}

public sealed class ValuesReceiveEventData() : CallerEventData(ValuesSource, ValuesType, ValuesCount);

/// <summary>
/// EconomyAnalytics.Spent passes an empty source along with type and count; the source is not
/// listed here, so it is not copied.
/// </summary>
public sealed class ValuesSpendEventData() : CallerEventData(ValuesType, ValuesCount);

/// <summary>
/// Nothing comes from the collector, so the caller has to pass the chest's id for it to be
/// reported.
/// </summary>
public sealed class ChestWinEventData() : CallerEventData(ChestWinId);

public sealed class UpgradeTankEventData() : CallerEventData(TankId, TankLvl);

/// <summary>
/// The keys match those that EconomyAnalytics.WeaponUpgraded fills; a key added there is not copied
/// until it is listed here too.
/// </summary>
public sealed class UpgradeShellEventData() : CallerEventData(ShellId, ShellLvl, TankId, TankLvl);

/// <summary>
/// The caller may give either key or both.
/// </summary>
public sealed class RewardDoubleExpEventData() : CallerEventData(RewardDoubleExpShow, RewardDoubleExpTap);

public sealed class RewardPopupOpenEventData() : CallerEventData(RewardButtonShow, RewardButtonTap);

/// <summary>The sides of the battle about to be fought.</summary>
public class MatchStartEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // All eight values come from the collector, so it must already describe the coming battle
        // when the event is built.
        data[MapId] = collector.MapId;
        data[MapType] = collector.MapType;
        data[EventParamIds.MatchType] = collector.MatchType;
        data[PlayerTank] = collector.PlayerTank;
        data[PlayerTankPower] = collector.PlayerTankPower;
        data[EnemyTank] = collector.EnemyTank;
        data[EnemyTankPower] = collector.EnemyTankPower;
        data[BotDifficulty] = collector.BotDifficulty;
    }
}

/// <summary>The battle as it ended: the winner's health is sent, and after a loss or a draw the opponent's.</summary>
public sealed class MatchFinishEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        data[MatchLength] = collector.LevelTime;
        data[ObjectsDestroyed] = collector.TotalTerrainObjectsDestroyed;
        data[MapId] = collector.MapId;
        data[MapType] = collector.MapType;
        data[EventParamIds.MatchType] = collector.MatchType;
        data[PlayerTank] = collector.PlayerTank;
        data[PlayerTankPower] = collector.PlayerTankPower;
        data[EnemyTank] = collector.EnemyTank;
        data[EnemyTankPower] = collector.EnemyTankPower;
        data[BotDifficulty] = collector.BotDifficulty;
        // Read once, so that the result sent and the choice of health below rest on the same
        // value.
        var result = collector.Result;
        data[Result] = result;
        data[Turns] = collector.Turns;
        data[BoxesFetched] = collector.BoxesFetched;
        if (result == EventResultValue.Win)
            data[PlayerHp] = collector.PlayerHP;
        // After an exit neither condition holds, and the event carries no health at all.
        if (result is EventResultValue.Lose or EventResultValue.Draw)
            data[EnemyHp] = collector.EnemyHP;
        data[ResultExp] = collector.ResultExp;
        data[PerfectShots] = collector.PerfectShots;
        // The count for the whole battle; the turn events use WeaponSwitchPerTurn.
        data[WeaponSwitchTotal] = collector.WeaponSwitch;
        data[Movements] = collector.Movements;
        data[ShotsWithoutDamage] = collector.ShotsWithoutDamage;
    }
}

public sealed class ProgressionTankGetEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        data[MatchCount] = collector.MatchCount;
        data[MatchWinrate] = collector.MatchWinrate;
        // Only the caller knows which tank was won; the match figures above come from the
        // collector.
        data.AddIfExist(TankId);
    }
}

public sealed class ProgressionLoopRewardGetEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        data[MatchCount] = collector.MatchCount;
        data[MatchWinrate] = collector.MatchWinrate;
        // Unlike the tank event, this one needs nothing from the caller.
        data[ProgressionLoopRewardCount] = collector.ProgressionLoopRewardCount;
    }
}

/// <summary>The fourteen facts about the player that go with every event, to every back-end.</summary>
public sealed class UserPropertiesEventData : BaseEventData
{
    protected override void Fill(DataObject data, IDataCollectorService collector)
    {
        // Sent as the number 1 or 0 and not as a boolean.
        data[IsTester] = collector.IsTester ? 1 : 0;
        data[Rank] = collector.Rank;
        // The balance covers soft currency only; the collector's HardCurrency is not among these
        // facts.
        data[CoinsBalance] = collector.SoftCurrency;
        data[CoinsIncome] = collector.IncomeCurrency;
        data[TanksAmount] = collector.TanksAmount;
        data[TanksFavorite] = collector.TanksFavorite;
        data[MatchWinrate] = collector.MatchWinrate;
        data[MatchCount] = collector.MatchCount;
        data[RewardWatcher] = collector.RewardWatcher;
        data[UpgradeShellCount] = collector.UpgradeShellCount;
        data[UpgradeTanksCount] = collector.UpgradeTanksCount;
        data[WeaponCardsHeavyBalance] = collector.WeaponCardsHeavyBalance;
        data[WeaponCardsMediumBalance] = collector.WeaponCardsMediumBalance;
        data[WeaponCardsLightBalance] = collector.WeaponCardsLightBalance;
    }
}
