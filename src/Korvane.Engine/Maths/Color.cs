using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Korvane.Engine.Maths;

/// <summary>An sRGB colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Takes 6 or 8 hexadecimal digits, with or without a leading "#".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        Span<byte> bytes = [0, 0, 0, 255];
        var isValid =
            digits.Length is 6 or 8
            && Convert.FromHexString(digits, bytes, out _, out _) == System.Buffers.OperationStatus.Done;
        color = isValid ? new Color32(bytes[0], bytes[1], bytes[2], bytes[3]) : Clear;
        return isValid;
    }

    /// <summary>Clamps <paramref name="t"/> to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Mathf.Lerp(from.R, to.R, t),
            Mathf.Lerp(from.G, to.G, t),
            Mathf.Lerp(from.B, to.B, t),
            Mathf.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) =>
        Unsafe.BitCast<Vector4, Color>(Unsafe.BitCast<Color, Vector4>(a) * Unsafe.BitCast<Color, Vector4>(b));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixed with white; the alpha stays.</summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>Mixed with black; the alpha stays.</summary>
    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#rrggbb", followed by the alpha unless the colour is opaque.</summary>
    public override string ToString()
    {
        var (r, g, b, a) = (Color32)this;
        return a == 255 ? $"#{r:x2}{g:x2}{b:x2}" : $"#{r:x2}{g:x2}{b:x2}{a:x2}";
    }
}

/// <summary>A colour of one byte a channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static implicit operator Color(Color32 color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static explicit operator Color32(Color color) => FromUnit(new Vector4(color.R, color.G, color.B, color.A));

    /// <summary>From channels of 0 to 1, in the order red, green, blue, alpha; beyond that range, the nearest end.</summary>
    internal static Color32 FromUnit(Vector4 channels)
    {
        // In range, the processor's own conversion is exact, and much quicker than the checked one.
        var ints = Vector128.ConvertToInt32Native(
            (Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f)).AsVector128()
        );
        var shorts = Vector128.Narrow(ints, ints);
        return Unsafe.BitCast<uint, Color32>(Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar());
    }
}
