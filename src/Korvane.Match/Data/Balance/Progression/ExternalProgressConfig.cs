namespace Korvane.Game.Data.Balance.Progression;

/// <summary>One level of the road and the prize for completing it.</summary>
public sealed class ExternalProgressConfig(int? exp = null, int? rank = null, string? name = null, int? count = null)
    : KeyedRecord
{
    /// <summary>The total experience, not the increment, that completes the level.</summary>
    public int ExperienceForNextLevel => Required(exp);

    public int LevelRank => Required(rank);

    /// <summary>A content item's id.</summary>
    public string RewardId => Required(name);

    public int RewardCount => Required(count);
}

/// <summary>The prize that repeats after the road's last level.</summary>
public sealed class ExternalEndlessConfig(
    int? exp = null,
    int? maxCounter = null,
    string? name = null,
    int? count = null,
    int? enabled = null,
    int? maxExp = null
) : BalanceRecord
{
    public int ExperienceForReward => Required(exp);

    public int MaxCounter => Required(maxCounter);

    public string RewardId => Required(name);

    public int RewardCount => Required(count);

    public bool IsEnabled => Required(enabled) == 1;

    /// <summary>The most experience that can wait to be exchanged for prizes.</summary>
    public int MaxExperience => Required(maxExp);
}
