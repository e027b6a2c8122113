using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;

namespace Korvane.Game.Ui.Results.Panels;

/// <summary>What a battle has paid. The getters are asked whenever the panel needs a number.</summary>
public sealed class ResultStatsPanelSettings
{
    /// <summary>Takes the multiplier that a video has earned.</summary>
    public Action<int>? OnRewardAchieved { get; set; }

    public required LevelResultType CurrentLevelResultType { get; set; }

    /// <summary>The medals won. None hides their row.</summary>
    public required Func<int?> GetTotalMedalsResultExperience { get; set; }

    public required Func<int> GetResultExperienceCount { get; set; }
    public required Func<int> GetDestructionExperienceCount { get; set; }
    public required Func<int> GetPerfectShotsExperienceCount { get; set; }

    /// <summary>None hides its row.</summary>
    public required Func<int?> GetResistanceExperienceCount { get; set; }

    /// <summary>May hold more than the rows: not every bonus has one.</summary>
    public required Func<int> GetTotalExperienceCount { get; set; }

    public required IResultScreenPrefs ResultScreenPrefs { get; set; }
    public required IResultStatsRvButtonSettings ResultStatsRvButtonSettings { get; set; }
}
