/*
 * Turns experience into levels, ranks and waiting prizes. InitializeService must run first, and
 * once: it builds the level list and the endless tail from the external settings. Player values
 * are not held here but read from the saves at each access. Methods that change them write to the
 * saves and then raise OnUpdated, so listeners see the new values. Once experience reaches the
 * road's maximum, the Actual properties switch from the road to the tail.
 */
using Korvane.Game.Data.Balance.Progression;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Menus.Progression;

/// <inheritdoc cref="IProgressionService"/>
[InitQueueService(2998, typeof(IProgressionService))]
public sealed class ProgressionService : Component, IProgressionService, IInitializableService
{
    /// <summary>
    /// The index equals the level number, because levels are added from 0 upwards without gaps; the
    /// lookups and the Skip and Take calls depend on it.
    /// </summary>
    private readonly List<ProgressData> levels = [];

    public event Action? OnUpdated;

    public required RanksStorage RanksStorage { get; init; }

    /// <summary>How far an opponent's shown rank may be from the player's; both ends count.</summary>
    public MinMaxInt AiRankRange { get; init; } = new(-2, 2);

    public EndlessProgressData EndlessProgressData
    {
        get => field.Required();
        private set;
    }

    public int Experience => Saves.Experience;
    public int Level => Saves.Level;
    public int Rank => Saves.Rank;
    public int EndlessExperience => Saves.EndlessExperience;
    public int EndlessLevelCounter => Saves.EndlessLevelCounter;
    public int CollectedLoopRewardsCount => Saves.CollectedLoopRewardsCount;
    public int MaxExperience => Road.MaxExperience;
    public int MaxLevel => Road.MaxLevel;
    public int MaxRank => Road.MaxRank;

    public int ActualExperience => IsEndless ? EndlessExperience : Experience;

    /// <summary>
    /// The tail is tested first, since completing the last level saves a level number one past the
    /// end of the list, which GetProgressData would reject.
    /// </summary>
    public IProgressData ActualProgressData => IsEndless ? EndlessProgressData : GetProgressData(Level);

    private static IProgressionPrefs Saves => CachedServices.PlayerPrefs.Progression;

    private static ProgressionSettingsContainer Road => CachedServices.ExternalGameSettingsService.ProgressionSettings;

    /// <summary>
    /// Reaching the maximum exactly is enough: with a maximum of 1000, 999 is still on the road and
    /// 1000 is in the tail.
    /// </summary>
    private bool IsEndless => Experience >= MaxExperience;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        for (var level = 0; level <= MaxLevel; level++)
        {
            var config = GetProgressConfig(level);
            // Targets are running totals, not amounts per level: targets of 100 and 250 make level
            // 0 span 0 to 100 and level 1 span 100 to 250.
            var start = level == 0 ? 0 : levels[^1].TargetExperience;
            levels.Add(
                new(level, start, config.ExperienceForNextLevel, config.LevelRank, config.RewardId, config.RewardCount)
            );
        }

        var tail = GetEndlessConfig();
        EndlessProgressData = new(tail.ExperienceForReward, MaxRank, tail.RewardId, tail.RewardCount, tail.IsEnabled);
        onCompleteCallback();
    }

    public void AddExperience(int experience)
    {
        var total = Saves.AddExperience(experience);
        // Finds the last level completed by the new total, so one gain can pass several. With
        // targets 100, 250 and 400, going from level 0 to a total of 260 completes levels 0 and 1,
        // saves level 2 and takes the rank of level 1. A total of 90 completes none and leaves
        // both as they were. TakeWhile stops at the first unmet target, so targets must rise.
        if (levels.Skip(Level).TakeWhile(level => level.TargetExperience <= total).LastOrDefault() is { } completed)
        {
            Saves.SetLevel(completed.Level + 1);
            Saves.SetRank(completed.Rank);
        }
        OnUpdated?.Invoke();
    }

    public void CollectReward(int level)
    {
        // The save remembers the config's Id rather than the level number, and IsRewardCollected
        // asks by the same Id.
        Saves.CollectReward(GetProgressConfig(level).Id);
        OnUpdated?.Invoke();
    }

    public void CollectEndlessReward()
    {
        Saves.CollectEndlessReward();
        OnUpdated?.Invoke();
    }

    public void ResetAll()
    {
        Saves.Reset();
        OnUpdated?.Invoke();
    }

    public bool IsRewardCollected(int level) => Saves.IsRewardCollected(GetProgressConfig(level).Id);

    public bool IsEndlessRewardAvailable() =>
        EndlessProgressData.IsEnabled && EndlessExperience >= EndlessProgressData.TargetExperience;

    /// <summary>
    /// The list rises, so its last entry is the highest level; an empty list gives null.
    /// </summary>
    public int? GetLastUncollectedRewardLevel() => GetUncollectedRewardLevels() is [.., var last] ? last : null;

    /// <summary>
    /// The current level is taken too, but its unmet target normally filters it out. A missing
    /// predicate yields null, which is not false, so every prize passes.
    /// </summary>
    public List<int> GetUncollectedRewardLevels(Predicate<string>? predicate = null) =>
        [
            .. levels
                .Take(Level + 1)
                .Where(level => level.TargetExperience <= Experience && predicate?.Invoke(level.NextRewardId) != false)
                .Select(level => level.Level)
                .Where(level => !IsRewardCollected(level)),
        ];

    /// <summary>
    /// Looks up by position in the storage, not by the config's ID; a negative or too large rank
    /// throws.
    /// </summary>
    public RankConfig GetRankConfig(int rank) =>
        RanksStorage.Configs.ElementAtOrDefault(rank)
        ?? throw new ProgressionException($"Rank index {rank} is out of range");

    public ProgressData GetProgressData(int level) =>
        levels.ElementAtOrDefault(level) ?? throw new ProgressionException($"Level {level} is out of range");

    /// <summary>
    /// The 1 is added because the upper bound of the integer draw is exclusive. Clamping favours
    /// the ends: with offsets from -2 to 2 and a base rank of 0, the offsets -2, -1 and 0 all give
    /// rank 0.
    /// </summary>
    public int GetRandomAiRank(int baseRank) =>
        Mathf.Clamp(baseRank + Rng.Range(AiRankRange.MinValue, AiRankRange.MaxValue + 1), 0, MaxRank);

    public int ClampEndlessLevelCounter(int counter) => Mathf.Clamp(counter, 0, GetEndlessConfig().MaxCounter);

    public ExternalProgressConfig GetProgressConfig(int level) => Road.GetProgressConfig(level);

    public ExternalEndlessConfig GetEndlessConfig() => Road.EndlessConfig;
}
