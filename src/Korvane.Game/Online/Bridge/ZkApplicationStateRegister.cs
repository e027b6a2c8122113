namespace Korvane.Game.Online.Bridge;

/// <summary>The application going to the background (true, at once on the host's thread) and coming back (false, on the main thread).</summary>
public static class ZkApplicationStateRegister
{
    private static readonly Lock eventSubscriberLock = new();
    private static bool isInitialized;
    private static Action<bool>? onApplicationEnteredBackground;

    public static event Action<bool>? OnApplicationEnteredBackground
    {
        add
        {
            lock (eventSubscriberLock)
            {
                if (!isInitialized)
                {
                    ZkActivity.OnChangeVisibleState += isVisible => onApplicationEnteredBackground?.Invoke(!isVisible);
                    isInitialized = true;
                }
                onApplicationEnteredBackground += value;
            }
        }
        remove
        {
            lock (eventSubscriberLock)
                onApplicationEnteredBackground -= value;
        }
    }
}
