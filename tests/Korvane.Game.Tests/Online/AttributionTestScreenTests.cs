/*
 * Drives the attribution test screen against a fake host class and compares the host calls its
 * buttons cause. The fake writes each call to a list as one line of text, in the order of the
 * presses. The screen gets its labels and buttons from child objects made in the test, and the app
 * id and key from the platform settings, so nothing outside the test world is touched.
 */
using Korvane.Engine.Platform;
using Korvane.Engine.Ui;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Tests.DevTools;

namespace Korvane.Game.Tests.Online;

public sealed class AttributionTestScreenTests
{
    [Fact]
    public void The_test_screen_hides_the_key_and_its_buttons_send_consent_and_the_two_sample_events() =>
        Isolated.Run(static () =>
        {
            List<string> calls = [];
            // The rich event passes its parameter names and values as two parallel arrays, which
            // Zip joins into name=value pairs. In both expected lines the number after the event
            // name equals the number of pairs, 1 and 4.
            using var world = new TestWorld(
                new PlatformServices
                {
                    IsDevelopmentBuild = true,
                    Settings = new Dictionary<string, string>
                    {
                        [ZkAppsFlyerSettings.AppIdSetting] = "app.id",
                        [ZkAppsFlyerSettings.DevKeySetting] = "s3cret",
                    },
                    Host = new HostLayer(
                        new HostClass("com.dodorezu.ZkAppsFlyerManager.ZkAppsFlyerManager")
                            .Method("ZkAppsFlyerSetUserConsent", arguments => calls.Add($"consent {arguments[0]}"))
                            .Method(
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
            // The dispatcher is initialized once the world exists and before the screen that makes
            // host calls is added.
            ThreadDispatcher.Initialize();
            var root = SceneObject.Create("screen");
            // These local functions give each control its own child object under the screen's
            // root.
            Label Text(string name) => root.AddChild(name).Add(new Label());
            Button Press(string name) => root.AddChild(name).Add(new Button());
            var screen = root.Add(
                new TestAppsFlyer
                {
                    AppIdLabel = Text("AppId"),
                    DevKeyLabel = Text("DevKey"),
                    ConsentButton = Press("Consent"),
                    InitializeButton = Press("Initialize"),
                    SendEventButton = Press("Event"),
                    SendPurchaseButton = Press("Purchase"),
                }
            );
            // One world step passes between adding the screen and reading its labels or pressing
            // its buttons.
            world.Step();

            Assert.Equal("APP ID = app.id", screen.AppIdLabel.Text);
            // The configured key must not show up in the label, which displays asterisks in its
            // place.
            Assert.Equal("DEV KEY = ******", screen.DevKeyLabel.Text);
            screen.ConsentButton.Press();
            screen.SendEventButton.Press();
            screen.SendPurchaseButton.Press();
            // The whole list is compared, so an extra host call or a different order fails as
            // well. The Initialize button is assigned but not pressed.
            Assert.Equal(
                [
                    "consent True",
                    "TEST 1 af_param_1=080",
                    "af_purchase 4 af_content_id=com.some.id,af_currency=USD,af_revenue=0.99,af_quantity=1",
                ],
                calls
            );
        });
}
