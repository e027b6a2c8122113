using Korvane.Game.Battle.Level;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Menus.Experience;

/// <summary>Gathers what the player does in one battle and pays it out as experience. Nothing of it is saved.</summary>
public interface IExperienceBonusService : IProgressionRecorder
{
    void RegisterLevelAction(IProgressionAction action);

    /// <summary>Works out the terms and adds their sum to the player's experience. Call it before the battle is counted.</summary>
    void ApplyLevelExperienceBonus(LevelResultType levelResult, string tankId);

    /// <summary>Tops up what this battle has paid to a multiple of it.</summary>
    void ApplyRewardExperienceBonus(int multiplier);

    void ResetLevelExperienceBonus();
    int GetWinExperienceBonus();
    int GetLoseExperienceBonus();
    int GetDestructionExperienceBonus();
    int GetPerfectShotsExperienceBonus();

    /// <summary>None after a victory, or when the damage earned nothing.</summary>
    int? GetEnemyDamagedExperienceBonus();

    int GetTotalExperienceBonus();
    int GetPerfectShotsCounter();
}

/// <inheritdoc cref="IExperienceBonusService"/>
[InitQueueService(2999, typeof(IExperienceBonusService))]
public sealed class ExperienceBonusService : Component, IExperienceBonusService
{
    private readonly List<IProgressionAction> actions = [];
    private readonly Dictionary<ExperienceBonusType, int> terms = [];

    public required ExperienceConfig ExperienceConfig { get; init; }

    /// <summary>Experience of this battle that progression has been given.</summary>
    private int CollectedBonusesCount { get; set; }

    /// <summary>Experience worked out and not yet given, only while it is being given.</summary>
    private int NotCollectedBonusesCount { get; set; }

    public void RegisterLevelAction(IProgressionAction action) => actions.Add(action);

    public void RecordPerfectShot() => RegisterLevelAction(new PerfectShotProgressionAction());

    public void RecordDeconstruction(bool isAnimal) =>
        RegisterLevelAction(new DeconstructionProgressionAction(isAnimal));

    public void RecordEnemyDamaged(float damage, float initialHp) =>
        RegisterLevelAction(new EnemyDamagedAction(damage, initialHp));

    public void ApplyLevelExperienceBonus(LevelResultType levelResult, string tankId)
    {
        var isFirstVictoryPerDay = CachedServices.PlayerPrefs.BattleStatistic.CheckIfDayPassedSinceLastVictory(tankId);
        new ExperienceBonusHelper(ExperienceConfig).FillLevelExperienceBonuses(
            terms,
            actions,
            levelResult,
            isFirstVictoryPerDay
        );
        Collect(terms.Values.Sum());
    }

    public void ApplyRewardExperienceBonus(int multiplier)
    {
        if (CollectedBonusesCount == 0)
            throw new ExperienceBonusServiceException("Reward bonus can not be calculated");
        Collect((multiplier - 1) * CollectedBonusesCount);
    }

    public void ResetLevelExperienceBonus()
    {
        actions.Clear();
        terms.Clear();
        CollectedBonusesCount = NotCollectedBonusesCount = 0;
    }

    public int GetWinExperienceBonus() => terms.GetValueOrDefault(ExperienceBonusType.ResultWin);

    public int GetLoseExperienceBonus() => terms.GetValueOrDefault(ExperienceBonusType.ResultLose);

    public int GetDestructionExperienceBonus() => terms.GetValueOrDefault(ExperienceBonusType.Deconstruction);

    public int GetPerfectShotsExperienceBonus() => terms.GetValueOrDefault(ExperienceBonusType.PerfectShot);

    public int? GetEnemyDamagedExperienceBonus() =>
        terms.TryGetValue(ExperienceBonusType.EnemyDamaged, out var bonus) ? bonus : null;

    public int GetTotalExperienceBonus() => CollectedBonusesCount;

    public int GetPerfectShotsCounter() => actions.Count(action => action is PerfectShotProgressionAction);

    private void Collect(int experience)
    {
        NotCollectedBonusesCount = experience;
        CachedServices.ProgressionService.AddExperience(NotCollectedBonusesCount);
        CollectedBonusesCount = Saved.Sum(CollectedBonusesCount, NotCollectedBonusesCount);
        NotCollectedBonusesCount = 0;
    }
}

/// <summary>Experience was to be multiplied before any was paid.</summary>
public sealed class ExperienceBonusServiceException(string message) : Exception(message);
