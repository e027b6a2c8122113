/*
 * Builds the ad manager's settings for BaseConfigurator.Configure, which calls GetConfig and keeps
 * what it returns. The constructor must run first, since it stores the MoPub keys record that
 * AdServices passes on to the mediation service. The A/B values need not be known yet: the
 * settings hold references and callbacks, and the A/B test service fills the same objects later in
 * the start-up.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Editor;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Flow.AbTests;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Flow.Boot;

/// <summary>Builds the ad manager's settings: its services, the game's A/B data, and the game's own rules and placements.</summary>
public sealed class AdvertisingConfigurator : BaseConfigurator<AdvertisingManagerSettings>
{
    private const string DebugInterstitialAvailable = "debug_interstitial_available";
    private const string ResultScreenInterstitialAvailable = "result_screen_interstitial_available";

    /// <summary>
    /// Writes a static property from an instance constructor, which is how the static AdServices
    /// gets the record; a newer configurator replaces it for later builds.
    /// </summary>
    public AdvertisingConfigurator(MoPubAbTestKeysData moPubAbTestKeysData) =>
        MoPubAbTestKeysData = moPubAbTestKeysData;

    /// <summary>The record that the A/B test service fills and the mediation service reads.</summary>
    public static MoPubAbTestKeysData? MoPubAbTestKeysData { get; private set; }

    protected override AdvertisingManagerSettings GetConfig()
    {
        // Captured by the two availability callbacks below, which read its flags anew at each
        // call, so values that arrive after these settings are built still count.
        var abTestData = AdvertisingAbTestData.Instance;
        return new AdvertisingManagerSettings
        {
            AdvertisingInfo = new CustomAdvertisingNecessaryInfo(),
            AdServices = AdServices(),
            AbTestData = [abTestData, AbTestRewardSettingsData.Instance],
            AdAvailabilityParameters =
            [
                new(AdModule.Interstitial, DebugInterstitialAvailable, _ => abTestData.isNeedShowDebugInterstitial),
                new(
                    AdModule.Interstitial,
                    ResultScreenInterstitialAvailable,
                    _ => abTestData.isNeedShowResultScreenInterstitial
                ),
            ],
            AdvertisingPlacements =
            [
                Based(AdModule.Interstitial, "debug_interstitial"),
                Based(AdModule.RewardedVideo, "debug_rewarded_video"),
                Based(AdModule.RewardedVideo, "{0}_result_screen_rv_button"),
                Based(AdModule.Interstitial, "result_screen_interstitial"),
            ],
        };
    }

    /// <summary>In the order in which they are asked for an ad.</summary>
    private static IAdvertisingService[] AdServices() =>
        [
            new MoPubAdvertisingServiceImplementor(MoPubAbTestKeysData!),
            new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance),
        ];

    private static AdPlacementModel Based(AdModule module, string name) =>
        new(module, name, AdPlacementType.DefaultPlacement, null, null);
}
