/*
 * Builds the road as a horizontal strip with one segment per level and the endless segment at its
 * end, and keeps only a range of it active. Initialize creates the segments through a pool and
 * lays them out by their running width. OnShow may scroll to the player's experience, then works
 * out the active range and starts listening to the scroll, whose events move that range through
 * the PaginationHelper. OnHidden gives the segments back to the pool, so Initialize has to build
 * them again before the next show.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>The templates of the road: four kinds of segment and two of prize.</summary>
public sealed class ProgressionTemplatesHelper : Component
{
    public required Template<ProgressionSegment> FirstSegmentTemplate { get; init; }
    public required Template<ProgressionSegment> BigSegmentTemplate { get; init; }
    public required Template<ProgressionSegment> SegmentTemplate { get; init; }
    public required Template<ProgressionSegment> SmallSegmentTemplate { get; init; }
    public required Template ProgressionPrizeTemplate { get; init; }
    public required Template BigProgressionPrizeTemplate { get; init; }

    /// <summary>The first level's, a rank change's, the one right after a rank change's, or else the small one.</summary>
    public Template<ProgressionSegment> GetSegmentTemplate(bool isFirst, bool isBig, bool isAfterBig) =>
        isFirst ? FirstSegmentTemplate
        : isBig ? BigSegmentTemplate
        : isAfterBig ? SegmentTemplate
        : SmallSegmentTemplate;

    /// <summary>
    /// Looks only at the rank change, so a level 0 whose rank is not 0 combines the first segment's
    /// template with a big prize.
    /// </summary>
    public Template GetPrizeTemplate(bool isBig) => isBig ? BigProgressionPrizeTemplate : ProgressionPrizeTemplate;
}

/// <summary>The strip of segments in its scroll view, laid out from the ranks, with the marker of the player's experience.</summary>
public sealed class ProgressionScreenContent : Component, IUiShowable, IUiHiddenable
{
    private readonly List<ProgressionSegment> segments = [];
    private IProgressionService? progressionService;
    private IUiTutorialController tutorialController = new EmptyUiController();
    private float previousScrollValue;
    private PaginationHelper? paginationHelper;

    public required ProgressionTemplatesHelper TemplatesHelper { get; init; }
    public required ScrollView SegmentsScroll { get; init; }
    public required EndlessProgressionSegment EndlessSegment { get; init; }
    public required ProgressionExperienceLabel ExperienceLabel { get; init; }

    public IReadOnlyList<ProgressionSegment> Segments => segments;

    public PaginationHelper? Pagination => paginationHelper;

    /// <summary>The window that the pagination measures against.</summary>
    public RectNode Rect => SceneObject.RectNode;

    /// <summary>
    /// A level past the end stays on the last segment: level 12 with 11 segments gives index 10.
    /// With an empty list the upper bound is -1 and Math.Clamp throws, so this can be read only
    /// between Initialize and OnHidden.
    /// </summary>
    private ProgressionSegment CurrentSegment =>
        segments[Math.Clamp(progressionService.Required().Level, 0, segments.Count - 1)];

    public RectNode ExperienceEndPoint => CurrentSegment.ExperienceEndPoint;

    public RectNode ExperienceEndPointParentSegment => CurrentSegment.Rect;

    /// <summary>Where the tutorial lays its hint over the first prize: on the button that collects it.</summary>
    public SceneObject? FirstPrizeTransform => segments.Count > 0 ? segments[0].Prize?.CollectButton.SceneObject : null;

    public void Initialize(
        IProgressionService service,
        IContentService contentService,
        ILocalizationService localizationService,
        IProgressionPrizeCallbackSettings prizeCallbackSettings,
        int sortingOrder,
        IUiTutorialController controller
    )
    {
        (progressionService, tutorialController) = (service, controller);
        EndlessSegment.Initialize(
            service.EndlessProgressData,
            service,
            contentService,
            localizationService,
            prizeCallbackSettings,
            sortingOrder
        );
        // The segments all take their Y from the endless one, and x is the running right end of
        // the strip.
        var (y, x, previousRank, afterBig) = (EndlessSegment.Rect.AnchoredPosition.Y, 0f, 0, false);
        var content = SegmentsScroll.Content;
        // Both ends are included, so a MaxLevel of 10 makes 11 segments and an index in the list
        // equals its level, which CurrentSegment relies on.
        for (var level = 0; level <= service.MaxLevel; level++)
        {
            var data = service.GetProgressData(level);
            // For ranks 0, 0, 1, 1, 1 the templates are the first, the small, the big, the plain
            // and the small one: the change at level 2 makes it big, and level 3 follows a big
            // one.
            var big = data.Rank != previousRank;
            var segment = ObjectCreator.CreateObject(
                TemplatesHelper.GetSegmentTemplate(level == 0, big, afterBig),
                content.SceneObject,
                PoolHolder.MainMenuPool
            );
            segment.Name = $"Segment{level}";
            segment.Initialize(
                data,
                TemplatesHelper.GetPrizeTemplate(big),
                service,
                contentService,
                localizationService,
                prizeCallbackSettings,
                sortingOrder
            );
            segment.Rect.AnchoredPosition = new Vector2(x, y);
            segments.Add(segment);
            (previousRank, x, afterBig) = (data.Rank, x + segment.Rect.Width, big);
        }
        // The new segments were added to the same parent, so the endless one is moved behind them.
        // If they end at x 500 and it is 400 wide, the content becomes 900 wide.
        EndlessSegment.SceneObject.SiblingIndex = content.SceneObject.Children.Count - 1;
        EndlessSegment.Rect.AnchoredPosition = new Vector2(x, y);
        content.Width = x + EndlessSegment.Rect.Width;
        // The helper holds the same list and not a copy, so it also sees the list emptied by
        // OnHidden.
        paginationHelper = new PaginationHelper(segments, EndlessSegment, SceneObject.RectNode);
    }

    public void OnShow()
    {
        foreach (var segment in segments)
            segment.OnShow();
        EndlessSegment.OnShow();
        // Scrolling comes before the pagination, which measures where the segments lie now. While
        // tutorials remain, the strip is left where it is.
        if (tutorialController.NoTutorialsLeft)
            ScrollToExperience();
        var pagination = paginationHelper.Required();
        pagination.CalculatePagination();
        pagination.UpdateSegmentsState();
        // Attached last, so that a scroll event raised by the steps above cannot move a range that
        // is not yet calculated.
        SegmentsScroll.Scrolled += HandleScroll;
    }

    public void OnHidden()
    {
        foreach (var segment in segments)
        {
            // Hidden before it is released, so that it goes back to the pool with its showing
            // already ended.
            segment.OnHidden();
            ObjectCreator.DestroyObject(segment.SceneObject, PoolHolder.MainMenuPool);
        }
        segments.Clear();
        EndlessSegment.OnHidden();
        SegmentsScroll.Scrolled -= HandleScroll;
    }

    /// <summary>
    /// Centres the marker, clamped at the strip's start and at its size less half the view; a position past the end is
    /// left to the scroll view, which springs back.
    /// </summary>
    private void ScrollToExperience()
    {
        var content = SegmentsScroll.Content;
        var width = SceneObject.RectNode.Width;
        // Subtracting the rect's left edge gives the distance from the start of the strip,
        // wherever its pivot lies.
        var marker =
            content.Transform.InverseTransformPoint(ExperienceEndPoint.Transform.Position).X - content.Rect.Min.X;
        // The floor of 0 keeps the bounds of Math.Clamp in order when the strip is narrower than
        // half the view.
        var reach = Math.Max(content.Width - width / 2, 0);
        // With a view of 1000 and a strip of 5000, a marker at 1800 gives -1300 and one at 300
        // gives 0; the minus moves the strip left.
        content.AnchoredPosition = content.AnchoredPosition.WithX(-Math.Clamp(marker - width / 2, 0, reach));
    }

    private void HandleScroll(Vector2 position)
    {
        // A rise in X counts as forward, and so does no change at all.
        paginationHelper?.UpdatePagination(position.X - previousScrollValue >= 0 ? 1 : -1);
        previousScrollValue = position.X;
    }
}

/// <summary>
/// Keeps active only the segments in view and the first one after them, and moves that range step by step as the
/// strip scrolls.
/// </summary>
public sealed class PaginationHelper(
    IReadOnlyList<ProgressionSegment> segments,
    EndlessProgressionSegment endlessSegment,
    RectNode contentTransform
)
{
    private int minPaginationIndex;
    private int maxPaginationIndex;

    public int MinPaginationIndex => minPaginationIndex;

    public int MaxPaginationIndex => maxPaginationIndex;

    /// <summary>
    /// The full range is the starting answer and stays when no segment touches the window. If
    /// segments 3 to 5 of ten are in view, the range becomes 3 to 6; if the view reaches the last
    /// segment, nothing ends the search and the maximum stays at the last index.
    /// </summary>
    public void CalculatePagination()
    {
        (minPaginationIndex, maxPaginationIndex) = (0, segments.Count - 1);
        var window = Window();
        var seen = false;
        for (var i = 0; i < segments.Count; i++)
        {
            var direction = DirectionOf(segments[i], window);
            if (!seen && direction == 0)
                (seen, minPaginationIndex) = (true, i);
            else if (seen && direction != 0)
            {
                maxPaginationIndex = i;
                break;
            }
        }
    }

    public void UpdateSegmentsState()
    {
        for (var i = 0; i < segments.Count; i++)
        {
            if (i >= minPaginationIndex && i <= maxPaginationIndex)
                Show(segments[i]);
            else
                Hide(segments[i]);
        }
        // The endless segment has no index of its own, so it is shown and hidden together with the
        // last level's segment.
        if (maxPaginationIndex == segments.Count - 1)
            Show(endlessSegment);
        else
            Hide(endlessSegment);
    }

    public void UpdatePagination(int direction)
    {
        var window = Window();
        var last = segments.Count - 1;
        if (direction > 0)
        {
            // Loops because one event may jump over several segments, and accepts those already
            // passed on the left. From a range of 2 to 4 to a view of 7 and 8, this shows 5 to 8
            // and the next loop hides 2 to 6.
            while (
                maxPaginationIndex + 1 < segments.Count && DirectionOf(segments[maxPaginationIndex + 1], window) <= 0
            )
            {
                maxPaginationIndex++;
                Show(segments[maxPaginationIndex]);
                if (maxPaginationIndex == last)
                    Show(endlessSegment);
            }
            // The bound keeps the last segment in the range even when it lies left of the window,
            // as when the endless one fills the view.
            while (minPaginationIndex + 1 < segments.Count && DirectionOf(segments[minPaginationIndex], window) < 0)
            {
                Hide(segments[minPaginationIndex]);
                minPaginationIndex++;
            }
        }
        else
        {
            // The mirror of the forward case: from a range of 7 to 8 back to a view of 2 and 3,
            // this shows 6 down to 2 and the next loop hides 8 down to 4.
            while (minPaginationIndex - 1 >= 0 && DirectionOf(segments[minPaginationIndex - 1], window) >= 0)
            {
                minPaginationIndex--;
                Show(segments[minPaginationIndex]);
            }
            while (maxPaginationIndex - 1 >= 0 && DirectionOf(segments[maxPaginationIndex], window) > 0)
            {
                // Checked before the index moves, while it still tells that the last segment is
                // the one leaving.
                if (maxPaginationIndex == last)
                    Hide(endlessSegment);
                Hide(segments[maxPaginationIndex]);
                maxPaginationIndex--;
            }
        }
    }

    /// <summary>0 when an edge of the segment lies in the window, else -1 left of it and +1 right of it.</summary>
    private int DirectionOf(IProgressionSegment segment, Rect window)
    {
        // Measured in the window's own space, so scrolling moves the bounds and not the window.
        // With a window from -500 to 500, a segment from 480 to 780 gives 0, and one from 520 to
        // 820, centred at 670, gives 1.
        var bounds = segment.Rect.BoundsIn(contentTransform.Transform);
        bool Inside(float x) => x >= window.Min.X && x <= window.Max.X;
        if (Inside(bounds.Min.X) || Inside(bounds.Max.X))
            return 0;
        return bounds.Center.X < window.Center.X ? -1 : 1;
    }

    private Rect Window() => contentTransform.Rect;

    private static void Show(IProgressionSegment segment)
    {
        // Activated before the callback, and in Hide deactivated after it, so both callbacks run
        // while the object is active.
        segment.SceneObject.IsActive = true;
        segment.OnPaginationShow();
    }

    private static void Hide(IProgressionSegment segment)
    {
        segment.OnPaginationHidden();
        segment.SceneObject.IsActive = false;
    }
}
