/*
 * Checks the parts behind the consent flow: the location request, the tracking status and the
 * privacy settings. Each test builds a TestWorld whose platform services stand for the device,
 * with a scripted host class or a catalog holding one settings asset where needed. The code under
 * test is reached largely through static members, so the world must exist before they are used,
 * and the bodies go through Isolated.Run.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Tests.Ads;

public sealed class ConsentPartsTests
{
    [Fact]
    public void Callers_waiting_for_the_location_share_one_request_and_a_later_caller_asks_again() =>
        Isolated.Run(static () =>
        {
            List<IHostProxy> asked = [];
            using var world = new TestWorld(
                new PlatformServices
                {
                    IsDevelopmentBuild = true,
                    Host = new HostLayer(
                        new HostClass("com.dodorezu.ZkEeaLocationManager.ZkEeaLocationManager").Method(
                            "ZkEEALocationManagerRequestLocation",
                            arguments => asked.Add((IHostProxy)arguments[2]!)
                        )
                    ),
                }
            );
            ThreadDispatcher.Initialize();
            List<string> heard = [];

            ZkEeaLocationManager.RequestIsEeaLocation(isEea => heard.Add($"first {isEea}"));
            ZkEeaLocationManager.RequestIsEeaLocation(isEea => heard.Add($"second {isEea}"));
            Assert.Single(asked);
            // The host answers once for both callers; the step then gives the dispatcher a frame
            // in which to deliver the answer before it is checked.
            asked[0].Invoke("OnCallback", [true]);
            world.Step();
            Assert.Equal(["first True", "second True"], heard);

            ZkEeaLocationManager.RequestIsEeaLocation(isEea => heard.Add($"third {isEea}"));
            // The earlier answer is not reused: once a request is finished, the next caller causes
            // a new one.
            Assert.Equal(2, asked.Count);
        });

    [Fact]
    public void The_tracking_status_settles_once_and_a_missing_manager_is_stood_in_for() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld(new PlatformServices { IsDevelopmentBuild = true });
            List<UserAuthorizationStatus> changes = [];
            AtTrackingManager.OnAuthorizationStatusChange += changes.Add;
            var manager = new AtTrackingManager();
            var completed = 0;

            manager.Initialize(() => completed++);
            // Between them, Initialize and this assignment may raise the change event only once,
            // and completion is likewise reported once.
            manager.AuthorizationStatus = UserAuthorizationStatus.NotDetermined;

            Assert.Equal(1, completed);
            Assert.Equal([UserAuthorizationStatus.NotDetermined], changes);
            Assert.False(manager.IsIDFAAvailable);
            // The manager above was never registered as a service, so reading Instance logs the
            // message checked below and still returns a usable object instead of null.
            Assert.Equal(UserAuthorizationStatus.NotDetermined, AtTrackingManager.Instance.AuthorizationStatus);
            Assert.Contains(world.Entries, entry => entry.Message == "Services.AtTrackingManager is null.");
        });

    /// <summary>
    /// The rows accept an empty id or a name that starts with com and has three parts. Two parts
    /// are too few, and org is refused despite having three.
    /// </summary>
    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("com.example", false)]
    [InlineData("org.example.game", false)]
    [InlineData("", true)]
    public void Only_a_package_name_passes_as_the_app_id(string appId, bool passes) =>
        Isolated.Run(
            (appId, passes),
            static args =>
            {
                using var world = new TestWorld(
                    new PlatformServices
                    {
                        IsDevelopmentBuild = true,
                        Assets = new AssetCatalog([new ZkPrivacySettings { appID = args.appId }]),
                    }
                );
                if (args.passes)
                    Assert.Equal(args.appId, ZkPrivacySettings.AppId);
                else
                    Assert.Equal(
                        "AppId in privacy plugin settings has incorrect format!",
                        Assert.Throws<InvalidDataException>(() => ZkPrivacySettings.AppId).Message
                    );
            }
        );

    [Fact]
    public void A_release_build_takes_the_production_address_and_key() =>
        Isolated.Run(static () =>
        {
            var settings = new ZkPrivacySettings
            {
                developmentServerUri = "https://dev.example/api",
                productionServerUri = "https://prod.example/api",
                developmentSecretKey = "dev",
                productionSecretKey = "prod",
            };
            // IsDevelopmentBuild is left at its default of false, and that is what selects the
            // production pair.
            using var world = new TestWorld(new PlatformServices { Assets = new AssetCatalog([settings]) });

            Assert.Equal(
                ("https://prod.example/api", "prod"),
                (ZkPrivacySettings.ServerUri, ZkPrivacySettings.SecretKey)
            );
        });
}
