using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Content.Screens.Theme;

/// <summary>The pictures of a screen. Panels and plates stop the pointer; decoration lets it through.</summary>
public static class Surfaces
{
    /// <summary>A radius that makes the ends of a <see cref="Rounded"/> shape half circles, however high it is.</summary>
    public const float Pill = 1000;

    extension(Component parent)
    {
        /// <summary>A sprite at its own size, which keeps its shape when it is given another.</summary>
        public Image Picture(Sprite? sprite)
        {
            var size = sprite?.Size ?? Vector2.Zero;
            return parent
                .Node("Picture")
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        PreservesAspect = true,
                        IsPointerTarget = false,
                    }
                )
                .Sized(size.X, size.Y);
        }

        public Image Icon(Sprite? sprite, float side = 72) => parent.Picture(sprite).Sized(side).Named("Icon");

        /// <summary>A sprite stretched over its parent; plain colour without one.</summary>
        public Image Layer(Sprite? sprite, Color color, Insets margin = default) =>
            parent
                .Node("Layer")
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        Color = color,
                        IsPointerTarget = false,
                    }
                )
                .Fill(margin);

        /// <summary>A flat rounded rectangle over its parent.</summary>
        public Image Rounded(Color color, Insets margin = default, float radius = Metrics.Corner)
        {
            var shape = parent.Layer(UiShapes.Rounded, color, margin);
            shape.BorderScale = radius / Metrics.Corner;
            return shape;
        }

        public Image Panel(float width, float height) =>
            parent.Node("Panel").Add(new Image { Sprite = UiShapes.Panel }).Sized(width, height);

        /// <summary>A dark hollow, for what sits in a panel or lies over the scenery.</summary>
        public Image Well(float width, float height, float radius = Metrics.Corner) =>
            parent
                .Rounded(Palette.Outline.WithAlpha(0.6f), radius: radius)
                .At(Anchor.Center)
                .Sized(width, height)
                .Named("Well");

        /// <summary>A raised, coloured surface: a card, a cell, a banner. Put what it shows on its face.</summary>
        public Plate Plate(Swatch swatch, float width, float height)
        {
            var root = parent.HitArea("Plate").Sized(width, height);
            var edge = root.Rounded(Palette.Outline, radius: Metrics.Corner + Metrics.Outline / 2);
            var lip = edge.Rounded(default, Metrics.Outline, Metrics.Corner - Metrics.Outline / 2);
            var top = lip.Rounded(default, new Insets(0, Metrics.Lip, 0, 0), Metrics.Corner - Metrics.Outline / 2);
            top.Rounded(Color.White.WithAlpha(0.22f), radius: Metrics.Corner / 2)
                .Between(new(0, 0.56f), Vector2.One, new Insets(12, 0, 12, 8));
            var face = top.Node("Face").Fill();
            return root.Add(new Plate(edge, lip, top) { Face = face, Swatch = swatch });
        }

        public Image Glow(Color color, float side) => parent.Icon(UiShapes.Glow, side).Tinted(color).Named("Glow");

        /// <summary>Slowly turning beams of light, for behind a prize.</summary>
        public Image Rays(Color color, float side) =>
            parent.Icon(UiShapes.Rays, side).Tinted(color).Spinning(-14).Named("Rays");

        public Image Spinner(float side = 96) => parent.Icon(UiIcons.Spinner, side).Spinning(-360).Named("Spinner");
    }

    extension<T>(T graphic)
        where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        public T Spinning(float degreesPerSecond)
        {
            graphic.Add(new Rotator { Speed = degreesPerSecond });
            return graphic;
        }
    }
}
