/*
 * Turns styled text into the flat symbol list that TextLayout then breaks into lines and draws.
 * Read scans once, offering each candidate tag to ColorOf and SpriteOf, which answer null to
 * refuse it. Colour tags add no symbol; they only change the stack that tints later characters.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Text;

/// <summary>A character or an inline sprite. The advance is a fraction of the text size.</summary>
internal readonly record struct Symbol(char Character, float Advance, Color? Color, Glyph? Glyph, Sprite? Sprite);

/// <summary>Reads text with tags into symbols. Whatever is not a known tag stays as it is written.</summary>
internal static class Markup
{
    /// <summary>The height of an inline sprite, as a fraction of the text size.</summary>
    public const float SpriteHeight = 1.1f;

    private const int DeepestNesting = 8;

    public static void Read(ReadOnlySpan<char> text, TextStyle style, List<Symbol> symbols)
    {
        symbols.Clear();
        Span<Color> colors = stackalloc Color[DeepestNesting];
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // For "<color=red>" at i = 0, end is 10 and the tag is the nine characters between the
            // brackets.
            var tag =
                style.IsRich && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end
                    ? text[(i + 1)..(i + end)]
                    : [];
            if (tag is "/color")
                depth = Math.Max(0, depth - 1);
            else if (ColorOf(tag) is { } color && depth < DeepestNesting)
                colors[depth++] = color;
            else if (SpriteOf(tag, style) is { } sprite)
                symbols.Add(new Symbol('\uFFFC', SpriteHeight * sprite.Size.X / sprite.Size.Y, null, null, sprite));
            else
            {
                // Only the refused '<' is emitted, so scanning resumes right behind it: in
                // "a<b<color=red>" the colour tag is still found.
                AddCharacter(text[i], depth > 0 ? colors[depth - 1] : null, style.Font, symbols);
                continue;
            }
            // Lands on the '>', which the loop's own increment then passes.
            i += tag.Length + 1;
        }
    }

    private static void AddCharacter(char character, Color? color, Font font, List<Symbol> symbols)
    {
        // LineBreaker breaks only at ' ', so a tab must become one.
        if (character == '\t')
            character = ' ';
        // A newline keeps its symbol, with no glyph and zero advance, because LineBreaker looks
        // for it.
        var glyph = char.IsControl(character) ? null : font.GlyphOf(character);
        symbols.Add(new Symbol(character, glyph?.Advance ?? 0, color, glyph, null));
    }

    private static Color? ColorOf(ReadOnlySpan<char> tag) =>
        ValueOf(tag, "color=") switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "yellow" => new Color(1, 1, 0),
            var value => Color.TryParseHex(value, out var color) ? color : null,
        };

    /// <summary>
    /// Parsing as unsigned refuses negative numbers, so one upper bound check suffices.
    /// </summary>
    private static Sprite? SpriteOf(ReadOnlySpan<char> tag, TextStyle style) =>
        uint.TryParse(ValueOf(tag, "sprite="), out var index) && index < style.Sprites.Count
            ? style.Sprites[(int)index]
            : null;

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix) ? tag[prefix.Length..].Trim('"') : [];
}
