/*
 * Holds a version as parts, each pairing a number with the text it was written in. Both
 * constructors pass their parts through the same check against negative numbers. Ordering looks at
 * the numbers first, then the spelling, then the count of parts, while equality and hashing use
 * the joined text. The two agree: CompareTo gives 0 only when the texts are the same.
 */
using System.Globalization;

namespace Korvane.Game.Framework.Platforms;

/// <summary>A version of any number of parts. A part keeps its spelling, so 1.01 comes before 1.1, as 1.2 does before 1.2.0.</summary>
public sealed class ExtendedVersion : ICloneable, IComparable, IComparable<ExtendedVersion>, IEquatable<ExtendedVersion>
{
    private const char VersionSeparator = '.';

    private readonly (int Number, string Text)[] parts;

    public ExtendedVersion(params int[] versionNumbers)
    {
        if (versionNumbers.Length == 0)
            throw new ArgumentException("At least one version number must be specified!");
        parts = Array.ConvertAll(versionNumbers, number => Part(number, $"{number}", nameof(versionNumbers)));
    }

    public ExtendedVersion(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new ArgumentException("Empty version string is not allowed!");
        parts = Array.ConvertAll(text.Split(VersionSeparator), ParsePart);
    }

    public string StringRepresentation => field ??= string.Join(VersionSeparator, parts.Select(part => part.Text));

    public static bool operator ==(ExtendedVersion? v1, ExtendedVersion? v2) => Equals(v1, v2);

    public static bool operator !=(ExtendedVersion? v1, ExtendedVersion? v2) => !Equals(v1, v2);

    public static bool operator <(ExtendedVersion v1, ExtendedVersion v2) => Compare(v1, v2) < 0;

    public static bool operator <=(ExtendedVersion v1, ExtendedVersion v2) => Compare(v1, v2) <= 0;

    public static bool operator >(ExtendedVersion v1, ExtendedVersion v2) => v2 < v1;

    public static bool operator >=(ExtendedVersion v1, ExtendedVersion v2) => v2 <= v1;

    public int CompareTo(ExtendedVersion? other)
    {
        if (other is null)
            return 1;
        // Zip stops at the shorter version, so 1.2 and 1.2.0 tie on two pairs and the lengths, 2
        // against 3, then decide.
        foreach (var (mine, theirs) in parts.Zip(other.parts))
        {
            // Numbers go first, so 1.10 comes after 1.9. For 1.01 and 1.1 the numbers tie at 1,
            // and the ordinal comparison puts "01" before "1".
            var order =
                mine.Number != theirs.Number
                    ? mine.Number.CompareTo(theirs.Number)
                    : string.CompareOrdinal(mine.Text, theirs.Text);
            if (order != 0)
                return Math.Sign(order);
        }
        return parts.Length.CompareTo(other.parts.Length);
    }

    public int CompareTo(object? obj) =>
        obj is null or ExtendedVersion
            ? CompareTo((ExtendedVersion?)obj)
            : throw new ArgumentException($"Argument must be {typeof(ExtendedVersion)} instance!");

    public bool Equals(ExtendedVersion? other) => StringRepresentation == other?.StringRepresentation;

    public override bool Equals(object? obj) => Equals(obj as ExtendedVersion);

    public override int GetHashCode() => StringRepresentation.GetHashCode();

    public override string ToString() => StringRepresentation;

    /// <summary>The clone has the same numbers in their plain spelling.</summary>
    public object Clone() => new ExtendedVersion(Array.ConvertAll(parts, part => part.Number));

    /// <summary>
    /// The operators come through here, and &gt; and &gt;= swap their operands first. A null in v1
    /// throws, while a null in v2 counts as lower than any version.
    /// </summary>
    private static int Compare(ExtendedVersion v1, ExtendedVersion v2)
    {
        ArgumentNullException.ThrowIfNull(v1);
        return v1.CompareTo(v2);
    }

    /// <summary>
    /// An empty part, as in 1..2, or a number too large for an int fails to parse and throws
    /// ArgumentException. A negative number parses, and is then turned down by Part with
    /// ArgumentOutOfRangeException.
    /// </summary>
    private static (int, string) ParsePart(string subversion) =>
        int.TryParse(subversion, CultureInfo.InvariantCulture, out var number)
            ? Part(number, subversion, nameof(subversion))
            : throw new ArgumentException($"Can't parse version {subversion}!");

    private static (int, string) Part(int number, string text, string argumentName) =>
        number >= 0
            ? (number, text)
            : throw new ArgumentOutOfRangeException(
                argumentName,
                $"Negative version numbers like {text} are not allowed!"
            );
}
