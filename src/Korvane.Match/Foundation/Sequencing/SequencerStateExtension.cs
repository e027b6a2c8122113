/*
 * Builds a state graph through chained calls. The shorter overloads fill in defaults and end in
 * one of two full forms, one taking a priority and one an alias, where the source state makes the
 * edge and the setters configure it. The any-state form hands its edge to the sequencer instead.
 * Because the source comes back, idle.GoesTo(walk).GoesTo(run) gives idle two edges and adds none
 * from walk to run.
 */
namespace Korvane.Game.Foundation.Sequencing;

/// <summary>The words in which a graph is written. Each adds one edge and returns the state it was called on.</summary>
public static class SequencerStateExtension
{
    /// <summary>
    /// The type parameter keeps the caller's concrete state type through a chain, so the result
    /// still fits a variable of a derived type.
    /// </summary>
    extension<TState>(TState self)
        where TState : ISequencerState
    {
        public TState GoesTo(ISequencerState state, params Func<bool>[] predicates) =>
            self.GoesTo(state, StateExitType.Exit, predicates);

        public TState GoesTo(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates) =>
            self.GoesTo(state, TransitionPriority.Medium, exitType, predicates);

        public TState GoesTo(ISequencerState state, int priority, params Func<bool>[] predicates) =>
            self.GoesTo(state, priority, StateExitType.Exit, predicates);

        public TState GoesTo(
            ISequencerState state,
            int priority,
            StateExitType exitType,
            params Func<bool>[] predicates
        )
        {
            // Without predicates the edge gets an empty list, which always holds. The exit type
            // governs how the target may be left, not this state.
            self.MakeTransition(state).SetPriority(priority).SetExitType(exitType).SetPredicates(predicates);
            return self;
        }

        /// <summary>An edge with an alias can be fired by it, and is also a candidate when the state closes.</summary>
        public TState GoesTo(ISequencerState state, string transitionAlias, params Func<bool>[] predicates) =>
            self.GoesTo(state, transitionAlias, StateExitType.Exit, predicates);

        public TState GoesTo(
            ISequencerState state,
            string transitionAlias,
            StateExitType exitType,
            params Func<bool>[] predicates
        )
        {
            // No priority is set here, so an aliased edge keeps the transition's initial Medium.
            self.MakeTransition(state).SetAlias(transitionAlias).SetExitType(exitType).SetPredicates(predicates);
            return self;
        }

        // Returns this state, not the chain's end; edges onward from the chain must be added to
        // the sequence itself.
        public TState GoesTo(IStateSequence stateSequence, params Func<bool>[] predicates) =>
            self.GoesTo(stateSequence.StartState, predicates);

        public TState GoesTo(IStateSequence stateSequence, string transitionAlias, params Func<bool>[] predicates) =>
            self.GoesTo(stateSequence.StartState, transitionAlias, predicates);

        public TState GoesAfter(ISequencerState state, params Func<bool>[] predicates) =>
            self.GoesAfter(state, StateExitType.Exit, predicates);

        public TState GoesAfter(ISequencerState state, StateExitType exitType, params Func<bool>[] predicates)
        {
            // The edge lands in the other state's transitions; this state's own list is unchanged.
            state.GoesTo(self, exitType, predicates);
            return self;
        }

        public TState GoesAfterAnyState(string transitionAlias, params Func<bool>[] predicates) =>
            self.GoesAfterAnyState(transitionAlias, StateExitType.Exit, predicates);

        public TState GoesAfterAnyState(string transitionAlias, StateExitType exitType, params Func<bool>[] predicates)
        {
            // Reads the state's sequencer, so the state must have been given one before this call.
            self.Sequencer.MakeAnyStateTransition(self, transitionAlias, exitType, predicates);
            return self;
        }
    }
}
