/*
 * Builds the tab that steers battles: how the level ends, who drives each tank, how the bot weighs
 * its choices and what the terrain shows. Most widgets only store a value in the static Overrides,
 * which battle code has to read for it to take effect. The buttons act at once instead, by
 * finishing the current level or by passing a request to DeveloperOverrides. Input that must stay
 * within a range goes through a named method that checks it before storing.
 */
using Korvane.Game.Battle;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Data.Levels;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.Foundation;
using Overrides = Korvane.Game.DevTools.OverrideDevContentProperties;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>The cheat menu's tab for shaping battles.</summary>
public sealed class GameplayTab(TabIcon icon) : BaseTab(icon)
{
    /// <summary>
    /// The text stands for "no choice" in the right tank's list and is also what gets stored, so
    /// code that reads RightTankId must compare against this constant.
    /// </summary>
    public const string DefaultTankOption = "[Default Tank]";

    /// <summary>
    /// Static, so the chosen result outlives the tab object and a newly built tab starts its
    /// dropdown from it.
    /// </summary>
    private static LevelResultType levelSuccess;
    private static readonly InventoryType defaultInventoryType = default;

    public override void Create(int index)
    {
        base.Create(index);
        Separator("GAMEPLAY");

        Separator("Level Settings");
        // The list position is cast straight to the enum and back, which holds only while the
        // values of LevelResultType run 0, 1, 2 without gaps: the third name gives 2.
        Dropdown(
            "Level success",
            Enum.GetNames<LevelResultType>(),
            (int)levelSuccess,
            i => levelSuccess = (LevelResultType)i
        );
        Button("Level", "Complete", CompleteLevel);
        IntInput("Level number (Press enter to apply)", 0, SetLevelNumber, "Press enter to apply");

        Separator("Tanks Settings");
        Tumbler("Left tank is Player?", true, state => Overrides.isPlayerControlledLeftTank = state);
        Tumbler("Right tank is Player?", false, state => Overrides.isPlayerControlledRightTank = state);
        string[] tanks = [DefaultTankOption, .. CachedServices.Tanks.GetAllTankIds(exceptDebug: false)];
        // Position 0 stores DefaultTankOption itself, not null; the tank ids, debug tanks
        // included, start at position 1.
        Dropdown("Right tank id", tanks, 0, i => Overrides.RightTankId = tanks[i]);
        IntInput("Left tank upgrades Level", 1, level => Overrides.LeftTankUpgradesLevel = level);
        IntInput("Right tank upgrades Level", 1, level => Overrides.RightTankUpgradesLevel = level);
        // Relies on InventoryType values matching list positions, as the level result does; the
        // default is the member with value 0.
        Dropdown(
            "All tanks inventory type",
            Enum.GetNames<InventoryType>(),
            (int)defaultInventoryType,
            i => Overrides.CurrentInventoryType = (InventoryType)i
        );
        Button("Current Tank", "Kill", KillCurrentTank);

        Separator("Ai [BOT] Settings");
        IntInput("Ai Step Length", 2, SetAiStepLength);
        // The starting numbers of these bot settings are literals and are not read from Overrides,
        // so a rebuilt tab shows them again whatever was set before.
        FloatInput("Ai Angle Spread", 8, value => Overrides.AiAngleSpread = value);
        FloatInput("Ai Force Spread", 0.06f, value => Overrides.AiStrengthSpread = value);
        FloatInput("Point Selection Accuracy", 1, value => Overrides.AiPointSelectionAccuracy = value);
        FloatInput("Ai WeaponBox Weight", 2, value => Overrides.AiWeaponBoxWeight = value);
        FloatInput("Ai Point Aim Weight", 4, value => Overrides.AiPointAimWeight = value);
        FloatInput("Ai Mine Weight", -1, value => Overrides.AiMineWeight = value);
        FloatInput("Ai Affect Weight", -1, value => Overrides.AiAffectWeight = value);
        FloatInput("Ai Bonus Box Weight", 3, value => Overrides.AiBonusBoxWeight = value);
        FloatInput("Ai Damaged Tank Weight", 0, value => Overrides.AiDamagedTankWeight = value);
        FloatInput("Ai Distance Priority Weight", 1, value => Overrides.AiDistancePriorityWeight = value);
        FloatInput("Ai Near Enemy Distance Weight", -10, value => Overrides.AiNearEnemyDistanceWeight = value);
        FloatInput("Ai Min Tank World Distance", 20, value => Overrides.AiMinTankWorldDistance = value);

        Separator("Box Settings");
        Button("Box", "Spawn", SpawnBox);

        Separator("Other Settings");
        // The id is stored without a lookup, since typing one that matches nothing is how the
        // setting is reset.
        TextInput(
            "Color scheme",
            "Enter color scheme id. Enter wrong id to reset.",
            id => Overrides.ColorSchemeId = id
        );
        IntInput(
            "Max animals count",
            4,
            count => Overrides.TerrainAnimalMaxCount = count,
            "Enter terrain max animal count"
        );
        IntInput("No spawn extent", 50, extent => Overrides.NoSpawnExtent = extent, "Enter no spawn extent");
        TextInput(
            "Pre-assembled terrain",
            "Enter terrain id. Enter wrong id to reset.",
            id => Overrides.PreAssembledTerrainId = id
        );
        // These four switches start from the stored values, so a rebuilt tab shows their current
        // state.
        Tumbler("Enable background", Overrides.EnableBackground, state => Overrides.EnableBackground = state);
        Tumbler(
            "Enable on-terrain affects VFX",
            Overrides.EnableTerrainAffectsVfx,
            state => Overrides.EnableTerrainAffectsVfx = state
        );
        Tumbler("Enable UI affects VFX", Overrides.EnableUiAffectsVfx, state => Overrides.EnableUiAffectsVfx = state);
        Tumbler("Show matchmaking info", Overrides.ShowPresetsInfo, state => Overrides.ShowPresetsInfo = state);
    }

    internal static void KillCurrentTank() => DeveloperOverrides.RequestCurrentTankKill();

    internal static void SpawnBox() => DeveloperOverrides.RequestBoxSpawn();

    /// <summary>
    /// Uses the result chosen in the dropdown at the time of the press, so choose it first. With no
    /// current level the press does nothing.
    /// </summary>
    private static void CompleteLevel() =>
        CachedServices.LevelManager.CurrentLevel?.LevelFlowEvents.FinishLevel(levelSuccess);

    /// <summary>
    /// The number is stored unchanged as the count of battles played, so 5 gives a count of 5; ad
    /// rules read the same count as the player's level. Zero or less shows a popup and leaves the
    /// count alone.
    /// </summary>
    private static void SetLevelNumber(int number)
    {
        if (number < 1)
            Menu.popup.Show("Level number can't be less than one.", null);
        else
            CachedServices.PlayerPrefs.Common.PlayedBattlesCount = number;
    }

    /// <summary>The planner steps along the ground by this many units; less than one would never end its search.</summary>
    private static void SetAiStepLength(int length)
    {
        // Zero or less is dropped without a message, and the last accepted length stays in force.
        if (length >= 1)
            Overrides.AiStepLength = length;
    }
}
