using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Ads.Inactivity;

/// <summary>Counts the seconds, in game time, since the player last touched the screen.</summary>
public sealed class InactivityTimer : SingletonComponent<InactivityTimer>, IFrameListener
{
    private float inactivityTime;

    /// <summary>Raised after each frame that counted.</summary>
    public event Action? OnUpdateInactivityTimer;

    public float InactivityTime => inactivityTime;

    /// <summary>While it answers false, the timer stands still. None counts always.</summary>
    public Func<bool>? UpdateTimerCondition { get; set; }

    public void ResetInactivityTimer() => inactivityTime = 0;

    public void Frame(float deltaTime)
    {
        if (World.Input.IsPointerDown || World.Input.PointerWentDown)
        {
            inactivityTime = 0;
            return;
        }
        if (UpdateTimerCondition is { } condition && !condition())
            return;
        inactivityTime += deltaTime;
        OnUpdateInactivityTimer?.Invoke();
    }
}
