/*
 * Shows a countdown on a button and passes its clicks to a callback. The controller asks once
 * whether videos are offered, and either hides the button or sets it up and gives it the callback.
 * From then on the label is refreshed by the updater and by the service's event, until
 * Deinitialize ends both.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Menus.AdRewards;

namespace Korvane.Game.Menus.Popups.Ads;

/// <summary>The main screen's way into the ads popup, with the cooldown when there is one.</summary>
public sealed class AdsButton : Component, IUpdatable
{
    private IAdsPopupService? targetService;
    private IUpdaterService? updaterService;
    private IUiTutorialController? tutorialController;

    public required Button Button { get; init; }
    public bool UseTimer { get; init; } = true;
    public required Label TimerLabel { get; init; }

    public Action? ClickedCallback { get; set; }

    /// <summary>
    /// Pair each call with Deinitialize: a second one would subscribe again, and one click would
    /// then run the callback twice.
    /// </summary>
    public void Initialize(IAdsPopupService service, IUpdaterService updater, IUiTutorialController tutorial)
    {
        (targetService, updaterService, tutorialController) = (service, updater, tutorial);
        RefreshTimer();
        Button.Clicked += HandleClick;
        service.OnRewardsRefreshed += RefreshTimer;
        updater.Register(this);
    }

    public void Deinitialize()
    {
        Button.Clicked -= HandleClick;
        targetService?.OnRewardsRefreshed -= RefreshTimer;
        updaterService?.Unregister(this);
    }

    public void CustomUpdate(float deltaTime) => RefreshTimer();

    private void RefreshTimer()
    {
        // With UseTimer off the label is never touched here, so the scene decides whether it
        // shows.
        if (!UseTimer || targetService is not { } service)
            return;
        TimerLabel.SceneObject.IsActive = service.HasCooldown;
        // With no time left the label keeps its last text, while HasCooldown alone decides whether
        // it is seen.
        if (service.HasCooldown && service.CooldownRemainingTime > TimeSpan.Zero)
            TimerLabel.Text = service.CooldownRemainingTime.ToString(@"hh\:mm\:ss");
    }

    private void HandleClick()
    {
        tutorialController?.HideActiveTutorial();
        ClickedCallback?.Invoke();
    }
}

/// <summary>Shows the <see cref="AdsButton"/> only to a player who is offered videos.</summary>
public sealed class AdsButtonController : Component
{
    /// <summary>
    /// Kept from Initialize, so that Deinitialize undoes just what was done, even if the service's
    /// answer has changed since.
    /// </summary>
    private bool isAvailable;

    public required AdsButton AdsButton { get; init; }

    public void Initialize(
        IAdsPopupService adsPopupService,
        IUpdaterService updaterService,
        Action? clickedCallback,
        IUiTutorialController tutorialController
    )
    {
        isAvailable = adsPopupService.IsAvailable;
        AdsButton.SceneObject.IsActive = isAvailable;
        if (!isAvailable)
            return;
        AdsButton.Initialize(adsPopupService, updaterService, tutorialController);
        AdsButton.ClickedCallback = clickedCallback;
    }

    public void Deinitialize()
    {
        if (isAvailable)
            AdsButton.Deinitialize();
    }
}
