using Korvane.Engine.Timing;

namespace Korvane.Engine.Tweens;

/// <summary>A world's running tweens, in the order they were made.</summary>
internal sealed class TweenRunner(GameClock clock)
{
    private readonly CallbackList<Tween> running = new();
    private readonly Queue<TaskCompletionSource> abandonedWaits = new();

    public int Count => running.Count;

    public void Add(Tween tween) => running.Add(tween);

    public void Remove(Tween tween) => running.Remove(tween);

    /// <summary>The wait for a killed tween ends with the next step, so that killing never runs foreign code.</summary>
    public void ReleaseLater(TaskCompletionSource wait) => abandonedWaits.Enqueue(wait);

    public void EndAll(object ownerOrTarget, bool complete)
    {
        foreach (var tween in running)
        {
            if (!ownerOrTarget.Equals(tween.Owner) && !ownerOrTarget.Equals(tween.Target))
                continue;
            if (complete)
                tween.Complete();
            else
                tween.Kill();
        }
    }

    public void Advance()
    {
        foreach (var tween in running)
            tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
        while (abandonedWaits.TryDequeue(out var wait))
            wait.SetResult();
    }
}
