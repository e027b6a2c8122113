/*
 * Runs the show that interstitials and rewarded videos have in common. Show either refuses the
 * request and answers NotAvailable at once, or stores the callback and state and calls the module,
 * whose later show or hide event answers through the base controller. The derived controllers
 * supply only how to ask a module for an ad and how to start it. Each controller instance has its
 * own showing state, so an interstitial on screen does not make the rewarded controller refuse.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Placements;

namespace Korvane.Game.Ads.Controllers;

/// <summary>The show of an interstitial or a rewarded video, which cannot be hidden once it is on screen.</summary>
public abstract class FullScreenAdController<T> : AdvertisingController<T>
    where T : EventAdsImplementor
{
    protected abstract bool IsModuleAvailable(T module);

    /// <summary>
    /// Runs with the callback stored and IsShowing already true; the outcome comes back through the
    /// module's events, as nothing is returned.
    /// </summary>
    protected abstract void ShowModule(T module, string placement);

    /// <summary>
    /// When this is false, the info may still name the last service asked, so callers must test the
    /// result and not the info.
    /// </summary>
    protected bool IsAvailable(out AdvertisingServiceInfo<T>? availableService) =>
        FindAvailable(IsModuleAvailable, out availableService);

    protected void Show(string adShowingPlacement, Action<AdActionResultType>? callback)
    {
        // Asked even while an ad is showing, so that the refusal can be reported against a
        // service. The info is null only when none has started.
        var isAvailable = IsAvailable(out var serviceInfo);
        string error;
        if (IsShowing)
        {
            // The running request keeps its callback.
            error = AdAvailabilityErrorType.AdIsShowing;
        }
        else if (advertisingServiceInfos.Count == 0)
        {
            error = AdAvailabilityErrorType.NoAdServiceAvailable;
        }
        else
        {
            // Set only after the showing check, because the running ad's show and click analytics
            // still use the old placement.
            AdvertisingPlacement = adShowingPlacement;
            if (isAvailable && serviceInfo is not null)
            {
                // The callback and the state must be in place before ShowModule. If the module
                // reports Error inside the call, the base clears both; setting them afterwards
                // would leave the controller showing with no ad.
                AdvertisingHideCallback = callback;
                IsShowing = true;
                SendAdAvailabilityCheck(adShowingPlacement, true, serviceInfo, "");
                ShowModule(serviceInfo.ControlledElement, adShowingPlacement);
                return;
            }
            // This request is answered directly below, so no later event may find a callback to
            // answer.
            AdvertisingHideCallback = null;
            error = AdAvailabilityErrorType.NoAdAvailable;
        }
        SendAdAvailabilityCheck(adShowingPlacement, false, serviceInfo, error);
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    protected void Hide(Action<AdActionResultType>? callback, string message)
    {
        IsShowing = false;
        callback?.Invoke(AdActionResultType.Error);
        throw new NotImplementedException(message);
    }
}

/// <summary>Shows interstitials through the first started service that has one.</summary>
public sealed class InterstitialController : FullScreenAdController<InterstitialModuleImplementor>
{
    public bool IsInterstitialAvailable(out AdvertisingServiceInfo<InterstitialModuleImplementor>? availableService) =>
        IsAvailable(out availableService);

    /// <summary>
    /// A refused request is answered before this returns. An accepted one gets Error if the show
    /// fails, or else the result of the hide, such as Skip.
    /// </summary>
    public void ShowInterstitial(string adShowingPlacement, Action<AdActionResultType>? callback) =>
        Show(adShowingPlacement, callback);

    public void HideInterstitial(Action<AdActionResultType>? callback) =>
        Hide(callback, "HideInterstitial method for IInterstitial not implemented");

    protected override bool IsModuleAvailable(InterstitialModuleImplementor module) => module.IsInterstitialAvailable;

    protected override void ShowModule(InterstitialModuleImplementor module, string placement) =>
        module.ShowInterstitial(placement);
}

/// <summary>Shows rewarded videos through the first started service that has one.</summary>
public sealed class RewardedVideoController : FullScreenAdController<RewardedVideoModuleImplementor>
{
    public bool IsRewardedVideoAvailable(
        out AdvertisingServiceInfo<RewardedVideoModuleImplementor>? availableService
    ) => IsAvailable(out availableService);

    public void ShowVideo(string adShowingPlacement, Action<AdActionResultType>? callback) =>
        Show(adShowingPlacement, callback);

    public void HideRewardedVideo(Action<AdActionResultType>? callback) =>
        Hide(callback, "HideRewardedVideo method for IRewardedVideo not implemented");

    protected override bool IsModuleAvailable(RewardedVideoModuleImplementor module) => module.IsVideoAvailable;

    protected override void ShowModule(RewardedVideoModuleImplementor module, string placement) =>
        module.ShowVideo(placement);
}
