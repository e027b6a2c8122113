namespace Korvane.Engine.Platform;

/// <summary>What the host tells the game about the application, and what the game asks of the host.</summary>
public sealed class Lifecycle
{
    /// <summary>The argument is true on pausing and false on resuming.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? LowMemory;

    /// <summary>Raised once, as the last thing the game hears.</summary>
    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>The host stops after the frame in which this turns true.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public void RequestQuit() => IsQuitRequested = true;

    public void NotifyPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        foreach (var handler in Delegate.EnumerateInvocationList(PauseChanged))
            Log.Guard(isPaused, handler);
    }

    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        foreach (var handler in Delegate.EnumerateInvocationList(FocusChanged))
            Log.Guard(hasFocus, handler);
    }

    public void NotifyLowMemory() => Raise(LowMemory);

    public void NotifyQuit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Raise(Quitting);
    }

    private static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(handler);
    }
}
