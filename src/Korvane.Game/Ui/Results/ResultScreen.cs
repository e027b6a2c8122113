using Korvane.Engine.Ui;
using Korvane.Game.Ui.Items;
using Korvane.Game.Ui.Results.Panels;

namespace Korvane.Game.Ui.Results;

/// <summary>The screen after a battle. Its loaders and panels must be among its followers, or they release nothing.</summary>
public abstract class ResultScreen<TSettings> : UiItem<TSettings>
    where TSettings : class, IResultScreenSettings
{
    public required Button NextButton { get; init; }
    public required UiBackgroundLoader UiBackgroundLoader { get; init; }
    public required ResultStatsPanel ResultStatsPanel { get; init; }

    public override void Initialize(string alias, TSettings itemSettings)
    {
        base.Initialize(alias, itemSettings);
        UiBackgroundLoader.Initialize(itemSettings.BackgroundLoaderSettings);
        ShowTanks();
        ResultStatsPanel.Initialize(itemSettings.ResultStatsPanelSettings);
    }

    protected abstract void ShowTanks();

    protected abstract void PlaySounds();

    /// <summary>Only tells the flow, whose business it is to close the screen.</summary>
    protected abstract void Complete();

    protected override void OnShow()
    {
        base.OnShow();
        NextButton.Clicked += Complete;
        PlaySounds();
    }

    protected override void OnHidden()
    {
        NextButton.Clicked -= Complete;
        base.OnHidden();
    }
}
