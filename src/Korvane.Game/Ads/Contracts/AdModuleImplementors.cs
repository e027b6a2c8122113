using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Contracts;

/// <summary>An ad that shares the screen with the game.</summary>
public interface IBanner
{
    bool IsBannerAvailable { get; }
    void ShowBanner(string placementName);
    void HideBanner();
}

/// <summary>A full-screen ad between two screens.</summary>
public interface IInterstitial
{
    bool IsInterstitialAvailable { get; }
    void ShowInterstitial(string placementName);
}

/// <summary>A video that the player chooses to watch for a reward.</summary>
public interface IRewardedVideo
{
    bool IsVideoAvailable { get; }
    void ShowVideo(string placementName);
}

/// <summary>A full-screen ad for another of the maker's games.</summary>
public interface ICrossPromo
{
    bool IsInterstitialAvailable { get; }
    void ShowInterstitial();
}

/// <summary>The base of a service's banner module.</summary>
public abstract class BannerModuleImplementor(IAdvertisingService service) : EventAdsImplementor(service), IBanner
{
    public sealed override AdModule AdModule => AdModule.Banner;
    public abstract bool IsBannerAvailable { get; }
    public abstract void ShowBanner(string placementName);
    public abstract void HideBanner();
}

/// <summary>The base of a service's interstitial module.</summary>
public abstract class InterstitialModuleImplementor(IAdvertisingService service)
    : EventAdsImplementor(service),
        IInterstitial
{
    public sealed override AdModule AdModule => AdModule.Interstitial;
    public abstract bool IsInterstitialAvailable { get; }
    public abstract void ShowInterstitial(string placementName);
}

/// <summary>The base of a service's rewarded-video module.</summary>
public abstract class RewardedVideoModuleImplementor(IAdvertisingService service)
    : EventAdsImplementor(service),
        IRewardedVideo
{
    public sealed override AdModule AdModule => AdModule.RewardedVideo;
    public abstract bool IsVideoAvailable { get; }
    public abstract void ShowVideo(string placementName);
}

/// <summary>The base of a service's cross-promotion module, which reports itself as an interstitial.</summary>
public abstract class CrossPromoModuleImplementor(IAdvertisingService service)
    : EventAdsImplementor(service),
        ICrossPromo
{
    public sealed override AdModule AdModule => AdModule.Interstitial;
    public abstract bool IsInterstitialAvailable { get; }
    public abstract void ShowInterstitial();
}
