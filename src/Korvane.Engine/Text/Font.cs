using System.Collections.Concurrent;
using Korvane.Engine.Scenes;
using SkiaSharp;

namespace Korvane.Engine.Text;

/// <summary>A built-in typeface with Latin and Cyrillic letters. Its measures are fractions of the text size.</summary>
public sealed class Font
{
    public static readonly Font Black = new("Roboto-Black.ttf");
    public static readonly Font Bold = new("Roboto-Bold.ttf");

    internal const float LineHeight = 1.17f;
    internal const float CapHeight = 0.711f;

    /// <summary>The size at which outlines are read: large, so that no rounding shows in them.</summary>
    internal const float DesignSize = 256;

    private readonly ConcurrentDictionary<char, Glyph> glyphs = new();
    private readonly Lazy<SKFont> face;

    private Font(string file) => face = new(() => Load(file));

    /// <summary>A character that the font lacks is drawn as an empty box.</summary>
    public bool Has(char character) => GlyphOf(character).Exists;

    internal Glyph GlyphOf(char character) =>
        glyphs.GetOrAdd(character, static (character, font) => font.Read(character), this);

    /// <remarks>
    /// Read whole into an array of its own: handed a stream, the drawing library copies it through a buffer of the
    /// file's size borrowed from the shared pool, which this thread then keeps for a minute or so.
    /// </remarks>
    internal static SKFont Load(string file)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(file).Required();
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        using var data = SKData.CreateCopy(bytes);
        return new SKFont(SKTypeface.FromData(data), DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    private Glyph Read(char character)
    {
        lock (face)
        {
            var id = face.Value.GetGlyph(character);
            return new Glyph(id != 0, face.Value.GetGlyphWidths([id])[0] / DesignSize, face.Value.GetGlyphPath(id));
        }
    }
}
