/*
 * Links modules that report ad events to callers that ask for an ad. Initialize subscribes to each
 * service's start and to its module's events; a service joins the shared list once it reports
 * success, and derived controllers search that list for an ad to show. Before calling a module
 * they store the placement, the callback and the showing state. The module's show and hide events
 * then come back to the handlers here, which log, send analytics, update that state, answer the
 * callback and raise the controller's own events.
 */
using Korvane.Game.Ads.Analytics;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ads.Controllers;

/// <summary>
/// Stands between the ad manager and the started services that offer one kind of ad: picks the service that shows,
/// keeps the showing state and the caller's callback, sends the ad analytics and passes the services' events on.
/// </summary>
public abstract class AdvertisingController<T>
    where T : EventAdsImplementor
{
    /// <summary>
    /// The placement reported with shows and clicks until a derived controller sets a real one.
    /// </summary>
    public const string EmptyPlacement = "EMPTY_PLACEMENT";
    private const string CrossPromoServiceName = "crosspromo";

    /// <summary>
    /// Holds only started services, in the order in which they succeeded. That order is also the
    /// priority, since searches take the first one with an ad.
    /// </summary>
    protected readonly List<AdvertisingServiceInfo<T>> advertisingServiceInfos = [];
    /// <summary>
    /// Starts with a tracker of its own, so it is not null before Initialize replaces it.
    /// </summary>
    private AdAnalyticsTracker analyticsTracker = new();

    public event Action<AdModule, int, AdActionResultType, string, string>? OnAdRespond;

    /// <summary>Module, result, delay, error, ad id and placement.</summary>
    public event Action<AdModule, AdActionResultType, int, string, string, string>? OnAdShow;

    public event Action<AdModule, AdActionResultType, string, string>? OnAdHide;

    public event Action<AdModule, string, string>? OnAdClick;

    public string AdvertisingPlacement { get; protected set; } = EmptyPlacement;

    /// <summary>
    /// Set to true by the derived controllers before they call the module, so that an event raised
    /// inside that call finds it in place.
    /// </summary>
    public bool IsShowing { get; protected set; }

    protected AdAnalyticsTracker AnalyticsTracker => analyticsTracker;

    /// <summary>Whether only a hide request ends the showing state, as for a banner.</summary>
    protected virtual bool IsShownUntilHidden => false;

    /// <summary>The callback of the request being served; taken, and so cleared, when it is answered.</summary>
    protected Action<AdActionResultType>? AdvertisingHideCallback { get; set; }

    public void Initialize(IEnumerable<IAdvertisingService> advertisingServices, AdAnalyticsTracker adAnalyticsTracker)
    {
        // Set before any subscription, so that the first event already reaches the given tracker.
        analyticsTracker = adAnalyticsTracker;
        foreach (var service in advertisingServices)
        {
            // A service without a module of kind T is left out entirely, and its start is not
            // watched.
            if (FirstModule(service) is not { } module)
                continue;
            // The service is not usable yet; it enters the list only when this event reports
            // success.
            service.OnServiceInitialized += AdvertisingService_OnServiceInitialized;
            SubscribeOnServiceEvents(module);
        }
    }

    protected virtual void SubscribeOnServiceEvents(T module)
    {
        module.OnAdClick += AdvertisingService_OnAdClick;
        // The delegate binds to the virtual method, so a derived override receives the event and
        // decides when the base part runs.
        module.OnAdShow += AdvertisingService_OnAdShow;
        module.OnAdHide += AdvertisingService_OnAdHide;
        module.OnAdExpire += AdvertisingService_OnAdExpire;
        module.OnAdRequested += AdvertisingService_OnAdRequested;
        module.OnAdRespond += AdvertisingService_OnAdRespond;
        module.OnImpressionDataReceive += AdvertisingService_OnImpressionDataReceive;
    }

    /// <summary>The first service with an ad; the info is the last one asked, also when none had one.</summary>
    protected bool FindAvailable(Func<T, bool> isAvailable, out AdvertisingServiceInfo<T>? asked)
    {
        asked = null;
        foreach (var info in advertisingServiceInfos)
        {
            // Set before the question, so a failed search still names a service for the analytics.
            // With A and B both empty the result is false and B; if A has an ad the result is true
            // and A, and B is not asked. It stays null only when the list is empty.
            asked = info;
            if (isAvailable(info.ControlledElement))
                return true;
        }
        return false;
    }

    public void SendAdAvailabilityCheck(
        string adShowingPlacement,
        bool isAdAvailable,
        AdvertisingServiceInfo<T>? serviceInfo,
        string errorDescription
    )
    {
        // An analytics event needs a service to name, so nothing is sent without one.
        if (serviceInfo is not null)
            analyticsTracker.SendAdAvailabilityCheck(
                serviceInfo.AdvertisingService,
                serviceInfo.ControlledElement.AdModule,
                isAdAvailable,
                adShowingPlacement,
                errorDescription
            );
    }

    /// <summary>Calls the stored callback, if any, once: it is dropped before it runs.</summary>
    protected void AnswerStoredCallback(AdActionResultType result)
    {
        var callback = AdvertisingHideCallback;
        // Cleared before the call, because the callback may start another show and store a new
        // callback, which clearing afterwards would wipe out.
        AdvertisingHideCallback = null;
        callback?.Invoke(result);
    }

    protected virtual void AdvertisingService_OnAdShow(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string errorDescription,
        string adIdentifier
    )
    {
        CustomDebug.Log(
            $"On {service.ServiceName} AdShow: AdType = {module}; AdId = {adIdentifier}; Result = {result}; Error: {errorDescription}; Delay = {delay}"
        );
        // Shows of the cross-promotion service are kept out of these analytics, but the state, the
        // callback and the event below are handled for it as for the others.
        if (service.ServiceName != CrossPromoServiceName)
            analyticsTracker.SendAdShow(
                service,
                module,
                result,
                delay,
                errorDescription,
                adIdentifier,
                AdvertisingPlacement
            );
        if (result == AdActionResultType.Error)
        {
            // For a full-screen ad true & false gives false, so a failed show frees the
            // controller. For a banner true & true leaves the state as it was. This comes before
            // the callback, which may ask for another show at once.
            IsShowing &= IsShownUntilHidden;
            AnswerStoredCallback(AdActionResultType.Error);
        }
        OnAdShow?.Invoke(module, result, delay, errorDescription, adIdentifier, AdvertisingPlacement);
    }

    private static T? FirstModule(IAdvertisingService service) =>
        service.SupportedAdsModules.OfType<T>().FirstOrDefault();

    private void AdvertisingService_OnServiceInitialized(IInitializable initializable, InitializationStatus status)
    {
        if (status != InitializationStatus.Success || initializable is not IAdvertisingService service)
            return;
        // Dropped only on success: after a failed start the subscription stays, so a later success
        // still adds the service, and adds it once.
        service.OnServiceInitialized -= AdvertisingService_OnServiceInitialized;
        if (FirstModule(service) is { } module)
            advertisingServiceInfos.Add(new AdvertisingServiceInfo<T>(service, module));
    }

    private void AdvertisingService_OnAdRequested(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        CustomDebug.Log($"On {service.ServiceName} AdRequested: AdType = {module}; AdId = {adIdentifier}");
        analyticsTracker.SendAdRequested(service, module, adIdentifier);
    }

    private void AdvertisingService_OnAdRespond(
        IAdvertisingService service,
        AdModule module,
        int delay,
        AdActionResultType result,
        string errorDescription,
        string adIdentifier
    )
    {
        CustomDebug.Log(
            $"On {service.ServiceName} AdRespond: AdType = {module}; AdId = {adIdentifier}; Result = {result}; Error: {errorDescription}; Delay = {delay}"
        );
        // A failed load leaves UnitId at the last ad that did load.
        if (result == AdActionResultType.Success)
        {
            foreach (var info in advertisingServiceInfos.Where(info => info.AdvertisingService == service))
                info.UnitId = adIdentifier;
        }
        if (service.ServiceName != CrossPromoServiceName)
            analyticsTracker.SendAdRespond(service, module, delay, result, errorDescription, adIdentifier);
        OnAdRespond?.Invoke(module, delay, result, errorDescription, adIdentifier);
    }

    private void AdvertisingService_OnAdHide(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        string errorDescription,
        string adIdentifier
    )
    {
        CustomDebug.Log(
            $"On {service.ServiceName} AdHide: AdType = {module}; AdId = {adIdentifier}; Result = {result}; Error: {errorDescription};"
        );
        // The state changes first, so both the event's subscribers and the callback see a
        // full-screen ad as gone and can request the next one.
        IsShowing &= IsShownUntilHidden;
        OnAdHide?.Invoke(module, result, errorDescription, adIdentifier);
        // Does nothing when the callback was already taken, as after a banner's show event.
        AnswerStoredCallback(result);
    }

    private void AdvertisingService_OnAdClick(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        CustomDebug.Log($"On {service.ServiceName} AdClick: AdType = {module}; AdId = {adIdentifier};");
        if (service.ServiceName != CrossPromoServiceName)
            analyticsTracker.SendAdClick(service, module, adIdentifier, AdvertisingPlacement);
        OnAdClick?.Invoke(module, adIdentifier, AdvertisingPlacement);
    }

    private void AdvertisingService_OnAdExpire(
        IAdvertisingService service,
        AdModule module,
        int delay,
        string adIdentifier
    )
    {
        CustomDebug.Log(
            $"On {service.ServiceName} AdExpire: AdType = {module}; AdId = {adIdentifier}; Delay = {delay}"
        );
        analyticsTracker.SendAdExpire(service, module, delay, adIdentifier);
    }

    private void AdvertisingService_OnImpressionDataReceive(
        IAdvertisingService service,
        AdModule module,
        string impressionJsonData,
        string adIdentifier,
        float revenue
    )
    {
        CustomDebug.Log($"On {service.ServiceName} ImpressionDataReceive: AdType = {module}; AdId = {adIdentifier};");
        analyticsTracker.SendImpressionDataReceive(service, module, impressionJsonData, adIdentifier, revenue);
    }
}
