/*
 * Copies the available languages and looks up the current one on the first switch, then moves its
 * own index and hands the language there to the localization service. Later switches reuse that
 * copy and index.
 */
namespace Korvane.Game.Foundation.Localization;

/// <summary>Steps through the languages, for a language button. It counts on from its own last step.</summary>
public sealed class LocalizationLanguageSwitcher : Component
{
    private List<string>? availableLanguages;
    private int currentIndex;

    public void SwitchLanguage()
    {
        var localization = CachedServices.Localization;
        if (availableLanguages is null)
        {
            availableLanguages = [.. localization.AvailableLanguages];
            currentIndex = availableLanguages.IndexOf(localization.CurrentLanguage);
        }

        if (availableLanguages.Count == 0)
            throw new LocalizationException("There are no available languages, can't switch");
        if (currentIndex < 0)
            throw new LocalizationException(
                $"Couldn't find current language in available languages, please enable them in {LanguageSource.AssetName}"
            );

        // The remainder wraps the end to the start: with three languages, index 2 gives (2 + 1) %
        // 3 = 0.
        currentIndex = (currentIndex + 1) % availableLanguages.Count;
        localization.ChangeLanguage(availableLanguages[currentIndex]);
    }
}
