/*
 * Runs a graph of states, one of which is current at a time. States are added and an entry state
 * is chosen before Run, which enters it. Later changes all go through SetState: ExecuteTransition
 * finds its target by a transition's alias, while ExitState takes an outgoing transition by
 * predicates and priority. SetState leaves the old state, makes the new one current, and then
 * enters it, resumes it or passes straight through it, depending on its StateSkip and IsSuspended.
 */
namespace Korvane.Game.Foundation.Sequencing;

/// <inheritdoc cref="ISequencer"/>
public class FlowSequencer(string? alias = null) : ISequencer
{
    private readonly List<ISequencerState> states = [];
    private ISequencerState? entryState;

    public event Action<ISequencerState>? OnEnterState;

    public event Action<ISequencerState>? OnExitState;

    public string? Alias => alias;

    public bool IsLoggingEnabled { get; set; } = true;

    public IReadOnlyList<ISequencerState> States => states;

    public List<ISequencerTransition> AnyStateTransitions { get; set; } = [];

    /// <summary>None before <see cref="Run"/>.</summary>
    public ISequencerState? CurrentState { get; private set; }

    /// <summary>
    /// Evaluated afresh on each enumeration, so it follows states and transitions added later.
    /// </summary>
    private IEnumerable<ISequencerTransition> StateTransitions => states.SelectMany(state => state.Transitions);

    public SequencerState CreateState(string? stateAlias = null) => CreateState<SequencerState>(stateAlias);

    public T CreateState<T>(string? stateAlias = null)
        where T : ISequencerState, new() => CreateState(stateAlias, new T());

    public T CreateState<T>(string? stateAlias, T state)
        where T : ISequencerState
    {
        // An empty alias leaves the state with whatever alias it already has.
        if (!string.IsNullOrEmpty(stateAlias))
            state.StateAlias = stateAlias;
        // AddState does not set this link, so a state added directly needs its Sequencer set by
        // the caller.
        state.Sequencer = this;
        AddState(state);
        return state;
    }

    /// <summary>A state whose id is present already is ignored.</summary>
    public void AddState(ISequencerState state)
    {
        if (!states.Exists(other => other.StateId == state.StateId))
            states.Add(state);
    }

    public void AddStates(params ReadOnlySpan<ISequencerState> newStates)
    {
        foreach (var state in newStates)
            AddState(state);
    }

    public void RemoveState(ISequencerState state) => states.Remove(state);

    public void ReplaceState(ISequencerState oldState, ISequencerState newState)
    {
        // Done while the old state is still listed, so that its transitions to itself are
        // redirected as well.
        foreach (var transition in StateTransitions.Where(it => it.To == oldState))
            transition.To = newState;
        states.Remove(oldState);
        newState.Copy(oldState);
        states.Add(newState);
    }

    public ISequencerState? GetState(string? stateAlias) =>
        string.IsNullOrEmpty(stateAlias) ? null : states.Find(state => state.StateAlias == stateAlias);

    public ISequencerTransition MakeAnyStateTransition(ISequencerState state)
    {
        AnyStateTransitions.Add(new SequencerTransition(state));
        return AnyStateTransitions[^1];
    }

    public ISequencerTransition MakeAnyStateTransition(
        ISequencerState state,
        string transitionAlias,
        params Func<bool>[] predicates
    ) => MakeAnyStateTransition(state).SetAlias(transitionAlias).SetPredicates(predicates);

    public ISequencerTransition MakeAnyStateTransition(
        ISequencerState state,
        string transitionAlias,
        StateExitType exitType,
        params Func<bool>[] predicates
    ) => MakeAnyStateTransition(state, transitionAlias, predicates).SetExitType(exitType);

    public List<ISequencerTransition> GetTransitionsToState(ISequencerState state) =>
        [.. StateTransitions.Concat(AnyStateTransitions).Where(it => it.To == state)];

    public List<ISequencerTransition> GetTransitionsWithAlias(string transitionAlias) =>
        [.. StateTransitions.Concat(AnyStateTransitions).Where(it => it.Alias == transitionAlias)];

    /// <summary>
    /// The alias is resolved at once, so the state must have been added before this call; otherwise
    /// it throws.
    /// </summary>
    public void SetEntryState(string stateAlias) => entryState = RequireState(stateAlias);

    public void SetEntryState(ISequencerState state) => entryState = state;

    public void Run() => SetState(entryState ?? throw new FlowSequencerException("No entry state found"));

    public void Stop() => CurrentState?.OnExit();

    public void SetState(string stateAlias, ISequencerTransition? transition = null) =>
        SetState(RequireState(stateAlias), transition);

    public void SetState(ISequencerState? state, ISequencerTransition? transition = null)
    {
        // A null target is a quiet no-op, which ExecuteTransition relies on when no alias matches.
        // Setting the current state again does not re-enter it.
        if (state is null || state == CurrentState)
            return;

        // Leaving comes before CurrentState changes, so exit handlers still see the old state as
        // current. A state with another StateSkip is not entered below, so it is not left here
        // either.
        if (CurrentState is { StateSkip: StateSkipType.None } previous)
            Leave(previous, transition?.ShouldSuspendState ?? false);
        if (IsLoggingEnabled && CustomDebug.Enable)
            CustomDebug.Log($"'{Alias ?? "Sequencer"}': {Describe(CurrentState)} -> {Describe(state)}");
        CurrentState = state;
        // Set before entry, so that a state which closes itself while entering is checked against
        // the right exit type. Without a transition it counts as Exit.
        state.CurrentExitType = transition?.ExitType ?? StateExitType.Exit;

        switch (state.StateSkip)
        {
            // A resumed state skips BeforeEnter and OnEnter, and OnEnterState is not raised, just
            // as suspending it raised no OnExitState.
            case StateSkipType.None when state.IsSuspended:
                state.OnUnsuspend();
                break;
            case StateSkipType.None:
                state.BeforeEnter(EnterCurrentState);
                break;
            case StateSkipType.Exit:
                // The state only routes: its own transitions pick the next state at once, through
                // a nested SetState.
                ExitState();
                break;
        }
    }

    /// <summary>
    /// The current state's own transitions win over the any-state ones with the same alias.
    /// Predicates are not checked here.
    /// </summary>
    public void ExecuteTransition(string transitionAlias)
    {
        var transition =
            FindByAlias(CurrentState?.Transitions, transitionAlias)
            ?? FindByAlias(AnyStateTransitions, transitionAlias);
        SetState(transition?.To, transition);
    }

    public void CloseState(ISequencerState state)
    {
        // A request from a state that is no longer current is ignored, so a late one cannot close
        // its successor.
        if (state == CurrentState)
            CloseCurrentState();
    }

    public void CloseCurrentState()
    {
        // Only a state reached with exit type Exit may be closed this way; ExitState makes no such
        // check. With no current state, both do nothing.
        if (CurrentState is { CurrentExitType: not StateExitType.Exit } state)
            throw new FlowSequencerException($"Invalid Exit Type at state {state.StateId} - ({state.StateAlias})");
        ExitState();
    }

    /// <summary>Closes the current state however it was reached. <paramref name="exitFromState"/> only names it in the error.</summary>
    public void ExitState(ISequencerState? exitFromState = null)
    {
        if (CurrentState is not { Transitions: var transitions } state)
            return;

        // The lowest Priority number is tried first, and equal ones keep their list order. If
        // priorities 1 and 5 both pass, 1 is taken. Any-state transitions are not considered.
        if (transitions.OrderBy(it => it.Priority).FirstOrDefault(it => it.CheckPredicates()) is { } passing)
        {
            SetState(passing.To, passing);
        }
        else if (transitions.Find(it => it.IsDefault) is { } fallback)
        {
            // The default is taken without regard to its predicates, and only after every
            // transition has failed its check.
            Log.Error("Performing default transition");
            SetState(fallback.To, fallback);
        }
        else
        {
            // The state stays current and is not exited.
            Log.Error($"No suitable state found while exiting from {(exitFromState ?? state).StateId}");
        }
    }

    private void Leave(ISequencerState state, bool shouldSuspend)
    {
        if (shouldSuspend)
        {
            // Suspending replaces the exit: neither OnExit nor OnExitState runs.
            state.OnSuspend();
            return;
        }
        OnExitState?.Invoke(state);
        state.OnExit();
    }

    /// <summary>A state may put off its entry; whichever state is current by then is the one entered.</summary>
    private void EnterCurrentState()
    {
        var state = CurrentState.Required();
        OnEnterState?.Invoke(state);
        state.OnEnter();
    }

    private ISequencerState RequireState(string stateAlias) =>
        GetState(stateAlias) ?? throw new ArgumentException($"No state for alias {stateAlias} found");

    /// <summary>A plain loop, because tanks fire requests at their flow every frame.</summary>
    private static ISequencerTransition? FindByAlias(List<ISequencerTransition>? transitions, string transitionAlias)
    {
        // With a null list the comparison is false, so the loop is skipped and the result is null.
        for (var i = 0; i < transitions?.Count; i++)
        {
            if (transitions[i].Alias == transitionAlias)
                return transitions[i];
        }
        return null;
    }

    private static string Describe(ISequencerState? state) =>
        $"'{state?.StateAlias ?? "null"}' (id: {state?.StateId.ToString() ?? "no id"})";
}

/// <summary>A sequencer was asked for a step that its graph does not allow.</summary>
public sealed class FlowSequencerException(string? message = null) : Exception(message);
