namespace Korvane.Engine.Tweens;

/// <summary>
/// Tweens and calls on one timeline. A tween joins with its options already set, and from then on answers only to the
/// sequence: its own owner no longer finds it.
/// </summary>
public sealed class TweenSequence : Tween
{
    /// <summary>Ordered by when they begin to act, so that a long frame runs them in the order of the timeline.</summary>
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float length;
    private float lastStart;

    internal TweenSequence()
        : base(target: null) { }

    private protected override float PlayTime => length;

    /// <summary>Adds a step after everything so far.</summary>
    public TweenSequence Then(Tween tween) => At(lastStart = length, tween);

    /// <inheritdoc cref="Then(Tween)"/>
    public TweenSequence Then(Action call) => Then(After(0, call));

    /// <summary>Adds a step that starts together with the last <see cref="Then(Tween)"/>.</summary>
    public TweenSequence And(Tween tween) => At(lastStart, tween);

    public TweenSequence Wait(float seconds)
    {
        lastStart = length;
        length += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a step at a time from the start of the sequence.</summary>
    public TweenSequence At(float time, Tween tween)
    {
        tween.Detach();
        var place = steps.FindLastIndex(step => step.Start + step.Tween.Delay <= time + tween.Delay) + 1;
        steps.Insert(place, (time, tween));
        length = MathF.Max(length, time + tween.TotalDuration);
        return this;
    }

    /// <inheritdoc cref="At(float, Tween)"/>
    public TweenSequence At(float time, Action call) => At(time, After(0, call));

    private protected override void Show(double time, bool isOver)
    {
        for (var i = 0; i < steps.Count; i++)
            steps[i].Tween.Seek(isOver ? double.MaxValue : time - steps[i].Start);
    }

    private protected override void WhenEnded()
    {
        foreach (var step in steps)
            step.Tween.Kill();
    }
}
