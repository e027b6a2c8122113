/*
 * Maps where the player stands in the tutorial to one of the ids in TutorialAnalyticsEvents. Fight
 * lookups index small tables by a zero-based battle number, given by the caller or read from the
 * saved count of played battles; step and button lookups match text instead. Every lookup falls
 * back to the same "no event" value, which Send filters out, so a caller can hand any result
 * straight to Send.
 */
using Korvane.Game.Foundation;
using static Korvane.Game.Online.Analytics.TutorialAnalyticsEvents;

namespace Korvane.Game.Online.Analytics;

/// <summary>Turns tutorial progress into event ids. Progress that has no event gives the empty string.</summary>
public static class TutorialEventDefineHelper
{
    // By the number of battles played.
    private static readonly string[] FightsStartByLevel =
    [
        Fight1Start,
        Fight2Start,
        Fight3Start,
        Fight4Start,
        Fight5Start,
    ];
    /// <summary>
    /// Must keep the order of the start table, since one level number indexes both.
    /// </summary>
    private static readonly string[] FightsEndByLevel = [Fight1End, Fight2End, Fight3End, Fight4End, Fight5End];
    /// <summary>
    /// Two entries only, so from level 2 on (the third fight) the lookup finds nothing.
    /// </summary>
    private static readonly string[] FightsAdjustByLevel = [Fight1AimAdjust, Fight2AimAdjust];
    private static readonly string[] FightsShotByLevel = [Fight1Shoot, Fight2Shoot];
    /// <summary>
    /// The first slot holds the place of fight 1, which has no turn event. Without it one played
    /// battle would give Fight3Turn in place of Fight2Turn.
    /// </summary>
    private static readonly string[] FightsTurnByLevel = ["", Fight2Turn, Fight3Turn, Fight4Turn, Fight5Turn];

    /// <summary>
    /// Keys are matched exactly, case included, so they must change together with the aliases the
    /// UI passes in.
    /// </summary>
    private static readonly Dictionary<string, string> UiByAlias = new()
    {
        ["main_screen_chest_button"] = ChestGrab,
        ["main_screen_tank_selection_button"] = TankSelectWindow1,
        ["tank_selection_screen_upgrades_button"] = TankUpgradeWindow1,
        ["upgrade_screen_upgrade_tank_button"] = TankLvlup,
        ["upgrade_screen_upgrade_weapon_button"] = ShellLvlup,
        ["upgrade_screen_pick_tank_button"] = TankPick,
        ["main_screen_progression_button"] = ProgressionWindow,
        ["progression_screen_first_reward_button"] = ProgressionRewardGrab,
    };

    /// <summary>
    /// Read anew at each lookup, so an id asked for after the count has risen belongs to the next
    /// fight.
    /// </summary>
    private static int PlayedBattles => CachedServices.PlayerPrefs.Common.PlayedBattlesCount;

    public static string GetFightStartEndIdByLevel(int levelNumber, bool isStart) =>
        At(isStart ? FightsStartByLevel : FightsEndByLevel, levelNumber);

    public static string GetFightTurnIdByLevel() => At(FightsTurnByLevel, PlayedBattles);

    public static string GetFightAdjustById(int levelNumber) => At(FightsAdjustByLevel, levelNumber);

    public static string GetFightShootById(int levelNumber) => At(FightsShotByLevel, levelNumber);

    /// <summary>The event for a step of the scripted battle that the player has just done.</summary>
    public static string GetAdjustId(string stepId) =>
        stepId switch
        {
            "aim" => GetFightAdjustById(PlayedBattles),
            "fire" => GetFightShootById(PlayedBattles),
            "move" => Fight2BoxGrab,
            "select_weapon" => Fight2NukePick,
            _ => "",
        };

    /// <summary>The event for closing a step's hint.</summary>
    public static string GetClosePopupId(string stepId) =>
        stepId switch
        {
            "aim" => Fight1ShootingPopupOk,
            "move" => Fight2MovementPopup,
            _ => "",
        };

    /// <summary>
    /// An unknown alias gives no event, but a null one throws, as a dictionary takes no null key.
    /// </summary>
    public static string GetUiEventId(string alias) => UiByAlias.GetValueOrDefault(alias, "");

    /// <summary>Sends what one of the lookups gave, unless that was nothing.</summary>
    public static void Send(string eventId)
    {
        if (eventId != "")
            CachedServices.CustomAnalyticsService?.SendEvent(eventId);
    }

    /// <summary>
    /// ElementAtOrDefault gives null for a negative or too large index instead of throwing. With
    /// five entries, level 4 is the last hit and level 5 falls through to the fallback.
    /// </summary>
    private static string At(string[] table, int levelNumber) => table.ElementAtOrDefault(levelNumber) ?? "";
}
