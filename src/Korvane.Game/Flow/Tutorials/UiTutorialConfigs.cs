using Korvane.Engine.Assets;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The guided walks through the menus. Each is offered only when the one before it is complete.</summary>
public sealed class UiTutorialsStorage : DataAsset
{
    public required IReadOnlyList<UiTutorialSequenceConfig> Configs { get; init; }

    public IReadOnlyDictionary<string, UiTutorialSequenceConfig> ConfigsDictionary =>
        field ??= Configs.ToDictionary(config => config.Id);
}

/// <summary>One guided walk.</summary>
/// <param name="IsEnabledAfterBattle">The number of the first battle before which it is offered.</param>
public sealed record UiTutorialSequenceConfig(
    string Id,
    int IsEnabledAfterBattle,
    IReadOnlyList<UiTutorialPartConfig> Parts
)
{
    public IReadOnlyList<string> ImportantPartIds =>
        field ??= [.. Parts.Where(part => part.IsImportant).Select(part => part.Id)];

    public UiTutorialPartConfig GetPartById(string partId) =>
        Parts.FirstOrDefault(part => part.Id == partId)
        ?? throw new UiTutorialException($"Couldn't find part with id {partId}");
}

/// <summary>One step of a walk: the element that it points at, and how.</summary>
public sealed record UiTutorialPartConfig(string Id, string UiElementAlias)
{
    /// <summary>Whether the walk is incomplete without this step.</summary>
    public bool IsImportant { get; init; } = true;

    /// <summary>Whether the rest of the screen is covered, so that only the element answers.</summary>
    public bool ShouldLock { get; init; }

    /// <summary>The step also puts up something that its screen supplies.</summary>
    public bool IsInstantiating { get; init; }

    public HandSettings HandSettings { get; init; } = new();

    public TextSettings TextSettings { get; init; } = new();
}

/// <summary>The hand that points at a step's element.</summary>
/// <param name="HandAnimation">One of <see cref="TutorialHandAnimationType"/>.</param>
/// <param name="Position">From the element's anchor.</param>
public sealed record HandSettings(
    string HandAnimation = TutorialHandAnimationType.None,
    Vector2 Position = default,
    bool IsFlippedHorizontally = false
)
{
    public bool ShowHand => HandAnimation is not (TutorialHandAnimationType.None or "");
}

/// <summary>The words beside a step's element.</summary>
/// <param name="Position">From the element's anchor.</param>
public sealed record TextSettings(string LocalizationKey = "", Vector2 Position = default, float Width = 500)
{
    public bool ShowText => !LocalizationKey.IsEmptyLocalizationKey();
}

/// <summary>The ids of the walks.</summary>
public sealed class UiTutorialSequenceIds : ConstantsContainer<UiTutorialSequenceIds, string>
{
    public const string Chest = "chest";
    public const string Upgrades = "upgrades";
    public const string PostUpgrades = "post_upgrades";
    public const string Progression = "progression";
    public const string PostProgression = "post_progression";
}

/// <summary>A walk or a step that is not configured was asked for.</summary>
public sealed class UiTutorialException(string message) : Exception(message);

/// <summary>The ids of the walks' steps.</summary>
public sealed class UiTutorialPartIds : ConstantsContainer<UiTutorialPartIds, string>
{
    public const string ChestOpenChestScreen = "chest_open_chest_screen";
    public const string UpgradesOpenTankSelectionScreen = "upgrades_open_tank_selection_screen";
    public const string UpgradesOpenUpgradesScreen = "upgrades_open_upgrades_screen";
    public const string UpgradesUpgradeTank = "upgrades_upgrade_tank";
    public const string UpgradesSelectWeapon = "upgrades_select_weapon";
    public const string UpgradesUpgradeWeapon = "upgrades_upgrade_weapon";
    public const string UpgradesPickTank = "upgrades_pick_tank";
    public const string PostUpgradesPlay = "post_upgrades_play";
    public const string ProgressionOpenProgressionScreen = "progression_open_progression_screen";
    public const string ProgressionGetSecondRewardComplete = "progression_get_second_reward_complete";
    public const string ProgressionGetFirstRewardStart = "progression_get_first_reward_start";
    public const string ProgressionGetFirstRewardComplete = "progression_get_first_reward_complete";
    public const string ProgressionCloseProgressionScreen = "progression_close_progression_screen";
    public const string PostProgressionPlay = "post_progression_play";
}

/// <summary>The aliases of the menus' elements that the walks point at.</summary>
public sealed class UiTutorialElementAliases : ConstantsContainer<UiTutorialElementAliases, string>
{
    /// <summary>Not a control: the screen's state reports it when something it waited for is over.</summary>
    public const string Wait = "wait";

    public const string MainScreenChest = "main_screen_chest_button";
    public const string MainScreenTankSelection = "main_screen_tank_selection_button";
    public const string TankSelectionScreenUpgrades = "tank_selection_screen_upgrades_button";
    public const string UpgradeScreenUpgradeTank = "upgrade_screen_upgrade_tank_button";
    public const string UpgradeScreenSelectWeapon = "upgrade_screen_select_weapon_button";
    public const string UpgradeScreenUpgradeWeapon = "upgrade_screen_upgrade_weapon_button";
    public const string UpgradeScreenPickTank = "upgrade_screen_pick_tank_button";
    public const string MainScreenPlay = "main_screen_play_button";
    public const string MainScreenProgression = "main_screen_progression_button";
    public const string ProgressionScreenFirstReward = "progression_screen_first_reward_button";
    public const string ProgressionScreenClose = "progression_screen_close_button";
}

/// <summary>The animations of the pointing hand.</summary>
public sealed class TutorialHandAnimationType : ConstantsContainer<TutorialHandAnimationType, string>
{
    public const string None = "none";
    public const string Swipe = "swipe";
    public const string Tap = "tap";

    /// <summary>Drags out an aim.</summary>
    public const string Aim = "tutorial_shoot_power_angle";

    /// <summary>Pushes a stick to drive.</summary>
    public const string Move = "tutorial_tank_move_updated";
}
