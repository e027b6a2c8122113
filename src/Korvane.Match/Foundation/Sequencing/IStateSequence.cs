namespace Korvane.Game.Foundation.Sequencing;

/// <summary>A fixed chain of states, seen by its two ends.</summary>
public interface IStateSequence
{
    SequencerState StartState { get; }

    SequencerState FinalState { get; }
}

/// <summary>Edges out of a chain of states. Each returns the chain's final state.</summary>
public static class StateSequenceExtension
{
    extension(IStateSequence stateSequence)
    {
        public SequencerState GoesTo(ISequencerState state, params Func<bool>[] predicates) =>
            stateSequence.FinalState.GoesTo(state, predicates);

        public SequencerState GoesTo(ISequencerState state, string transition) =>
            stateSequence.FinalState.GoesTo(state, transition);

        public SequencerState GoesTo(IStateSequence nextStateSequence, params Func<bool>[] predicates) =>
            stateSequence.FinalState.GoesTo(nextStateSequence, predicates);

        public SequencerState GoesTo(IStateSequence nextStateSequence, string transition) =>
            stateSequence.FinalState.GoesTo(nextStateSequence, transition);
    }
}
