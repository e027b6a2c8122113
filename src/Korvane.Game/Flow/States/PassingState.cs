using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.States;

/// <summary>A state that does its work on entry and closes at once.</summary>
public abstract class PassingState : SequencerState
{
    public sealed override void OnEnter()
    {
        base.OnEnter();
        Pass();
        CloseState();
    }

    protected virtual void Pass() { }
}

/// <summary>A fork: all that it does lies in its edges.</summary>
public sealed class EmptyState : PassingState;
