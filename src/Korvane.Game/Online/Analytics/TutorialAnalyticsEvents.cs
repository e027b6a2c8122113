/*
 * Holds the event ids as plain string constants, with no logic of its own.
 * TutorialEventDefineHelper picks among them by battle count, scripted step or UI alias, and its
 * Send passes the chosen id to the analytics service. The text of an id is what gets sent, so
 * changing one changes the name under which the step is reported.
 */
namespace Korvane.Game.Online.Analytics;

/// <summary>The ids of the tutorial's events, in the order a new player meets them.</summary>
public static class TutorialAnalyticsEvents
{
    /// <summary>How many of the first battles are reported as tutorial fights.</summary>
    public const int MaxTutorLevelsAvailable = 5;

    /// <summary>
    /// The names count fights from 1, while the helper's tables count played battles from 0: with
    /// no battle played, index 0 gives this id.
    /// </summary>
    public const string Fight1Start = "tutor_fight_1_start";
    public const string Fight1ShootingPopupOk = "tutor_fight_1_shooting_popup_ok";
    public const string Fight1AimAdjust = "tutor_fight_1_aim_adjust";
    public const string Fight1Shoot = "tutor_fight_1_shoot";
    public const string Fight1End = "tutor_fight_1_end";

    /// <summary>
    /// Only the first two fights have aim and shoot ids; fights 3 to 5 report start, turn and end.
    /// </summary>
    public const string Fight2Start = "tutor_fight_2_start";
    public const string Fight2MovementPopup = "tutor_fight_2_movement_popup";
    public const string Fight2PlayerMovement = "tutor_fight_2_player_movement";
    public const string Fight2BoxGrab = "tutor_fight_2_box_grab";
    public const string Fight2NukePick = "tutor_fight_2_nuke_pick";
    public const string Fight2AimAdjust = "tutor_fight_2_aim_adjust";
    public const string Fight2Shoot = "tutor_fight_2_shoot";
    public const string Fight2Turn = "tutor_fight_2_turn";
    public const string Fight2End = "tutor_fight_2_end";

    /// <summary>
    /// From here to TankPick the ids stand for menu buttons, found by UI alias, not by battle
    /// count.
    /// </summary>
    public const string ChestGrab = "tutor_chest_grab";
    public const string TankSelectWindow1 = "tutor_tank_select_window_1";
    public const string TankUpgradeWindow1 = "tutor_tank_upgrade_window_1";
    public const string TankLvlup = "tutor_tank_lvlup";
    public const string ShellLvlup = "tutor_shell_lvlup";
    public const string TankPick = "tutor_tank_pick";

    public const string Fight3Start = "tutor_fight_3_start";
    public const string Fight3Turn = "tutor_fight_3_turn";
    public const string Fight3End = "tutor_fight_3_end";
    public const string ProgressionWindow = "tutor_progression_window";
    public const string ProgressionRewardGrab = "tutor_progression_reward_grab";

    public const string Fight4Start = "tutor_fight_4_start";
    public const string Fight4Turn = "tutor_fight_4_turn";
    public const string Fight4End = "tutor_fight_4_end";
    public const string Fight5Start = "tutor_fight_5_start";
    public const string Fight5Turn = "tutor_fight_5_turn";
    public const string Fight5End = "tutor_fight_5_end";
}
