/*
 * Looks texts up in Source under the current language, which is the last one chosen or, before any
 * choice, the first enabled. ChangeLanguage checks the language, stores it and then raises
 * OnLanguageChanged, so handlers that fetch texts already get the new ones. The reset is tied to
 * the world's Quitting event for as long as the component exists.
 */
using System.Globalization;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Foundation.Localization;

/// <inheritdoc cref="ILocalizationService"/>
[InitQueueService(1, typeof(ILocalizationService))]
public sealed class LocalizationService : Component, ILocalizationService
{
    private string? chosenLanguage;

    public event Action? OnLanguageChanged;

    public required LanguageSource Source { get; init; }

    public bool ResetLanguageAfterExitingPlayMode { get; init; } = true;

    public string? TargetLanguageAfterExitingPlayMode { get; init; }

    public IReadOnlyList<string> AvailableLanguages => Source.EnabledLanguages;

    public string CurrentLanguage => chosenLanguage ?? AvailableLanguages.FirstOrDefault("");

    public string GetTextForKey(string key) =>
        Source.Find(CurrentLanguage, key) ?? throw new LocalizationException($"Localization key {key} doesn't exist");

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1.5 is written with a point
    /// whatever the system's region.
    /// </summary>
    public string GetTextForKey(string key, params object[] parameters) =>
        string.Format(CultureInfo.InvariantCulture, GetTextForKey(key), parameters);

    public void ChangeLanguage(string language)
    {
        if (!AvailableLanguages.Contains(language))
            throw new LocalizationException(
                $"Language {language} doesn't exist or was disabled in {LanguageSource.AssetName}"
            );
        // Choosing the language already in use raises no event, so listeners do not rebuild their
        // texts for nothing.
        if (language == CurrentLanguage)
            return;
        chosenLanguage = language;
        OnLanguageChanged?.Invoke();
    }

    protected override void WhenCreated() => World.Lifecycle.Quitting += ResetLanguage;

    protected override void WhenDestroyed() => World.Lifecycle.Quitting -= ResetLanguage;

    private void ResetLanguage()
    {
        if (!ResetLanguageAfterExitingPlayMode)
            return;
        if (string.IsNullOrEmpty(TargetLanguageAfterExitingPlayMode))
            throw new LocalizationException("Please set target language to reset to in Localization Service");
        // Set directly and not through ChangeLanguage, so listeners are not told.
        chosenLanguage = TargetLanguageAfterExitingPlayMode;
    }
}
