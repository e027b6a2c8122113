namespace Korvane.Game.Foundation.Sequencing;

/// <summary>A state machine of named states. Every step runs at once, on the caller's stack, and steps may nest.</summary>
public interface ISequencer
{
    /// <summary>Raised just before the state's own <see cref="ISequencerState.OnEnter"/>.</summary>
    event Action<ISequencerState>? OnEnterState;

    /// <summary>Raised just before the state's own <see cref="ISequencerState.OnExit"/>.</summary>
    event Action<ISequencerState>? OnExitState;

    string? Alias { get; }

    bool IsLoggingEnabled { get; set; }

    void SetState(string stateAlias, ISequencerTransition? transition = null);

    /// <summary>Setting the current state again does nothing.</summary>
    void SetState(ISequencerState? state, ISequencerTransition? transition = null);

    void SetEntryState(string stateAlias);

    void SetEntryState(ISequencerState state);

    /// <summary>The edges that lead to the state stay.</summary>
    void RemoveState(ISequencerState state);

    /// <summary>The new state takes over the old one's identity and edges, and the states' edges that led to it.</summary>
    void ReplaceState(ISequencerState oldState, ISequencerState newState);

    void Run();

    /// <summary>Exits the current state, which stays current: discard the sequencer afterwards.</summary>
    void Stop();

    ISequencerState? GetState(string? stateAlias);

    /// <summary>Leaves by the first edge, in order of priority, whose predicates hold; else by the default edge.</summary>
    void CloseCurrentState();

    /// <summary>Closes the state only if it is the current one.</summary>
    void CloseState(ISequencerState state);

    /// <summary>Takes the edge of that alias, the current state's before an any-state one, without asking its predicates.</summary>
    void ExecuteTransition(string transitionAlias);

    /// <summary>Adds an edge that can be fired by alias from every state.</summary>
    ISequencerTransition MakeAnyStateTransition(ISequencerState state);

    ISequencerTransition MakeAnyStateTransition(
        ISequencerState state,
        string transitionAlias,
        params Func<bool>[] predicates
    );

    ISequencerTransition MakeAnyStateTransition(
        ISequencerState state,
        string transitionAlias,
        StateExitType exitType,
        params Func<bool>[] predicates
    );

    SequencerState CreateState(string? stateAlias = null);

    T CreateState<T>(string? stateAlias = null)
        where T : ISequencerState, new();

    /// <summary>Like <see cref="CreateState{T}"/>, for a state that takes what it needs through its constructor.</summary>
    T CreateState<T>(string? stateAlias, T state)
        where T : ISequencerState;

    List<ISequencerTransition> GetTransitionsToState(ISequencerState state);

    List<ISequencerTransition> GetTransitionsWithAlias(string transitionAlias);
}
