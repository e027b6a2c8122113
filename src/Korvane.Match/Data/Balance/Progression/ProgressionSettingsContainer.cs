namespace Korvane.Game.Data.Balance.Progression;

/// <summary>The document of the progression road: its levels, counted from 0, and the endless tail after them.</summary>
public sealed class ProgressionSettingsContainer(
    List<ExternalProgressConfig>? configs = null,
    ExternalEndlessConfig? endlessConfig = null
) : BalanceRecord
{
    public const string ConfigsJsonKey = "Configs";
    public const string EndlessConfigJsonKey = "EndlessConfig";

    private int? maxRank;
    private int? maxExperience;

    public ExternalEndlessConfig EndlessConfig => Required(endlessConfig, EndlessConfigJsonKey);

    public int MaxLevel
    {
        get
        {
            // A road is whole only with its tail.
            var (levels, _) = (Levels, EndlessConfig);
            return NotEmpty(levels).Count - 1;
        }
    }

    public int MaxRank => maxRank ??= NotEmpty(Levels).Max(level => level.LevelRank);

    /// <summary>The experience at which the endless tail begins.</summary>
    public int MaxExperience => maxExperience ??= Levels.Select(l => l.ExperienceForNextLevel).DefaultIfEmpty().Max();

    private List<ExternalProgressConfig> Levels => Required(configs, ConfigsJsonKey);

    /// <summary>Also gives the level its id, such as "007Coins", under which the save data records its prize.</summary>
    public ExternalProgressConfig GetProgressConfig(int index)
    {
        if (index < 0 || index >= Levels.Count)
            throw new ExternalSettingsException($"Index {index} was out of range");
        return KeyedRecord.Identified(Levels[index], $"{index:000}{Levels[index].RewardId}");
    }

    private static List<ExternalProgressConfig> NotEmpty(List<ExternalProgressConfig> levels) =>
        levels.Count > 0 ? levels : throw new ExternalSettingsException("No progression configs found");
}
