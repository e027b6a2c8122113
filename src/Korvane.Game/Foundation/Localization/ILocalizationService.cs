namespace Korvane.Game.Foundation.Localization;

/// <summary>The texts of the current language, by key.</summary>
public interface ILocalizationService
{
    event Action? OnLanguageChanged;

    IReadOnlyList<string> AvailableLanguages { get; }

    string CurrentLanguage { get; }

    /// <exception cref="LocalizationException">The current language has no such text.</exception>
    string GetTextForKey(string key);

    /// <summary>The text with {0}, {1} and so on filled in.</summary>
    string GetTextForKey(string key, params object[] parameters);

    void ChangeLanguage(string language);
}

/// <summary>A text or a language is missing.</summary>
public sealed class LocalizationException(string message) : Exception(message);

/// <summary>Reads keys as configurations write them.</summary>
public static class LocalizationExtensions
{
    /// <summary>A dash is how a configuration says "no text".</summary>
    public static bool IsEmptyLocalizationKey([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this string? key) =>
        key is null or "" or "-";
}
