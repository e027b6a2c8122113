namespace Korvane.Game.Online.Bridge;

/// <summary>The host's low-memory notice. Nothing on this platform raises it.</summary>
public static class ZkMemoryWarningManager
{
    private static bool isInitialized;

    public static event Action? OnMemoryWarning;

    public static void Initialize() => isInitialized = true;

    public static void RegisterMemoryWarning(Action callback)
    {
        if (isInitialized)
            OnMemoryWarning += callback;
    }

    public static void UnregisterMemoryWarning(Action callback)
    {
        if (isInitialized)
            OnMemoryWarning -= callback;
    }

    public static void MemoryWarningCallback() => OnMemoryWarning?.Invoke();
}

/// <summary>The store's rating dialog, which this platform does not have.</summary>
public static class ZkRatePopupManager
{
    public static bool IsAvalaiblePopUp => false;

    public static void ShowPopUp() { }
}

/// <summary>Edge swipes, which this platform does not report.</summary>
public static class ZkSwipeHandlerManager
{
    public static void Update() { }

    public static string PopHistory() => "";
}

/// <summary>The system's share sheet, which this platform does not have: nothing is shared.</summary>
public static class ZkSystemSharingManager
{
    public static void Share(string? text, string? imagePath, string? url) { }

    public static void Share(string? text, Engine.Rendering.Sprite? imageTexture, string? url) { }

    public static void Share(string? text, byte[]? imageBytes, int widthImage, int heightImage, string? url) { }
}
