/*
 * Holds the demo test's settings as plain values that Json.NET fills from a group's data and that
 * ToString prints for the log. The initial values are the fallback: a setting the JSON leaves out
 * keeps the one given here.
 */
using System.Globalization;
using Korvane.Game.Framework.AbTests;
using Newtonsoft.Json;

namespace Korvane.Game.Online.AbTests.Demo;

/// <summary>The demo's one test: when interstitials and banners may show.</summary>
public sealed class GameTestData : IAbTestData
{
    /// <summary>
    /// The JSON names are fixed by attributes, so a property can be renamed without breaking
    /// documents already published.
    /// </summary>
    [JsonProperty("MinLevelForInterstitialShowing")]
    public int MinLevelForInterstitialShowing { get; set; } = 4;

    [JsonProperty("MatchesBetweenInterstitials")]
    public int MatchesBetweenInterstitials { get; set; } = 3;

    [JsonProperty("DelayBetweenInterstitials")]
    public int DelayBetweenInterstitials { get; set; } = 60;

    [JsonProperty("MinLevelForBannerShowing")]
    public int MinLevelForBannerShowing { get; set; } = 2;

    /// <summary>
    /// The JSON name differs from the property's for this flag and the two after it; ToString
    /// prints the property's name. Left out of the JSON, the flag stays false.
    /// </summary>
    [JsonProperty("isNeedShowInterstitialAfterResult")]
    public bool AllowsInterstitialAfterResult { get; set; }

    [JsonProperty("isNeedShowInterstitialAfterBackground")]
    public bool AllowsInterstitialAfterBackground { get; set; }

    [JsonProperty("isNeedShowInactivityInterstitial")]
    public bool AllowsInactivityInterstitial { get; set; }

    /// <summary>
    /// Gives one "name = value" line per setting, joined by line feeds, starting with
    /// "MinLevelForInterstitialShowing = 4" for the defaults. The invariant culture keeps the text
    /// the same on every device.
    /// </summary>
    public override string ToString() =>
        string.Join(
            '\n',
            string.Format(
                CultureInfo.InvariantCulture,
                "MinLevelForInterstitialShowing = {0}",
                MinLevelForInterstitialShowing
            ),
            string.Format(
                CultureInfo.InvariantCulture,
                "MatchesBetweenInterstitials = {0}",
                MatchesBetweenInterstitials
            ),
            string.Format(CultureInfo.InvariantCulture, "DelayBetweenInterstitials = {0}", DelayBetweenInterstitials),
            string.Format(CultureInfo.InvariantCulture, "MinLevelForBannerShowing = {0}", MinLevelForBannerShowing),
            string.Format(
                CultureInfo.InvariantCulture,
                "AllowsInterstitialAfterResult = {0}",
                AllowsInterstitialAfterResult
            ),
            string.Format(
                CultureInfo.InvariantCulture,
                "AllowsInterstitialAfterBackground = {0}",
                AllowsInterstitialAfterBackground
            ),
            string.Format(
                CultureInfo.InvariantCulture,
                "AllowsInactivityInterstitial = {0}",
                AllowsInactivityInterstitial
            )
        );
}
