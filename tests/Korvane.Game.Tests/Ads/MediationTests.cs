/*
 * Runs the MoPub ad service against a host that answers in place of a phone. Two tests show ads
 * through the manager on the device layer: the request puts a card on screen, a finger closes it,
 * and the result comes back to the callback. The third registers a host class of its own and
 * inspects the arguments of the initialization call. ThreadDispatcher must be initialized after
 * the world is made and before the ads start, and consent is set before the service is
 * initialized.
 */
using Korvane.Content;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Bridge;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Ads;

public sealed class MediationTests
{
    [Fact]
    public void The_device_s_rewarded_card_pays_when_watched_to_the_end_and_skips_when_closed_early() =>
        Isolated.Run(static () =>
        {
            using var world = DeviceWorld();
            var finger = new Finger(world);
            var manager = StartedManager(world);
            List<AdActionResultType> results = [];

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            world.Step(2);
            Assert.True(manager.IsFullScreenAdShowing);
            Assert.True(finger.Sees("StandInAd/Card/Title"));
            // The picture is taken only when the variable is set and not empty. CreateDirectory
            // makes the folder if needed and gives its full path.
            if (Environment.GetEnvironmentVariable("KORVANE_SCREENSHOTS") is { Length: > 0 } folder)
                world.Screenshot(Path.Combine(Directory.CreateDirectory(folder).FullName, "rewarded-card.png"));
            finger.Tap("StandInAd/Card/CloseAd");
            world.Step(2);
            // The card was closed after a few frames, long before the video's end, so the answer
            // is Skip.
            Assert.Equal([AdActionResultType.Skip], results);
            Assert.False(finger.Sees("StandInAd"));

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            // The extra tenth of a second makes sure that the full length has passed before the
            // card is closed.
            world.Run(MediationStandIn.VideoSeconds + 0.1f);
            finger.Tap("StandInAd/Card/CloseAd");
            world.Step(2);
            // The list gathers the results of both shows, so this also proves that each show
            // answered exactly once.
            Assert.Equal([AdActionResultType.Skip, AdActionResultType.Success], results);
            Assert.False(manager.IsFullScreenAdShowing);
        });

    [Fact]
    public void An_interstitial_card_covers_the_game_until_it_is_closed_and_answers_once() =>
        Isolated.Run(static () =>
        {
            using var world = DeviceWorld();
            var finger = new Finger(world);
            var manager = StartedManager(world);
            List<AdActionResultType> results = [];

            manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);
            world.Step(2);
            // A tap near the top middle of the 1280 by 720 screen, away from the close button,
            // must leave the card open.
            finger.TapAt(new Vector2(640, 100));
            Assert.True(finger.Sees("StandInAd"));
            finger.Tap("StandInAd/Card/CloseAd");
            // Running more frames than the close needs gives a second answer the chance to arrive,
            // which the comparison with a single result would catch.
            world.Step(5);

            Assert.Equal([AdActionResultType.Success], results);
            Assert.Contains(world.Entries, entry => entry.Message.StartsWith("On mopub AdShow: AdType = Interstitial"));
        });

    [Fact]
    public void The_host_hears_the_modules_ids_and_only_the_adapters_for_this_platform_and_these_ads() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(new PlatformServices { IsDevelopmentBuild = true });
            List<object?[]> init = [];
            // This world has no device layer, so the test provides the host class under the name
            // the manager calls. Three methods do nothing, and the last keeps the argument array
            // of each call.
            world.World.Platform.Host.Add(
                new HostClass("com.dodorezu.ZkMoPubManager.ZkMoPubManager")
                    .Method("ZkMoPubSetUserConsent", _ => { })
                    .Method("ZkMoPubSetCoreCallbacks", _ => { })
                    .Method("ZkMoPubSetAdCallbacks", _ => { })
                    .Method("ZkMoPubManagerInit", init.Add)
            );
            ThreadDispatcher.Initialize();
            var settings = new MoPubSettings(
                [new() { module = AdModule.Interstitial, moduleId = "int-1" }],
                new MoPubBannerSettings(),
                false,
                [
                    new ChartboostMoPubAdapter("cb", "sig"),
                    new TencentMoPubAdapter("t"),
                    new FyberMoPubAdapter("f"),
                    new FacebookMoPubAdapter(),
                ]
            );

            ZkMoPubManager.SetUserConsent(false);
            ZkMoPubManager.Initialize(settings);

            var arguments = Assert.Single(init);
            // The arguments are passed by position, so their number and order are an agreement
            // with the host.
            Assert.Equal(13, arguments.Length);
            // The interstitial module crosses to the host as the number 2, and its id stands at
            // the same index of the next array.
            Assert.Equal([2], (int[])arguments[0]!);
            Assert.Equal(["int-1"], (string?[])arguments[1]!);
            // The class list and the JSON below are filtered differently: Tencent appears only in
            // the list, Chartboost and Facebook only in the JSON, and Fyber in both.
            Assert.Equal(
                ["MPGDTAdapterConfiguration", "com.mopub.mobileads.FyberAdapterConfiguration"],
                (string?[])arguments[2]!
            );
            // Compared as plain text, so the order of the adapters and of their keys matters as
            // well.
            Assert.Equal(
                """{"com.mopub.mobileads.ChartboostAdapterConfiguration":{"appId":"cb","appSignature":"sig"},"com.mopub.mobileads.FyberAdapterConfiguration":{"appID":"f"},"com.mopub.mobileads.FacebookAdapterConfiguration":{"native_banner":"1"}}""",
                arguments[3]
            );
            // The revenue arrives as a string inside the JSON and is read as a float; text that
            // cannot be parsed gives 0 and does not throw.
            Assert.Equal(0.0012f, ZkMoPubManager.ParseRevenue("""{"ad":{"publisher_revenue":"0.0012"}}"""));
            Assert.Equal(0, ZkMoPubManager.ParseRevenue("not json"));
        });

    /// <summary>
    /// Builds a manager ready to show ads: consent first, then the service with three modules that
    /// have no ids, then the manager.
    /// </summary>
    private static AdvertisingManager StartedManager(TestWorld world)
    {
        ZkMoPubManager.SetUserConsent(true);
        var service = new MoPubAdvertisingServiceImplementor(
            new MoPubSettings(
                [
                    .. new[] { AdModule.RewardedVideo, AdModule.Interstitial, AdModule.Banner }.Select(
                        module => new ModuleInfo { module = module }
                    ),
                ],
                new MoPubBannerSettings(),
                false,
                []
            )
        );
        var manager = new AdvertisingManager();
        // A delay of 0 lets an interstitial show at once, without waiting out a pause.
        manager.Initialize([service], new FakePlayer(), [new FakeAbData { delayBetweenInterstitials = 0 }], null, null);
        // The frames let the answers to the initialization arrive before a test asks for an ad.
        world.Step(3);
        return manager;
    }

    /// <summary>
    /// The caller owns the world and has to dispose it.
    /// </summary>
    private static TestWorld DeviceWorld()
    {
        var world = new TestWorld(
            new PlatformServices
            {
                Host = DeviceLayer.Create(),
                Assets = ContentFiles.Catalog,
                IsDevelopmentBuild = true,
            }
        );
        // A fixed size gives the screen coordinates used for taps a known meaning.
        world.World.Display.Resize(1280, 720);
        ThreadDispatcher.Initialize();
        return world;
    }
}
