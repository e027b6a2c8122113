/*
 * Gives an ad module its events together with the public methods that raise them. C# lets only the
 * declaring class raise an event, so a service reports a load, show, hide or click by calling the
 * matching Invoke method on its module. Each method puts the constructor's service and the
 * module's kind in front of the caller's arguments, so one handler can serve several services and
 * still tell them apart.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Contracts;

/// <summary>The base of every ad module: its events always carry its own service and kind.</summary>
public abstract class EventAdsImplementor(IAdvertisingService service) : IEventAds
{
    public event AdImpressionHandler? OnImpressionDataReceive;
    public event AdHandler? OnAdRequested;
    public event AdRespondHandler? OnAdRespond;
    public event AdShowHandler? OnAdShow;
    public event AdHideHandler? OnAdHide;
    public event AdHandler? OnAdClick;
    public event AdExpireHandler? OnAdExpire;

    /// <summary>
    /// Read again at each raise, so a derived module should answer the same kind throughout its
    /// life.
    /// </summary>
    public abstract AdModule AdModule { get; }

    /// <summary>
    /// Without a subscriber this does nothing; otherwise the handlers run before it returns.
    /// </summary>
    public void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue) =>
        OnImpressionDataReceive?.Invoke(service, AdModule, impressionJsonData, adIdentifier, revenue);

    public void Invoke_OnAdRequested(string adIdentifier) => OnAdRequested?.Invoke(service, AdModule, adIdentifier);

    public void Invoke_OnAdRespond(
        int delay,
        AdActionResultType result,
        string errorDescription,
        string adIdentifier
    ) => OnAdRespond?.Invoke(service, AdModule, delay, result, errorDescription, adIdentifier);

    public void Invoke_OnAdShow(AdActionResultType result, int delay, string errorDescription, string adIdentifier) =>
        OnAdShow?.Invoke(service, AdModule, result, delay, errorDescription, adIdentifier);

    public void Invoke_OnAdHide(AdActionResultType result, string errorDescription, string adIdentifier) =>
        OnAdHide?.Invoke(service, AdModule, result, errorDescription, adIdentifier);

    public void Invoke_OnAdClick(string adIdentifier) => OnAdClick?.Invoke(service, AdModule, adIdentifier);

    public void Invoke_OnAdExpire(int delay, string adIdentifier) =>
        OnAdExpire?.Invoke(service, AdModule, delay, adIdentifier);
}
