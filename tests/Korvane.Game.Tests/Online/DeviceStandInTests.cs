/*
 * Plays the device's dialogs, toasts and window changes in a running world and checks them as a
 * player's finger would meet them. Requests go through the same bridge calls the game uses, the
 * host layer draws them, and Finger looks for and taps the result. World steps separate a request
 * from its appearance, so each check depends on the steps before it.
 */
using Korvane.Content;
using Korvane.Engine.Platform;
using Korvane.Game.Online.Bridge;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Online;

public sealed class DeviceStandInTests
{
    [Fact]
    public void A_dialog_is_drawn_over_everything_and_closes_before_its_button_callback_runs()
    {
        Isolated.Run(static () =>
        {
            using var world = DeviceWorld();
            var finger = new Finger(world);
            // Null means that the callback has not run. Assert.False rejects null too, so the
            // later check proves both that it ran and that the dialog was already gone.
            bool? dialogShownInCallback = null;
            ZkActivity.ShowPopup(
                "Your data",
                "May we?",
                false,
                [
                    new("Yes", () => dialogShownInCallback = finger.Sees("SystemDialog"), ButtonIndex.Positive),
                    new("No", null, ButtonIndex.Negative),
                ],
                true
            );
            world.Step(2);

            Assert.True(finger.CanPress("SystemDialog/Yes") && finger.CanPress("SystemDialog/No"));
            // The tap lands near the corner, outside the buttons. This dialog was shown with its
            // third argument false, so it must stay open.
            finger.TapAt(new Vector2(20, 20));
            Assert.True(finger.Sees("SystemDialog"));
            finger.Tap("SystemDialog/Yes");
            Assert.False(dialogShownInCallback);
            world.Step();
            Assert.False(finger.Sees("SystemDialog"));
        });
    }

    [Fact]
    public void A_cancelable_dialog_closes_on_the_backdrop_without_a_callback_and_one_without_buttons_stays()
    {
        Isolated.Run(static () =>
        {
            using var world = DeviceWorld();
            var finger = new Finger(world);
            var clicks = 0;
            // Here the third argument is true, so the same tap closes the dialog and the click
            // count stays at 0.
            ZkActivity.ShowPopup("Title", "Text", true, [new("OK", () => clicks++, ButtonIndex.Neutral)], false);
            world.Step(2);
            finger.TapAt(new Vector2(20, 20));
            world.Step();
            Assert.Equal((false, 0), (finger.Sees("SystemDialog"), clicks));

            ZkSystemPopupManager.Initialize();
            ZkSystemPopupManager.ShowPopupWithoutButtons("Data removal", "Your data has been deleted.");
            // Five seconds rule out a dialog that closes by itself, and the tap then rules out the
            // backdrop.
            world.Run(5);
            finger.TapAt(new Vector2(20, 20));
            Assert.True(finger.Sees("SystemDialog/Title"));
        });
    }

    [Fact]
    public void A_toast_fades_by_itself_and_the_window_going_away_is_heard_at_once()
    {
        Isolated.Run(static () =>
        {
            using var world = DeviceWorld();
            var finger = new Finger(world);
            ZkActivity.ShowToast("Press Back to exit");
            world.Step();
            Assert.True(finger.Sees("Toast"));
            // The small margin takes the clock just past the toast's display time.
            world.Run(HostOverlay.ToastTime + 0.1f);
            Assert.False(finger.Sees("Toast"));

            List<bool> heard = [];
            ZkApplicationStateRegister.OnApplicationEnteredBackground += heard.Add;
            // Pausing is heard before any step, while resuming is checked after the world has
            // stepped.
            world.World.Lifecycle.NotifyPause(true);
            Assert.Equal([true], heard);
            world.World.Lifecycle.NotifyPause(false);
            world.Step(2);
            Assert.Equal([true, false], heard);
        });
    }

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
        // The fixed size keeps the point (20, 20) used for backdrop taps near a corner, away from
        // the dialog's buttons.
        world.World.Display.Resize(1280, 720);
        ThreadDispatcher.Initialize();
        return world;
    }
}
