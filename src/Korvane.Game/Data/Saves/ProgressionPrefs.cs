namespace Korvane.Game.Data.Saves;

/// <summary>The player's place on the progression road and in its endless tail.</summary>
public interface IProgressionPrefs
{
    int Experience { get; }
    int Level { get; }
    int Rank { get; }

    /// <summary>Gathered beyond the road's end and not yet exchanged for prizes.</summary>
    int EndlessExperience { get; }

    /// <summary>Endless prizes earned, collected or not.</summary>
    int EndlessLevelCounter { get; }

    /// <summary>How many of the road's prizes were collected.</summary>
    int CollectedLoopRewardsCount { get; }

    /// <summary>What does not fit on the road spills into the endless tail.</summary>
    /// <returns>The experience on the road.</returns>
    int AddExperience(int amount);

    /// <returns>The level as saved, within the road.</returns>
    int SetLevel(int level);

    /// <returns>The rank as saved, within the road.</returns>
    int SetRank(int rank);

    void CollectReward(string id);
    bool IsRewardCollected(string id);
    void CollectEndlessReward();

    /// <summary>Forgets everything but the number of endless prizes collected.</summary>
    void Reset();
}

/// <inheritdoc cref="IProgressionPrefs"/>
public sealed class ProgressionPrefs(
    int maxLevel,
    int maxRank,
    int maxExperience,
    int maxEndlessLevelCounter,
    int maxEndlessExperience,
    int endlessExperienceForReward
) : IProgressionPrefs
{
    private readonly SavedValue<int> experience = Saved.Int(PlayerPrefsKeys.ProgressionExperience);
    private readonly SavedValue<int> savedLevel = Saved.Int(PlayerPrefsKeys.ProgressionLevel);
    private readonly SavedValue<int> savedRank = Saved.Int(PlayerPrefsKeys.ProgressionRank);
    private readonly SavedValue<HashSet<string>> rewards = Saved.Json<HashSet<string>>(
        PlayerPrefsKeys.ProgressionRewards
    );
    private readonly SavedValue<int> endlessExperience = Saved.Int(PlayerPrefsKeys.ProgressionEndlessExperience);
    private readonly SavedValue<int> endlessCounter = Saved.Int(PlayerPrefsKeys.ProgressionEndlessLevelCounter);
    private readonly SavedValue<int> endlessCollected = Saved.Int(PlayerPrefsKeys.ProgressionEndlessRewardsCollected);

    public int Experience => experience.Value;

    public int Level => savedLevel.Value;

    public int Rank => savedRank.Value;

    public int EndlessExperience => endlessExperience.Value;

    public int EndlessLevelCounter => endlessCounter.Value;

    public int CollectedLoopRewardsCount => rewards.Value.Count;

    public int AddExperience(int amount)
    {
        if (amount < 0)
            throw new ProgressionException($"Can't add negative experience. Passed: {amount}");

        var total = Saved.Sum(Experience, amount);
        var stored = Store(experience, total, maxExperience);
        if (total > stored)
            AddEndlessExperience(total - stored);
        return stored;
    }

    public int SetLevel(int level) => Store(savedLevel, level, maxLevel);

    public int SetRank(int rank) => Store(savedRank, rank, maxRank);

    public void CollectReward(string id)
    {
        if (IsRewardCollected(id))
            throw new ProgressionException($"Reward {id} is already collected");
        rewards.Change(collected => collected.Add(id));
    }

    public bool IsRewardCollected(string id) => rewards.Value.Contains(id);

    public void CollectEndlessReward()
    {
        Store(endlessExperience, EndlessExperience - endlessExperienceForReward, maxEndlessExperience);
        endlessCollected.Add(1);
    }

    public void Reset()
    {
        experience.Delete();
        savedLevel.Delete();
        savedRank.Delete();
        rewards.Delete();
        endlessExperience.Delete();
        endlessCounter.Delete();
    }

    private void AddEndlessExperience(int amount)
    {
        var held = Store(endlessExperience, Saved.Sum(EndlessExperience, amount), maxEndlessExperience);
        var earned =
            endlessExperienceForReward == 0 ? 0 : Saved.Sum(endlessCollected.Value, held / endlessExperienceForReward);
        Store(endlessCounter, earned, maxEndlessLevelCounter);
    }

    private static int Store(SavedValue<int> saved, int value, int max) => saved.Value = Mathf.Clamp(value, 0, max);
}

/// <summary>Something was asked of the progression road that it cannot do.</summary>
public sealed class ProgressionException(string? message = null) : Exception(message);
