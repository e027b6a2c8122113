/*
 * Links the given states in order; with a, b and c, a goes to b and b goes to c.
 */
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Graph;

/// <summary>States that follow one another without conditions.</summary>
public class StateChain : IStateSequence
{
    /// <summary>
    /// At least one state is needed, since an empty list fails on the first index; a single state
    /// is both start and final.
    /// </summary>
    public StateChain(params SequencerState[] states)
    {
        (StartState, FinalState) = (states[0], states[^1]);
        foreach (var (state, next) in states.Zip(states.Skip(1)))
            state.GoesTo(next);
    }

    public SequencerState StartState { get; }

    public SequencerState FinalState { get; }
}
