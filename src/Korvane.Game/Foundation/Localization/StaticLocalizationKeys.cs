namespace Korvane.Game.Foundation.Localization;

/// <summary>The keys of the texts that code asks for by name.</summary>
public sealed class StaticLocalizationKeys : ConstantsContainer<StaticLocalizationKeys, string>
{
    public const string MessageUITermsPrivacyError = "UI/Message_Popup/Terms_Privacy_Error";
}
