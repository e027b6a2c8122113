using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Sound;
using Korvane.Game.Ui.Results.Panels;

namespace Korvane.Game.Ui.Results;

/// <summary>What a <see cref="DrawResultScreen"/> is opened with.</summary>
public interface IDrawResultScreenSettings : IResultScreenSettings
{
    Action? OnResultCompleted { get; }
    UiTankGraveIconLoaderSettings LeftTankGraveIconLoaderSettings { get; }
    UiTankGraveIconLoaderSettings RightTankGraveIconLoaderSettings { get; }
    ResultTankInfoPanelSettings LefTankInfoPanelSettings { get; }
    ResultTankInfoPanelSettings RightTankInfoPanelSettings { get; }
}

/// <inheritdoc cref="IDrawResultScreenSettings"/>
public sealed class DrawResultScreenSettings(ResultScreenServices services, ICommonLevelResultData levelResultData)
    : BaseResultScreenSettings(services, levelResultData, LevelResultType.Draw),
        IDrawResultScreenSettings
{
    public Action? OnResultCompleted { get; init; }

    public ActingTeam LeftTeam => ActingTeam.Left;
    public ActingTeam RightTeam => ActingTeam.Right;

    public string LeftTankId => LeftTankData.TankId;
    public string RightTankId => RightTankData.TankId;

    public UiTankGraveIconLoaderSettings LeftTankGraveIconLoaderSettings => field ??= GetTankGraveSettings(LeftTankId);
    public UiTankGraveIconLoaderSettings RightTankGraveIconLoaderSettings =>
        field ??= GetTankGraveSettings(RightTankId);
    public ResultTankInfoPanelSettings LefTankInfoPanelSettings => field ??= GetTankInfoPanelSettings(LeftTeam);
    public ResultTankInfoPanelSettings RightTankInfoPanelSettings => field ??= GetTankInfoPanelSettings(RightTeam);
}

/// <summary>The screen after a battle that left two graves.</summary>
public sealed class DrawResultScreen : ResultScreen<IDrawResultScreenSettings>
{
    public required UiTankGraveIconLoader UiActingTankGraveIconLoader { get; init; }
    public required UiTankGraveIconLoader UiOpponentTankGraveIconLoader { get; init; }
    public required ResultTankInfoPanel ActingTankInfoPanel { get; init; }
    public required ResultTankInfoPanel OpponentTankInfoPanel { get; init; }
    public required SoundPlayer OnShowSoundPlayer { get; init; }

    protected override void ShowTanks()
    {
        UiActingTankGraveIconLoader.Initialize(ItemSettings.LeftTankGraveIconLoaderSettings);
        UiOpponentTankGraveIconLoader.Initialize(ItemSettings.RightTankGraveIconLoaderSettings);
        ActingTankInfoPanel.Initialize(ItemSettings.LefTankInfoPanelSettings);
        OpponentTankInfoPanel.Initialize(ItemSettings.RightTankInfoPanelSettings);
    }

    protected override void PlaySounds() => OnShowSoundPlayer.PlaySound();

    protected override void Complete() => ItemSettings.OnResultCompleted?.Invoke();
}
