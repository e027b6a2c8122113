/*
 * Checks the mock ads that take the place of real ones in the editor: the banner layout, the
 * choice of modules, the timer and the life of a rewarded video. The layout and the timer are
 * called directly. The video test follows the service through its events while the test world
 * runs: it loads, shows, is closed by a finger and loads again.
 */
using Korvane.Content;
using Korvane.Engine.Input;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Editor;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Tests.Ads;

public sealed class MockAdTests
{
    /// <summary>
    /// The shifts are half the banner's size, 480 by 75, plus a margin where one is needed. At the
    /// bottom 75 + 44 gives 119; at the top in portrait 75 + 63 gives 138; in landscape the 63
    /// moves to the left side, 480 + 63 = 543. The right side gets no margin.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, false, 0.5f, 0f, 0f, 119f)]
    [InlineData(BannerPosition.Top, false, 0.5f, 1f, 0f, -138f)]
    [InlineData(BannerPosition.TopLeft, true, 0f, 1f, 543f, -75f)]
    [InlineData(BannerPosition.BottomRight, true, 1f, 0f, -480f, 119f)]
    public void A_banner_is_sized_by_the_phone_s_density_and_kept_clear_of_notch_and_home_bar(
        BannerPosition position,
        bool isLandscape,
        float anchorX,
        float anchorY,
        float shiftX,
        float shiftY
    )
    {
        var (anchor, shift, size) = BannerView.Layout(new CustomBannerSettings { position = position }, isLandscape);

        Assert.Equal(new Vector2(960, 150), size);
        Assert.Equal((new Vector2(anchorX, anchorY), new Vector2(shiftX, shiftY)), (anchor, shift));
    }

    [Fact]
    public void Only_the_supported_modules_are_built_and_a_timer_landing_on_zero_calls_back()
    {
        var service = new EditorAdvertisingServiceImplementor(
            new AdvertisingEditorSettings { supportedModules = AdModule.Interstitial }
        );
        // Only the interstitial flag is set, so a second module, or one of another kind, would
        // fail here.
        Assert.IsType<AdvertisingEditorInterstitialModuleImplementor>(Assert.Single(service.SupportedAdsModules));
        Assert.False(service.IsSupportedByCurrentPlatform);

        var calls = 0;
        var timer = new SimpleTimer(0, null);
        // Two updates of 0.25 bring the timer to exactly 0, with no rounding, and that must
        // already call back. The third update checks that it does not call again.
        timer.ResetTimer(0.5f, () => calls++);
        timer.CustomUpdate(0.25f);
        timer.CustomUpdate(0.25f);
        timer.CustomUpdate(0.25f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_video_closed_early_is_skipped_on_time_succeeds_and_a_key_after_the_close_does_nothing()
    {
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(
                new PlatformServices { IsDevelopmentBuild = true, Assets = ContentFiles.Catalog }
            );
            var events = new List<string>();
            var service = new EditorAdvertisingServiceImplementor(new AdvertisingEditorSettings());
            // The handlers are attached before Initialize, so that the answers to the first
            // loading are recorded too.
            foreach (var module in service.SupportedAdsModules)
            {
                module.OnAdRespond += (_, kind, delay, result, _, _) => events.Add($"{kind} respond {result} {delay}");
                module.OnAdShow += (_, kind, result, _, _, _) => events.Add($"{kind} show {result}");
                module.OnAdHide += (_, kind, result, _, _) => events.Add($"{kind} hide {result}");
            }
            var video = service.SupportedAdsModules.OfType<AdvertisingEditorRewardedVideoModuleImplementor>().Single();
            service.Initialize();
            world.Run(1.1f);
            Assert.True(video.IsVideoAvailable);

            video.ShowVideo("shop");
            // Closing after 14 seconds counts as a skip and after 15.1 as a success, so the two
            // runs enclose the moment at which the reward is earned.
            world.Run(14);
            new Finger(world).Tap("Close");
            world.Step(2);
            Assert.False(video.IsVideoAvailable);
            Assert.Contains("RewardedVideo hide Skip", events);

            // The closed video is used up and has to load again; the wait is slightly longer than
            // the delay of 2 seen in the respond event.
            world.Run(2.1f);
            video.ShowVideo("shop");
            world.Run(15.1f);
            new Finger(world).Tap("Close");
            world.Step(2);
            // The earlier Skip is still in the list, so only the last hide line tells about this
            // run.
            Assert.Equal(
                "RewardedVideo hide Success",
                events.Last(line => line.Contains(" hide ", StringComparison.Ordinal))
            );

            // Counted before the key is pressed, so that an extra hide event from the closed ad
            // would show as a difference.
            var hides = events.Count(line => line.Contains(" hide ", StringComparison.Ordinal));
            world.World.Input.Queue.PressKey(Key.Escape);
            world.Step();
            world.World.Input.Queue.ReleaseKey(Key.Escape);
            world.Step(2);
            Assert.Equal(hides, events.Count(line => line.Contains(" hide ", StringComparison.Ordinal)));
            Assert.Contains("RewardedVideo respond Success 2", events);
        });
    }
}
