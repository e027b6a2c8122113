namespace Korvane.Game.Online.Bridge;

/// <summary>Tells when the application goes to the background (true) and comes back (false).</summary>
public static class ZkApplicationStateRegister
{
    public static event Action<bool>? OnApplicationEnteredBackground;

    public static void Report(bool isEnteredBackground) => OnApplicationEnteredBackground?.Invoke(isEnteredBackground);
}
