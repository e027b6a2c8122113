/*
 * Puts up the main menu and hands control to the delegates that the owner of the state has set as
 * its edges. A button's edge is looked up at the click, so it may be set after entry, whereas
 * TutorialSettings is read once in OnEnter and must be there before. Play draws the cross-fade
 * cover and then hides the screen; the tank, chest and progression buttons hide it straight away,
 * and in both cases the edge runs as the callback of the hide. Settings and ads leave the screen
 * up.
 */
using Korvane.Game.Data.Music;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Framework;
using Korvane.Game.Menus.Popups.Ads;
using Korvane.Game.Menus.Screens.Main;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Game.Flow.Menus;

/// <summary>Shows the main screen, and turns its buttons into the flow's edges.</summary>
public sealed class MainScreenState : SequencerState, ITutorialScreenState
{
    public const string SkipTimerPlacement = "ads_popup_skip_timer";

    /// <summary>
    /// Null means that the button does nothing: no cover is drawn and the screen stays.
    /// </summary>
    public Action? OnPlayClicked { get; set; }
    /// <summary>
    /// Called without hiding the screen, unlike the other edges.
    /// </summary>
    public Action? OnSettingsClicked { get; set; }
    public Action? OnTankSelectionClicked { get; set; }
    public Action? OnChestClicked { get; set; }
    public Action? OnProgressionClicked { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }
    /// <summary>
    /// Works once: the first hide after it is set drops the tutorial settings and resets this flag
    /// too.
    /// </summary>
    public bool ClearTutorialSettingsOnExit { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var prefs = CachedServices.PlayerPrefs;
        var tutorials = CachedServices.TutorialService;
        // Everything but the click handlers is read here, once; a later change to a property such
        // as TutorialSettings does not alter the settings already handed over.
        CachedServices.UiManager.Show<MainScreen, IMainScreenSettings>(
            UiItemType.MainScreen,
            new MainScreenSettings
            {
                OnSettingsClicked = () => OnSettingsClicked?.Invoke(),
                OnPlayClicked = () =>
                {
                    // The edge is checked before the fade, because nothing here would lift the
                    // cover again if there were nowhere to go. The delegate found at the click is
                    // the one that runs, even if the property changes during the fade.
                    if (OnPlayClicked is { } play)
                        CachedServices.CrossFade.FadeIn(callback: () => HideMainScreen(play));
                },
                OnTankSelectionClicked = () => LeaveFor(OnTankSelectionClicked),
                OnChestClicked = () => LeaveFor(OnChestClicked),
                OnProgressionRewardClicked = () => LeaveFor(OnProgressionClicked),
                TanksService = CachedServices.Tanks,
                LocalizationService = CachedServices.Localization,
                ChestService = CachedServices.ChestService,
                ProgressionService = CachedServices.ProgressionService,
                ContentService = CachedServices.Content,
                AdsPopupService = CachedServices.AdsPopupService,
                UpdaterService = CachedServices.Updater,
                SoftCurrency = prefs.SoftCurrency,
                HardCurrency = prefs.HardCurrency,
                TankSelectionScreenPrefs = prefs.TankSelectionScreen,
                OnAdsButtonClicked = ShowAdsPopup,
                TutorialSettings = TutorialSettings,
                ShouldShowProgressionPanel =
                    tutorials.ShouldShowUiTutorial("progression") || tutorials.IsUiTutorialComplete("progression"),
            }
        );
        GameFlowHelper.PlayMusic(MusicIds.MainMenu);
        // Comes after Show, so that the screen has been asked for before a cover drawn on the way
        // here is lifted.
        CachedServices.CrossFade.FadeOut();
    }

    public override void OnExit()
    {
        // The base exit does not wait for the hide, in contrast to states that pass it as the
        // hide's callback. No edge is given here, since a button passes its own to the hide it
        // starts.
        base.OnExit();
        HideMainScreen(null);
    }

    public void TryClearTutorialSettingsOnExit()
    {
        // Without the flag the settings survive the hide and are shown again on the next entry.
        // With it both are reset, so a second call, as when a button's hide is followed by OnExit,
        // changes nothing.
        if (!ClearTutorialSettingsOnExit)
            return;
        (TutorialSettings, ClearTutorialSettingsOnExit) = (null, false);
    }

    /// <summary>A button that leads nowhere here, as some do in a walk, leaves the screen up: hiding it would strand the player.</summary>
    private void LeaveFor(Action? next)
    {
        if (next is not null)
            HideMainScreen(next);
    }

    private void HideMainScreen(Action? callback)
    {
        // Cleared before the hide, so that an edge run by its callback can set new tutorial
        // settings without losing them.
        TryClearTutorialSettingsOnExit();
        CachedServices.UiManager.Hide(UiItemType.MainScreen, hiddenCallback: callback);
    }

    /// <summary>Without an ad service there is no video to be had, as without a connection.</summary>
    private static void ShowAdsPopup()
    {
        if (Services.AdvertisingManager is not { } ads)
        {
            GameFlowHelper.ShowNoInternetPopup();
            return;
        }
        var service = CachedServices.AdsPopupService;
        CachedServices.UiManager.Show<AdsPopup, IAdsPopupSettings>(
            UiItemType.AdsPopup,
            new AdsPopupSettings
            {
                TargetService = service,
                UpdaterService = CachedServices.Updater,
                AdvertisingManager = ads,
                OnCloseRequested = () => CachedServices.UiManager.Hide(UiItemType.AdsPopup),
                OnRewardRequested = reward =>
                {
                    // The popup only presents the reward, so the prize is applied here without
                    // waiting for it to close. A reward that the helper refuses throws first and
                    // is not paid.
                    RewardPopupHelper.ShowPopupForSingleReward(reward, exitCallback: null);
                    reward.ApplyPrizes(EventSourceTypes.Ads);
                },
                OnNoInternetConnection = GameFlowHelper.ShowNoInternetPopup,
                SkipTimerButtonSettings = new RewardedVideoButtonSettings
                {
                    AdvertisingManager = ads,
                    UpdaterService = CachedServices.Updater,
                    OnNoInternetConnection = GameFlowHelper.ShowNoInternetPopup,
                    PlacementName = SkipTimerPlacement,
                    OnRewardAchieved = () =>
                    {
                        // Runs from the video's reward callback, not from the button press, and
                        // acts on the same service that the popup was given.
                        service.RefreshRewardsForced();
                        service.MarkSkipTimerButtonUsed();
                    },
                },
            }
        );
    }
}
