/*
 * Copies a colour with changed channels and measures its hue, saturation and brightness by the HSL
 * model. Saturation builds on brightness, and all three measures take the largest and smallest of
 * red, green and blue, leaving alpha out.
 */
using Korvane.Game.Foundation.Numbers;

namespace Korvane.Game.Foundation.Colors;

/// <summary>Changes to, and measures of, a colour with channels from 0 to 1.</summary>
public static class ColorExtension
{
    public static Color RandomColor => new(Rng.Value(), Rng.Value(), Rng.Value());

    extension(Color color)
    {
        /// <summary>A copy with the channels that are given replaced.</summary>
        public Color Set(float? r = null, float? g = null, float? b = null, float? a = null) =>
            new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

        // Unlike Shift, the single-channel setters do no clamping of their own.
        public Color SetR(float r) => color with { R = r };

        public Color SetG(float g) => color with { G = g };

        public Color SetB(float b) => color with { B = b };

        public Color SetA(float a) => color with { A = a };

        private float Max => MathF.Max(color.R, MathF.Max(color.G, color.B));

        private float Min => MathF.Min(color.R, MathF.Min(color.G, color.B));

        /// <summary>Adds to the red, green and blue channels, within their range.</summary>
        public Color Shift(float shift) =>
            new(
                Mathf.Clamp01(color.R + shift),
                Mathf.Clamp01(color.G + shift),
                Mathf.Clamp01(color.B + shift),
                color.A
            );

        public float GetBrightness() => (color.Max + color.Min) / 2;

        public float GetSaturation()
        {
            var (max, min) = (color.Max, color.Min);
            // The divisor is the widest spread possible at this brightness, so the result is
            // relative to it: (1, 0.5, 0.5) has brightness 0.75 and gives 0.5 / (2 - 1 - 0.5) = 1.
            // Equal channels return first, which keeps black and white from dividing by zero.
            return max.IsEqual(min) ? 0 : (max - min) / (color.GetBrightness() <= 0.5f ? max + min : 2 - max - min);
        }

        /// <summary>Degrees from 0 up to 360; 0 for a grey.</summary>
        public float GetHue()
        {
            var (r, g, b, _) = color;
            if (r.IsEqual(g) && g.IsEqual(b))
                return 0;
            // Greys have to return before this, since the spread is the divisor below.
            var spread = color.Max - color.Min;
            var sixths =
                r.IsEqual(color.Max) ? (g - b) / spread
                : g.IsEqual(color.Max) ? (b - r) / spread + 2
                : (r - g) / spread + 4;
            // Reds leaning to blue come out negative and wrap round: (1, 0, 0.5) gives -0.5, then
            // 5.5, so 330 degrees.
            return 60 * (sixths < 0 ? sixths + 6 : sixths);
        }

        public string ToHex() => ((Color32)color).ToHex();
    }
}
