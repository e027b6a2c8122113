using Korvane.Game.Data.Balance.Progression;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Menus.Progression;

/// <summary>The road of levels that experience moves the player along, its ranks and prizes, and its endless tail.</summary>
/// <remarks>Levels and ranks count from 0. The player's level is the one being worked on, not the last completed.</remarks>
public interface IProgressionService : IPlayerRank
{
    event Action? OnUpdated;

    int Experience { get; }
    int MaxExperience { get; }
    int Level { get; }
    int MaxLevel { get; }
    int MaxRank { get; }
    int EndlessExperience { get; }
    int EndlessLevelCounter { get; }

    /// <summary>The experience on the road or, once that is done, in the tail.</summary>
    int ActualExperience { get; }

    /// <summary>How many of the road's prizes were collected.</summary>
    int CollectedLoopRewardsCount { get; }

    /// <summary>The stretch that <see cref="ActualExperience"/> is filling.</summary>
    IProgressData ActualProgressData { get; }

    EndlessProgressData EndlessProgressData { get; }

    RankConfig GetRankConfig(int rank);
    ProgressData GetProgressData(int level);
    bool IsEndlessRewardAvailable();
    void AddExperience(int experience);
    void ResetAll();

    /// <summary>The highest completed level whose prize still waits.</summary>
    int? GetLastUncollectedRewardLevel();

    /// <summary>The completed levels whose prizes still wait, in rising order.</summary>
    /// <param name="predicate">Takes a prize's content item id.</param>
    List<int> GetUncollectedRewardLevels(Predicate<string>? predicate = null);

    bool IsRewardCollected(int level);

    /// <summary>Records that the prize was taken. Paying it is up to the caller.</summary>
    void CollectReward(int level);

    /// <inheritdoc cref="CollectReward"/>
    void CollectEndlessReward();

    /// <summary>A rank to show beside an opponent, near the player's own.</summary>
    int GetRandomAiRank(int baseRank);

    int ClampEndlessLevelCounter(int counter);
    ExternalProgressConfig GetProgressConfig(int level);
    ExternalEndlessConfig GetEndlessConfig();
}
