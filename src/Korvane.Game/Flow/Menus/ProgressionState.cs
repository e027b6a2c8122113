/*
 * Shows the progression screen and pays its rewards from the callbacks of the reward popups, so a
 * prize is applied when its popup has closed and not when the button is pressed. A level reward is
 * generated, shown, paid and recorded as collected, in that order; the endless reward goes the
 * same way without a level. On entry the state also works through the uncollected tank rewards,
 * one popup after another, using the same path with itself as the continuation. CloseState leaves
 * the screen, and OnExit finishes only once it is hidden.
 */
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Menus.Screens.Road;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;

namespace Korvane.Game.Flow.Menus;

/// <summary>Shows the road, pays its prizes as they are collected, and collects waiting tanks at once.</summary>
public sealed class ProgressionState : SequencerState, ITutorialScreenState
{
    public Action? OnSettingsClicked { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }

    public IProgressionService ProgressionService => CachedServices.ProgressionService;

    public IContentService ContentService => CachedServices.Content;

    public override void OnEnter()
    {
        base.OnEnter();
        var music = CachedServices.MusicManager;
        CachedServices.UiManager.Show<ProgressionScreen, IProgressionScreenSettings>(
            UiItemType.ProgressionScreen,
            new ProgressionScreenSettings
            {
                OnSettingsClicked = () => OnSettingsClicked?.Invoke(),
                OnExitClicked = CloseState,
                OnShow = music.SwitchToRadioVersion,
                OnHidden = music.SwitchToNormalVersion,
                ProgressionService = ProgressionService,
                ContentService = ContentService,
                LocalizationService = CachedServices.Localization,
                UpdaterService = CachedServices.Updater,
                TutorialSettings = TutorialSettings,
                PrizeCallbackSettings = new ProgressionPrizeCallbackSettings
                {
                    OnRewardCollected = level => CollectLevelReward(level, onCompleted: null),
                    OnEndlessRewardCollected = CollectEndlessReward,
                },
            }
        );
        // Follows Show, so that the screen is requested before the first tank popup.
        CollectWaitingTankRewards();
    }

    /// <summary>
    /// The base exit is the hide's callback, so it runs when the screen is gone.
    /// </summary>
    public override void OnExit() =>
        CachedServices.UiManager.Hide(UiItemType.ProgressionScreen, hiddenCallback: base.OnExit);

    /// <summary>
    /// Takes one level per round and asks for the list afresh after each. If levels 3 and 7 wait,
    /// the popup for 3 closes, 3 is recorded, the next list holds only 7, and the list after that
    /// is empty and ends the chain.
    /// </summary>
    private void CollectWaitingTankRewards()
    {
        var waiting = ProgressionService.GetUncollectedRewardLevels(id =>
            ContentService.TryGetContentItem<TankUnlockItem>(id, out _)
        );
        if (waiting.Count > 0)
            CollectLevelReward(waiting[0], CollectWaitingTankRewards);
    }

    private void CollectLevelReward(int level, Action? onCompleted)
    {
        // The reward is generated once, so that the popup shows the very object that is paid
        // later.
        var config = ProgressionService.GetProgressConfig(level);
        var reward = ContentService.GenerateReward(config.RewardId, config.RewardCount);
        var tutorial = TutorialSettings?.TutorialController;
        // Level 0 reports its trigger before the popup opens; the callback below then ends the
        // tutorial's wait, for level 1 as well. Without a tutorial both reports are skipped.
        if (level == 0)
            tutorial?.ReportTrigger("progression_screen_first_reward_button");
        RewardPopupHelper.ShowRankReward(
            reward,
            config.LevelRank,
            () =>
            {
                // Payment comes before the record, so a payment that throws leaves the level
                // uncollected. The record is made even when PayOnce pays nothing.
                PayOnce(reward, EventSourceTypes.Progression);
                ProgressionService.CollectReward(level);
                SelectNewTank(config.RewardId);
                if (level is 0 or 1)
                    tutorial?.ReportWaitOver();
                // Has to be last: the chain of waiting tanks reads the uncollected levels again,
                // and would meet this one a second time if it were not yet recorded.
                onCompleted?.Invoke();
            }
        );
    }

    private void CollectEndlessReward()
    {
        var config = ProgressionService.GetEndlessConfig();
        var reward = ContentService.GenerateReward(config.RewardId, config.RewardCount);
        RewardPopupHelper.ShowPopupForSingleReward(
            reward,
            () =>
            {
                // The same order as for a level: pay, record, then select the tank if the reward
                // is one.
                PayOnce(reward, EventSourceTypes.Progression);
                ProgressionService.CollectEndlessReward();
                SelectNewTank(config.RewardId);
            }
        );
        CachedServices.CustomAnalyticsService?.SendEvent(AnalyticsEvents.ProgressionLoopRewardGet);
    }

    /// <summary>
    /// A tank that is owned already cannot be given again; the prize is then only recorded, so that it does not stay
    /// waiting for good.
    /// </summary>
    private static void PayOnce(Reward reward, string source)
    {
        // One owned tank among the entries holds back the whole reward, not just that entry.
        if (reward.Items.Any(entry => entry.ContentItem is TankUnlockItem { IsUnlocked: true }))
            return;
        reward.ApplyPrizes(source);
    }

    /// <summary>
    /// Makes the tank current as soon as it is collected, including one that was owned before. Any
    /// other kind of reward leaves the choice alone and sends no event.
    /// </summary>
    private void SelectNewTank(string rewardId)
    {
        if (!ContentService.TryGetContentItem<TankUnlockItem>(rewardId, out var tank))
            return;
        CachedServices.Tanks.CurrentPlayerTankId = tank.TankId;
        CachedServices.CustomAnalyticsService?.SendEvent(
            AnalyticsEvents.ProgressionTankGet,
            new DataObject { ["tank_id"] = tank.TankId }
        );
    }
}
