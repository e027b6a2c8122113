using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Menus.Screens.Main;

/// <summary>
/// The current chest on the main screen: the medals towards it, or the cooldown ticking, and once it can be bought a
/// livelier look. A press on a chest that can be bought goes to the chest screen, which buys it.
/// </summary>
public sealed class ChestButtonController : Component, IUpdatable, IUiShowable, IUiHiddenable
{
    public const string NormalStateHash = "normal";
    public const string CollectStateHash = "collect";

    private Chest? chest;
    private IChestService? chestService;
    private Action? onChestClickedCallback;
    private bool? timerWasWorking;

    /// <summary>Set by the press that leaves for the chest screen, so that a second one while the screen hides does nothing.</summary>
    private bool isLeaving;

    public required Button ChestButton { get; init; }
    public required Animator ButtonAnimator { get; init; }
    public required Label InfoLabel { get; init; }
    public required IReadOnlyList<ProgressBarTextView> ProgressBarsTextViews { get; init; }
    public required ImageFillProgressBar ProgressBar { get; init; }

    private IChestService Service => chestService.Required();

    public void Initialize(Chest currentChest, IChestService service, Action? onChestClicked) =>
        (chest, chestService, onChestClickedCallback) = (currentChest, service, onChestClicked);

    public void OnShow()
    {
        isLeaving = false;
        RefreshInfo();
        ChestButton.Clicked += OpenChest;
        CachedServices.Updater.Register(this);
        Service.OnRefreshed += RefreshInfo;
    }

    public void OnHidden()
    {
        ChestButton.Clicked -= OpenChest;
        CachedServices.Updater.Unregister(this);
        chestService?.OnRefreshed -= RefreshInfo;
    }

    public void RefreshInfo()
    {
        SwitchComponentsBasedOnTimer();
        TryUpdateCooldown();
        TryUpdateProgress();
    }

    public void CustomUpdate(float deltaTime) => TryUpdateCooldown();

    public void OpenChest()
    {
        if (isLeaving || !chest.Required().CanBeBought)
            return;
        isLeaving = true;
        onChestClickedCallback?.Invoke();
    }

    private void SwitchComponentsBasedOnTimer()
    {
        var working = Service.CooldownTimer.IsTimerWorking;
        if (timerWasWorking == working)
            return;
        ChestButton.IsInteractable = !working;
        ButtonAnimator.SetBool("cooldown", working);
        timerWasWorking = working;
    }

    private void TryUpdateCooldown()
    {
        if (Service.CooldownTimer.IsTimerWorking)
            InfoLabel.Text = Service.CooldownTimer.RemainingTime.ToString(@"hh\:mm\:ss");
    }

    private void TryUpdateProgress()
    {
        if (Service.CooldownTimer.IsTimerWorking)
            return;
        var price = chest.Required().PriceMedals;
        var shown = Math.Min(Service.CurrentMedalsCount, price);
        ProgressBar.CurrentValue = (float)shown / price;
        if (chest!.CanBeBought)
        {
            ButtonAnimator.ResetTrigger(NormalStateHash);
            ButtonAnimator.SetTrigger(CollectStateHash);
        }
        foreach (var view in ProgressBarsTextViews)
            view.SetProgress($"{shown}", $"{price}");
    }
}

/// <summary>
/// Steers the chest's own art by the button's look: it appears while medals are collected, shakes while it can be
/// opened and fades while the cooldown runs. The button's animation states call it.
/// </summary>
public sealed class ChestButtonAnimatorListener : Component
{
    public const string AnimatorAppearTrigger = "appear";
    public const string AnimatorReadyToOpenTrigger = "ready_to_open";
    public const string AnimatorExitTrigger = "exit";

    public Animator? Animator { get; init; }

    public void OnCollect() => Switch(AnimatorReadyToOpenTrigger);

    public void OnNormal() => Switch(AnimatorAppearTrigger);

    public void OnDisabled() => Switch(AnimatorExitTrigger);

    protected override void WhenFirstFrame()
    {
        if (Animator is null)
            throw new ChestServiceException("Chest animator is not set in listener");
        ResetAll();
    }

    private void Switch(string trigger)
    {
        ResetAll();
        Animator?.SetTrigger(trigger);
    }

    private void ResetAll()
    {
        Animator?.ResetTrigger(AnimatorReadyToOpenTrigger);
        Animator?.ResetTrigger(AnimatorAppearTrigger);
        Animator?.ResetTrigger(AnimatorExitTrigger);
    }
}
