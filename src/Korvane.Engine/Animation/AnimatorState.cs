namespace Korvane.Engine.Animation;

/// <summary>Code that sits on a state of an <see cref="Animator"/>.</summary>
public abstract class StateBehaviour
{
    public virtual void WhenEntered(AnimatorState state) { }

    /// <summary>Runs every frame of the state, also in the one that enters it and the one in which its clip ends.</summary>
    /// <param name="normalizedTime">1 at the end of the clip, and counting on from there.</param>
    public virtual void WhenUpdated(AnimatorState state, float normalizedTime) { }

    /// <summary>Runs when a transition leaves the state; not when the animator is rebound or switched off.</summary>
    public virtual void WhenExited(AnimatorState state) { }
}

/// <summary>A state of an <see cref="Animator"/>, with the ways out of it in the order they are tried.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Clip? clip) => (Name, Clip) = (name, clip);

    public string Name { get; }

    public bool IsLooping { get; private set; }

    internal Clip? Clip { get; }

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    public AnimatorState Looping()
    {
        IsLooping = true;
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Goes on when the clip has ended.</summary>
    /// <param name="blend">Seconds over which the old pose gives way.</param>
    public AnimatorState Then(AnimatorState next, float blend = 0) => Add(new Transition(next, blend, AfterClip: true));

    /// <summary>Leaves on a trigger, and uses it up.</summary>
    /// <param name="afterClip">Lets the clip end first.</param>
    public AnimatorState On(string trigger, AnimatorState next, float blend = 0, bool afterClip = false) =>
        Add(new Transition(next, blend, afterClip, Trigger: trigger));

    /// <summary>Leaves when a bool has a value.</summary>
    public AnimatorState When(string flag, bool value, AnimatorState next, float blend = 0) =>
        Add(new Transition(next, blend, Flag: flag, FlagValue: value));

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

internal sealed record Transition(
    AnimatorState Next,
    float Blend,
    bool AfterClip = false,
    string? Trigger = null,
    string? Flag = null,
    bool FlagValue = true
);
