/*
 * Checks the idle timer by itself and then the ad manager's use of it to offer an interstitial.
 * Time passes only as the test world is run or stepped, so the delays are measured in game time.
 * In the second test FakeAdService records the offer, and the test plays the closing of the ad by
 * raising the hide event.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Inactivity;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Ads;

public sealed class InactivityTests
{
    [Fact]
    public void Idle_time_grows_while_nothing_touches_the_screen_and_the_condition_holds() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var timer = InactivityTimer.Instance!;
            var isCounting = true;
            timer.UpdateTimerCondition = () => isCounting;
            var updates = 0;
            timer.OnUpdateInactivityTimer += () => updates++;

            world.Run(1);
            var counted = timer.InactivityTime;
            // The range leaves room for the frame that may fall on either side of the full second.
            Assert.InRange(counted, 0.99f, 1.02f);
            isCounting = false;
            world.Run(1);
            // A false condition pauses the count and keeps what has been gathered; it does not
            // reset it.
            Assert.Equal(counted, timer.InactivityTime);

            isCounting = true;
            // The pointer is pressed and not released, so the time must stay at 0 through all ten
            // steps, with no update event raised.
            world.World.Input.Queue.PressPointer(Vector2.One);
            var before = updates;
            world.Step(10);
            Assert.Equal(0, timer.InactivityTime);
            Assert.Equal(before, updates);
        });

    [Fact]
    public void An_idle_player_is_offered_one_interstitial_and_waits_a_full_period_after_a_refusal() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(
                new PlatformServices { IsDevelopmentBuild = true, Host = DeviceLayer.Create() }
            );
            var service = new FakeAdService();
            var manager = new AdvertisingManager();
            var data = new FakeAbData
            {
                isNeedShowInactivityInterstitial = true,
                delayBetweenInactivityInterstitials = 5,
            };
            manager.Initialize([service], new FakePlayer(), [data], null, null);
            world.Step();
            ReachabilityHandler.Instance.SetNetworkStatus(NetworkStatus.ReachableViaWiFi);
            manager.CreateInactivityTimer(null);

            // With a delay of 5, nothing may show at 4.9 seconds, and the offer must be there at
            // 5.1.
            world.Run(4.9f);
            Assert.Empty(service.Shown);
            world.Run(0.2f);
            Assert.Equal(["interstitial Inactivity"], service.Shown);
            // Two more periods pass while the first interstitial has not been reported as hidden,
            // and no second one may be offered.
            world.Run(10);
            Assert.Single(service.Shown);

            service.Interstitial.Invoke_OnAdHide(AdActionResultType.Success, "", "i");
            // The hide event starts the count again, so the next offer is a whole period away.
            Assert.True(InactivityTimer.Instance!.InactivityTime < 0.1f);
        });
}
