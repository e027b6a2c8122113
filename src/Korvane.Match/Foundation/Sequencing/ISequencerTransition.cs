namespace Korvane.Game.Foundation.Sequencing;

/// <summary>An edge to a state. The setters that return the edge can be chained.</summary>
public interface ISequencerTransition
{
    /// <summary>A lower number is tried earlier; see <see cref="TransitionPriority"/>.</summary>
    int Priority { get; }

    ISequencerState To { get; set; }

    string Alias { get; set; }

    StateExitType ExitType { get; set; }

    List<Func<bool>> Predicates { get; set; }

    /// <summary>Whether the state left is suspended, to be resumed later, and not exited.</summary>
    bool ShouldSuspendState { get; set; }

    /// <summary>Taken, with an error in the log, when no edge's predicates hold.</summary>
    bool IsDefault { get; }

    ISequencerTransition SetPriority(int priority);

    ISequencerTransition SetTargetState(ISequencerState state);

    ISequencerTransition SetAlias(string alias);

    ISequencerTransition SetExitType(StateExitType exitType);

    ISequencerTransition SetPredicates(params Func<bool>[] predicates);

    ISequencerTransition AddPredicates(Func<bool> predicate);

    ISequencerTransition SetIsDefault(bool isDefault);

    ISequencerTransition SetShouldSuspendState(bool shouldSuspendState);

    bool CheckPredicates();
}

/// <summary>How the target of an edge may be left.</summary>
public enum StateExitType
{
    Exit,

    /// <summary>It cannot close itself: only a named edge, or setting a state, leaves it.</summary>
    Rollback,
}

/// <summary>The usual priorities of edges.</summary>
public static class TransitionPriority
{
    public const int High = 0;
    public const int Medium = 1;
    public const int Low = 2;
}
