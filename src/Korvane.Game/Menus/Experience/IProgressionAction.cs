namespace Korvane.Game.Menus.Experience;

/// <summary>Something the player did in a battle that may earn experience.</summary>
public interface IProgressionAction;

/// <summary>Knows what it is worth.</summary>
public interface IExperienceBonusProvider
{
    int GetExperienceBonus(ExperienceConfig config);
}

/// <summary>A shot was announced as perfect.</summary>
public sealed record PerfectShotProgressionAction : IProgressionAction, IExperienceBonusProvider
{
    public int GetExperienceBonus(ExperienceConfig config) => config.PerfectShotBonus;
}

/// <summary>An animal or a piece of scenery was destroyed.</summary>
public sealed record DeconstructionProgressionAction(bool IsAnimal) : IProgressionAction, IExperienceBonusProvider
{
    public int GetExperienceBonus(ExperienceConfig config) =>
        IsAnimal ? config.DeconstructionAnimalBonus : config.DeconstructionInanimateBonus;
}

/// <summary>The enemy was hurt.</summary>
/// <param name="InitialHp">The enemy's maximum health.</param>
public sealed record EnemyDamagedAction(float Damage, float InitialHp) : IProgressionAction;

/// <summary>Adds up the damage of a whole battle before rounding it down, so that small hits count too.</summary>
public sealed class EnemyDamagedActionAggregator(IEnumerable<EnemyDamagedAction> actions) : IExperienceBonusProvider
{
    public int GetExperienceBonus(ExperienceConfig config) =>
        actions
            .GroupBy(action => action.InitialHp, action => action.Damage)
            .Sum(enemy => Mathf.FloorToInt(100 * enemy.Sum() / enemy.Key / config.EnemyHpChunkForBonus))
        * config.EnemyHpExperienceForChunk;
}
