using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Results.Panels;

namespace Korvane.Game.Ui.Results;

/// <summary>What the screen of a battle that had a winner is opened with.</summary>
public interface IDecisiveResultScreenSettings : IResultScreenSettings
{
    Func<IAssetLink> GetWinTankUiSkinLink { get; }
    UiTankGraveIconLoaderSettings TankGraveIconLoaderSettings { get; }
    ResultTankInfoPanelSettings WinTankInfoPanelSettings { get; }
    ResultTankInfoPanelSettings FailedTankInfoPanelSettings { get; }
}

/// <inheritdoc cref="IDecisiveResultScreenSettings"/>
public abstract class DecisiveResultScreenSettings(
    ResultScreenServices services,
    ICommonLevelResultData levelResultData,
    LevelResultType result
) : BaseResultScreenSettings(services, levelResultData, result), IDecisiveResultScreenSettings
{
    public ActingTeam WinTeam { get; } = result == LevelResultType.Success ? ActingTeam.Left : ActingTeam.Right;
    public ActingTeam FailedTeam => WinTeam == ActingTeam.Left ? ActingTeam.Right : ActingTeam.Left;
    public string WinTankId => LevelResultData.MatchmakingData[WinTeam].TankId;
    public string FailedTankId => LevelResultData.MatchmakingData[FailedTeam].TankId;

    public Func<IAssetLink> GetWinTankUiSkinLink =>
        () => Services.TanksService.GetUiSkinTemplateLink(Services.TanksService.GetTankCurrentSkinId(WinTankId));

    public UiTankGraveIconLoaderSettings TankGraveIconLoaderSettings => field ??= GetTankGraveSettings(FailedTankId);
    public ResultTankInfoPanelSettings WinTankInfoPanelSettings => field ??= GetTankInfoPanelSettings(WinTeam);
    public ResultTankInfoPanelSettings FailedTankInfoPanelSettings => field ??= GetTankInfoPanelSettings(FailedTeam);
}

/// <summary>Shows the winner's tank beside the loser's grave.</summary>
public abstract class DecisiveResultScreen<TSettings> : ResultScreen<TSettings>
    where TSettings : class, IDecisiveResultScreenSettings
{
    public required HangarTankLoader HangarTankLoader { get; init; }
    public required UiTankGraveIconLoader UiTankGraveIconLoader { get; init; }
    public required ResultTankInfoPanel WinTankInfoPanel { get; init; }
    public required ResultTankInfoPanel FailedTankInfoPanel { get; init; }

    public override void Deinitialize()
    {
        HangarTankLoader.Deinitialize();
        base.Deinitialize();
    }

    protected override void ShowTanks()
    {
        UiTankGraveIconLoader.Initialize(ItemSettings.TankGraveIconLoaderSettings);
        HangarTankLoader.Initialize(ItemSettings.GetWinTankUiSkinLink());
        WinTankInfoPanel.Initialize(ItemSettings.WinTankInfoPanelSettings);
        FailedTankInfoPanel.Initialize(ItemSettings.FailedTankInfoPanelSettings);
    }
}
