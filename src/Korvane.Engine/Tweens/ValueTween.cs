namespace Korvane.Engine.Tweens;

/// <summary>How a tween goes on from one round to the next.</summary>
public enum LoopStyle
{
    Restart,

    /// <summary>Every second round runs backwards.</summary>
    BackAndForth,

    /// <summary>Each round continues from where the last one ended.</summary>
    Onward,
}

/// <summary>A tween that takes one value from a start to an end.</summary>
public abstract class ValueTween : Tween
{
    private readonly float duration;
    private Easing easing;
    private float rounds = 1;
    private LoopStyle loopStyle;

    private ValueTween(float duration, object? target)
        : base(target) => this.duration = MathF.Max(0, duration);

    private protected override float PlayTime => duration == 0 ? 0 : duration * rounds;

    /// <summary>The general form, from which all other value tweens are made.</summary>
    /// <param name="readStart">Called once, when the delay has passed.</param>
    /// <param name="show">Takes the start and the eased progress, which may leave the range from 0 to 1.</param>
    public static ValueTween From<T>(Func<T> readStart, float duration, Action<T, float> show, object? target = null) =>
        new Typed<T>(readStart, duration, show, target);

    public ValueTween Eased(Easing pace)
    {
        easing = pace;
        return this;
    }

    public ValueTween With(TweenParameters parameters) => Eased(parameters.Easing).Delayed(parameters.Delay);

    public ValueTween Repeated(int times, LoopStyle style = LoopStyle.Restart)
    {
        (rounds, loopStyle) = (Math.Max(1, times), style);
        return this;
    }

    public ValueTween Forever(LoopStyle style = LoopStyle.Restart)
    {
        (rounds, loopStyle) = (float.PositiveInfinity, style);
        return this;
    }

    private protected override void Show(double time, bool isOver)
    {
        var lastRound = float.IsFinite(rounds) ? rounds - 1 : 0;
        var round = isOver ? lastRound : Math.Floor(time / duration);
        var t = isOver ? 1 : (float)(time / duration - round);
        Show(
            loopStyle switch
            {
                LoopStyle.BackAndForth when round % 2 == 1 => easing.Evaluate(1 - t),
                LoopStyle.Onward => (float)round + easing.Evaluate(t),
                _ => easing.Evaluate(t),
            }
        );
    }

    private protected abstract void Show(float progress);

    private sealed class Typed<T>(Func<T> readStart, float duration, Action<T, float> show, object? target)
        : ValueTween(duration, target)
    {
        private T? start;
        private bool hasStarted;

        private protected override void Show(float progress)
        {
            if (!hasStarted)
                (start, hasStarted) = (readStart(), true);
            show(start!, progress);
        }
    }
}
