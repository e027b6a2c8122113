using System.Runtime.CompilerServices;
using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Tweens;

/// <summary>
/// Something that happens over time. It runs from the moment it is made, and is killed when its owner or its target is
/// destroyed: <c>icon.Transform.ScaleTo(1, 0.3f).Eased(Ease.OutBack).OwnedBy(this).OnComplete(Unlock)</c>.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner runner = World.Current.Tweens;
    private TaskCompletionSource? ending;
    private double elapsed;

    private protected Tween(object? target)
    {
        Target = target;
        runner.Add(this);
    }

    /// <summary>In the current world, for finding what was left behind.</summary>
    public static int RunningCount => World.Current.Tweens.Count;

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>In seconds, with the delay and all repetitions.</summary>
    public float TotalDuration => Delay + PlayTime;

    /// <summary>Ends when the tween completes or is killed.</summary>
    public Task Ended => IsRunning ? (ending ??= new()).Task : Task.CompletedTask;

    internal object? Target { get; }

    internal object? Owner { get; set; }

    internal float Delay { get; set; }

    internal bool IsUnscaled { get; set; }

    internal Action? Completed { get; set; }

    private protected abstract float PlayTime { get; }

    /// <summary>Calls back once, after a delay in seconds.</summary>
    public static Tween After(float delay, Action? callback) => Sequence().Wait(delay).OnComplete(callback);

    public static TweenSequence Sequence() => new();

    /// <param name="target">What is changed. The tween dies with it, and can be killed through it.</param>
    public static ValueTween Value(float from, float to, float duration, Action<float> set, object? target = null) =>
        Value(() => from, to, duration, set, target);

    /// <summary>Reads the starting value when the delay has passed.</summary>
    public static ValueTween Value(
        Func<float> from,
        float to,
        float duration,
        Action<float> set,
        object? target = null
    ) => ValueTween.From(from, duration, (start, t) => set(t == 1 ? to : Mathf.LerpUnclamped(start, to, t)), target);

    public static ValueTween Value(
        Vector2 from,
        Vector2 to,
        float duration,
        Action<Vector2> set,
        object? target = null
    ) => Value(() => from, to, duration, set, target);

    /// <summary>Reads the starting value when the delay has passed.</summary>
    public static ValueTween Value(
        Func<Vector2> from,
        Vector2 to,
        float duration,
        Action<Vector2> set,
        object? target = null
    ) => ValueTween.From(from, duration, (start, t) => set(t == 1 ? to : start + (to - start) * t), target);

    /// <summary>Stops every tween that has this owner or target, where it stands.</summary>
    public static void KillAll(object ownerOrTarget) => World.Current.Tweens.EndAll(ownerOrTarget, complete: false);

    /// <summary>Completes every tween that has this owner or target.</summary>
    public static void CompleteAll(object ownerOrTarget) => World.Current.Tweens.EndAll(ownerOrTarget, complete: true);

    /// <summary>Stops it where it stands, without calling back.</summary>
    public void Kill() => End(callBack: false);

    /// <summary>Jumps to the end and calls back. An endless tween has no end, and is killed.</summary>
    public void Complete()
    {
        if (float.IsFinite(TotalDuration))
            Seek(double.MaxValue);
        Kill();
    }

    public TaskAwaiter GetAwaiter() => Ended.GetAwaiter();

    internal void Advance(float deltaTime) => Seek(elapsed += deltaTime);

    /// <summary>Takes the tween off the world's clock, for a sequence to drive.</summary>
    internal void Detach() => runner.Remove(this);

    internal void Seek(double time)
    {
        if (IsGone(Owner) || IsGone(Target))
            Kill();
        if (!IsRunning || time < Delay)
            return;

        var isOver = time >= TotalDuration;
        try
        {
            Show(isOver ? PlayTime : time - Delay, isOver);
        }
        catch (Exception exception)
        {
            // Left running, it would fail again every frame.
            Log.Exception(exception);
            Kill();
        }
        if (isOver)
            End(callBack: true);
    }

    /// <param name="time">Since the end of the delay.</param>
    private protected abstract void Show(double time, bool isOver);

    private protected virtual void WhenEnded() { }

    private static bool IsGone(object? subject) =>
        subject is EngineObject { IsAlive: false } or Transform { SceneObject.IsAlive: false };

    private void End(bool callBack)
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Detach();
        WhenEnded();
        if (callBack)
        {
            Log.Guard(Completed);
            ending?.SetResult();
        }
        else if (ending is not null)
            runner.ReleaseLater(ending);
    }
}
