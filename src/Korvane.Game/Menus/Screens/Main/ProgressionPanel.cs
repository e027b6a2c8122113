/*
 * Draws the progression service's state and passes on the press that collects a reward. Initialize
 * stores the service and prepares the child views, so it has to run before OnShow. OnShow
 * subscribes to the button and to the service's OnUpdated and draws once; from then on each update
 * redraws the whole panel through UpdateProgression, until OnHidden unsubscribes.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Menus.Popups.Views;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Widgets;
using Korvane.Game.Ui.Widgets.Ranks;

namespace Korvane.Game.Menus.Screens.Main;

/// <summary>The player's rank and experience, the next level's prize, and a prize that waits to be collected.</summary>
public sealed class ProgressionPanel : Component
{
    private IProgressionService? progressionService;
    private Action? onProgressionRewardClickedCallback;
    private IUiTutorialController? tutorialController;

    public required ImageFillProgressBar ExperienceProgressBar { get; init; }

    /// <summary>Each shows the same number.</summary>
    public required IReadOnlyList<Label> ExperienceTexts { get; init; }

    public required Button CollectButton { get; init; }
    public required SceneObject CollectContainer { get; init; }
    public required RankLoader RankLoader { get; init; }
    public required ContentItemView NextRewardView { get; init; }
    public required ContentItemView UncollectedRewardView { get; init; }

    /// <summary>
    /// For the code that can't work without the service; OnHidden reads the field itself, so hiding
    /// a panel that was never initialized passes this step.
    /// </summary>
    private IProgressionService Progression => progressionService.Required();

    public void Initialize(
        Action? onProgressionRewardClicked,
        IProgressionService progression,
        ILocalizationService localizationService,
        IContentService contentService,
        IUiTutorialController tutorial
    )
    {
        (onProgressionRewardClickedCallback, progressionService, tutorialController) = (
            onProgressionRewardClicked,
            progression,
            tutorial
        );
        RankLoader.Initialize(localizationService);
        NextRewardView.Initialize(contentService);
        UncollectedRewardView.Initialize(contentService);
    }

    public void OnShow()
    {
        CollectButton.Clicked += Collect;
        Progression.OnUpdated += UpdateProgression;
        // Updates are not heard while the panel is hidden, so it has to catch up here.
        UpdateProgression();
    }

    public void OnHidden()
    {
        CollectButton.Clicked -= Collect;
        progressionService?.OnUpdated -= UpdateProgression;
        RankLoader.OnHidden();
        NextRewardView.OnHidden();
        UncollectedRewardView.OnHidden();
    }

    public void UpdateProgression()
    {
        var (experience, data) = (Progression.ActualExperience, Progression.ActualProgressData);
        // The bar shows the share of the current level, not of all experience: from 100 to 300, an
        // experience of 150 gives 50 / 200 = 0.25. The cast comes before the division to keep the
        // fraction, and the target must differ from the start or the divisor is zero.
        ExperienceProgressBar.CurrentValue =
            (float)(experience - data.StartExperience) / (data.TargetExperience - data.StartExperience);
        foreach (var text in ExperienceTexts)
            text.Text = $"{experience}";
        UpdateRankIndicator(Progression.GetRankConfig(Progression.Rank), Progression.EndlessLevelCounter);
        NextRewardView.TrySetContentItemId(data.NextRewardId);

        var endless = Progression.IsEndlessRewardAvailable();
        // Null means that no level's reward is waiting.
        var level = Progression.GetLastUncollectedRewardLevel();
        CollectContainer.IsActive = endless || level is not null;
        // If both kinds of reward wait, the endless one is shown. The level is read only when
        // there is no endless reward, and since the container is active it can't be null then.
        // With nothing to collect, the view keeps its last item out of sight in the inactive
        // container.
        if (CollectContainer.IsActive)
            UncollectedRewardView.TrySetContentItemId(
                endless
                    ? Progression.GetEndlessConfig().RewardId
                    : Progression.GetProgressData(level!.Value).NextRewardId
            );
    }

    public void UpdateRankIndicator(RankConfig rankConfig, int endlessLevelCounter) =>
        RankLoader.TrySetRank(rankConfig, endlessLevelCounter);

    private void Collect()
    {
        // Reported before the callback, so the tutorial has registered the press by the time the
        // reward is handled.
        tutorialController?.ReportTrigger("main_screen_progression_button");
        onProgressionRewardClickedCallback?.Invoke();
    }
}
