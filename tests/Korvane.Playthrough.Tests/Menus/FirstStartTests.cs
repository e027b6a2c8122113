/*
 * Follows a new player's first start: the consent dialogs, the terms link on a device without a
 * browser, and the splash giving way to the first screen. Each test boots a game with no seasoned
 * save, so the consent dialogs come first and must be answered before anything else shows.
 * Positions are compared as world rectangles in which Y grows upwards, so "above" means a greater
 * Y.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Ui.Fading;
using Korvane.Game.Ui.Widgets;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class FirstStartTests
{
    [Fact]
    public void Both_consent_dialogs_stand_clear_of_the_splash_at_every_window_size() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame();
            // The terms, then personalised ads: a long message.
            for (var dialog = 1; dialog <= 2; dialog++)
            {
                // Both dialogs use the same node names, so one loop serves them: the ACCEPT at the
                // end of the first pass brings up the second dialog.
                game.WaitFor("SystemDialog/ACCEPT");
                foreach (var (width, height) in Sizes.All)
                {
                    game.World.World.Display.Resize(width, height);
                    // Long enough for the splash's slow zoom to reach its largest.
                    game.World.Run(11);
                    game.Show($"consent{dialog}_{width}x{height}");
                    var logo = game.Finger.Find("Logo").Get<RectNode>().WorldRect;
                    var window = game.Finger.Find("SystemDialog/Window").Get<RectNode>().WorldRect;
                    var screen = game.Finger.Find("SystemDialog").Get<RectNode>().WorldRect;
                    // The logo's lower edge must lie above the window's upper edge, while the logo
                    // stays within the top and left edges of the screen.
                    Assert.True(
                        logo.Y > window.YMax && logo.YMax <= screen.YMax && logo.X >= screen.X,
                        $"At {width}x{height} the splash {logo} and the dialog {window} share the screen {screen}."
                    );
                }
                // Goes back to one known size before the tap, so the second dialog opens under the
                // same conditions as the first.
                game.World.World.Display.Resize(1280, 720);
                game.Tap("SystemDialog/ACCEPT");
            }
        });

    [Fact]
    public void Terms_of_use_without_a_browser_say_so_with_the_address_and_the_dialog_comes_back() =>
        Isolated.Run(static () =>
        {
            List<Uri> asked = [];
            using var game = new TestGame(
                new LaunchOptions
                {
                    Browser = address =>
                    {
                        asked.Add(address);
                        // False tells the game that no browser opened the address, which is what
                        // leads to the toast.
                        return false;
                    },
                }
            );
            game.Tap("SystemDialog/Terms of Use");
            game.WaitUntil(() => game.Finger.Sees("Toast"), "a toast");
            var address = ZkPrivacySettings.TermsOfUseUri;
            // The whole list is compared, so a second attempt to open the address would fail too.
            Assert.Equal([address], asked.Select(uri => uri.AbsoluteUri));
            var toast = game.Finger.Find("Toast").FindInChildren<Label>()!;
            Assert.Contains(address, toast.Text, StringComparison.Ordinal);
            game.Show("terms_no_browser");

            // The terms wait for an answer still, under the message, which stays long enough to read the address.
            game.WaitFor("SystemDialog/ACCEPT");
            game.World.Run(0.1f);
            var window = game.Finger.Find("SystemDialog/Window").Get<RectNode>().WorldRect;
            var above = game.Finger.Find("Toast").Get<RectNode>().WorldRect;
            Assert.True(above.Y > window.YMax, $"The toast {above} sits on the dialog {window}.");
            game.World.Run(6);
            Assert.True(game.Finger.Sees("Toast"), "The address went before it could be read.");
            // Six seconds of the toast's time have already run, so this waits out the rest and
            // half a second more. A toast timed at 8 seconds would get another 2.5.
            game.World.Run(HostOverlay.ToastTimeFor(toast.Text) - 6 + 0.5f);
            Assert.False(game.Finger.Sees("Toast"));
            game.AnswerConsent();
            game.WaitUntil(() => !game.Finger.Sees("SystemDialog"), "the consent answered");
        });

    [Fact]
    public void The_splash_gives_way_to_the_first_screen_without_a_loader_showing_through_it() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame();
            game.AnswerConsent();
            var scenes = game.World.World.Scenes;
            var loaders = scenes.Find<CrossFadeService>()!.LoaderController.LoaderRoot;
            // Held from before the wait, because the wait ends when this very image is destroyed
            // and could no longer be found.
            var logo = scenes.Find<LoaderScreen>()!.LoaderImage;
            var frames = 0;
            game.WaitUntil(
                () =>
                {
                    frames++;
                    // Showing means both active and not fully transparent. Either one may be
                    // active at alpha 0 while the other is seen, so alpha has to be part of the
                    // test.
                    var isSplashShowing = logo.SceneObject.IsActiveInHierarchy && logo.Alpha > 0;
                    Assert.False(
                        isSplashShowing && loaders.SceneObject.IsActiveInHierarchy && loaders.Alpha > 0,
                        $"frame {frames}: the loader at {loaders.Alpha} under the splash at {logo.Alpha}"
                    );
                    return !logo.IsAlive;
                },
                "the splash gone"
            );
            // Shows that the condition was checked over a stretch of frames; a splash gone at once
            // would pass it without proof.
            Assert.True(frames > 5, $"{frames} frames");
        });
}
