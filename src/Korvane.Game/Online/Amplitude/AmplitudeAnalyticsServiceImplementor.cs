/*
 * Adapts the static AmplitudeManager to the analytics service interface and reports readiness once
 * a device id is known. Initialize leads to Started, which uses an id set earlier or requests one,
 * and Finish then passes the id on and raises OnServiceInitialized.
 */
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Amplitude;
using Korvane.Game.Online.Analytics.Dispatch;

// Sampling and the analytics caches match this class by its full name, so it keeps the namespace they know.
#pragma warning disable IDE0130
namespace Modules.AmplitudeAnalytics;

/// <summary>The back-end that hears the game's own events. It always reports success.</summary>
public sealed class AmplitudeAnalyticsServiceImplementor(AmplitudeSettings settings) : IAnalyticsService
{
    private bool isInitialized;
    private string? deviceId;

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncWorkAvailable => true;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) => AmplitudeManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        // Subscribed first, because the manager raises the event before its Initialize returns.
        AmplitudeManager.OnInitialize += Started;
        AmplitudeManager.Initialize(settings);
    }

    public void SetDeviceId(string userId)
    {
        // Kept even before the start, when it cannot be passed on yet; Started picks it up.
        deviceId = userId;
        if (isInitialized)
            AmplitudeManager.SetUserId(userId);
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        AmplitudeManager.LogEvent(eventName, parameters?.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));

    public void SetUserProperty(string name, string value) => AmplitudeManager.SetUserProperty(name, value);

    private void Started()
    {
        // The event is static, so staying subscribed would finish this service again at a later
        // raise.
        AmplitudeManager.OnInitialize -= Started;
        // Must be set before Finish, or SetDeviceId would only store the id.
        isInitialized = true;
        if (deviceId is { } known)
            Finish(known);
        else
            DeviceInfo.RequestDeviceId(Finish);
    }

    private void Finish(string id)
    {
        SetDeviceId(id);
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }
}
