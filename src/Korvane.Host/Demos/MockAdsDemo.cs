/*
 * Runs the editor's ad service without the rest of the game. Each module's events are turned into
 * lines on a board, and four buttons call the video, interstitial and banner modules directly with
 * demo placements.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Ads.Editor;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Host.Demos;

/// <summary>The development ads on their own: load, show and close each kind, with what its module reports.</summary>
public static class MockAdsDemo
{
    public static readonly SceneAsset Scene = new(
        "MockAdsDemo",
        stage =>
        {
            var canvas = DemoStage.Build(stage, "Mock ads");
            var buttons = DemoStage.Buttons(canvas, "Video", "Interstitial", "Banner", "Hide banner");
            var board = DemoStage.Board(canvas);
            var service = new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance);
            var lines = new List<string>();
            // Handlers are attached before Initialize below, so that anything a module reports
            // while it starts is shown as well.
            foreach (var module in service.SupportedAdsModules)
            {
                module.OnAdRespond += (_, kind, delay, result, _, _) =>
                    Tell($"{kind}: loaded, {result}, after {delay} s");
                module.OnAdShow += (_, kind, result, _, _, _) => Tell($"{kind}: shown, {result}");
                module.OnAdHide += (_, kind, result, _, _) => Tell($"{kind}: closed, {result}");
            }
            var modules = service.SupportedAdsModules;
            // Single throws on the click unless the service has exactly one module of the kind,
            // and the same holds for the other buttons.
            buttons[0].Clicked += () => modules.OfType<IRewardedVideo>().Single().ShowVideo("demo_video");
            buttons[1].Clicked += () => modules.OfType<IInterstitial>().Single().ShowInterstitial("demo_interstitial");
            buttons[2].Clicked += () => modules.OfType<IBanner>().Single().ShowBanner("demo_banner");
            buttons[3].Clicked += () => modules.OfType<IBanner>().Single().HideBanner();
            service.Initialize();

            void Tell(string line)
            {
                lines.Add(line);
                // Only the last eight lines are shown, so the ninth pushes the first off the
                // board, though the list keeps them all.
                board.Text = string.Join('\n', lines.TakeLast(8));
            }
        }
    );
}
