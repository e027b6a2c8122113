namespace Korvane.Game.Framework.Hosting;

/// <summary>Passes the engine's pause, resume and quit on to its host. Its object outlives every scene.</summary>
public sealed class CommonAppHostBehaviour : Component
{
    public required CommonAppHost AppHost { get; init; }

    protected override void WhenCreated() => World.Lifecycle.PauseChanged += RelayPause;

    protected override void WhenDestroyed()
    {
        World.Lifecycle.PauseChanged -= RelayPause;
        AppHost.ProcessAppQuit();
    }

    private void RelayPause(bool isPaused)
    {
        if (isPaused)
            AppHost.ProcessAppPause();
        else
            AppHost.ProcessAppResume();
    }
}
