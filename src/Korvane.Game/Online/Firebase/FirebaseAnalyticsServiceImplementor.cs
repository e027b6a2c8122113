using Korvane.Game.Foundation.Identity;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Firebase;

// Sampling and the analytics caches match this class by its full name, so it keeps the namespace they know.
#pragma warning disable IDE0130
namespace Modules.Firebase;

/// <summary>The Firebase analytics back-end. It always reports success.</summary>
public sealed class FirebaseAnalyticsServiceImplementor(ZkFirebaseSettings settings) : IAnalyticsService
{
    private bool isInitialized;
    private string? deviceId;

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncWorkAvailable => true;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize() { }

    /// <summary>A refusal still switches collection on; the desktop's SDK keeps everything on the machine.</summary>
    public void SetUserConsent(bool isConsentAvailable) => FirebaseManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        FirebaseManager.OnInitialize += Started;
        FirebaseManager.Initialize(settings);
    }

    public void SetDeviceId(string userId)
    {
        deviceId = userId;
        if (isInitialized)
            FirebaseManager.SetUserId(userId);
    }

    /// <summary>On a worker, without waiting.</summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var copy = parameters?.ToDictionary(pair => pair.Key, pair => (object?)pair.Value);
        Task.Run(() => FirebaseManager.LogEvent(eventName, copy));
    }

    public void SetUserProperty(string name, string value) => FirebaseManager.SetUserProperty(name, value);

    public void SetScreenName(string screenName, string screenClass) =>
        FirebaseManager.SetScreenName(screenName, screenClass);

    private void Started()
    {
        FirebaseManager.OnInitialize -= Started;
        isInitialized = true;
        if (deviceId is { } known)
            Finish(known);
        else
            World.Current.MainThread.Post(() => DeviceInfo.RequestDeviceId(Finish));
    }

    private void Finish(string id)
    {
        SetDeviceId(id);
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }
}
