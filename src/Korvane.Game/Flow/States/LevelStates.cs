using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.Results;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Flow.States;

/// <summary>Waits for the next battle's level. If creating it fails, the flow stays here.</summary>
public sealed class CreateLevelState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CreateAsync().RunAsync();
    }

    private async Task CreateAsync()
    {
        await CachedServices.LevelManager.CreateLevel();
        CloseState();
    }
}

/// <summary>Waits until the battle's level is gone.</summary>
public sealed class DestroyLevelState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        DestroyAsync().RunAsync();
    }

    private async Task DestroyAsync()
    {
        await CachedServices.LevelManager.DestroyCurrentLevel();
        CloseState();
    }
}

/// <summary>Settles a battle that the player gave up: it earns nothing, and counts as a draw.</summary>
public sealed class PreExitLevelState : PassingState
{
    protected override void Pass()
    {
        CachedServices.ExperienceBonusService.ResetLevelExperienceBonus();
        BattleBooks.ReportMatchFinish();
        CachedServices.LevelManager.SendLevelFinishAnalytics(LevelResult.Exit);
        BattleBooks.CountUnlessLearning(LevelResultType.Draw);
    }
}

/// <summary>Closes the popups that were open when the battle ended under them.</summary>
public sealed class CloseExitPopupState : PassingState
{
    protected override void Pass() => GameFlowHelper.HideInGamePopups();
}
