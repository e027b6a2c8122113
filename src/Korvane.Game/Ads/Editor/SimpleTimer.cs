namespace Korvane.Game.Ads.Editor;

/// <summary>Counts down, and calls back once when it reaches zero.</summary>
public sealed class SimpleTimer(float duration, Action? callback)
{
    private const float Tolerance = 1e-5f;

    private Action? callback = callback;

    public float RemainingTime { get; private set; } = duration;

    public void ResetTimer(float duration, Action? callback)
    {
        (RemainingTime, this.callback) = (duration, callback);
        if (MathF.Abs(duration) < Tolerance)
            callback?.Invoke();
    }

    /// <summary>Landing on exactly zero counts as reaching it.</summary>
    public void CustomUpdate(float delta)
    {
        if (RemainingTime <= 0)
            return;
        RemainingTime -= delta;
        if (RemainingTime > 0)
            return;
        RemainingTime = 0;
        callback?.Invoke();
    }
}
