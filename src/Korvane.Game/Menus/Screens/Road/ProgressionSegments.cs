/*
 * Drives two kinds of stretch on the progression road: an ordinary level, which creates its prize
 * from a template and fills an experience bar, and the endless stretch, which keeps one built-in
 * prize and renews its rank and counter. Both follow the same order of calls: Initialize stores
 * the data and the service and sets up the prize, OnShow subscribes to the service's OnUpdated,
 * and OnHidden unsubscribes. While subscribed, an update refreshes the prize first and then the
 * bar or the rank. An ordinary segment gives its prize up when hidden, so it needs Initialize
 * again before it can show another.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation.Interface;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>A stretch of the road that the screen shows, hides and pages in and out.</summary>
public interface IProgressionSegment : IPaginationShowable, IPaginationHiddenable, IUiShowable, IUiHiddenable
{
    RectNode Rect { get; }
    SceneObject SceneObject { get; }
}

/// <summary>A container of a segment for the prizes of one type.</summary>
public sealed record SegmentTypedContainer(ProgressionSegmentType Type, SceneObject Container);

/// <summary>One level of the road: its bar of experience, and its prize in the container of the prize's type.</summary>
public sealed class ProgressionSegment : Component, IProgressionSegment
{
    private readonly Dictionary<ProgressionSegmentType, SceneObject> containersDictionary = [];
    /// <summary>
    /// Set by Initialize and null again after OnHidden, which is why the members that forward to it
    /// use a null check.
    /// </summary>
    private AbstractProgressionPrize? progressionPrize;
    private IProgressData? progressData;
    private IProgressionService? progressionService;

    public required CanvasSortingOrderOffsetter PrizeCanvasOffsetter { get; init; }
    public required ImageFillProgressBar ExperienceProgressBar { get; init; }
    public required ProgressionExperienceEndpointLimiter ExperienceEndPointLimiter { get; init; }
    public required IReadOnlyList<SegmentTypedContainer> ContainersList { get; init; }

    public RectNode Rect => SceneObject.RectNode;

    public RectNode ExperienceEndPoint => ExperienceEndPointLimiter.Rect;

    public AbstractProgressionPrize? Prize => progressionPrize;

    public SceneObject? ProgressionPrizeTransform => progressionPrize?.SceneObject;

    public IProgressData? Data => progressData;

    public void Initialize(
        IProgressData data,
        Template prizeTemplate,
        IProgressionService service,
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionPrizeCallbackSettings prizeCallbackSettings,
        int sortingOrder
    )
    {
        (progressData, progressionService) = (data, service);
        // Dictionary.Add throws on a key it already holds, so without this a second Initialize on
        // the same segment would fail. For the same reason ContainersList may hold a type only
        // once.
        containersDictionary.Clear();
        foreach (var (kind, holder) in ContainersList)
            containersDictionary.Add(kind, holder);

        // The type is read from the template's prototype, so a missing container throws before any
        // prize has been created.
        var type = prizeTemplate.PrototypeObject.Get<AbstractProgressionPrize>().Type;
        var container =
            containersDictionary.GetValueOrDefault(type)
            ?? throw new ProgressionException($"Couldn't find matching container for type {type}");
        // The pool named here must be the one that OnHidden passes to DestroyObject.
        progressionPrize = ObjectCreator.CreateObject<AbstractProgressionPrize>(
            prizeTemplate,
            container,
            PoolHolder.MainMenuPool
        );
        progressionPrize.Initialize(contentService, localizationService, service, data, prizeCallbackSettings);
        // Only the big prize is given a rank here. Its counter is 0, whereas the endless segment
        // passes the counter of a round.
        if (progressionPrize is BigProgressionPrize big)
            big.SetRank(service.GetRankConfig(data.Rank), 0);
        UpdateBar();
        PrizeCanvasOffsetter.Initialize(sortingOrder);
    }

    public void OnShow()
    {
        progressionPrize?.OnShow();
        // Needs Initialize first, as the service comes from there. Each OnShow needs its OnHidden,
        // or Refresh would run twice for one update.
        progressionService.Required().OnUpdated += Refresh;
    }

    public void OnHidden()
    {
        // The prize is told that it is hidden while it still exists, and only then destroyed. A
        // second call finds null and skips this block.
        if (progressionPrize is { } prize)
        {
            prize.OnHidden();
            ObjectCreator.DestroyObject(prize.SceneObject, PoolHolder.MainMenuPool);
        }
        progressionPrize = null;
        progressionService?.OnUpdated -= Refresh;
    }

    public void OnPaginationShow() => progressionPrize?.OnPaginationShow();

    public void OnPaginationHidden() => progressionPrize?.OnPaginationHidden();

    /// <summary>Past levels are full, future ones empty, the current one partly filled; the end point follows the fill.</summary>
    public void UpdateBar()
    {
        var (data, service) = (progressData.Required(), progressionService.Required());
        // The share of this level's own span that is covered: with a start of 100, a target of 300
        // and an experience of 150 it is 50 / 200 = 0.25. The cast comes before the division,
        // which would otherwise drop the fraction if these are integers. Nothing is clamped here:
        // an experience of 400 hands 1.5 to the bar.
        ExperienceProgressBar.CurrentValue =
            (float)(service.Experience - data.StartExperience) / (data.TargetExperience - data.StartExperience);
        // Runs after the new value is set, because the end point is placed from the bar's
        // rectangle.
        ExperienceEndPointLimiter.LimitPosition(ExperienceProgressBar.Rect);
    }

    private void Refresh()
    {
        progressionPrize?.Refresh();
        UpdateBar();
    }
}

/// <summary>The stretch after the last level, whose prize repeats; it belongs to the screen rather than to a pool.</summary>
public sealed class EndlessProgressionSegment : Component, IProgressionSegment
{
    private IProgressData? progressData;
    private IProgressionService? progressionService;

    public required CanvasSortingOrderOffsetter PrizeCanvasOffsetter { get; init; }
    /// <summary>
    /// Supplied with the component and kept through OnHidden, so no template, container or pool is
    /// involved.
    /// </summary>
    public required EndlessProgressionPrize ProgressionPrize { get; init; }

    public RectNode Rect => SceneObject.RectNode;

    public void Initialize(
        IProgressData data,
        IProgressionService service,
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionPrizeCallbackSettings prizeCallbackSettings,
        int sortingOrder
    )
    {
        (progressData, progressionService) = (data, service);
        PrizeCanvasOffsetter.Initialize(sortingOrder);
        ProgressionPrize.Initialize(contentService, localizationService, service, data, prizeCallbackSettings);
        // Comes last because RefreshRank reads the stored data and service and sets the rank on
        // the prize initialized just above.
        RefreshRank();
    }

    public void OnShow()
    {
        ProgressionPrize.OnShow();
        progressionService.Required().OnUpdated += Refresh;
    }

    public void OnHidden()
    {
        ProgressionPrize.OnHidden();
        progressionService?.OnUpdated -= Refresh;
    }

    public void OnPaginationShow() => ProgressionPrize.OnPaginationShow();

    public void OnPaginationHidden() => ProgressionPrize.OnPaginationHidden();

    /// <summary>The higher of the endless rank and the player's, with the counter of the next round.</summary>
    private void RefreshRank()
    {
        var service = progressionService.Required();
        // With an endless rank of 50, a player at 48 sees the prize of rank 50, and a player at 53
        // sees that of rank 53.
        var rank = Math.Max(progressData.Required().Rank, service.Rank);
        // The counter is raised by one before the clamp, so the service's limits apply to the
        // round shown and not to the one stored: a stored 2 asks for the clamped value of 3.
        var counter = service.ClampEndlessLevelCounter(service.EndlessLevelCounter + 1);
        ProgressionPrize.SetRank(service.GetRankConfig(rank), counter);
    }

    private void Refresh()
    {
        ProgressionPrize.Refresh();
        RefreshRank();
    }
}
