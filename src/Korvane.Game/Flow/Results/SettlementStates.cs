using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Results;

/// <summary>Pays a win's experience and medals.</summary>
public sealed class PreWinResultState : PassingState
{
    protected override void Pass()
    {
        BattleBooks.GrantExperience(LevelResultType.Success);
        CachedServices.ChestService.TryAddMedals(CachedServices.ChestService.VictoryMedalsBonus);
        BattleBooks.ReportMatchFinish();
    }
}

/// <summary>Pays a loss's experience, and forfeits the coins earned in it.</summary>
public sealed class PreFailResultState : PassingState
{
    protected override void Pass()
    {
        CachedServices.PlayerPrefs.SoftCurrency.InvalidateCurrency();
        BattleBooks.GrantExperience(LevelResultType.Fail);
        GameFlowHelper.HideInGamePopups();
        BattleBooks.ReportMatchFinish();
    }
}

/// <summary>Pays a draw's experience.</summary>
public sealed class PreDrawResultState : PassingState
{
    protected override void Pass()
    {
        BattleBooks.GrantExperience(LevelResultType.Draw);
        GameFlowHelper.HideInGamePopups();
        BattleBooks.ReportMatchFinish();
    }
}

/// <summary>Commits a win's coins and counts the battle.</summary>
public sealed class PostWinResultState : PassingState
{
    protected override void Pass() => Settle();

    /// <summary>Also when the game closes on the win's screen: a battle seen won stays won.</summary>
    internal static void Settle()
    {
        CachedServices.ExperienceBonusService.ResetLevelExperienceBonus();
        CachedServices.PlayerPrefs.SoftCurrency.ValidateCurrency();
        BattleBooks.Count(LevelResultType.Success);
        CachedServices.LevelManager.CompleteLevel();
    }
}

/// <summary>Counts a loss in the statistics only: the same level comes again.</summary>
public sealed class PostFailResultState : PassingState
{
    protected override void Pass()
    {
        CachedServices.ExperienceBonusService.ResetLevelExperienceBonus();
        BattleBooks.CountUnlessLearning(LevelResultType.Fail);
    }
}

/// <summary>Commits a draw's coins and counts the battle.</summary>
public sealed class PostDrawResultState : PassingState
{
    protected override void Pass() => Settle();

    /// <inheritdoc cref="PostWinResultState.Settle"/>
    internal static void Settle()
    {
        CachedServices.ExperienceBonusService.ResetLevelExperienceBonus();
        CachedServices.PlayerPrefs.SoftCurrency.ValidateCurrency();
        CachedServices.LevelManager.CompleteLevel();
        BattleBooks.CountUnlessLearning(LevelResultType.Draw);
    }
}
