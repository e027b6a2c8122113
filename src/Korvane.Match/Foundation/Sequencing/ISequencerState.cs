namespace Korvane.Game.Foundation.Sequencing;

/// <summary>A state of a sequencer, with its outgoing edges. <see cref="SequencerStateExtension"/> adds the edges.</summary>
public interface ISequencerState
{
    event Action? OnEnterEvent;

    event Action? OnExitEvent;

    event Action? OnSuspendEvent;

    event Action? OnUnsuspendEvent;

    /// <summary>Unique across all sequencers.</summary>
    int StateId { get; }

    string? StateAlias { get; set; }

    bool IsSuspended { get; set; }

    StateSkipType StateSkip { get; set; }

    /// <summary>That of the edge by which the state last became current.</summary>
    StateExitType CurrentExitType { get; set; }

    ISequencer Sequencer { get; set; }

    /// <summary>In order of declaration.</summary>
    List<ISequencerTransition> Transitions { get; }

    /// <summary>The state is entered when the callback is called, which may be later.</summary>
    void BeforeEnter(Action? callback);

    void OnEnter();

    void OnExit();

    void OnSuspend();

    void OnUnsuspend();

    /// <summary>Closes the sequencer's current state, even when that is no longer this one.</summary>
    void CloseState();

    /// <summary>Takes over another state's id, alias, sequencer, edges and skip type.</summary>
    void Copy(ISequencerState state);

    ISequencerTransition MakeTransition(ISequencerState state);
}

/// <summary>How a state is passed over. With any value but <see cref="None"/> it is neither entered nor exited.</summary>
public enum StateSkipType
{
    None,

    /// <summary>The state closes as soon as it is set.</summary>
    Exit,

    /// <summary>The state stays current until the sequencer is moved on from outside.</summary>
    Rollback,

    /// <summary>Like <see cref="Rollback"/>, and closing never takes an edge to it.</summary>
    Skip,
}
