/*
 * Holds a flat set of values that can override the configured ad-network keys.
 * MoPubAdvertisingServiceImplementor passes the record to the mediation settings just before the
 * layer starts, and the adapters read single values from it through MoPubAdapter.Key.
 */
using Korvane.Game.Framework.AbTests;

namespace Korvane.Game.Ads.Mediation;

/// <summary>Ad-unit ids and network keys that an A/B test may set in place of the configured ones; empty keeps those.</summary>
public sealed class MoPubAbTestKeysData : IAbTestData
{
    public bool isSmartBannerEnabled { get; set; }
    public string moPubRewardedVideoModuleId { get; set; } = "";
    public string moPubInterstitialModuleId { get; set; } = "";
    public string moPubBannerModuleId { get; set; } = "";
    public string adColonyMoPubAdapterAppId { get; set; } = "";
    /// <summary>
    /// Unlike the strings, this falls back to the configured zones only when null; an empty array
    /// replaces them with no zones.
    /// </summary>
    public string[]? adColonyMoPubAdapterAllZoneIds { get; set; }
    public string adMobMoPubAdapterApplicationId { get; set; } = "";
    /// <summary>
    /// A bool has no empty state, so once a record is attached to the adapter this value decides,
    /// false included.
    /// </summary>
    public bool adMobMoPubAdapterNpa { get; set; }
    public string applovinMoPubAdapterSdkKey { get; set; } = "";
    public string chartboostMoPubAdapterAppId { get; set; } = "";
    public string chartboostMoPubAdapterAppSignature { get; set; } = "";
    public string ironSourceMoPubAdapterApplicationKey { get; set; } = "";
    public string tencentMoPubAdapterAppId { get; set; } = "";
    public string engineAdsMoPubAdapterGameId { get; set; } = "";
    public string vungleMoPubAdapterAppId { get; set; } = "";
    public string pangleMoPubAdapterAppId { get; set; } = "";
    public string mintegralMoPubAdapterAppId { get; set; } = "";
    public string mintegralMoPubAdapterAppKey { get; set; } = "";
    public string fyberMoPubAdapterAppId { get; set; } = "";
}
