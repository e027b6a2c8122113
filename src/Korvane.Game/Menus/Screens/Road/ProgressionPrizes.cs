/*
 * Decides how each prize on the road looks and whether it can be collected. Initialize stores the
 * services and calls Refresh, which compares the service's progress with the prize's own data and
 * then sets the content item, the animator's look and the button. Refresh runs again when
 * pagination brings the prize back into range. A press only goes out through a callback and
 * changes nothing here. Level prizes and the endless prize share the base class but judge
 * availability differently, each with its own SetData overload.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>Which kind of prize a segment holds, and so which of its containers the prize goes into.</summary>
public enum ProgressionSegmentType
{
    None,
    Normal,
    Big,
    Endless,
}

/// <summary>Told when the road's pagination brings the object back into the active range.</summary>
public interface IPaginationShowable
{
    void OnPaginationShow();
}

/// <summary>Told when the road's pagination takes the object out of the active range.</summary>
public interface IPaginationHiddenable
{
    void OnPaginationHidden();
}

/// <summary>
/// The look of a prize: the next one to reach, ready to collect, already received, or neutral. A switched-off animator
/// forgets its state, so the last trigger is kept and played again when the prize comes back into view.
/// </summary>
public sealed class ProgressionPrizeAnimator : Component, IPaginationShowable, IPaginationHiddenable, IUiHiddenable
{
    public const string AnimatorCollectTrigger = "collect";
    public const string AnimatorNextTrigger = "next";
    public const string AnimatorReceivedTrigger = "received";
    public const string AnimatorResetTrigger = "reset";

    /// <summary>
    /// Null means neutral or just reset. SetTrigger compares against it, so that a repeated Refresh
    /// does not restart the animation.
    /// </summary>
    private string? previousTrigger;

    public required Animator Animator { get; init; }

    /// <summary>The state trigger last applied; none in the neutral look.</summary>
    public string? PreviousTrigger => previousTrigger;

    /// <summary>For a level's prize.</summary>
    public void SetData(bool isAvailable, bool isCollected, bool isCurrent, bool isNext)
    {
        // The cases are tried in order. With 80 experience, a level that needs 100 and equals the
        // service's level shows next; at 120 it shows collect, if it is not beyond the last
        // uncollected level; once collected it shows received. A level further ahead matches none
        // of these and turns neutral.
        if (!isAvailable && !isCollected && isNext)
            SetTrigger(AnimatorNextTrigger);
        else if (!isCollected && isAvailable && isCurrent)
            SetTrigger(AnimatorCollectTrigger);
        else if (isCollected)
            SetTrigger(AnimatorReceivedTrigger);
        else
            ClearLook();
    }

    /// <summary>For the endless prize, which is received until the last level is done.</summary>
    public void SetData(bool isAvailable, bool isCurrent, bool isNext)
    {
        // There is no collected flag here as there is for a level, so received is the fallback for
        // a prize that is neither available, next nor current.
        if (!isAvailable && isNext)
            SetTrigger(AnimatorNextTrigger);
        else if (isAvailable && isCurrent)
            SetTrigger(AnimatorCollectTrigger);
        else if (isCurrent)
            ClearLook();
        else
            SetTrigger(AnimatorReceivedTrigger);
    }

    public void SetTrigger(string trigger, bool forceSet = false)
    {
        if (previousTrigger == trigger && !forceSet)
            return;
        // The state triggers are cleared first, so that an earlier one still waiting cannot fire
        // along with the new one.
        ResetTriggers();
        previousTrigger = trigger;
        Animator.SetTrigger(trigger);
    }

    public void ResetTriggers()
    {
        Animator.ResetTrigger(AnimatorCollectTrigger);
        Animator.ResetTrigger(AnimatorNextTrigger);
        Animator.ResetTrigger(AnimatorReceivedTrigger);
        // The three above are cleared but this one is set, so calling ResetTriggers alone already
        // sends the animator back to neutral, which ClearLook relies on.
        Animator.SetTrigger(AnimatorResetTrigger);
    }

    public void ResetAnimator()
    {
        // Forgetting the trigger together with the animator's state lets the next SetTrigger
        // through even when it asks for the same look as before.
        previousTrigger = null;
        Animator.Rebind();
    }

    public void OnPaginationShow()
    {
        // Forced because the stored trigger equals the one being set, which SetTrigger would
        // otherwise skip. With nothing stored, the look waits for the next SetData.
        if (previousTrigger is { } trigger)
            SetTrigger(trigger, forceSet: true);
    }

    public void OnPaginationHidden() => ResetAnimator();

    public void OnHidden() => ResetAnimator();

    private void ClearLook()
    {
        ResetTriggers();
        previousTrigger = null;
    }
}

/// <summary>What a prize on the road shows and does: its content item, its look and its collect button.</summary>
public abstract class AbstractProgressionPrize
    : Component,
        IUiShowable,
        IUiHiddenable,
        IPaginationShowable,
        IPaginationHiddenable
{
    public required ProgressionSegmentType Type { get; init; }
    public required ProgressionPrizeAnimator Animator { get; init; }
    public required Button CollectButton { get; init; }
    public required ContentItemView ContentItemView { get; init; }
    public required ContentItemNameView ContentItemNameView { get; init; }

    protected IProgressionService? ProgressionService { get; private set; }
    protected IContentService? ContentService { get; private set; }
    protected IProgressData? ProgressData { get; private set; }

    protected IProgressionService Progression => ProgressionService.Required();

    public virtual void Initialize(
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionService progressionService,
        IProgressData progressData,
        IProgressionPrizeCallbackSettings prizeCallbackSettings
    )
    {
        (ContentService, ProgressionService, ProgressData) = (contentService, progressionService, progressData);
        ContentItemView.Initialize(contentService);
        ContentItemNameView.Initialize(contentService);
        // Refresh is virtual, so a derived version runs here, before the rest of the derived
        // Initialize. It can rely on the fields set above, but not on what a subclass sets after
        // its call to base.
        Refresh();
    }

    /// <summary>
    /// Must be paired with OnHidden: a second OnShow without it would add the handler twice and
    /// report one press twice.
    /// </summary>
    public void OnShow() => CollectButton.Clicked += HandleCollectButtonClick;

    public virtual void OnHidden()
    {
        CollectButton.Clicked -= HandleCollectButtonClick;
        ContentItemView.OnHidden();
        ContentItemNameView.OnHidden();
        Animator.ResetAnimator();
    }

    public virtual void OnPaginationShow() => Animator.OnPaginationShow();

    public virtual void OnPaginationHidden() => Animator.ResetAnimator();

    public virtual void Refresh()
    {
        var data = ProgressData.Required();
        ContentItemView.TrySetContentItemId(data.NextRewardId);
        ContentItemNameView.TrySetContentItemId(data.NextRewardId, data.NextRewardCount);
    }

    public abstract void HandleCollectButtonClick();
}

/// <summary>A level's prize: its target experience, and a press that reports the level.</summary>
public class ProgressionPrize : AbstractProgressionPrize
{
    private IProgressionPrizeCallbackSettings? prizeCallbackSettings;

    public required Label ExperienceText { get; init; }

    /// <summary>
    /// Null when the data is not a level's; Refresh then stops after the content item, and a press
    /// reports nothing.
    /// </summary>
    public ProgressData? LeveledProgressData => ProgressData as ProgressData;

    public override void Initialize(
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionService progressionService,
        IProgressData progressData,
        IProgressionPrizeCallbackSettings prizeCallbackSettings
    )
    {
        base.Initialize(contentService, localizationService, progressionService, progressData, prizeCallbackSettings);
        this.prizeCallbackSettings = prizeCallbackSettings;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (LeveledProgressData is not { } data)
            return;
        var service = Progression;
        var isAvailable = service.Experience >= data.TargetExperience;
        var isCollected = service.IsRewardCollected(data.Level);
        // Holds for each level up to the last uncollected one: if that is 4, level 3 passes and
        // level 5 does not. With no uncollected level the pattern fails and this is false.
        var isCurrent = service.GetLastUncollectedRewardLevel() is { } last && last >= data.Level;
        var isNext = service.Level == data.Level;
        Animator.SetData(isAvailable, isCollected, isCurrent, isNext);
        CollectButton.IsInteractable = !isCollected && isAvailable;
        ExperienceText.Text = $"{data.TargetExperience}";
    }

    public override void OnPaginationShow()
    {
        // A stored trigger is replayed first. Refresh then corrects the look if progress changed
        // while the prize was out of range, and leaves the animator alone if the trigger is the
        // same.
        Animator.OnPaginationShow();
        Refresh();
    }

    /// <summary>Only reports: the reward is collected by the flow, and the service's update refreshes the prize.</summary>
    public override void HandleCollectButtonClick()
    {
        // The callback is read from the settings at the moment of the press, so one assigned after
        // Initialize is still used.
        if (LeveledProgressData is { } data)
            prizeCallbackSettings?.OnRewardCollected?.Invoke(data.Level);
    }
}

/// <summary>The prize of a level at which the rank changes, with the new rank's badge.</summary>
public sealed class BigProgressionPrize : ProgressionPrize
{
    public required RankLoader RankLoader { get; init; }

    public override void Initialize(
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionService progressionService,
        IProgressData progressData,
        IProgressionPrizeCallbackSettings prizeCallbackSettings
    )
    {
        base.Initialize(contentService, localizationService, progressionService, progressData, prizeCallbackSettings);
        RankLoader.Initialize(localizationService);
    }

    public override void OnHidden()
    {
        RankLoader.OnHidden();
        base.OnHidden();
    }

    public void SetRank(RankConfig rankConfig, int rankCounter) => RankLoader.TrySetRank(rankConfig, rankCounter);
}

/// <summary>The prize that repeats after the last level, with its own bar of experience.</summary>
public sealed class EndlessProgressionPrize : AbstractProgressionPrize
{
    private Action? onEndlessRewardCollected;

    public required RankLoader RankLoader { get; init; }
    public required ImageFillProgressBar ExperienceProgressBar { get; init; }
    public required IReadOnlyList<Label> CurrentExperienceTexts { get; init; }
    public required IReadOnlyList<Label> TargetExperienceTexts { get; init; }

    public override void Initialize(
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionService progressionService,
        IProgressData progressData,
        IProgressionPrizeCallbackSettings prizeCallbackSettings
    )
    {
        base.Initialize(contentService, localizationService, progressionService, progressData, prizeCallbackSettings);
        // Copied once, unlike in the level prize, so a callback assigned to the settings later is
        // not seen here.
        onEndlessRewardCollected = prizeCallbackSettings.OnEndlessRewardCollected;
        RankLoader.Initialize(localizationService);
    }

    public override void OnHidden()
    {
        RankLoader.OnHidden();
        base.OnHidden();
    }

    public override void Refresh()
    {
        base.Refresh();
        var service = Progression;
        var isAvailable = service.IsEndlessRewardAvailable();
        // Reaching the last level is not enough: the maximum experience must be reached too before
        // the endless prize counts as next.
        var isNext = service.Level == service.MaxLevel && service.Experience >= service.MaxExperience;
        // One flag serves as both available and current, so an available prize shows collect;
        // otherwise it shows next once the last level is done and received before that.
        Animator.SetData(isAvailable, isAvailable, isNext);
        CollectButton.IsInteractable = isAvailable;
        foreach (var text in CurrentExperienceTexts)
        {
            text.Text = $"{service.EndlessExperience}";
            text.SceneObject.RectNode.RebuildLayout();
        }
        // The cast keeps the division in floating point: 30 of 120 gives 0.25, where whole-number
        // division would give 0.
        ExperienceProgressBar.CurrentValue =
            (float)service.EndlessExperience / ProgressData.Required().TargetExperience;
    }

    public void SetRank(RankConfig rankConfig, int rankCounter)
    {
        // The target texts are filled here and not in Refresh, so they need this call, and it has
        // to follow Initialize because Progression requires the service.
        RankLoader.TrySetRank(rankConfig, rankCounter);
        foreach (var text in TargetExperienceTexts)
        {
            text.Text = $"{Progression.EndlessProgressData.TargetExperience}";
            text.SceneObject.RectNode.RebuildLayout();
        }
    }

    public override void OnPaginationShow()
    {
        Animator.OnPaginationShow();
        Refresh();
    }

    public override void HandleCollectButtonClick() => onEndlessRewardCollected?.Invoke();
}
