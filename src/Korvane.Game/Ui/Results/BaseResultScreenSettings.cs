using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Menus.Experience;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Results.Panels;
using Korvane.Game.Ui.Widgets.Videos;

namespace Korvane.Game.Ui.Results;

/// <summary>What every result screen is opened with.</summary>
public interface IResultScreenSettings : IUiItemSettings
{
    UiBackgroundLoaderSettings BackgroundLoaderSettings { get; }
    ResultStatsPanelSettings ResultStatsPanelSettings { get; }
}

/// <summary>Turns a finished battle into the settings of a result screen's parts. The player is the left side.</summary>
public abstract class BaseResultScreenSettings(
    ResultScreenServices services,
    ICommonLevelResultData levelResultData,
    LevelResultType result
) : IResultScreenSettings
{
    private const int BattlesWithoutVideoOffer = 2;

    public Action? OnNoInternetConnection { get; init; }

    public ICommonLevelResultData LevelResultData => levelResultData;
    public ITankCreationData LeftTankData => levelResultData.MatchmakingData[ActingTeam.Left];
    public ITankCreationData RightTankData => levelResultData.MatchmakingData[ActingTeam.Right];
    public string CurrentColorSchemeId => levelResultData.ColorSchemeId;

    public UiBackgroundLoaderSettings BackgroundLoaderSettings => field ??= GetUiBackgroundLoaderSettings();

    public ResultStatsPanelSettings ResultStatsPanelSettings =>
        field ??= new()
        {
            CurrentLevelResultType = result,
            GetTotalMedalsResultExperience = () => MedalsWon,
            GetResultExperienceCount =
                result == LevelResultType.Success ? Bonuses.GetWinExperienceBonus : Bonuses.GetLoseExperienceBonus,
            GetDestructionExperienceCount = Bonuses.GetDestructionExperienceBonus,
            GetPerfectShotsExperienceCount = Bonuses.GetPerfectShotsExperienceBonus,
            GetResistanceExperienceCount = Bonuses.GetEnemyDamagedExperienceBonus,
            GetTotalExperienceCount = Bonuses.GetTotalExperienceBonus,
            OnRewardAchieved = Bonuses.ApplyRewardExperienceBonus,
            ResultStatsRvButtonSettings = GetResultStatsRvButtonSettings(),
            ResultScreenPrefs = services.PlayerPrefsService.ResultScreen,
        };

    protected ResultScreenServices Services => services;

    protected virtual int? MedalsWon => null;

    private IExperienceBonusService Bonuses => services.ExperienceBonusService;

    protected UiBackgroundLoaderSettings GetUiBackgroundLoaderSettings() => new(CurrentColorSchemeId);

    protected UiTankGraveIconLoaderSettings GetTankGraveSettings(string tankId) =>
        new(() => services.TanksService.GetConfig(tankId).TankGraveAssetLink);

    protected ResultTankInfoPanelSettings GetTankInfoPanelSettings(ActingTeam team)
    {
        var tank = levelResultData.MatchmakingData[team];
        return new()
        {
            LocalizationService = services.LocalizationService,
            GetTankConfig = () => services.TanksService.GetConfig(tank.TankId),
            GetTankLevel = () => tank.TankLevel,
            GetTankTypeIconLink = services.AssetsLoader.Storage.TankTypeIconStorage.TakeAssetLink,
            GetTotalPower = () => tank.Power,
        };
    }

    private ResultStatsRvButtonSettings GetResultStatsRvButtonSettings() =>
        new()
        {
            ResultScreenPrefs = services.PlayerPrefsService.ResultScreen,
            RvButtonSettings = GetRewardVideoButtonSettings(),
            ShowingMinBattlesCountReached =
                services.PlayerPrefsService.Common.PlayedBattlesCount > BattlesWithoutVideoOffer,
        };

    private RewardedVideoButtonSettings GetRewardVideoButtonSettings() =>
        new()
        {
            PlacementName = $"{result.ToString().ToLowerInvariant()}_result_screen_rv_button",
            AdvertisingManager = services.AdvertisingManager,
            UpdaterService = services.UpdaterService,
            OnNoInternetConnection = OnNoInternetConnection,
        };
}
