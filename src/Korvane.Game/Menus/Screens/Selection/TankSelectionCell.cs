/*
 * Fills one tank cell and answers its click. Initialize takes a settings record, reads ownership,
 * level, power and marks from the services in it, picks the look and passes the card counts to the
 * progress bar. A click reports to the tutorial, clears the tank's new mark and then calls the
 * selection callback with the tank's id. Deinitialize must follow each Initialize before the cell
 * is used again, since it removes the click handler and drops the settings.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials.Screens;

namespace Korvane.Game.Menus.Screens.Selection;

/// <summary>What one cell shows.</summary>
public sealed record TankSelectionCellSettings(
    TankSelectionScreenSettings CellSettings,
    TankConfig CurrentTankConfig,
    Sprite TankHangarIcon,
    Sprite TankTypedIcon,
    IUiTutorialController TutorialController
);

/// <summary>One tank: its picture, name, power and cards, in one of three looks: locked, current or owned.</summary>
public sealed class TankSelectionCell : Component
{
    private TankSelectionCellSettings? settings;

    public required Button CellButton { get; init; }
    public required SelectionCellAnimatorController AnimatorController { get; init; }
    public required Image TankIcon { get; init; }
    public required Image TankTypedIcon { get; init; }
    public required Label TankNameLabel { get; init; }
    public required Label TankPowerLabel { get; init; }
    public required SceneObject TankUpgradeNotification { get; init; }
    public required SceneObject NewTankNotification { get; init; }
    public required CellProgressBarController ProgressBarController { get; init; }

    public TankConfig? CurrentTankConfig => settings?.CurrentTankConfig;

    public string? CurrentCellTankId => CurrentTankConfig?.Id;

    /// <summary>
    /// False both for a locked tank and for a cell without settings.
    /// </summary>
    public bool IsCurrentTankUnlocked =>
        settings is { } cell && cell.CellSettings.Tanks.IsTankUnlocked(cell.CurrentTankConfig.Id);

    public void Initialize(TankSelectionCellSettings cellSettings)
    {
        // Set before the handler is attached, as HandleClick takes the tank and the callbacks from
        // here.
        settings = cellSettings;
        // Attached on every Initialize. Without the matching removal in Deinitialize, a cell taken
        // from the pool again would handle one click twice.
        CellButton.Clicked += HandleClick;
        var (services, config) = (cellSettings.CellSettings, cellSettings.CurrentTankConfig);
        var id = config.Id;
        var owned = services.Tanks.IsTankUnlocked(id);

        AnimatorController.ResetTriggers();
        // Ownership is tested first, so a tank that is not owned looks disabled even if its id is
        // the current one.
        if (!owned)
            AnimatorController.SetDisabled();
        else if (services.IsCurrentTank(id))
            AnimatorController.SetSelected();
        else
            AnimatorController.SetNormal();

        // The upgrade screen has nothing to show of a tank that is not owned.
        CellButton.IsInteractable = owned;

        TankIcon.Sprite = cellSettings.TankHangarIcon;
        TankTypedIcon.Sprite = cellSettings.TankTypedIcon;
        TankNameLabel.Text = services.Localization.GetTextForKey(config.NameLocalizationKey);
        // Shown for locked tanks too, whose power is worked out at level 1.
        TankPowerLabel.Text = $"{services.GetTankTotalPower(config)}";
        TankUpgradeNotification.IsActive = owned && services.HasAnyAvailableUpgrade(id);
        NewTankNotification.IsActive = services.Marks.IsTankMarkedAsNew(id);
        ProgressBarController.SceneObject.IsActive = owned;
        // The bar is configured only when it is visible; for a locked tank the level and card
        // counts are not read.
        if (owned)
            ProgressBarController.ApplyConfiguration(
                services.GetCurrentCardsCount(id),
                services.GetCardsCountToUpgrade(id),
                services.Tanks.GetTankLevel(id)
            );
    }

    public void Deinitialize()
    {
        CellButton.Clicked -= HandleClick;
        // From here the cell has no tank: CurrentTankConfig and CurrentCellTankId are null, and
        // HandleClick returns at once.
        settings = null;
    }

    private void HandleClick()
    {
        if (settings is not { } cell)
            return;
        cell.TutorialController.ReportTrigger("tank_selection_screen_upgrades_button");
        var id = cell.CurrentTankConfig.Id;
        // The mark is removed before the callback runs, so whatever OnSelected opens already finds
        // the tank no longer marked as new.
        if (cell.CellSettings.Marks.IsTankMarkedAsNew(id))
            cell.CellSettings.Marks.UnmarkTankAsNew(id);
        cell.CellSettings.OnSelected?.Invoke(id);
    }
}

/// <summary>A cell's level and cards towards the next one.</summary>
public sealed class CellProgressBarController : Component
{
    public required SceneObject ProgressBar { get; init; }
    public required SceneObject CircleProgressBar { get; init; }
    public required SceneObject FilledProgressBar { get; init; }
    public required SceneObject MaxLevelProgressBar { get; init; }
    public required RectNode Fill { get; init; }
    public required IReadOnlyList<Label> LevelCounterLabels { get; init; }
    public required IReadOnlyList<Label> CurrentCardsCountLabels { get; init; }
    public required IReadOnlyList<Label> CardsCountToUpgradeLabels { get; init; }

    /// <param name="needed">None at the last level.</param>
    public void ApplyConfiguration(int current, int? needed, int level)
    {
        // The normal bar and the last-level bar exclude each other: the presence of a needed count
        // decides which one is on.
        ProgressBar.IsActive = needed is not null;
        CircleProgressBar.IsActive = current > 0;
        // With 40 cards needed, 30 leave this off, while 40 or 50 turn it on.
        FilledProgressBar.IsActive = needed is { } full && current >= full;
        MaxLevelProgressBar.IsActive = needed is null;
        foreach (var label in LevelCounterLabels)
            label.Text = $"{level}";
        // At the last level there is no target to divide by, so the fill and the card labels keep
        // their earlier contents.
        if (needed is not { } target)
            return;
        // The fill grows by moving its right anchor: 30 of 40 cards put it at 0.75, and 50 of 40
        // are held at 1 so that it stays inside the bar. The cast keeps the division from rounding
        // down to 0.
        Fill.AnchorMax = new Vector2(Math.Clamp((float)current / target, 0, 1), Fill.AnchorMax.Y);
        foreach (var label in CurrentCardsCountLabels)
            label.Text = $"{current}";
        foreach (var label in CardsCountToUpgradeLabels)
            label.Text = $"{needed}";
    }
}
