namespace Korvane.Game.Online.Bridge;

/// <summary>Lets any thread call into the host: the main thread at once, another attached for the length of the call.</summary>
public sealed class ThreadDispatcher : Component
{
    private static ThreadDispatcher? instance;

    /// <summary>The world's, which follows the world when another thread takes it over.</summary>
    private MainThread? mainThread;

    /// <summary>Runs once at application start, before the first scene.</summary>
    public static void Initialize()
    {
        if (instance is not null)
            return;
        var holder = SceneObject.CreatePersistent(nameof(ThreadDispatcher));
        instance = holder.Add(new ThreadDispatcher());
    }

    /// <summary>True also while no dispatcher has recorded a main thread.</summary>
    public static bool IsMainThread(Thread thread) =>
        instance?.mainThread is not { } main || (thread == Thread.CurrentThread && main.IsCurrent);

    public static void CheckThreadAttach(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var host = World.Current.Platform.Host;
        if (IsMainThread(Thread.CurrentThread) || host.IsCurrentThreadAttached)
        {
            action();
            return;
        }

        host.AttachCurrentThread();
        try
        {
            action();
        }
        finally
        {
            host.DetachCurrentThread();
        }
    }

    protected override void WhenCreated() => mainThread = World.MainThread;
}
