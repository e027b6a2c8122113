/*
 * Checks how the advertising manager accepts, refuses and finishes requests for rewarded videos,
 * interstitials, cross-promotions and banners. Most tests get a started manager over a fake ad
 * service from Start, send a request with a callback, and then play the ad network by raising show
 * and hide events on the fake's modules. The service's Shown list records what reached it, and the
 * callback results record what the caller was told. The bodies are static lambdas run through
 * Isolated.Run, so they capture nothing and take any arguments explicitly.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Ads;

public sealed class AdvertisingManagerTests
{
    [Fact]
    public void A_rewarded_video_pays_once_when_watched_and_nothing_when_skipped() =>
        Isolated.Run(static () =>
        {
            var (world, _, service, manager) = Start(new FakeAbData());
            // A deconstructed variable cannot be declared with using, so a second local takes over
            // disposing the world that Start hands out.
            using var _world = world;
            List<AdActionResultType> results = [];

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            Assert.Equal(["video Default"], service.Shown);
            // The manager counts the ad as showing from the request on, before the service has
            // reported anything.
            Assert.True(manager.IsFullScreenAdShowing);
            // A successful show answers nothing yet; the result comes with the close, whose status
            // decides between Success and Skip.
            service.Video.Invoke_OnAdShow(AdActionResultType.Success, 0, "", "v1");
            service.Video.Invoke_OnAdHide(AdActionResultType.Success, "", "v1");
            // A stray second close must not pay again.
            service.Video.Invoke_OnAdHide(AdActionResultType.Success, "", "v1");
            Assert.Equal([AdActionResultType.Success], results);
            Assert.False(manager.IsFullScreenAdShowing);

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            service.Video.Invoke_OnAdShow(AdActionResultType.Success, 0, "", "v2");
            service.Video.Invoke_OnAdHide(AdActionResultType.Skip, "", "v2");
            Assert.Equal([AdActionResultType.Success, AdActionResultType.Skip], results);
        });

    [Fact]
    public void A_request_while_an_ad_shows_is_refused_and_leaves_the_running_one_its_callback() =>
        Isolated.Run(static () =>
        {
            var (world, _, service, manager) = Start(new FakeAbData());
            using var _world = world;
            List<string> results = [];

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", result => results.Add($"first {result}"));
            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", result => results.Add($"second {result}"));
            manager.TryShowAdByModule(AdModule.Interstitial, "Default", result => results.Add($"third {result}"));
            // Refusals are answered at once within the call, and a running video blocks
            // interstitials as well as further videos.
            Assert.Equal(["second NotAvailable", "third NotAvailable"], results);

            // The close comes without a show event before it, and the first callback must still be
            // the one that is answered.
            service.Video.Invoke_OnAdHide(AdActionResultType.Success, "", "v1");
            Assert.Equal("first Success", results[^1]);
            // The refused requests never reached the service.
            Assert.Single(service.Shown);
        });

    [Fact]
    public void A_failed_show_answers_error_at_once_and_a_later_close_answers_nothing() =>
        Isolated.Run(static () =>
        {
            var (world, _, service, manager) = Start(new FakeAbData());
            using var _world = world;
            List<AdActionResultType> results = [];

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            // An error on show ends the request: the callback is answered and the manager is free
            // again, so the close that follows finds nobody waiting.
            service.Video.Invoke_OnAdShow(AdActionResultType.Error, 0, "no fill", "v1");
            Assert.False(manager.IsFullScreenAdShowing);
            service.Video.Invoke_OnAdHide(AdActionResultType.Error, "", "v1");
            Assert.Equal([AdActionResultType.Error], results);

            // An unavailable video is refused before it starts, so the hide event after it must
            // not add a result either.
            service.Video.Available = false;
            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            service.Video.Invoke_OnAdHide(AdActionResultType.Success, "", "v2");
            Assert.Equal([AdActionResultType.Error, AdActionResultType.NotAvailable], results);
        });

    [Fact]
    public void Without_a_network_every_request_answers_no_internet() =>
        Isolated.Run(static () =>
        {
            var (world, _, service, manager) = Start(new FakeAbData());
            using var _world = world;
            // Has to come after Start, which sets the network to reachable.
            ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.NotReachable);
            List<AdActionResultType> results = [];

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            manager.TryShowAdByModule(AdModule.Interstitial, "Default", results.Add);

            Assert.Equal([AdActionResultType.NoInternet, AdActionResultType.NoInternet], results);
            Assert.Empty(service.Shown);
        });

    [Fact]
    public void Interstitials_wait_for_their_level_and_for_the_pause_after_any_full_screen_ad() =>
        Isolated.Run(static () =>
        {
            var clock = new SimulatedClock();
            // The pause is in seconds, as the clock steps of 29 and 1 below show. The level must
            // lie above the minimum: 2 is refused and 3 passes.
            var data = new FakeAbData { minLevelForInterstitialShowing = 2, delayBetweenInterstitials = 30 };
            var (world, player, service, manager) = Start(data, clock);
            using var _world = world;
            List<AdActionResultType> results = [];

            player.CurrentPlayerLevel = 2;
            manager.TryShowAdByModule(AdModule.Interstitial, "result_screen", results.Add);
            player.CurrentPlayerLevel = 3;
            manager.TryShowAdByModule(AdModule.Interstitial, "result_screen", results.Add);
            Assert.Equal(["interstitial result_screen"], service.Shown);
            service.Interstitial.Invoke_OnAdShow(AdActionResultType.Success, 0, "", "i1");
            service.Interstitial.Invoke_OnAdHide(AdActionResultType.Success, "", "i1");

            // A closed rewarded video restarts the pause as well.
            clock.Advance(TimeSpan.FromSeconds(29));
            manager.TryShowAdByModule(AdModule.Interstitial, "result_screen", results.Add);
            clock.Advance(TimeSpan.FromSeconds(1));
            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", results.Add);
            service.Video.Invoke_OnAdHide(AdActionResultType.Skip, "", "v1");
            clock.Advance(TimeSpan.FromSeconds(29));
            manager.TryShowAdByModule(AdModule.Interstitial, "result_screen", results.Add);
            clock.Advance(TimeSpan.FromSeconds(1));
            // Exactly 30 seconds after the video's close, so this request reaches the service. It
            // is never closed, which is why the results below hold no sixth entry.
            manager.TryShowAdByModule(AdModule.Interstitial, "result_screen", results.Add);

            Assert.Equal(
                [
                    AdActionResultType.NotAvailable,
                    AdActionResultType.Success,
                    AdActionResultType.NotAvailable,
                    AdActionResultType.Skip,
                    AdActionResultType.NotAvailable,
                ],
                results
            );
            Assert.Equal(["interstitial result_screen", "video Default", "interstitial result_screen"], service.Shown);
            // The second interstitial was requested, but neither its show nor its close was
            // reported, so it does not count.
            Assert.Equal(1, manager.InterstitialTimesShown);
        });

    /// <summary>
    /// The flag is the answer expected under the data built below, where three switches are turned
    /// off and BeforeResult is left to the default of FakeAbData.
    /// </summary>
    [Theory]
    [InlineData("Background", false)]
    [InlineData("9ChestInterstitial", false)]
    [InlineData("BeforeResult", true)]
    [InlineData("Inactivity", false)]
    public void A_placement_passes_only_while_its_switch_is_on(string placement, bool isOnByDefault) =>
        Isolated.Run(
            (placement, isOnByDefault),
            static args =>
            {
                var data = new FakeAbData
                {
                    isNeedShowInterstitialAfterBackground = false,
                    isNeedShow9ChestInterstitial = false,
                    isNeedShowInactivityInterstitial = false,
                };
                var (world, player, _, manager) = Start(data);
                using var _world = world;

                Assert.Equal(
                    args.isOnByDefault,
                    manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, args.placement)
                );
                // Without a player nothing is available, whatever the switches say, and that
                // includes rewarded videos.
                player.Delete();
                Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, args.placement));
                Assert.False(manager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Default"));
            }
        );

    [Fact]
    public void Cross_promotions_take_the_interstitials_their_offset_picks() =>
        Isolated.Run(static () =>
        {
            // The first cross-promotion takes interstitial number 2 and then every third one, so 2
            // and 5 out of six. The zero delay lets the requests follow one another without moving
            // the clock.
            var data = new FakeAbData
            {
                delayBetweenInterstitials = 0,
                xPromoIntersititalPresentationOffset = 3,
                xPromoFirstInterstitialShowNumber = 2,
            };
            var (world, _, service, manager) = Start(data, service: new FakeAdService(withCrossPromo: true));
            using var _world = world;

            for (var shown = 0; shown < 6; shown++)
            {
                // A null callback is accepted.
                manager.TryShowAdByModule(AdModule.Interstitial, "Default", null);
                // The events must come from the module that was really shown. Each round closes
                // its ad, because an open one would make the manager refuse the next request.
                var module =
                    service.Shown[^1] == "cross-promo" ? (EventAdsImplementor)service.CrossPromo : service.Interstitial;
                module.Invoke_OnAdShow(AdActionResultType.Success, 0, "", "i");
                module.Invoke_OnAdHide(AdActionResultType.Success, "", "i");
            }

            Assert.Equal(
                [
                    "interstitial Default",
                    "cross-promo",
                    "interstitial Default",
                    "interstitial Default",
                    "cross-promo",
                    "interstitial Default",
                ],
                service.Shown
            );
        });

    [Fact]
    public void Banners_show_once_loaded_when_wanted_and_stay_down_while_locked() =>
        Isolated.Run(static () =>
        {
            var (world, _, service, manager) = Start(new FakeAbData());
            using var _world = world;

            // Set before the event, so that the manager finds the banner ready when it reacts to
            // the load. No test code asks for the banner; the successful load alone brings it up.
            service.Banner.Available = true;
            service.Banner.Invoke_OnAdRespond(0, AdActionResultType.Success, "", "b1");
            Assert.Equal(["banner Default"], service.Shown);

            // Locks are counted even under the same key: two locks hide the banner once, and it
            // takes two unlocks to bring it back.
            manager.LockAd(AdModule.Banner, "popup");
            manager.LockAd(AdModule.Banner, "popup");
            manager.UnlockAd(AdModule.Banner, "popup");
            Assert.Equal(["banner Default", "banner hidden"], service.Shown);
            manager.UnlockAd(AdModule.Banner, "popup");
            Assert.Equal("banner Default", service.Shown[^1]);

            manager.TryShowAdByModule(AdModule.RewardedVideo, "Default", null);
            // The banner goes down before the video starts, and the video's close restores it.
            Assert.Equal(["banner hidden", "video Default"], service.Shown[^2..]);
            service.Video.Invoke_OnAdHide(AdActionResultType.Success, "", "v");
            Assert.Equal("banner Default", service.Shown[^1]);
        });

    [Fact]
    public void A_manager_without_settings_fails_to_start_and_one_without_services_starts() =>
        Isolated.Run(static () =>
        {
            // Start is not used here, because it passes its parts to Initialize directly, while
            // this test covers InitializeService, which looks them up in a container.
            using var world = new TestWorld(
                new PlatformServices { IsDevelopmentBuild = true, Host = DeviceLayer.Create() }
            );
            var failed = false;
            // The empty container has no settings, which is reported through the status callback
            // rather than thrown.
            new AdvertisingManager().InitializeService(
                new ServiceContainer(),
                () => { },
                (_, status) => failed = status == InitializationStatus.Failed
            );
            Assert.True(failed);

            // Settings are all the manager needs in order to complete; no ad service is
            // registered.
            var container = new ServiceContainer();
            container
                .CreateService<AdvertisingManagerSettings>()
                .SetImplementationInstance(new AdvertisingManagerSettings { AbTestData = [new FakeAbData()] })
                .BindTo<IAdvertisingManagerSettings>()
                .AsSingleton();
            var completed = false;
            var manager = new AdvertisingManager();
            manager.InitializeService(container, () => completed = true, (_, _) => { });
            Assert.True(completed);
            Assert.Null(manager.GetService<FakeAdService>());
            // Asking for an absent service returns null and logs. Assert.Single also shows that
            // neither of the two starts logged an error.
            Assert.Contains("Service with type FakeAdService is empty", Assert.Single(world.TakeErrors()).Message);
        });

    /// <summary>A started manager over one fake service, and a reachable network.</summary>
    private static (TestWorld, FakePlayer, FakeAdService, AdvertisingManager) Start(
        FakeAbData data,
        SimulatedClock? clock = null,
        FakeAdService? service = null
    )
    {
        // The caller owns this world and has to dispose it. A test that moves time passes its own
        // clock and keeps a reference to advance it.
        var world = new TestWorld(
            new PlatformServices
            {
                IsDevelopmentBuild = true,
                WallClock = clock ?? new SimulatedClock(),
                Host = DeviceLayer.Create(),
            }
        );
        var player = new FakePlayer();
        service ??= new FakeAdService();
        var manager = new AdvertisingManager();
        // The step after Initialize lets the manager run a frame before the network is reported
        // reachable; a test that needs another network state sets it afterwards.
        manager.Initialize([service], player, [data], null, null);
        world.Step();
        ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.ReachableViaWiFi);
        return (world, player, service, manager);
    }
}
