using System.Diagnostics.CodeAnalysis;
using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Odds and ends that screens need.</summary>
public static class ExtensionMethods
{
    /// <summary>A new array with the item last.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? Add<T>(this T[]? array, T item) => array is null ? null : [.. array, item];

    public static bool IsSorted<T>(this IReadOnlyList<T> list, Comparison<T> comparison) =>
        list.Zip(list.Skip(1)).All(pair => comparison(pair.First, pair.Second) <= 0);

    public static void SetAlpha(this Image image, float alpha) => image.Alpha = alpha;

    /// <summary>The two largest units of a span of seconds: "1h:2m".</summary>
    public static string ToTimeString(this double seconds) =>
        TimeSpan.FromSeconds(seconds) switch
        {
            { Days: > 0 } span => $"{span.Days}d:{span.Hours}h",
            { Hours: > 0 } span => $"{span.Hours}h:{span.Minutes}m",
            { Minutes: > 0 } span => $"{span.Minutes}m:{span.Seconds}s",
            var span => $"{span.Seconds}s",
        };

    /// <inheritdoc cref="ToTimeString(double)"/>
    public static string ToTimeString(this float seconds) => ToTimeString((double)seconds);

    /// <inheritdoc cref="ToTimeString(double)"/>
    public static string ToTimeString(this int seconds) => ToTimeString((double)seconds);
}
