/*
 * Sets out what an ad module can report and the shape of each report. A service calls an Invoke
 * operation with the details, and subscribers to the matching event receive them behind the
 * service and the module kind. Controllers subscribe to these events and turn them into analytics,
 * state changes and answers to the caller of a show.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Contracts;

public delegate void AdHandler(IAdvertisingService service, AdModule module, string adIdentifier);

public delegate void AdImpressionHandler(
    IAdvertisingService service,
    AdModule module,
    string impressionJsonData,
    string adIdentifier,
    float revenue
);

/// <summary>
/// The delay comes before the result here, while AdShowHandler has the result first.
/// </summary>
public delegate void AdRespondHandler(
    IAdvertisingService service,
    AdModule module,
    int delay,
    AdActionResultType result,
    string errorDescription,
    string adIdentifier
);

public delegate void AdShowHandler(
    IAdvertisingService service,
    AdModule module,
    AdActionResultType result,
    int delay,
    string errorDescription,
    string adIdentifier
);

/// <summary>
/// The result matters beyond analytics: the controller hands it to the callback stored for the
/// show.
/// </summary>
public delegate void AdHideHandler(
    IAdvertisingService service,
    AdModule module,
    AdActionResultType result,
    string errorDescription,
    string adIdentifier
);

public delegate void AdExpireHandler(IAdvertisingService service, AdModule module, int delay, string adIdentifier);

/// <summary>The events of one ad module, and the operations through which its service raises them.</summary>
/// <remarks>A delay is in the service's own unit and goes to analytics unchanged.</remarks>
public interface IEventAds
{
    event AdImpressionHandler? OnImpressionDataReceive;

    /// <summary>A load began.</summary>
    event AdHandler? OnAdRequested;

    /// <summary>A load ended.</summary>
    event AdRespondHandler? OnAdRespond;

    /// <summary>The ad appeared, or failed to.</summary>
    event AdShowHandler? OnAdShow;

    event AdHideHandler? OnAdHide;
    event AdHandler? OnAdClick;
    /// <summary>
    /// The controller only logs this and sends it to analytics; it has no event of its own for it.
    /// </summary>
    event AdExpireHandler? OnAdExpire;

    void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue);
    void Invoke_OnAdRequested(string adIdentifier);
    void Invoke_OnAdRespond(int delay, AdActionResultType result, string errorDescription, string adIdentifier);
    void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier);
    void Invoke_OnAdHide(AdActionResultType result, string errorDescription, string adIdentifier);
    void Invoke_OnAdClick(string adIdentifier);
    void Invoke_OnAdExpire(int delay, string adIdentifier);
}
