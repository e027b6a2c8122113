/*
 * Joins the main screen's panels and buttons to the services and callbacks that its settings
 * carry. Initialize hands each panel its share, OnShow subscribes to the clicks and OnHidden takes
 * those subscriptions back. A press on play, settings or tank selection first goes to the tutorial
 * controller, which the chest, progression and ads parts use too, and then to the matching
 * callback. Where the player goes next is therefore up to whoever supplied the settings.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Localization;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Menus.AdRewards;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Popups.Ads;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Menus.Screens.Main;

/// <summary>What the <see cref="MainScreen"/> is opened with.</summary>
public interface IMainScreenSettings : IUiItemSettings
{
    /// <summary>
    /// The callbacks may be null; a press then does no more than its tutorial step.
    /// </summary>
    Action? OnPlayClicked { get; }
    Action? OnSettingsClicked { get; }
    Action? OnTankSelectionClicked { get; }

    /// <summary>After the chest button has bought a chest.</summary>
    Action? OnChestClicked { get; }

    /// <summary>
    /// Invoked from the screen's OnShown, after the base class has had its turn.
    /// </summary>
    Action? OnShown { get; }
    Action? OnProgressionRewardClicked { get; }
    IChestService ChestService { get; }
    ITanksService TanksService { get; }
    IContentService ContentService { get; }
    ILocalizationService LocalizationService { get; }
    ICurrencyPrefs SoftCurrency { get; }
    ICurrencyPrefs HardCurrency { get; }
    ITankSelectionScreenPrefs TankSelectionScreenPrefs { get; }
    IProgressionService ProgressionService { get; }
    IAdsPopupService AdsPopupService { get; }
    IUpdaterService UpdaterService { get; }
    Action? OnAdsButtonClicked { get; }
    /// <summary>
    /// A function, so the answer is worked out when the screen asks for it in Initialize and not
    /// when the settings are built.
    /// </summary>
    Func<bool> HasAnyNewTank { get; }
    ITutorialSettings? TutorialSettings { get; }
    /// <summary>
    /// Decides in Initialize whether the progression panel's object is active.
    /// </summary>
    bool ShouldShowProgressionPanel { get; }
}

/// <inheritdoc cref="IMainScreenSettings"/>
public sealed class MainScreenSettings : IMainScreenSettings
{
    public Action? OnPlayClicked { get; set; }
    public Action? OnSettingsClicked { get; set; }
    public Action? OnTankSelectionClicked { get; set; }
    public Action? OnChestClicked { get; set; }
    public Action? OnShown { get; set; }
    public Action? OnProgressionRewardClicked { get; set; }
    public required IChestService ChestService { get; set; }
    public required ITanksService TanksService { get; set; }
    public required IContentService ContentService { get; set; }
    public required ILocalizationService LocalizationService { get; set; }
    public required ICurrencyPrefs SoftCurrency { get; set; }
    public required ICurrencyPrefs HardCurrency { get; set; }
    public required ITankSelectionScreenPrefs TankSelectionScreenPrefs { get; set; }
    public required IProgressionService ProgressionService { get; set; }
    public required IAdsPopupService AdsPopupService { get; set; }
    public required IUpdaterService UpdaterService { get; set; }
    public Action? OnAdsButtonClicked { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }
    public bool ShouldShowProgressionPanel { get; set; }

    /// <summary>
    /// Has no setter, since the answer comes from TanksService and TankSelectionScreenPrefs at the
    /// moment of the call.
    /// </summary>
    public Func<bool> HasAnyNewTank => HasNewTank;

    /// <summary>
    /// Debug tanks count here as well, because exceptDebug is false. The search stops at the first
    /// tank marked as new, and with no unlocked tanks the answer is false.
    /// </summary>
    public bool HasNewTank() =>
        TanksService
            .GetAllUnlockedTankConfigs(exceptDebug: false)
            .Any(config => TankSelectionScreenPrefs.IsTankMarkedAsNew(config.Id));
}

/// <summary>The hub between battles: the current tank, the purse, the chest, the road and the way into a battle.</summary>
public sealed class MainScreen : UiItem<IMainScreenSettings>
{
    /// <summary>
    /// Starts as an empty controller so that the field is never null and the click handlers need no
    /// check.
    /// </summary>
    private IUiTutorialController tutorialController = new EmptyUiController();

    public required Button PlayButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button TankSelectionButton { get; init; }
    public required HangarTankLoader HangarTankLoader { get; init; }
    public required ChestsPanel ChestsPanel { get; init; }
    public required CurrencyPresenter CurrencyPresenter { get; init; }
    public required ProgressionPanel ProgressionPanel { get; init; }
    public required AdsButtonController AdsButtonController { get; init; }
    public required SceneObject NewTankNotification { get; init; }

    public override void Initialize(string alias, IMainScreenSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        // Made before the panels are set up, because three of them are given this same controller
        // below.
        tutorialController = UiTutorialControllerInitializer.Initialize(itemSettings.TutorialSettings);
        ChestsPanel.Initialize(itemSettings.ChestService, itemSettings.OnChestClicked, tutorialController);
        var tanks = itemSettings.TanksService;
        // The skin is looked up once here, so the hangar gets the one that is current at this
        // moment.
        HangarTankLoader.Initialize(tanks.GetUiSkinTemplateLink(tanks.CurrentPlayerTankSkinId));
        CurrencyPresenter.Initialize(itemSettings.SoftCurrency, itemSettings.HardCurrency);
        ProgressionPanel.Initialize(
            itemSettings.OnProgressionRewardClicked,
            itemSettings.ProgressionService,
            itemSettings.LocalizationService,
            itemSettings.ContentService,
            tutorialController
        );
        AdsButtonController.Initialize(
            itemSettings.AdsPopupService,
            itemSettings.UpdaterService,
            itemSettings.OnAdsButtonClicked,
            tutorialController
        );
        // Read once: marking a tank as new or seen later does not change the notification until
        // the next Initialize.
        NewTankNotification.IsActive = itemSettings.HasAnyNewTank();
        // Only the object is switched. The panel has been initialized either way, and OnShow and
        // OnHidden still call it while it is inactive.
        ProgressionPanel.SceneObject.IsActive = itemSettings.ShouldShowProgressionPanel;
    }

    /// <summary>
    /// Mirrors Initialize: there the base class goes first, here it goes last, after the tank
    /// loader and the ads button have let go of what they hold.
    /// </summary>
    public override void Deinitialize()
    {
        HangarTankLoader.Deinitialize();
        AdsButtonController.Deinitialize();
        base.Deinitialize();
    }

    /// <summary>
    /// The tutorial hears of the press before the callback runs, as the callback may lead away from
    /// this screen.
    /// </summary>
    public void PlayButton_OnClicked()
    {
        tutorialController.ReportTrigger("main_screen_play_button");
        ItemSettings.OnPlayClicked?.Invoke();
    }

    public void SettingsButton_OnClick()
    {
        // Opening the settings is not reported as a tutorial trigger, unlike the other two
        // buttons; it only hides the tutorial that is active.
        tutorialController.HideActiveTutorial();
        ItemSettings.OnSettingsClicked?.Invoke();
    }

    public void TankSelectionButton_OnClicked()
    {
        tutorialController.ReportTrigger("main_screen_tank_selection_button");
        ItemSettings.OnTankSelectionClicked?.Invoke();
    }

    public void CurrencyPresenter_OnShopRequested() => CustomDebug.Log("Shop opening requested");

    protected override void OnShow()
    {
        base.OnShow();
        CurrencyPresenter.OnShopRequested += CurrencyPresenter_OnShopRequested;
        PlayButton.Clicked += PlayButton_OnClicked;
        SettingsButton.Clicked += SettingsButton_OnClick;
        TankSelectionButton.Clicked += TankSelectionButton_OnClicked;
        // ProgressionPanel does not implement IUiShowable as the chest and currency panels do, so
        // the screen passes show and hide on to it by hand.
        ProgressionPanel.OnShow();
        // Comes last, when the buttons already respond and the progression panel has drawn its
        // content.
        tutorialController.OnShow();
    }

    protected override void OnShown()
    {
        base.OnShown();
        ItemSettings.OnShown?.Invoke();
    }

    /// <summary>
    /// Each handler added in OnShow must be removed here. One left behind would be added again at
    /// the next show, and a single press would then run it twice.
    /// </summary>
    protected override void OnHidden()
    {
        CurrencyPresenter.OnShopRequested -= CurrencyPresenter_OnShopRequested;
        PlayButton.Clicked -= PlayButton_OnClicked;
        SettingsButton.Clicked -= SettingsButton_OnClick;
        TankSelectionButton.Clicked -= TankSelectionButton_OnClicked;
        ProgressionPanel.OnHidden();
        base.OnHidden();
    }
}
