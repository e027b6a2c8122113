/*
 * Tests the cross-fade service, which covers the screen while a loader is shown, and the separate
 * loader with the logo. Start brings up the services and returns once they are ready, handing out
 * the cross-fade service. The tests log callbacks in a string or counter, and probe one corner of
 * the screen to learn whether the cover takes the pointer.
 */
using Korvane.Content;
using Korvane.Content.Balance;
using Korvane.Content.Screens;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Fading;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Ui;

public sealed class LoadingTests
{
    private static readonly Vector2 Corner = new(5, 5);

    [Fact]
    public void The_cover_stops_the_pointer_from_the_first_frame_and_the_loaders_take_turns() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out var service);
            // With three loaders, 7 picks the one at index 1, as 7 = 2 * 3 + 1. The index stands
            // at 8 at the end of the test, so it moves by one over both fades to cover.
            CachedServices.PlayerPrefs.Common.CurrentLoaderIndex = 7;
            var story = "";

            service.FadeIn(null, () => story += "covered ");
            // No frame has run yet, so the cover must take the pointer within the FadeIn call
            // itself.
            Assert.NotNull(test.World.Ui.HitTest(Corner));
            test.Run(1);
            test.Capture().AssertPixel(Corner.X, Corner.Y, Palette.Panel);
            Assert.Equal(
                [false, true, false],
                service.LoaderController.Loaders.Select(loader => loader.IsActiveInHierarchy)
            );

            service.FadeOut(() => story += "uncovered ");
            test.Run(1);
            service.FadeInOut(LoaderSettings.Default, () => story += "in ", () => story += "out");
            test.Run(1);

            Assert.Equal("covered uncovered in out", story);
            Assert.Equal(8u, CachedServices.PlayerPrefs.Common.CurrentLoaderIndex);
            Assert.Null(test.World.Ui.HitTest(Corner));
            Assert.Empty(test.World.Graphics.Cameras);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interrupted_fade_still_calls_back_and_the_last_request_wins(bool isForced) =>
        Isolated.Run(
            isForced,
            static isForced =>
            {
                using var test = Start(out var service);
                var story = "";

                service.FadeIn(null, () => story += "covered ");
                test.Step(3);
                service.FadeOut(() => story += "uncovered");
                // Checked before another frame runs: the fade-in has called back by the time
                // FadeOut returns, while the new fade has not.
                Assert.Equal("covered ", story);
                test.Step(3);
                if (isForced)
                    service.FadeInForced();
                else
                    service.FadeIn();
                test.Run(2);

                Assert.Equal("covered uncovered", story);
                Assert.True(service.CameraController.Enabled && service.LoaderController.LoaderRoot.IsActiveAndEnabled);
                // Full alpha shows that the last fade-in went all the way and did not stop where
                // the fade-out was interrupted.
                Assert.Equal(1, test.World.Ui.HitTest(Corner)?.Alpha);
            }
        );

    [Fact]
    public void The_loader_shows_the_logo_then_fades_and_goes() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out _);
            var loader = LoadingScreens.Loader.Instantiate();
            var hides = 0;
            loader.OnLoaderHide += () => hides++;

            loader.Show();
            test.Run(1);
            // The area holds 600 * 160 = 96,000 pixels. The lower bound proves that the logo is
            // drawn, the upper one that its colour does not simply fill the area.
            Assert.InRange(test.Capture().Count(Palette.MainAction, new Rect(340, 240, 600, 160)), 10_000, 60_000);

            loader.Hide();
            // Hiding takes time, so the event must not come within the call. After a second it has
            // come once and the loader is gone.
            Assert.Equal(0, hides);
            test.Run(1);
            Assert.Equal((1, false), (hides, loader.IsAlive));
        });

    private static TestWorld Start(out CrossFadeService service)
    {
        var test = new TestWorld(new PlatformServices { Assets = ContentFiles.Catalog, Host = DeviceLayer.Create() });
        test.StartServices(queue =>
            queue
                .AddService(BalanceDocuments.Service)
                .AddService<PlayerPrefsService>()
                .AddService(LoadingScreens.CrossFadeService)
        );
        // Cast to the class, because the tests look at its loader and camera controllers.
        service = (CrossFadeService)CachedServices.CrossFade;
        return test;
    }
}
