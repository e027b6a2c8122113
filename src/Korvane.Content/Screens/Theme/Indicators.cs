using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens.Theme;

/// <summary>The parts of a screen that show an amount. Those with a number hold it in their <c>Caption</c>.</summary>
public static class Indicators
{
    extension(Component parent)
    {
        public ImageFillProgressBar Bar(Color color, float width, float height = Metrics.BarHeight)
        {
            var trough = parent.Trough(width, height).Named("Bar");
            var inside = trough.Node("Inside").Fill(Metrics.Outline);
            var fill = inside.BarFill(color).Between(Vector2.Zero, Anchor.TopLeft);
            fill.RectNode.Pivot = Anchor.Left;
            trough
                .TextBox("", TextStyles.Outlined(Math.Max(TextStyles.Small.Size, height * 0.62f)))
                .Fill(new Insets(0, -Metrics.Gap));
            return trough.Add(
                new ImageFillProgressBar
                {
                    Container = inside,
                    FillImage = fill,
                    CurrentValue = 0,
                }
            );
        }

        /// <summary>The dark bed of a bar, for one that is driven in another way than by <see cref="Bar"/>.</summary>
        public Image Trough(float width, float height = Metrics.BarHeight) =>
            parent
                .Rounded(Palette.Outline, radius: Surfaces.Pill)
                .At(Anchor.Center)
                .Sized(width, height)
                .Named("Trough");

        /// <summary>The glossy part of a bar, over its parent. Shorten it by its width or by its anchors.</summary>
        public Image BarFill(Color color, Insets margin = default)
        {
            var fill = parent.Rounded(color, margin, Surfaces.Pill).Named("Fill");
            fill.Rounded(Color.White.WithAlpha(0.28f), radius: Surfaces.Pill)
                .Between(new(0, 0.62f), new(1, 0.88f), new Insets(14, 0));
            return fill;
        }

        /// <summary>A pulsing dot on its parent's top right corner, which says that something is waiting there.</summary>
        public RectNode Badge(string text = "!", Color? color = null, float side = 62)
        {
            var badge = parent.Node("Badge").CenteredOn(Anchor.TopRight, -10, -8).Sized(side);
            badge
                .Layer(UiShapes.Disc, Palette.Outline)
                .Pulsing()
                .Layer(UiShapes.Disc, color ?? Palette.Alert, Metrics.Outline)
                .TextBox(text, TextStyles.Outlined(side * 0.56f))
                .Fill();
            return badge;
        }

        /// <summary>An icon and a number on a dark pill: coins, gems.</summary>
        public RectNode Counter(Sprite icon, float width = 280)
        {
            const float Side = 88;
            var counter = parent.Node("Counter").Sized(width, Side);
            counter.Rounded(Palette.Outline.WithAlpha(0.8f), new Insets(Side / 3, 10, 0, 10), Surfaces.Pill);
            counter.Icon(icon, Side).At(Anchor.Left);
            counter.TextBox("0", TextStyles.Outlined(42)).Fill(new Insets(Side, 0, Metrics.Gap, 0));
            return counter;
        }

        /// <summary>A level on a coloured shield.</summary>
        public Image Shield(Color color, float height = 150)
        {
            var shield = parent.Icon(UiShapes.Shield).Sized(0.8f * height, height).Tinted(color).Named("Shield");
            shield
                .TextBox("", TextStyles.Outlined(height * 0.42f))
                .Fill(new Insets(height / 10, height / 15, height / 10, 0));
            return shield;
        }
    }

    /// <summary>Keeps swelling and shrinking, to draw the eye.</summary>
    public static T Pulsing<T>(this T self, float scale = 1.12f, float period = 1)
        where T : Component
    {
        self.Add(new Animator { IsScenery = true })
            .State("pulse", new Clip().Scale(self.SceneObject, (0, 1), (period / 2, scale), (period, 1)))
            .Looping();
        return self;
    }
}
