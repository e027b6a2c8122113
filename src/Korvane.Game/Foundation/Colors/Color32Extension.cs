namespace Korvane.Game.Foundation.Colors;

/// <summary>Changes to, and packings of, a colour of four bytes.</summary>
public static class Color32Extension
{
    public static Color32 RandomColor => new(RandomByte(), RandomByte(), RandomByte(), byte.MaxValue);

    extension(Color32 color)
    {
        /// <summary>A copy with the channels that are given replaced.</summary>
        public Color32 Set(byte? r = null, byte? g = null, byte? b = null, byte? a = null) =>
            new(r ?? color.R, g ?? color.G, b ?? color.B, a ?? color.A);

        public Color32 SetR(byte r) => color with { R = r };

        public Color32 SetG(byte g) => color with { G = g };

        public Color32 SetB(byte b) => color with { B = b };

        public Color32 SetA(byte a) => color with { A = a };

        /// <summary>Adds to the red, green and blue channels, up to their limit.</summary>
        public Color32 Shift(byte shift) =>
            new(
                byte.CreateSaturating(color.R + shift),
                byte.CreateSaturating(color.G + shift),
                byte.CreateSaturating(color.B + shift),
                color.A
            );

        /// <summary>Packed as 0xAARRGGBB.</summary>
        public int ToInt() => color.A << 24 | color.R << 16 | color.G << 8 | color.B;

        public uint ToUInt() => (uint)color.ToInt();

        public float GetBrightness() => ((Color)color).GetBrightness();

        public float GetSaturation() => ((Color)color).GetSaturation();

        public float GetHue() => ((Color)color).GetHue();

        /// <summary>As #RRGGBBAA.</summary>
        public string ToHex() => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";
    }

    public static Color32 ToColor32(this uint value) =>
        new((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)(value >> 24));

    public static Color32 ToColor32(this int value) => ((uint)value).ToColor32();

    private static byte RandomByte() => (byte)Rng.Range(0, 256);
}
