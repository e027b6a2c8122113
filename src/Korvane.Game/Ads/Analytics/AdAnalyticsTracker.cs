/*
 * Forwards each ad callback straight to CommonEvents, replacing the service with its ServiceName
 * and, where the event takes a kind, the AdModule with its string from moduleToType. It keeps
 * nothing between calls, so it neither pairs a request with its response nor measures time:
 * delays, results and identifiers go out as the caller passed them. Requests, responses, expiries
 * and availability checks are dropped for banners, while shows, clicks and impression data pass
 * for every module.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Ads.Analytics;

/// <summary>Turns what the ad controllers hear into the common ad events. Banner loads, expiries and checks are not sent.</summary>
public sealed class AdAnalyticsTracker
{
    /// <summary>
    /// These strings go out in the events, so editing one changes the reported data: a rewarded
    /// video is sent as "video", not under its enum name. A new AdModule member needs an entry
    /// here, or Name returns null for it.
    /// </summary>
    private static readonly Dictionary<AdModule, string> moduleToType = new()
    {
        [AdModule.None] = "None",
        [AdModule.Banner] = "banner",
        [AdModule.Interstitial] = "interstitial",
        [AdModule.RewardedVideo] = "video",
    };

    public void SendAdRequested(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        if (module != AdModule.Banner)
            CommonEvents.SendAdRequest(service.ServiceName, Name(module), adIdentifier);
    }

    public void SendAdRespond(
        IAdvertisingService service,
        AdModule module,
        int delay,
        AdActionResultType result,
        string errorDescription,
        string adIdentifier
    )
    {
        if (module != AdModule.Banner)
            CommonEvents.SendAdRespond(
                service.ServiceName,
                Name(module),
                delay,
                result,
                errorDescription,
                adIdentifier
            );
    }

    /// <summary>
    /// There is no banner test here, so a banner's revenue is sent too, and no module name is
    /// passed along with it.
    /// </summary>
    public void SendImpressionDataReceive(
        IAdvertisingService service,
        AdModule module,
        string impressionJsonData,
        string adIdentifier,
        float revenue
    ) => CommonEvents.SendImpressionData(service.ServiceName, impressionJsonData, adIdentifier, revenue);

    /// <summary>
    /// Banners pass here, so a banner show goes out as "banner" although SendAdRequested sent
    /// nothing for it.
    /// </summary>
    public void SendAdShow(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string errorDescription,
        string adIdentifier,
        string placement
    ) =>
        CommonEvents.SendAdShow(
            service.ServiceName,
            Name(module),
            result,
            delay,
            errorDescription,
            adIdentifier,
            placement
        );

    public void SendAdClick(IAdvertisingService service, AdModule module, string adIdentifier, string placement) =>
        CommonEvents.SendAdClick(service.ServiceName, Name(module), adIdentifier, placement);

    public void SendAdExpire(IAdvertisingService service, AdModule module, int delay, string adIdentifier)
    {
        if (module != AdModule.Banner)
            CommonEvents.SendAdExpire(service.ServiceName, Name(module), delay, adIdentifier);
    }

    public void SendAdAvailabilityCheck(
        IAdvertisingService service,
        AdModule module,
        bool isAvailable,
        string placementName,
        string errorDescription
    )
    {
        if (module != AdModule.Banner)
            CommonEvents.SendAdAvailabilityCheck(
                service.ServiceName,
                Name(module),
                isAvailable,
                placementName,
                errorDescription
            );
    }

    /// <summary>A kind outside the table has no name, and its events carry none.</summary>
    private static string Name(AdModule module) => moduleToType.GetValueOrDefault(module)!;
}
