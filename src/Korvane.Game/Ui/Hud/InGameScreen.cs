/*
 * Runs the battle screen: Initialize hands the battle's services to the HUD parts, and the flow
 * events then open and close each action. StartAction binds the acting tank's weapon bar and, if
 * that tank's controls are visible, shows the move and aim controls; EndAction hides them and
 * unbinds the bar. A click on the bar's shoot button reaches Fire, which requests the shot and
 * completes the action. The field currentInventoryController links these steps, and at most one
 * bar is bound at a time.
 */
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.DevTools;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Ui.Hud.Affects;
using Korvane.Game.Ui.Hud.Banners;
using Korvane.Game.Ui.Hud.Gauges;
using Korvane.Game.Ui.Hud.Inventory;
using Korvane.Game.Ui.Hud.Pointers;
using Korvane.Game.Ui.Hud.Sticks;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Hud;

/// <summary>The screen that stays open for a whole battle. It hands the battle to its parts, and runs the fire sequence.</summary>
public sealed class InGameScreen : UiItem<IInGameScreenSettings>
{
    /// <summary>
    /// Null while no bar is bound. Otherwise the bar is subscribed to Fire, and
    /// TryDeinitializeInventory must release it before another can be bound.
    /// </summary>
    private BaseInventoryController? currentInventoryController;

    public required Button MenuButton { get; init; }

    /// <summary>For developers: leaves the battle without asking.</summary>
    public required Button ExitButton { get; init; }

    public required MoveController MoveController { get; init; }
    public required AimController AimController { get; init; }
    public required HpBarController HpBarController { get; init; }
    public required AimInfoOverlay AimInfoOverlay { get; init; }
    public required FuelBarController FuelBarController { get; init; }
    public required PointersController PointersController { get; init; }
    public required ScreenAffectsController ScreenAffectsController { get; init; }
    public required PerfectController PerfectController { get; init; }
    public required WeaponsInventoryLoader InventoryLoader { get; init; }

    public bool IsExitButtonEnabled
    {
        get => ExitButton.SceneObject.IsActive;
        // Both flags change together, because the getter reads only IsActive and would not notice
        // a difference.
        set => ExitButton.IsInteractable = ExitButton.SceneObject.IsActive = value;
    }

    private ILevelFlowEvents FlowEvents => ItemSettings.LevelFlowEvents;

    public override void Initialize(string alias, IInGameScreenSettings itemSettings)
    {
        // Has to come first, since FlowEvents, used from the next line on, reads ItemSettings.
        base.Initialize(alias, itemSettings);
        AimController.Initialize(FlowEvents);
        MoveController.Initialize(FlowEvents);
        HpBarController.Initialize(itemSettings.HpBarSettings);
        AimInfoOverlay.Initialize(itemSettings.AimOverlaySettings, RectNode);
        FuelBarController.Initialize(FlowEvents);
        PointersController.Initialize(itemSettings.PointersSettings, RectNode);
        ScreenAffectsController.Initialize(itemSettings.AffectEvents, itemSettings.TeamManager);
        PerfectController.Initialize(itemSettings.PerfectSettings.PerfectEvents);
        InventoryLoader.Initialize(itemSettings.TeamManager.AllTankEntities);
        // The developer's override may be unset, and null then counts as off.
        IsExitButtonEnabled = OverrideDevContentProperties.IsExitButtonEnabled ?? false;
        // The controls stay hidden until StartAction meets a tank whose controls are visible.
        HidePlayerControls();
    }

    public void ShowPlayerControls() => MoveController.IsHidden = AimController.IsHidden = false;

    public void HidePlayerControls() => MoveController.IsHidden = AimController.IsHidden = true;

    /// <summary>Binds the weapon bar of the tank's kind. That of a computer's tank is bound, but not shown.</summary>
    public void InitializeInventory(TankEntity tankEntity)
    {
        // Binding over a live bar would leave the old one subscribed to Fire with nothing left to
        // release it, so a second call throws.
        if (currentInventoryController is not null)
            throw new GuiException("Inventory already initialized");

        var tank = tankEntity.TankController;
        var bar = currentInventoryController = InventoryLoader.GetInventoryController(tank.Data.Config.InventoryType);
        bar.IsVisible = tankEntity.PresentationSettings.IsControlsVisible;
        bar.Initialize(
            new GuiInventorySettings
            {
                WeaponsInventory = tank.WeaponsInventory,
                LocalizationService = ItemSettings.LocalizationService,
                DataCollectorService = ItemSettings.DataCollectorService,
                ReadOnlyTankEvents = tank.ReadOnlyTankEvents,
            }
        );
        // Subscribed whether or not the bar is visible; TryDeinitializeInventory removes it in
        // both cases.
        bar.OnShootButtonClicked += Fire;
    }

    public void TryDeinitializeInventory()
    {
        // With no bar bound this does nothing, so OnHidden may call it even after EndAction has
        // released the bar. Clearing the field at the end is what allows InitializeInventory to
        // run again.
        if (currentInventoryController is not { } bar)
            return;
        bar.OnShootButtonClicked -= Fire;
        bar.Deinitialize();
        bar.IsVisible = false;
        currentInventoryController = null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each handler added here is removed in OnHidden. A new one needs both lines, or it would
        // be called after the screen has closed and added twice when it opens again.
        UaTab.OnChangeUiVisibility += SetVisible;
        UaTab.OnExitButtonEnabled += SetExitButtonEnabled;
        FlowEvents.OnPlayerActionStarted += StartAction;
        FlowEvents.OnPlayerActionCompleted += EndAction;
        MenuButton.Clicked += RequestMenu;
        ExitButton.Clicked += RequestExit;
    }

    protected override void OnShown()
    {
        base.OnShown();
        ItemSettings.OnShown?.Invoke(this);
    }

    protected override void OnHidden()
    {
        Tween.KillAll(this);
        UaTab.OnChangeUiVisibility -= SetVisible;
        UaTab.OnExitButtonEnabled -= SetExitButtonEnabled;
        FlowEvents.OnPlayerActionStarted -= StartAction;
        FlowEvents.OnPlayerActionCompleted -= EndAction;
        MenuButton.Clicked -= RequestMenu;
        ExitButton.Clicked -= RequestExit;
        // Covers a screen that closes in the middle of an action, before EndAction has released
        // the bar.
        TryDeinitializeInventory();
        base.OnHidden();
    }

    private void StartAction(TankEntity tankEntity)
    {
        // Comes before the visibility check, as a bar is bound for each acting tank, and EndAction
        // unbinds it without asking whose it was.
        InitializeInventory(tankEntity);
        if (tankEntity.PresentationSettings.IsControlsVisible)
            ShowPlayerControls();
    }

    private void EndAction()
    {
        HidePlayerControls();
        TryDeinitializeInventory();
    }

    private void Fire()
    {
        // The order matters: the shot is requested from the acting tank after the flow has been
        // prepared, and before the action is completed and the turn can move on.
        FlowEvents.PrepareToCompletePlayerAction();
        ItemSettings.TeamManager.ActingTankEntity.TankController.RequestShot();
        FlowEvents.CompletePlayerAction();
    }

    /// <summary>
    /// Only the alpha changes, so the screen stays open and its handlers keep running while it
    /// cannot be seen.
    /// </summary>
    private void SetVisible(bool isVisible) => CanvasGroup.Alpha = isVisible ? 1 : 0;

    private void SetExitButtonEnabled(bool isEnabled) => IsExitButtonEnabled = isEnabled;

    /// <summary>
    /// The screen opens no menu and ends no battle itself. Both buttons pass the request, with this
    /// screen, to a callback in the settings, and a callback that is not set makes the click do
    /// nothing.
    /// </summary>
    private void RequestMenu() => ItemSettings.OnMenuButtonClicked?.Invoke(this);

    private void RequestExit() => ItemSettings.OnExitButtonClicked?.Invoke(this);
}
