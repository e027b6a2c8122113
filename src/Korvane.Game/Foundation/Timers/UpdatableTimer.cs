using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Foundation.Timers;

/// <summary>A timer that stops itself when its time is up. It stays registered with the updater for good.</summary>
public sealed class UpdatableTimer : Timer, IUpdatable
{
    public UpdatableTimer(string id)
        : base(id) => CachedServices.Updater.Register(this);

    public bool IsTimerWorking => IsValid;

    public void CustomUpdate(float deltaTime)
    {
        if (IsValid && IsTimeExpired)
            Stop();
    }
}
