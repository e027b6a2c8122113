/*
 * Adapts the static ZkAppsFlyerManager to the analytics service interface. The device id and the
 * consent answer have to arrive before Initialize, which hands over the settings and waits for the
 * manager's start event. That event is translated and raised again as OnServiceInitialized, while
 * events and cross-promotion calls go straight through to the manager.
 */
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics.Dispatch;
using Korvane.Game.Online.Attribution;

// Sampling and the analytics caches match this class by its full name, so it keeps the namespace they know.
#pragma warning disable IDE0130
namespace Modules.AppsFlyer;

/// <summary>The attribution back-end: it reports what the SDK's start reported.</summary>
public sealed class AppsFlyerAnalyticsServiceImplementor(AppsFlyerSettings settings) : IAnalyticsService
{
    /// <summary>
    /// Read only in Initialize, so an id set later does not reach the SDK.
    /// </summary>
    private string deviceId = "";

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncWorkAvailable => true;

    public bool IsAsyncInitializationEnabled => false;

    public void PreInitialize() { }

    public void SetDeviceId(string userId) => deviceId = userId;

    /// <summary>
    /// Any answer, even a refusal, satisfies the manager's check; with no answer at all Initialize
    /// makes the game quit.
    /// </summary>
    public void SetUserConsent(bool isConsentAvailable) => ZkAppsFlyerManager.SetUserConsent(isConsentAvailable);

    public void Initialize()
    {
        // Subscribed before the start, so that a report made during the call is not missed.
        ZkAppsFlyerManager.OnAppsFlyerInit += Started;
        ZkAppsFlyerManager.Initialize(settings, deviceId);
    }

    /// <summary>On a worker, without waiting.</summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        Task.Run(() => ZkAppsFlyerManager.LogRichEvent(eventName, parameters));

    /// <summary>
    /// User properties are dropped here; nothing is passed to the SDK.
    /// </summary>
    public void SetUserProperty(string name, string value) { }

    public string? ZkAppsFlyerGetAppsFlyerUID() => ZkAppsFlyerManager.ZkAppsFlyerGetAppsFlyerUID();

    public void TrackCrossPromoImpression(
        string appId,
        IReadOnlyDictionary<string, string> parameters,
        Action<bool>? callback
    ) => ZkAppsFlyerManager.TrackCrossPromoImpression(appId, parameters, callback);

    public void TrackCrossPromoClick(string appId, IReadOnlyDictionary<string, string> parameters) =>
        ZkAppsFlyerManager.TrackCrossPromoClick(appId, parameters);

    private void Started(InitializationStatus status)
    {
        // The event is static and would otherwise keep this object alive and call it again on a
        // later report. Below, None counts as a failure, and a number that matches no named
        // status, possible because the manager casts a raw int, becomes None.
        ZkAppsFlyerManager.OnAppsFlyerInit -= Started;
        OnServiceInitialized?.Invoke(
            this,
            status switch
            {
                InitializationStatus.None or InitializationStatus.Failed => InitializationStatus.Failed,
                InitializationStatus.Success => InitializationStatus.Success,
                InitializationStatus.Warning => InitializationStatus.Warning,
                _ => InitializationStatus.None,
            }
        );
    }
}
