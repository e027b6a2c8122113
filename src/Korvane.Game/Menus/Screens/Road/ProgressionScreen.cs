/*
 * Opens the road screen and wires its pieces together. The caller fills the settings, and
 * Initialize hands them on: the tutorial controller is made first, the overlay and the content
 * receive it, and the label controller comes last, with the marker from the content and the edge
 * labels from the overlay. The order matters, since the content builds the segments from which the
 * first prize and the marker's place are read.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>What a prize on the road asks of its owner.</summary>
public interface IProgressionPrizeCallbackSettings
{
    /// <summary>
    /// Called with the level of the pressed prize; when it is null the press has no effect.
    /// </summary>
    Action<int>? OnRewardCollected { get; }
    Action? OnEndlessRewardCollected { get; }
}

/// <inheritdoc cref="IProgressionPrizeCallbackSettings"/>
public sealed class ProgressionPrizeCallbackSettings : IProgressionPrizeCallbackSettings
{
    /// <summary>
    /// A level prize reads this at each press, while the endless prize copies its own callback
    /// during Initialize, so both are best set before the screen is initialized.
    /// </summary>
    public Action<int>? OnRewardCollected { get; set; }
    public Action? OnEndlessRewardCollected { get; set; }
}

/// <summary>What the <see cref="ProgressionScreen"/> is opened with.</summary>
public interface IProgressionScreenSettings : IUiItemSettings
{
    Action? OnSettingsClicked { get; }
    Action? OnExitClicked { get; }
    Action? OnShow { get; }
    Action? OnHidden { get; }
    IProgressionService ProgressionService { get; }
    IContentService ContentService { get; }
    ILocalizationService LocalizationService { get; }
    IUpdaterService UpdaterService { get; }
    IProgressionPrizeCallbackSettings PrizeCallbackSettings { get; }
    ITutorialSettings? TutorialSettings { get; }
}

/// <inheritdoc cref="IProgressionScreenSettings"/>
public sealed class ProgressionScreenSettings : IProgressionScreenSettings
{
    public Action? OnSettingsClicked { get; set; }
    public Action? OnExitClicked { get; set; }
    public Action? OnShow { get; set; }
    public Action? OnHidden { get; set; }
    public required IProgressionService ProgressionService { get; set; }
    public required IContentService ContentService { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public required IUpdaterService UpdaterService { get; set; }
    public required IProgressionPrizeCallbackSettings PrizeCallbackSettings { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }
}

/// <summary>The road of levels and ranks, from the first to the endless stretch after the last.</summary>
public sealed class ProgressionScreen : UiItem<IProgressionScreenSettings>
{
    public const string FirstRewardTutorialPart = "progression_get_first_reward_start";

    private IUiTutorialController tutorialController = new EmptyUiController();

    public required ProgressionScreenContent Content { get; init; }
    public required ProgressionScreenOverlay Overlay { get; init; }
    public required ProgressionExperienceLabelsController ExperienceLabelsController { get; init; }
    public required Template FirstSegmentTutorialTemplate { get; init; }

    public IReadOnlyList<ProgressionSegment> Segments => Content.Segments;

    public override void Initialize(string alias, IProgressionScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        tutorialController = UiTutorialControllerInitializer.Initialize(itemSettings.TutorialSettings);
        // The two callbacks are passed as they are now; replacing them on the settings later does
        // not reach the overlay.
        Overlay.Initialize(itemSettings.OnExitClicked, itemSettings.OnSettingsClicked, tutorialController);
        Content.Initialize(
            itemSettings.ProgressionService,
            itemSettings.ContentService,
            itemSettings.LocalizationService,
            itemSettings.PrizeCallbackSettings,
            Canvas.SortingOrder,
            tutorialController
        );
        // Asked only after Content.Initialize, since before it there are no segments. It is null
        // when the first segment has no prize, and the tutorial part then gets no placement.
        if (Content.FirstPrizeTransform is { } firstPrize)
            tutorialController.SetInstantiateSettings(
                FirstRewardTutorialPart,
                new TutorialInstantiateSettings(firstPrize, FirstSegmentTutorialTemplate)
            );
        // The end point and its segment go in as callbacks because the current segment changes
        // with the level and each placement must look it up again. The scroll's content is the
        // parent that the marker returns to on hiding.
        ExperienceLabelsController.Initialize(
            Content.ExperienceLabel,
            Overlay.LeftExperienceLabel,
            Overlay.RightExperienceLabel,
            () => Content.ExperienceEndPoint,
            () => Content.ExperienceEndPointParentSegment,
            SceneObject.RectNode,
            itemSettings.ProgressionService,
            itemSettings.UpdaterService,
            Content.SegmentsScroll.Content.SceneObject
        );
    }

    protected override void OnShow()
    {
        base.OnShow();
        tutorialController.OnShow();
        // The caller is told after the base item has handled showing, and in OnHidden before it
        // handles hiding.
        ItemSettings.OnShow?.Invoke();
    }

    protected override void OnHidden()
    {
        ItemSettings.OnHidden?.Invoke();
        base.OnHidden();
    }
}
