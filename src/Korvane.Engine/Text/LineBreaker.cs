namespace Korvane.Engine.Text;

/// <summary>A run of symbols on one line. The width is a fraction of the text size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Splits symbols into lines.</summary>
internal static class LineBreaker
{
    /// <summary>Text laid out again in a box of its own measured width must not wrap over a rounding error.</summary>
    public const float Tolerance = 1e-3f;

    /// <returns>False when a word had to be split.</returns>
    public static bool Break(List<Symbol> symbols, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var keptWordsWhole = true;
        var (start, width) = (0, 0f);
        TextLine? upToLastSpace = null;
        for (var i = 0; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (symbol.Character == ' ' && i > start && symbols[i - 1].Character != ' ')
                upToLastSpace = new TextLine(start, i, width);

            if (symbol.Character == '\n')
            {
                lines.Add(new TextLine(start, i, width));
                start = i + 1;
            }
            else if (symbol.Character != ' ' && i > start && width + symbol.Advance > maxWidth + Tolerance)
            {
                keptWordsWhole &= upToLastSpace is not null;
                lines.Add(upToLastSpace ?? new TextLine(start, i, width));
                start = lines[^1].End;
                while (symbols[start].Character == ' ')
                    start++;
            }
            else
            {
                width += symbol.Advance;
                continue;
            }
            (i, width, upToLastSpace) = (start - 1, 0, null);
        }
        if (symbols.Count > 0)
            lines.Add(new TextLine(start, symbols.Count, width));
        return keptWordsWhole;
    }
}
