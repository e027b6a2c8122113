/*
 * Ties the tank list to its header counts, its two buttons and the tutorial. Initialize writes the
 * counts, creates the tutorial controller, has the panel build its cells and then registers the
 * hint on one of them. OnShow and OnHidden attach and detach the buttons, whose clicks go to
 * optional callbacks in the settings. Tank choices do not pass through here: the cells call the
 * selection callback themselves.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Selection;

/// <summary>Every tank, the owned ones first and strongest first; tapping one opens its upgrades.</summary>
public sealed class TankSelectionScreen : UiItem<ITankSelectionScreenSettings>
{
    public const string UpgradeTutorialPart = "upgrades_open_upgrades_screen";

    /// <summary>
    /// Starts as an empty controller so that the field is never null; Initialize replaces it.
    /// </summary>
    private IUiTutorialController tutorialController = new EmptyUiController();

    public required Label UnlockedTanksCountLabel { get; init; }
    public required Label TotalTanksCountLabel { get; init; }
    public required TankSelectionPanel SelectionPanel { get; init; }
    public required Button ExitButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required Template UpgradeTutorialTemplate { get; init; }

    public override void Initialize(string alias, ITankSelectionScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        UnlockedTanksCountLabel.Text = $"{itemSettings.GetUnlockedTanksCount()}";
        TotalTanksCountLabel.Text = $"{itemSettings.GetTotalTanksCount()}";
        // Created before the panel, because every cell receives this controller to report its
        // clicks.
        tutorialController = UiTutorialControllerInitializer.Initialize(itemSettings.TutorialSettings);
        SelectionPanel.Initialize(itemSettings.TankSelectionPanelSettings, tutorialController);
        // Runs after the panel is built, since the hint is attached to an existing cell. At least
        // one tank must be owned, or the lookup throws and Initialize fails.
        tutorialController.SetInstantiateSettings(
            UpgradeTutorialPart,
            new TutorialInstantiateSettings(SelectionPanel.GetFirstUnlockedTankCellTransform(), UpgradeTutorialTemplate)
        );
    }

    protected override void OnShow()
    {
        base.OnShow();
        tutorialController.OnShow();
        ItemSettings.OnShow?.Invoke();
        ExitButton.Clicked += Exit;
        SettingsButton.Clicked += OpenSettings;
    }

    protected override void OnHidden()
    {
        // The callback runs while the buttons are still attached and before the base class hides
        // the item.
        ItemSettings.OnHidden?.Invoke();
        ExitButton.Clicked -= Exit;
        SettingsButton.Clicked -= OpenSettings;
        base.OnHidden();
    }

    private void Exit() => ItemSettings.OnExitClicked?.Invoke();

    private void OpenSettings() => ItemSettings.OnSettingsClicked?.Invoke();
}

/// <summary>The tank-selection screen cannot be built from what it was given.</summary>
public sealed class TankSelectionException(string message) : Exception(message);
