/*
 * Holds the settings of one edge, which starts with medium priority, an empty alias, a plain exit
 * and no predicates. The chained setters change this same object, so an edge already stored in a
 * state's list can still be configured through the reference. The exit type and the suspend flag
 * adjust each other, so the later of two conflicting calls wins.
 */
namespace Korvane.Game.Foundation.Sequencing;

/// <inheritdoc cref="ISequencerTransition"/>
public sealed class SequencerTransition(ISequencerState to) : ISequencerTransition
{
    public int Priority { get; private set; } = TransitionPriority.Medium;

    public ISequencerState To { get; set; } = to;

    public string Alias { get; set; } = "";

    public List<Func<bool>> Predicates { get; set; } = [];

    public bool IsDefault { get; private set; }

    /// <summary>A suspending edge is always a rollback; setting either of the two keeps that true.</summary>
    public StateExitType ExitType
    {
        get;
        // The two setters cannot recurse endlessly: Exit clears the flag, and a false flag leaves
        // the exit type alone.
        set
        {
            field = value;
            if (value != StateExitType.Rollback)
                ShouldSuspendState = false;
        }
    }

    public bool ShouldSuspendState
    {
        get;
        set
        {
            field = value;
            if (value)
                ExitType = StateExitType.Rollback;
        }
    }

    public ISequencerTransition SetPriority(int priority)
    {
        Priority = priority;
        return this;
    }

    public ISequencerTransition SetTargetState(ISequencerState state)
    {
        To = state;
        return this;
    }

    public ISequencerTransition SetAlias(string alias)
    {
        Alias = alias;
        return this;
    }

    public ISequencerTransition SetExitType(StateExitType exitType)
    {
        ExitType = exitType;
        return this;
    }

    public ISequencerTransition SetPredicates(params Func<bool>[] predicates)
    {
        // Replaces earlier predicates with a fresh list, so a later AddPredicates does not touch
        // the caller's array.
        Predicates = [.. predicates];
        return this;
    }

    public ISequencerTransition AddPredicates(Func<bool> predicate)
    {
        Predicates.Add(predicate);
        return this;
    }

    public ISequencerTransition SetIsDefault(bool isDefault)
    {
        IsDefault = isDefault;
        return this;
    }

    public ISequencerTransition SetShouldSuspendState(bool shouldSuspendState)
    {
        ShouldSuspendState = shouldSuspendState;
        return this;
    }

    /// <summary>
    /// A target marked Skip refuses before any predicate runs; otherwise they run in order up to
    /// the first false.
    /// </summary>
    public bool CheckPredicates() =>
        To.StateSkip != StateSkipType.Skip && Predicates.TrueForAll(predicate => predicate());
}
