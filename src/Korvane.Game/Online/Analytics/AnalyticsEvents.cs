/*
 * Names the game's analytics events in one place, so that the code that sends an event and the
 * code that reacts to it use the same id.
 */
namespace Korvane.Game.Online.Analytics;

/// <summary>The ids of the game's own events, but for the tutorial's.</summary>
public static class AnalyticsEvents
{
    public const string ValuesReceive = "values_receive";
    public const string ValuesSpend = "values_spend";
    public const string MatchStart = "match_start";
    /// <summary>
    /// DataCollectorService also matches match_finish, upgrade_tank and upgrade_shell to update its
    /// own statistics, so those sends have a side effect.
    /// </summary>
    public const string MatchFinish = "match_finish";
    public const string ChestWin = "chest_win";
    public const string UpgradeTank = "upgrade_tank";
    public const string UpgradeShell = "upgrade_shell";
    public const string RewardDoubleExp = "reward_double_exp";
    public const string RewardPopupClose = "reward_popup_close";
    public const string ProgressionTankGet = "progression_tank_get";
    public const string ProgressionLoopRewardGet = "progression_loop_reward_get";
    public const string AppStart = "app_start";
    public const string TankPick = "tank_pick";
}
