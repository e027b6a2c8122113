/*
 * Takes a screen or popup through four points: show, shown, hide and hidden. Show and Hide store
 * the requester's callbacks, set the animator's trigger and subscribe the Handle methods to the
 * state behaviours, whose enter and exit events then drive them; with no such behaviour the Handle
 * methods run directly. Each Handle method calls its On hook, which serves the followers first and
 * the queued callbacks second, then unsubscribes itself and runs the requester's callback last.
 * SortingOrder must be set before Initialize, which passes it on to the child parts.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Framework;
using Korvane.Game.Ui.Manager;

namespace Korvane.Game.Ui.Items;

/// <summary>
/// The life of a screen or popup: initialize, show, hide, deinitialize. Its object carries a canvas and a canvas group.
/// With an animator there too, the show and the hide last as long as their states; without one they happen at once.
/// Tweens that the item owns die when it is switched off.
/// </summary>
public abstract class UiBaseItem<TType, TSettings> : UiComponent, IUiBaseItem<TType>
    where TType : class
    where TSettings : class, IUiItemSettings
{
    public const string ShowTriggerId = "show";
    public const string HideTriggerId = "hide";

    /// <summary>
    /// Queued callbacks add up in a milestone until its point comes, while its Finish callback is
    /// replaced by each new request.
    /// </summary>
    private readonly Milestone show = new();
    private readonly Milestone shown = new();
    private readonly Milestone hide = new();
    private readonly Milestone hidden = new();
    private bool isHiding;

    /// <summary>The parts that are told of the show and the hide, in this order.</summary>
    public IReadOnlyList<Component?> Followers
    {
        get => FollowersContainer.LifecycleFollowers;
        init => FollowersContainer.LifecycleFollowers = value;
    }

    public UiLifecycleFollowersContainer FollowersContainer { get; } = new();

    public TType Alias
    {
        get => field.Required();
        private set;
    }

    public int SortingOrder
    {
        get => Canvas.SortingOrder;
        set => (Canvas.OverridesSorting, Canvas.SortingOrder) = (true, value);
    }

    public bool IsInteractable
    {
        get => CanvasGroup.IsInteractable;
        set => CanvasGroup.IsInteractable = value;
    }

    protected TSettings ItemSettings
    {
        get => field.Required();
        private set;
    }

    protected Canvas Canvas => field ??= SceneObject.Get<Canvas>();

    protected CanvasGroup CanvasGroup => field ??= SceneObject.Get<CanvasGroup>();

    /// <summary>
    /// A missing animator is not remembered: while none is found, each access searches again.
    /// </summary>
    protected Animator? Animator => field ??= SceneObject.Find<Animator>();

    protected UiItemShowStateMachineBehaviour? ShowBehaviour =>
        field ??= Animator?.GetBehaviour<UiItemShowStateMachineBehaviour>();

    protected UiItemHideStateMachineBehaviour? HideBehaviour =>
        field ??= Animator?.GetBehaviour<UiItemHideStateMachineBehaviour>();

    protected IUiManager UiManager => Services.GetRequiredService<IUiManager>();

    protected Camera UiCamera => UiManager.UiCamera;

    /// <summary>An override calls this first, as it does with every hook below.</summary>
    public virtual void Initialize(TType alias, TSettings itemSettings)
    {
        (Alias, ItemSettings) = (alias, itemSettings);
        // Inactive children are included, so that a part switched on later already has its order.
        foreach (var part in SceneObject.FindAllInChildren<RelativeSortingOrder>(includeInactive: true))
            part.Apply(SortingOrder);
        FollowersContainer.Initialize();
    }

    public virtual void Deinitialize() { }

    public void Show(Action? showCallback, Action? shownCallback)
    {
        SceneObject.IsActive = true;
        (show.Finish, shown.Finish) = (showCallback, shownCallback);
        // A hide trigger that no transition has used up would otherwise stay set and could pull
        // the animator out of the show.
        Animator?.ResetTrigger(HideTriggerId);
        Animator?.SetTrigger(ShowTriggerId);
        if (ShowBehaviour is { } behaviour)
        {
            // Subscribed for this show alone: HandleShow and HandleShown each take themselves off
            // again, or the next show would run them twice.
            behaviour.OnUiItemShow += HandleShow;
            behaviour.OnUiItemShown += HandleShown;
            return;
        }
        HandleShow();
        HandleShown();
    }

    public void Hide(Action? hideCallback, Action? hiddenCallback)
    {
        (hide.Finish, hidden.Finish) = (hideCallback, hiddenCallback);
        // The new callbacks are stored by now. Returning here keeps the trigger from being set,
        // and the handlers from being subscribed, a second time.
        if (isHiding)
            return;
        isHiding = true;
        Animator?.SetTrigger(HideTriggerId);
        if (HideBehaviour is { } behaviour)
        {
            behaviour.OnUiItemHide += HandleHide;
            behaviour.OnUiItemHidden += HandleHidden;
            return;
        }
        HandleHide();
        HandleHidden();
    }

    public void AddShowCallback(Action callback) => show.Enqueue(callback);

    public void AddShownCallback(Action callback) => shown.Enqueue(callback);

    public void AddHideCallback(Action callback) => hide.Enqueue(callback);

    public void AddHiddenCallback(Action callback) => hidden.Enqueue(callback);

    public void AddFollower(IUiItemLifecycleFollower follower) => FollowersContainer.AddFollower(follower);

    public void RemoveFollower(IUiItemLifecycleFollower follower) => FollowersContainer.RemoveFollower(follower);

    /// <summary>
    /// HandleHidden switches the object off, and the animator must not lose its state through that.
    /// </summary>
    protected override void WhenCreated() => Animator?.KeepsStateWhenDisabled = true;

    protected override void WhenDisabled() => Tween.KillAll(this);

    protected virtual void OnShow()
    {
        FollowersContainer.OnShow();
        show.RunQueued();
    }

    protected virtual void OnShown()
    {
        FollowersContainer.OnShown();
        shown.RunQueued();
    }

    protected virtual void OnHide()
    {
        FollowersContainer.OnHide();
        hide.RunQueued();
    }

    protected virtual void OnHidden()
    {
        FollowersContainer.OnHidden();
        hidden.RunQueued();
    }

    private void HandleShow()
    {
        OnShow();
        ShowBehaviour?.OnUiItemShow -= HandleShow;
        show.RunFinish();
    }

    private void HandleShown()
    {
        OnShown();
        ShowBehaviour?.OnUiItemShown -= HandleShown;
        shown.RunFinish();
    }

    private void HandleHide()
    {
        OnHide();
        HideBehaviour?.OnUiItemHide -= HandleHide;
        hide.RunFinish();
    }

    /// <summary>
    /// Followers and queued callbacks run while the object is still active. The requester's
    /// callback comes last, after isHiding is cleared, because it may destroy the object, as
    /// UiItemManager's does, or show the item again.
    /// </summary>
    private void HandleHidden()
    {
        OnHidden();
        HideBehaviour?.OnUiItemHidden -= HandleHidden;
        SceneObject.IsActive = false;
        isHiding = false;
        hidden.RunFinish();
    }
}
