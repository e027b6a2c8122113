/*
 * Builds the template for a mock ad canvas that carries two sibling views, a full-screen panel and
 * a banner. The builder lays out the nodes first, then adds to the root one component that holds
 * references to the parts that change. Texts start empty and no click handler is attached here, so
 * both are left to the code that uses that component.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.Ads.Editor;

namespace Korvane.Content.Screens.MockAds;

/// <summary>The screen of the development ads: a full-screen panel and a banner, over everything but the device.</summary>
public static class MockAdScreens
{
    public static readonly Template<AdvertisingEditorCanvas> AdvertisingEditorCanvas = Template.Of(
        Game.Ads.Editor.AdvertisingEditorCanvas.TemplateName,
        root =>
        {
            // One below the device order, so a canvas sorted at Device still draws over the ads.
            var canvas = root.Add(new Canvas { SortingOrder = CanvasOrders.Device - 1 });

            var panel = canvas.Node("FullScreenAdView").Add(new Image { Sprite = UiShapes.Backdrop }).Fill();
            var kind = panel.Label("", TextStyles.Hero).At(Anchor.Center, 0, 120).Named("FullScreenAdText");
            var placement = panel.Label("", TextStyles.Heading).At(Anchor.Center, 0, -40).Named("PlacementText");
            // Offsets run right and up from the anchor, so a top-left item needs a positive x and
            // a negative y to move inward.
            var countdown = panel
                .Label("", TextStyles.Title)
                .At(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin)
                .Named("TimerText");
            var close = panel
                .IconButton("Close", UiIcons.Close, Swatch.Alert)
                .At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);

            var banner = canvas.Node("BannerView").Add(new Image { Sprite = UiShapes.Panel });
            var text = banner.TextBox("", TextStyles.Caption).Fill();
            // The banner gets its own component on the same object as its image, while the panel
            // is handed over as a bare scene object.
            return root.Add(
                new AdvertisingEditorCanvas
                {
                    CloseButton = close,
                    BannerView = banner.SceneObject.Add(new BannerView { Label = text }),
                    FullScreenAdView = panel.SceneObject,
                    FullScreenAdText = kind,
                    TimerText = countdown,
                    PlacementText = placement,
                }
            );
        }
    );
}
