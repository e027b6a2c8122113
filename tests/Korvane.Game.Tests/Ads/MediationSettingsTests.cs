/*
 * Checks how the MoPub settings are put together from an asset and from remote keys, and that an
 * unsupported module is refused. The first test places an asset in the catalog, reads the
 * settings, applies remote keys and reads them again. That order matters, because it shows what
 * the keys do to settings already handed out.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Tests.Ads;

public sealed class MediationSettingsTests
{
    [Fact]
    public void Remote_keys_replace_the_configured_ones_only_where_they_are_set() =>
        Isolated.Run(static () =>
        {
            var asset = new ZkMoPubSettings
            {
                moduleInfos =
                [
                    new() { module = AdModule.Banner, moduleId = "banner-asset" },
                    new() { module = AdModule.Interstitial, moduleId = "int-asset" },
                ],
                moPubAdapterTypes = MoPubAdapterType.AdMob | MoPubAdapterType.Applovin | MoPubAdapterType.AdColony,
                adMobMoPubAdapter = new AdMobMoPubAdapter("admob", npa: true),
                applovinMoPubAdapter = new ApplovinMoPubAdapter("own-key"),
                adColonyMoPubAdapter = new AdColonyMoPubAdapter("colony", ["a", "b"]),
            };
            using var world = new TestWorld(new PlatformServices { Assets = new AssetCatalog([asset]) });
            var before = ZkMoPubSettings.GetMoPubSettings();
            // The comparison is by sequence, and the expected order is neither that of the flags
            // nor that of the assignments above.
            Assert.Equal(
                ["adColonyMoPubAdapter", "adMobMoPubAdapter", "applovinMoPubAdapter"],
                ZkMoPubSettings.SelectedAdapters.Keys
            );
            Assert.Equal("[\"a\",\"b\"]", asset.adColonyMoPubAdapter.AdapterDictionaryInfo["allZoneIds"]);

            // Only the interstitial id and the npa switch are given; everything left unset has to
            // keep its value from the asset.
            ZkMoPubSettings.SetAbTestKeysData(
                new MoPubAbTestKeysData { moPubInterstitialModuleId = "int-remote", adMobMoPubAdapterNpa = false }
            );

            Assert.Equal(["banner-asset", "int-remote"], ZkMoPubSettings.ModuleIds);
            // The object fetched before the remote keys arrived reports the new id too, so its
            // holders need not fetch it again.
            Assert.Equal(["banner-asset", "int-remote"], before.GetModuleIds());
            // A remote false counts as set: it turns the configured true into "0".
            Assert.Equal("0", asset.adMobMoPubAdapter.AdapterDictionaryInfo["npa"]);
            Assert.Equal("own-key", asset.applovinMoPubAdapter.AdapterDictionaryInfo["sdk_key"]);
            Assert.Equal("[\"a\",\"b\"]", asset.adColonyMoPubAdapter.AdapterDictionaryInfo["allZoneIds"]);
        });

    /// <summary>
    /// The exception comes from the constructor, before any initialization, so a wrong module list
    /// shows up at once.
    /// </summary>
    [Fact]
    public void A_kind_of_ad_that_the_layer_lacks_is_refused_when_the_service_is_made() =>
        Assert.Equal(
            "Module None not implemented in MoPub",
            Assert
                .Throws<NotImplementedException>(() =>
                    new MoPubAdvertisingServiceImplementor(
                        new MoPubSettings([new() { module = AdModule.None }], new MoPubBannerSettings(), false, [])
                    )
                )
                .Message
        );
}
