using Korvane.Engine.Maths;

namespace Korvane.Engine.Rendering;

/// <summary>Adds whole pictures to a draw list. Where the picture is none, the rectangle is filled with the colour.</summary>
public static class SpriteDrawing
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    extension(DrawList list)
    {
        public void DrawSprite(Artwork? sprite, Rect rect, Color color) => list.DrawSprite(sprite, rect, Whole, color);

        /// <summary>Stretches the part <paramref name="uv"/> of the sprite over the rectangle.</summary>
        public void DrawSprite(Artwork? sprite, Rect rect, Rect uv, Color color)
        {
            if (color.A <= 0 || uv.Width == 0 || uv.Height == 0 || !list.IsVisible(rect))
                return;
            list.Use(sprite, sprite is null ? 1 : Longer(rect.Size / (sprite.Size * uv.Size)));
            list.Quad(rect, uv, color);
        }

        /// <summary>Stretches only the middle of the sprite. Borders that do not fit shrink, keeping their shape.</summary>
        public void DrawSliced(Sprite sprite, Rect rect, Color color, float borderScale = 1)
        {
            if (sprite.Border == default)
            {
                list.DrawSprite(sprite, rect, color);
                return;
            }
            if (color.A <= 0 || rect.IsEmpty || !list.IsVisible(rect))
                return;

            var (left, bottom, right, top) = sprite.Border;
            var scale = MathF.Min(borderScale, MathF.Min(rect.Width / (left + right), rect.Height / (bottom + top)));
            ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + left * scale, rect.XMax - right * scale, rect.XMax];
            ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + bottom * scale, rect.YMax - top * scale, rect.YMax];
            ReadOnlySpan<float> us = [0, left / sprite.Size.X, 1 - right / sprite.Size.X, 1];
            ReadOnlySpan<float> vs = [0, bottom / sprite.Size.Y, 1 - top / sprite.Size.Y, 1];

            list.Use(sprite, scale);
            var (first, packed) = (list.Vertices.Length, list.Pack(color));
            for (var i = 0; i < 16; i++)
                list.Add(new(xs[i % 4], ys[i / 4]), packed, new(us[i % 4], vs[i / 4]));
            for (var cell = 0; cell < 9; cell++)
            {
                var corner = first + cell / 3 * 4 + cell % 3;
                list.Connect(corner, corner + 1, corner + 5, corner + 4);
            }
        }

        /// <summary>Repeats the sprite from the rectangle's bottom left, each tile moved by a fraction of its size.</summary>
        public void DrawTiled(Sprite sprite, Rect rect, Color color, float tileScale = 1, Vector2 offset = default)
        {
            if (color.A <= 0 || !list.IsVisible(rect))
                return;
            list.Use(sprite, tileScale, repeats: true);
            list.Quad(rect, Rect.FromCorners(offset, offset + rect.Size / (sprite.Size * tileScale)), color);
        }
    }

    private static float Longer(Vector2 sides) => MathF.Max(MathF.Abs(sides.X), MathF.Abs(sides.Y));
}
