namespace Korvane.Engine.Animation;

/// <summary>
/// A state machine over clips, steered by named triggers and bools. A trigger stays set until a transition uses it up.
/// Parameters may be set at any time, even before the object is active; they take effect with the next update.
/// </summary>
public sealed class Animator : Animated
{
    private readonly List<AnimatorState> states = [];
    private readonly List<Transition> fromAnyState = [];
    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private readonly ClipPlayer player = new();

    /// <summary>Without this, an animator that is switched off is rebound.</summary>
    public bool KeepsStateWhenDisabled { get; set; }

    /// <summary>In the order they were added; the first is where the animator starts.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>None until the first update, and again after a rebind.</summary>
    public AnimatorState? Current { get; private set; }

    public bool IsInitialized => Current is not null;

    /// <inheritdoc cref="ClipPlayer.NormalizedTime"/>
    public float NormalizedTime => Current?.Clip is null ? 1 : player.NormalizedTime;

    /// <summary>
    /// Adds a state; the animator starts in the first. A state without a clip holds the pose that it finds. In one
    /// with a clip, even an empty one, whatever the clip does not animate goes back to rest.
    /// </summary>
    public AnimatorState State(string name, Clip? clip = null)
    {
        states.Add(new AnimatorState(name, clip));
        return states[^1];
    }

    /// <summary>Lets a trigger lead from every state, even from <paramref name="next"/> itself, ahead of their own ways.</summary>
    public Animator On(string trigger, AnimatorState next, float blend = 0)
    {
        fromAnyState.Add(new Transition(next, blend, Trigger: trigger));
        return this;
    }

    public void SetTrigger(string name) => IsRoused |= triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether the trigger waits for a transition to use it.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public bool GetBool(string name) => flags.Contains(name);

    public void SetBool(string name, bool value)
    {
        IsRoused |= value ? flags.Add(name) : flags.Remove(name);
    }

    public IEnumerable<T> GetBehaviours<T>() => states.SelectMany(state => state.Behaviours).OfType<T>();

    public T? GetBehaviour<T>() => GetBehaviours<T>().FirstOrDefault();

    /// <summary>Back to the rest pose, with no parameter set; the next update enters the first state.</summary>
    public void Rebind()
    {
        Current = null;
        triggers.Clear();
        flags.Clear();
        player.Reset();
    }

    /// <remarks>Before its first update, of the state it starts in.</remarks>
    internal override bool PlaysLoop => (Current ?? (states.Count > 0 ? states[0] : null)) is { IsLooping: true };

    public override void Advance(float deltaTime)
    {
        if (Current is null && states.Count > 0)
            Enter(states[0], blend: 0);
        TryLeave();
        Update(deltaTime);
        if (NormalizedTime >= 1 && TryLeave(onlyAfterClip: true))
            Update(0);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        if (!KeepsStateWhenDisabled)
            Rebind();
    }

    private void Update(float deltaTime)
    {
        player.Advance(deltaTime);
        if (Current is not { } state)
            return;
        foreach (var behaviour in state.Behaviours)
            Log.Guard(
                (behaviour, state, time: NormalizedTime),
                static it => it.behaviour.WhenUpdated(it.state, it.time)
            );
    }

    private bool TryLeave(bool onlyAfterClip = false)
    {
        if (Current is not { } state)
            return false;
        var open = FirstOpen(fromAnyState, onlyAfterClip) ?? FirstOpen(state.Transitions, onlyAfterClip);
        if (open is null)
            return false;

        if (open.Trigger is not null)
            triggers.Remove(open.Trigger);
        foreach (var behaviour in state.Behaviours)
            Log.Guard((behaviour, state), static it => it.behaviour.WhenExited(it.state));

        // A behaviour may have rebound the animator, most often by switching its object off.
        if (Current == state)
            Enter(open.Next, open.Blend);
        return true;
    }

    private Transition? FirstOpen(List<Transition> transitions, bool onlyAfterClip)
    {
        foreach (var way in transitions)
        {
            if (
                (way.AfterClip ? NormalizedTime >= 1 : !onlyAfterClip)
                && (way.Trigger is null || triggers.Contains(way.Trigger))
                && (way.Flag is null || GetBool(way.Flag) == way.FlagValue)
            )
                return way;
        }
        return null;
    }

    private void Enter(AnimatorState state, float blend)
    {
        Current = state;
        if (state.Clip is null)
            player.Hold();
        else
            player.Play(state.Clip, state.IsLooping, blend);
        foreach (var behaviour in state.Behaviours)
            Log.Guard((behaviour, state), static it => it.behaviour.WhenEntered(it.state));
    }
}
