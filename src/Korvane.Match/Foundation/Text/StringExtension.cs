/*
 * Collects stateless string helpers that return new values and leave their input as it was. The
 * numeric parsers share one generic method that reads invariant-culture text and answers with the
 * fallback on failure, whereas version parsing throws. The digit shortener scans the text run by
 * run and hands the long runs to a private helper.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Korvane.Game.Foundation.Text;

/// <summary>Cleaning, shortening and lenient parsing of text.</summary>
public static class StringExtension
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>Shortens every run of four or more digits, without rounding: 1234 to 1.2k, 123456789 to 123M.</summary>
    public static string GetShortNumberForm(this string text)
    {
        var result = new StringBuilder();
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            var digits = rest.IndexOfAnyExceptInRange('0', '9') is >= 0 and var end ? end : rest.Length;
            // A non-digit gives a run of 0, so at least one character is taken; otherwise the loop
            // would never advance.
            var taken = Math.Max(digits, 1);
            // Separators split runs: 1,234 stays as it is, being runs of one and three digits.
            result.Append(digits < 4 ? rest[..taken] : Shorten(rest[..digits]));
            rest = rest[taken..];
        }
        return result.ToString();
    }

    /// <summary>Drops the control characters, but for the line feed.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveCharsControl(this string? text) =>
        text is null ? null : string.Concat(text.Where(c => c is >= ' ' or '\n'));

    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveChars(this string? text, char c) => text?.Replace(c.ToString(), "");

    /// <summary>
    /// Only the line feed goes; a carriage return stays.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveCharsNewline(this string? text) => text.RemoveChars('\n');

    /// <summary>
    /// Only the space character goes; tabs and line breaks stay.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveCharsWhiteSpace(this string? text) => text.RemoveChars(' ');

    /// <summary>Every capital begins a word, so ABC gives a_b_c.</summary>
    public static string PascalToSnakeCase(this string text) =>
        string.Concat(text.Select((c, index) => char.IsUpper(c) && index > 0 ? $"_{c}" : $"{c}")).ToLowerInvariant();

    /// <summary>
    /// Compares ordinally, and returns the source unchanged when the text is not found.
    /// </summary>
    public static string ReplaceLastOccurrence(this string source, string find, string replace) =>
        source.LastIndexOf(find, StringComparison.Ordinal) is >= 0 and var index
            ? source[..index] + replace + source[(index + find.Length)..]
            : source;

    public static float ParseFloat(this string? text, float fallback = 0) => Parse(text, fallback);

    public static int ParseInt(this string? text, int fallback = 0) => Parse(text, fallback);

    public static ushort ParseUShort(this string? text, ushort fallback = 0) => Parse(text, fallback);

    public static Version ToVersion(this string text) => Version.Parse(text);

    /// <summary>
    /// Gives -1 when no character matches, and copies the text into an array at each call.
    /// </summary>
    public static int IndexOf(this string text, Predicate<char> predicate) =>
        Array.FindIndex(text.ToCharArray(), predicate);

    public static int LastIndexOf(this string text, Predicate<char> predicate) =>
        Array.FindLastIndex(text.ToCharArray(), predicate);

    /// <summary>
    /// Null, malformed or out-of-range integer text gives the fallback, as 70000 does for a ushort.
    /// For floats a comma is a group separator, so 1,5 reads as 15.
    /// </summary>
    private static T Parse<T>(string? text, T fallback)
        where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static string Shorten(ReadOnlySpan<char> digits)
    {
        // Needs at least four digits, or the head would be empty. There is no step above M:
        // 1234567890 becomes 1234M.
        var (cut, suffix) = digits.Length > 6 ? (6, 'M') : (3, 'k');
        var head = digits[..^cut];
        var tenths = digits[^cut];
        // The tenth shows only after a head of one or two digits, and only if not zero: 12345
        // gives 12.3k, 123456 gives 123k, 1034 gives 1k.
        return head.Length <= 2 && tenths != '0' ? $"{head}.{tenths}{suffix}" : $"{head}{suffix}";
    }
}
