/*
 * Holds the keys of the tutorial texts and the English table that gives each key its words.
 * Lessons refer to a key by its constant, and the table is indexed by the same constants, so a
 * mistyped name fails to compile instead of showing up as a missing text.
 */
using Korvane.Content.Texts;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Tutorials;

/// <summary>What the lessons and the walks through the menus say.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// The hint keys belong to the lessons in battle, the walk keys to the tour of the menus.
    /// Tables in other languages must match these strings, so changing one detaches its
    /// translations.
    /// </summary>
    public const string Aim = "tutorial_hint_aim";
    public const string Fire = "tutorial_hint_fire";
    public const string Crate = "tutorial_hint_crate";
    public const string Drive = "tutorial_hint_drive";
    public const string Nuke = "tutorial_hint_nuke";
    public const string AimNuke = "tutorial_hint_aim_nuke";
    public const string OpenChest = "tutorial_walk_open_chest";
    public const string OpenTanks = "tutorial_walk_open_tanks";
    public const string OpenUpgrades = "tutorial_walk_open_upgrades";
    public const string UpgradeTank = "tutorial_walk_upgrade_tank";
    public const string SelectWeapon = "tutorial_walk_select_weapon";
    public const string UpgradeWeapon = "tutorial_walk_upgrade_weapon";
    public const string PickTank = "tutorial_walk_pick_tank";
    public const string Play = "tutorial_walk_play";
    public const string OpenRoad = "tutorial_walk_open_road";
    public const string TakeReward = "tutorial_walk_take_reward";
    public const string CloseRoad = "tutorial_walk_close_road";

    /// <summary>
    /// Line breaks are placed by hand where a text goes into a narrow box. No text has more than
    /// one, because the box for the words holds two lines; a longer text needs a check against the
    /// width its step sets.
    /// </summary>
    public static readonly TextTable English = new(Languages.English, "tutorials")
    {
        [Aim] = "Drag with the mouse until your dots follow the yellow ones",
        [Fire] = "Click FIRE!",
        [Crate] = "A supply crate is coming down!",
        [Drive] = "Drag the left stick to the right to reach the crate",
        [Nuke] = "Click the nuke you found in the crate",
        [AimNuke] = "Aim along the yellow dots again",
        [OpenChest] = "You have medals for a chest: click it!",
        [OpenTanks] = "Click here to\nsee your tanks",
        [OpenUpgrades] = "Click your tank to improve it",
        [UpgradeTank] = "Upgrade the tank with\nyour cards and coins",
        [SelectWeapon] = "Now look at\nits weapons",
        [UpgradeWeapon] = "Upgrade this\nweapon too",
        [PickTank] = "Take this tank\ninto battle",
        [Play] = "Click PLAY for the next battle",
        [OpenRoad] = "You have reached a new level:\nclick to see your prizes",
        [TakeReward] = "Click the prize to take it",
        [CloseRoad] = "Close the road and go back",
    };
}
