using Korvane.Engine.Ui;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>The heading of one kind of result.</summary>
public sealed record ResultTypeLabel(LevelResultType LevelType, SceneObject Label)
{
    public bool IsActive
    {
        get => Label.IsActive;
        set => Label.IsActive = value;
    }
}

/// <summary>The experience and medals that a battle has paid, and the offer to double the experience.</summary>
public sealed class ResultStatsPanel : Component, IUiShowable, IUiHiddenable
{
    private ResultStatsPanelSettings? settings;

    public required IReadOnlyList<ResultTypeLabel> ResultLabels { get; init; }
    public required SceneObject MedalContainer { get; init; }
    public required Label MedalCountLabel { get; init; }
    public required Label ResultNameLabel { get; init; }
    public required Label ResultValueLabel { get; init; }
    public required Label DestructionLabel { get; init; }
    public required Label PerfectShotsLabel { get; init; }
    public required SceneObject ResistanceLabelContainer { get; init; }
    public required Label ResistanceLabel { get; init; }
    public required Label TotalLabel { get; init; }
    public required ResultStatsRvButton RewardedVideoButton { get; init; }

    /// <summary>Rebuilt in this order whenever the numbers change.</summary>
    public IReadOnlyList<RectNode> Layouts { get; init; } = [];

    private ResultStatsPanelSettings Settings => settings.Required();

    public void Initialize(ResultStatsPanelSettings resultStatsPanelSettings)
    {
        settings = resultStatsPanelSettings;
        RewardedVideoButton.Initialize(settings.ResultStatsRvButtonSettings);
        ShowResult(settings.CurrentLevelResultType);

        var medals = settings.GetTotalMedalsResultExperience();
        (MedalContainer.IsActive, MedalCountLabel.Text) = (medals is not null, $"+{medals}");
        ResultValueLabel.Text = $"{settings.GetResultExperienceCount()}";
        DestructionLabel.Text = $"{settings.GetDestructionExperienceCount()}";
        PerfectShotsLabel.Text = $"{settings.GetPerfectShotsExperienceCount()}";
        var resistance = settings.GetResistanceExperienceCount();
        (ResistanceLabelContainer.IsActive, ResistanceLabel.Text) = (resistance is not null, $"{resistance}");
        RefreshTotal();
    }

    public void OnShow() => RewardedVideoButton.OnRewardAchieved += Multiply;

    public void OnHidden()
    {
        RewardedVideoButton.OnRewardAchieved -= Multiply;
        RewardedVideoButton.Deinitialize();
        CachedServices.CustomAnalyticsService.SendEvent(
            "reward_double_exp",
            new DataObject
            {
                ["reward_double_exp_show"] = RewardedVideoButton.IsAvailable ? 1 : 0,
                ["reward_double_exp_tap"] = RewardedVideoButton.RvWatchesCount,
            }
        );
        settings = null;
    }

    private void ShowResult(LevelResultType result)
    {
        var heading =
            ResultLabels.FirstOrDefault(label => label.LevelType == result)
            ?? throw new ResultScreenException($"There is no label for type {result}");
        foreach (var label in ResultLabels)
            label.IsActive = label == heading;

        ResultNameLabel.Text = result switch
        {
            LevelResultType.Success => "Victory:",
            LevelResultType.Fail => "Defeat:",
            LevelResultType.Draw => "Draw:",
            _ => throw new ArgumentOutOfRangeException(nameof(result), result, null),
        };
    }

    private void Multiply()
    {
        Settings.OnRewardAchieved?.Invoke(RewardedVideoButton.Multiplier);
        RefreshTotal();
    }

    private void RefreshTotal()
    {
        TotalLabel.Text = $"{Settings.GetTotalExperienceCount()}";
        foreach (var layout in Layouts)
            layout.RebuildLayout();
    }
}
