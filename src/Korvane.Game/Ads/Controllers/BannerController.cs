/*
 * Shows and hides a single banner on request. ShowBanner stores the callback, looks for the first
 * started service with a banner and calls its module; the show event that comes back answers the
 * callback. HideBanner goes to the service remembered from that show and answers its own callback
 * directly. The showing state and the remembered service are set and cleared together, and module
 * events do not end the showing state.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Controllers;

/// <summary>Keeps at most one banner on screen, from the first started service that has one for the placement.</summary>
public sealed class BannerController : AdvertisingController<BannerModuleImplementor>
{
    /// <summary>
    /// Remembered because the hide must go to the module that showed the banner, even if a search
    /// would now find another service first.
    /// </summary>
    private AdvertisingServiceInfo<BannerModuleImplementor>? activeBannerServiceInfo;

    protected override bool IsShownUntilHidden => true;

    /// <summary>
    /// Hides the base property only to make the setter public; both use the same stored value.
    /// </summary>
    public new string AdvertisingPlacement
    {
        get => base.AdvertisingPlacement;
        set => base.AdvertisingPlacement = value;
    }

    /// <summary>Sends one availability check for each service it asks.</summary>
    public bool IsBannerAvailable(
        string placementName,
        out AdvertisingServiceInfo<BannerModuleImplementor>? availableService
    )
    {
        availableService = null;
        foreach (var info in advertisingServiceInfos)
        {
            var isAvailable = info.ControlledElement.IsBannerAvailable;
            SendAdAvailabilityCheck(placementName, isAvailable, info, "");
            // Services after the first hit are not asked and send no check: if A has none and B
            // has one, two checks go out and C is left alone.
            if (isAvailable)
            {
                availableService = info;
                return true;
            }
        }
        return false;
    }

    /// <param name="adShowingPlacement">Empty keeps the current placement.</param>
    public void ShowBanner(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        if (!string.IsNullOrEmpty(adShowingPlacement))
            AdvertisingPlacement = adShowingPlacement;
        ShowBanner(callback);
    }

    public void ShowBanner(Action<AdActionResultType>? callback)
    {
        // Stored first, so every branch below can answer through AnswerStoredCallback. On the show
        // branch it waits for the module's show event.
        AdvertisingHideCallback = callback;
        if (IsShowing)
            AnswerStoredCallback(AdActionResultType.Success);
        else if (
            advertisingServiceInfos.Count > 0
            && IsBannerAvailable(AdvertisingPlacement, out var service)
            && service is not null
        )
        {
            IsShowing = true;
            activeBannerServiceInfo = service;
            service.ControlledElement.ShowBanner(AdvertisingPlacement);
        }
        else
        {
            AnswerStoredCallback(AdActionResultType.NotAvailable);
        }
    }

    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing && activeBannerServiceInfo is null)
        {
            callback?.Invoke(AdActionResultType.Error);
            CustomDebug.Log("No active banner showing");
            return;
        }
        if (IsShowing && activeBannerServiceInfo is not null)
        {
            IsShowing = false;
            activeBannerServiceInfo.ControlledElement.HideBanner();
            activeBannerServiceInfo = null;
        }
        // Also reached when no banner is showing, so hiding twice is harmless and answers Success
        // both times.
        callback?.Invoke(AdActionResultType.Success);
    }

    protected override void AdvertisingService_OnAdShow(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string errorDescription,
        string adIdentifier
    )
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, errorDescription, adIdentifier);
        // The base has already taken the callback on Error, so this answers the other results. A
        // banner's caller therefore hears when it appears, not when it closes.
        AnswerStoredCallback(result);
    }
}
