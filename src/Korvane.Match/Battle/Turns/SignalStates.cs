using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Battle.Turns;

/// <summary>Announces the turn.</summary>
internal sealed class StartTurnState(ILevelFlowEvents events, TeamManager teams) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        events.StartTurn(teams.ActingTankEntity);
        CloseState();
    }
}

/// <summary>Lets every fire, cold and radiation act once.</summary>
internal sealed class ActAffectsState(IExternalAffectEvents affectEvents) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        affectEvents.ActAffects();
        CloseState();
    }
}

/// <summary>Waits until the last weapon of the shot is done.</summary>
internal sealed class ShootState(IReadOnlyLevelFlowEvents events) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        events.OnShootCompleted += CloseState;
    }

    public override void OnExit()
    {
        events.OnShootCompleted -= CloseState;
        base.OnExit();
    }
}

/// <summary>Announces that the turn is over.</summary>
internal sealed class PostTurnState(ILevelFlowEvents events, TeamManager teams) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        events.StartPostTurn(teams.ActingTankEntity);

        // A listener may have ended the battle, and the level is then torn down already.
        if (IsActive)
            CloseState();
    }
}

/// <summary>Reports the result. The flow rests here until the level is torn down.</summary>
internal sealed class FinalState(IBaseLevelEvents events, TeamManager teams) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        events.FinishLevel(teams.Result);
    }
}
