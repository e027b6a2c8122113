namespace Korvane.Game.Framework.Scheduling;

/// <summary>One repeating or one-shot call. Without a target it never fires.</summary>
public sealed class SchedulerTask(
    object? target,
    Action? method,
    float interval,
    bool isNeedUnscaledDeltaTime,
    bool autoRemove = false
)
{
    public object? Target => target;

    public Action? Method => method;

    public bool IsNeedUnscaledDeltaTime => isNeedUnscaledDeltaTime;

    public bool AutoRemove => autoRemove;

    public float Interval { get; internal set; } = interval;

    public float Elapsed { get; internal set; }

    public bool Paused { get; internal set; }

    public float GetRemainingTime() => Mathf.Clamp(Interval - Elapsed, 0, Interval);

    /// <summary>True when the call is due. Time beyond one interval carries over.</summary>
    internal bool Advance(float deltaTime)
    {
        if (target is null || method is null || Paused)
            return false;
        Elapsed += deltaTime;
        if (Elapsed < Interval)
            return false;
        Elapsed -= Interval;
        return true;
    }
}
