/*
 * Gives the English words for a failed page load, under a key from StaticLocalizationKeys rather
 * than one built here.
 */
using Korvane.Game.Foundation.Localization;

namespace Korvane.Content.Texts;

/// <summary>What the message popup says.</summary>
public static class MessageTexts
{
    public static readonly TextTable English = new(Languages.English, "messages")
    {
        [StaticLocalizationKeys.MessageUITermsPrivacyError] =
            "This page needs an internet connection. Check yours and try again.",
    };
}
