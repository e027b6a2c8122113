/*
 * Checks that a purchase tracked through IPurchaseAnalytics arrives at the attribution SDK's host
 * class as one af_purchase event. The host method is replaced by a recorder that turns its
 * arguments into a line of text, the implementor is started as a service, and the call then goes
 * through the service lookup as game code would make it.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Framework;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Tests.Online;

public sealed class PurchaseAnalyticsTests
{
    [Fact]
    public void A_purchase_reaches_the_attribution_sdk_as_its_purchase_event() =>
        Isolated.Run(static () =>
        {
            List<string> calls = [];
            using var world = new TestWorld(
                new PlatformServices
                {
                    Host = new HostLayer(
                        new HostClass("com.dodorezu.ZkAppsFlyerManager.ZkAppsFlyerManager").Method(
                            "ZkAppsFlyerLogRichEvent",
                            arguments =>
                                calls.Add(
                                    $"{arguments[0]} {arguments[1]} "
                                        + string.Join(
                                            ",",
                                            ((string[])arguments[2]!).Zip(
                                                (string[])arguments[3]!,
                                                (name, value) => $"{name}={value}"
                                            )
                                        )
                                )
                        )
                    ),
                }
            );
            ThreadDispatcher.Initialize();
            world.StartServices(queue => queue.AddService<PurchaseAnalyticsImplementor>());

            Services.GetRequiredService<IPurchaseAnalytics>().TrackPurchase("coins_500", "EUR", 4.99m, 2);

            // The 4 is the number of name and value pairs. Zip stops at the shorter array, so a
            // name without a value would be missing from this text. The price keeps its decimal
            // point.
            Assert.Equal(
                ["af_purchase 4 af_content_id=coins_500,af_currency=EUR,af_revenue=4.99,af_quantity=2"],
                calls
            );
        });
}
