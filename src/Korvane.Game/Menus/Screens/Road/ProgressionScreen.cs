using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Menus.Screens.Road;

/// <summary>What a prize on the road asks of its owner.</summary>
public interface IProgressionPrizeCallbackSettings
{
    Action<int>? OnRewardCollected { get; }
    Action? OnEndlessRewardCollected { get; }
}

/// <inheritdoc cref="IProgressionPrizeCallbackSettings"/>
public sealed class ProgressionPrizeCallbackSettings : IProgressionPrizeCallbackSettings
{
    public Action<int>? OnRewardCollected { get; set; }
    public Action? OnEndlessRewardCollected { get; set; }
}

/// <summary>What the <see cref="ProgressionScreen"/> is opened with.</summary>
public sealed class ProgressionScreenSettings : IUiItemSettings
{
    public Action? OnSettingsClicked { get; set; }
    public Action? OnExitClicked { get; set; }
    public Action? OnShow { get; set; }
    public Action? OnHidden { get; set; }
    public required IProgressionService ProgressionService { get; set; }
    public required IContentService ContentService { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }
    public required IProgressionPrizeCallbackSettings PrizeCallbackSettings { get; set; }
}

/// <summary>One stretch of the road, with the bar of experience across it and its prize at its end.</summary>
public sealed class ProgressionSegment : Component
{
    private IProgressionService? progression;
    private IProgressData? data;
    private Action? collect;

    public required ImageFillProgressBar ExperienceBar { get; init; }
    public required Label ExperienceText { get; init; }
    public required ContentItemView ContentItemView { get; init; }
    public required ContentItemNameView ContentItemNameView { get; init; }
    public required Button CollectButton { get; init; }
    public required SceneObject ReceivedMark { get; init; }

    public IProgressData? Data => data;

    /// <param name="level">None for the endless stretch.</param>
    public void Initialize(IProgressData progressData, int? level, ProgressionScreenSettings settings)
    {
        (progression, data) = (settings.ProgressionService, progressData);
        collect = level is { } index
            ? () => settings.PrizeCallbackSettings.OnRewardCollected?.Invoke(index)
            : () => settings.PrizeCallbackSettings.OnEndlessRewardCollected?.Invoke();
        ContentItemView.Initialize(settings.ContentService);
        ContentItemNameView.Initialize(settings.ContentService);
        Level = level;
        CollectButton.Clicked += collect;
        progression.OnUpdated += Refresh;
        Refresh();
    }

    public int? Level { get; private set; }

    public void Deinitialize()
    {
        CollectButton.Clicked -= collect;
        progression?.OnUpdated -= Refresh;
        ContentItemView.OnHidden();
        ContentItemNameView.OnHidden();
    }

    public void Refresh()
    {
        var (service, stretch) = (progression!, data!);
        ContentItemView.TrySetContentItemId(stretch.NextRewardId);
        ContentItemNameView.TrySetContentItemId(stretch.NextRewardId, stretch.NextRewardCount);
        bool available,
            collected;
        if (Level is { } level)
        {
            ExperienceBar.CurrentValue =
                (float)(service.Experience - stretch.StartExperience)
                / (stretch.TargetExperience - stretch.StartExperience);
            ExperienceText.Text = $"{stretch.TargetExperience}";
            (available, collected) = (service.Experience >= stretch.TargetExperience, service.IsRewardCollected(level));
        }
        else
        {
            ExperienceBar.CurrentValue = (float)service.EndlessExperience / stretch.TargetExperience;
            ExperienceText.Text = $"{service.EndlessExperience} / {stretch.TargetExperience}";
            available = service.IsEndlessRewardAvailable();
            collected = false;
        }
        CollectButton.IsInteractable = available && !collected;
        CollectButton.SceneObject.IsActive = !collected;
        ReceivedMark.IsActive = collected;
    }
}

/// <summary>The road of levels and ranks, from the first to the endless stretch after the last.</summary>
public sealed class ProgressionScreen : UiItem<ProgressionScreenSettings>
{
    public const string FirstRewardTutorialPart = "progression_get_first_reward_start";

    private readonly List<ProgressionSegment> segments = [];
    private IUiTutorialController tutorialController = new EmptyUiController();

    public required Button ExitButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required ScrollView ScrollView { get; init; }
    public required Template<ProgressionSegment> SegmentTemplate { get; init; }
    public required Template<ProgressionSegment> EndlessSegmentTemplate { get; init; }
    public required Template FirstSegmentTutorialTemplate { get; init; }

    public IReadOnlyList<ProgressionSegment> Segments => segments;

    public override void Initialize(string alias, ProgressionScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        tutorialController = UiTutorialControllerInitializer.Initialize(itemSettings.TutorialSettings);
        var service = itemSettings.ProgressionService;
        var content = ScrollView.Content.SceneObject;
        for (var level = 0; level <= service.MaxLevel; level++)
            Add(SegmentTemplate, service.GetProgressData(level), level);
        if (service.EndlessProgressData.IsEnabled)
            Add(EndlessSegmentTemplate, service.EndlessProgressData, level: null);
        tutorialController.SetInstantiateSettings(
            FirstRewardTutorialPart,
            new TutorialInstantiateSettings(segments[0].CollectButton.SceneObject, FirstSegmentTutorialTemplate)
        );

        void Add(Template<ProgressionSegment> template, IProgressData data, int? level)
        {
            var segment = ObjectCreator.CreateObject(template, content, PoolHolder.MainMenuPool);
            segment.Name = level is { } index ? $"Segment{index}" : "EndlessSegment";
            segment.Initialize(data, level, itemSettings);
            segments.Add(segment);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        tutorialController.OnShow();
        ItemSettings.OnShow?.Invoke();
        ExitButton.Clicked += Exit;
        SettingsButton.Clicked += OpenSettings;
        ScrollToCurrentLevel();
    }

    protected override void OnHidden()
    {
        ItemSettings.OnHidden?.Invoke();
        ExitButton.Clicked -= Exit;
        SettingsButton.Clicked -= OpenSettings;
        foreach (var segment in segments)
        {
            segment.Deinitialize();
            ObjectCreator.DestroyObject(segment.SceneObject, PoolHolder.MainMenuPool);
        }
        segments.Clear();
        base.OnHidden();
    }

    /// <summary>Centres the level being worked on; a level past the road's end only reaches as far as the end.</summary>
    private void ScrollToCurrentLevel()
    {
        if (!tutorialController.NoTutorialsLeft || segments.Count < 2)
            return;
        ScrollView.Content.RebuildLayout();
        var level = Math.Clamp(ItemSettings.ProgressionService.Level, 0, segments.Count - 1);
        var marker =
            segments[level].SceneObject.RectNode.BoundsIn(ScrollView.Content.Transform).Center.X
            - ScrollView.Content.Rect.Min.X;
        var travel = ScrollView.Content.Width - ScrollView.RectNode.Width;
        if (travel > 0)
            ScrollView.NormalizedPosition = new Vector2(
                Math.Clamp((marker - ScrollView.RectNode.Width / 2) / travel, 0, 1),
                0
            );
    }

    private void Exit()
    {
        tutorialController.ReportTrigger("progression_screen_close_button");
        ItemSettings.OnExitClicked?.Invoke();
    }

    private void OpenSettings() => ItemSettings.OnSettingsClicked?.Invoke();
}
