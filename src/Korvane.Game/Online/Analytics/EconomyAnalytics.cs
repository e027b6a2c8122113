using Korvane.Game.Foundation;

namespace Korvane.Game.Online.Analytics;

/// <summary>Reports what the player receives, spends and upgrades.</summary>
/// <remarks>The analytics service starts last: what is paid out during start-up goes unreported.</remarks>
public static class EconomyAnalytics
{
    /// <param name="type">One of <see cref="UserCurrencyTypes"/>.</param>
    /// <param name="source">One of <see cref="EventSourceTypes"/>, or empty.</param>
    public static void Received(string type, int count, string source) =>
        Moved(AnalyticsEvents.ValuesReceive, type, count, source);

    public static void Spent(string type, int count) => Moved(AnalyticsEvents.ValuesSpend, type, count, "");

    public static void TankUpgraded(string tankId, int tankLevel) =>
        Send(
            AnalyticsEvents.UpgradeTank,
            new() { [EventParamIds.TankId] = tankId, [EventParamIds.TankLvl] = tankLevel }
        );

    public static void WeaponUpgraded(string weaponId, int weaponLevel, string tankId, int tankLevel) =>
        Send(
            AnalyticsEvents.UpgradeShell,
            new()
            {
                [EventParamIds.ShellId] = weaponId,
                [EventParamIds.ShellLvl] = weaponLevel,
                [EventParamIds.TankId] = tankId,
                [EventParamIds.TankLvl] = tankLevel,
            }
        );

    private static void Moved(string eventId, string type, int count, string source) =>
        Send(
            eventId,
            new()
            {
                [EventParamIds.ValuesSource] = source,
                [EventParamIds.ValuesType] = type,
                [EventParamIds.ValuesCount] = count,
            }
        );

    private static void Send(string eventId, DataObject values) =>
        CachedServices.CustomAnalyticsService?.SendEvent(eventId, values);
}

/// <summary>What analytics calls the things a player can hold.</summary>
public static class UserCurrencyTypes
{
    public const string Soft = "soft";
    public const string TankCards = "tank_cards";
    public const string WeaponCards = "weapon_cards";
}

/// <summary>What analytics calls the places a prize can come from.</summary>
public static class EventSourceTypes
{
    public const string Ads = "ads";
    public const string Chest = "chest";
    public const string Progression = "progression";
    public const string CheatPanel = "cheatPanel";
}
