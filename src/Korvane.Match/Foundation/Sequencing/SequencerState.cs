namespace Korvane.Game.Foundation.Sequencing;

/// <summary>The base of every state. An override of a hook calls the base, which keeps the flags and raises the event.</summary>
public class SequencerState : ISequencerState
{
    private static int lastStateId = -1;

    private ISequencer? sequencer;

    public event Action? OnEnterEvent;

    public event Action? OnExitEvent;

    public event Action? OnSuspendEvent;

    public event Action? OnUnsuspendEvent;

    public int StateId { get; private set; } = Interlocked.Increment(ref lastStateId);

    public string? StateAlias { get; set; }

    /// <summary>True from entry to exit, also while suspended.</summary>
    public bool IsActive { get; private set; }

    public bool IsSuspended { get; set; }

    public StateSkipType StateSkip { get; set; }

    public StateExitType CurrentExitType { get; set; }

    public ISequencer Sequencer
    {
        get => sequencer.Required();
        set => sequencer = value;
    }

    public List<ISequencerTransition> Transitions { get; private set; } = [];

    public virtual void BeforeEnter(Action? callback) => callback?.Invoke();

    public virtual void OnEnter()
    {
        IsActive = true;
        OnEnterEvent?.Invoke();
    }

    public virtual void OnExit()
    {
        IsSuspended = false;
        IsActive = false;
        OnExitEvent?.Invoke();
    }

    public virtual void OnSuspend()
    {
        IsSuspended = true;
        OnSuspendEvent?.Invoke();
    }

    public virtual void OnUnsuspend()
    {
        IsSuspended = false;
        OnUnsuspendEvent?.Invoke();
    }

    public void CloseState() => Sequencer.CloseCurrentState();

    public void Copy(ISequencerState state)
    {
        StateId = state.StateId;
        sequencer = state is SequencerState other ? other.sequencer : state.Sequencer;
        StateAlias = state.StateAlias;
        Transitions = state.Transitions;
        StateSkip = state.StateSkip;
    }

    public ISequencerTransition MakeTransition(ISequencerState state)
    {
        Transitions.Add(new SequencerTransition(state));
        return Transitions[^1];
    }

    /// <summary>Lets a derived state adjust the settings of a screen that its base is about to show.</summary>
    protected virtual TSettings ModifySettings<TSettings>(TSettings screenSettings)
        where TSettings : class => screenSettings;
}
