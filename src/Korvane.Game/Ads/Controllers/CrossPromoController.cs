/*
 * Shows cross-promotion ads one at a time and keeps a daily count and the start of the day's
 * window in the player preferences. An availability check first resets a count whose window has
 * passed; a show then raises the count, and the show event of the first promotion sets the new
 * window start. The count does not limit shows here.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Controllers;

/// <summary>Shows promotions of the maker's other games, and counts them in a day that starts with the first of them.</summary>
public sealed class CrossPromoController : AdvertisingController<CrossPromoModuleImplementor>
{
    private const string CountKey = "interstitialTimesShown";
    private const string WindowStartKey = "interstitialFirstShown";
    private const int SecondsPerDay = 86400;

    public int CountInterstitialShownPerDay
    {
        get => CustomPlayerPrefs.GetInt(CountKey, 0);
        set => CustomPlayerPrefs.SetInt(CountKey, value);
    }

    /// <summary>Unix seconds, cut to 32 bits; -1 before the first promotion.</summary>
    public int FirstInterstitialShownDataInSeconds
    {
        get => CustomPlayerPrefs.GetInt(WindowStartKey, -1);
        set => CustomPlayerPrefs.SetInt(WindowStartKey, value);
    }

    /// <summary>
    /// The unchecked cast wraps instead of throwing once the seconds pass 2147483647.
    /// </summary>
    private static int NowInSeconds => unchecked((int)new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds());

    public void UpdateInterstitialDailyData()
    {
        // The long cast keeps the difference from overflowing. With a start of 1000000, the count
        // survives at 1086400 and resets at 1086401. A start of -1 gives a huge difference, so the
        // count becomes 0.
        if (NowInSeconds - (long)FirstInterstitialShownDataInSeconds > SecondsPerDay)
            CountInterstitialShownPerDay = 0;
    }

    public bool IsInterstitialAvailable(
        string placementName,
        out AdvertisingServiceInfo<CrossPromoModuleImplementor>? availableService
    )
    {
        UpdateInterstitialDailyData();
        availableService = advertisingServiceInfos.Find(info => info.ControlledElement.IsInterstitialAvailable);
        return availableService is not null;
    }

    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        // A request made while a promotion is showing is refused without touching the running
        // one's placement or callback.
        if (!IsShowing && advertisingServiceInfos.Count > 0)
        {
            AdvertisingPlacement = adShowingPlacement;
            AdvertisingHideCallback = callback;
            if (IsInterstitialAvailable(adShowingPlacement, out var service) && service is not null)
            {
                // Raised before the module is called, so that the show event already finds 1 for
                // the first promotion, even if it is raised inside the call.
                CountInterstitialShownPerDay++;
                IsShowing = true;
                service.ControlledElement.ShowInterstitial();
                return;
            }
            // The callback is answered directly below; left stored, it could be called again by a
            // later event.
            AdvertisingHideCallback = null;
        }
        callback?.Invoke(AdActionResultType.NotAvailable);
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
        // Only the first promotion of a window moves its start: at a count of 2 or more the stored
        // time stays.
        if (CountInterstitialShownPerDay == 1)
            FirstInterstitialShownDataInSeconds = NowInSeconds;
    }
}
