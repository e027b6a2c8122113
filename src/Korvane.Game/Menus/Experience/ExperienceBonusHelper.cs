/*
 * Works out a battle's experience terms: shots and destruction count whatever the result, which
 * then decides between the win bonus with its daily extra and the consolation with the damage
 * dealt.
 */
using Korvane.Game.Data.Levels;

namespace Korvane.Game.Menus.Experience;

/// <summary>Turns a battle's result and actions into terms of experience.</summary>
public sealed class ExperienceBonusHelper(ExperienceConfig config)
{
    public void FillLevelExperienceBonuses(
        Dictionary<ExperienceBonusType, int> terms,
        IReadOnlyList<IProgressionAction> actions,
        LevelResultType levelResult,
        bool isFirstVictoryPerDay
    )
    {
        foreach (var action in actions)
        {
            if (action is PerfectShotProgressionAction shot)
                Add(ExperienceBonusType.PerfectShot, shot);
            else if (action is DeconstructionProgressionAction destruction)
                Add(ExperienceBonusType.Deconstruction, destruction, config.DeconstructionBonusLimit);
        }

        if (levelResult != LevelResultType.Success)
        {
            // Damage is a consolation: a victory pays nothing for it.
            terms[ExperienceBonusType.ResultLose] = config.LoseBonus;
            var damage = new EnemyDamagedActionAggregator(actions.OfType<EnemyDamagedAction>());
            // Without a bonus the key stays out, which the service reports as null rather than 0.
            if (damage.GetExperienceBonus(config) > 0)
                Add(ExperienceBonusType.EnemyDamaged, damage);
            return;
        }

        terms[ExperienceBonusType.ResultWin] = config.WinBonus;
        // Comes last because the sum must cover the other terms: 50 for the win and 10 for a shot,
        // at a multiplier of 2, add 60.
        if (config.EnableFirstBattleWinMultiplier && isFirstVictoryPerDay)
            terms[ExperienceBonusType.FirstVictoryPerDay] = Mathf.CeilToInt(
                (config.FirstBattleWinMultiplier - 1) * terms.Values.Sum()
            );

        // Starts from the term already stored, and clamps after each addition: at 2 per animal and
        // a limit of 10, a sixth animal adds nothing.
        void Add(ExperienceBonusType type, IExperienceBonusProvider source, int limit = int.MaxValue) =>
            terms[type] = Mathf.Clamp(terms.GetValueOrDefault(type) + source.GetExperienceBonus(config), 0, limit);
    }
}
