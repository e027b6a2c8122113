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

/// <summary>A loader of pictures by path that a texture manager may use in place of its own.</summary>
public interface ITextureLoader
{
    void Init(Action<int, nint> callbackLoad, Action<int, nint> callbackFail);

    (int Width, int Height, int Format) GetInfo(string imagePath);

    nint LoadTexture(string imagePath, bool doMipMaps);

    nint LoadTextureAsync(string imagePath, bool doMipMaps);

    void ReleaseTexture(nint texturePointer);

    void Deinit();
}

/// <summary>The host's picture loader, which this platform does not register: pictures come from the game's atlases.</summary>
public static class ZkTextureManager
{
    public static void RuntimeInitialize() { }

    /// <summary>Loads nothing; it only passes on the reports it is given to the callbacks it holds.</summary>
    public sealed class ZkTextureLoader : ITextureLoader
    {
        private static Action<int, nint>? onLoad;
        private static Action<int, nint>? onFail;

        public void Init(Action<int, nint> callbackLoad, Action<int, nint> callbackFail) =>
            (onLoad, onFail) = (callbackLoad, callbackFail);

        public (int Width, int Height, int Format) GetInfo(string imagePath) => default;

        public nint LoadTexture(string imagePath, bool doMipMaps) => 0;

        public nint LoadTextureAsync(string imagePath, bool doMipMaps) => 0;

        public void ReleaseTexture(nint texturePointer) { }

        public void Deinit() => (onLoad, onFail) = (null, null);

        public static void OnTextureLoad(int textureID, nint newTexturePointer) =>
            onLoad?.Invoke(textureID, newTexturePointer);

        public static void OnTextureFail(int textureID, nint newTexturePointer) =>
            onFail?.Invoke(textureID, newTexturePointer);
    }
}
