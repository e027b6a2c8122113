/*
 * Builds the wording of both dialogs from constants when an instance is made, so each property
 * returns the same object on every read.
 */
using Korvane.Game.Framework.Privacy;

namespace Korvane.Game.Ads.Consent;

/// <summary>The English texts of the two consent dialogs, for a game that registers no texts of its own.</summary>
public sealed class DefaultPrivacyPopupContentTexts : PrivacyPopupContentTexts
{
    private const string Header = "Important";
    private const string Accept = "ACCEPT";

    /// <summary>Never raised: these texts do not change.</summary>
    public override event Action? OnSystemPopupsContentTextsChanged
    {
        // Subscribing stores nothing, so this object keeps no listener alive, and removing a
        // handler that was never added does no harm.
        add { }
        remove { }
    }

    public override PopupContentTexts FirstSystemPopupContentTexts { get; } =
        new(Header, "By choosing ACCEPT, I agree with the Terms of Use and Privacy Policy.", "Terms of Use", Accept);

    /// <summary>
    /// The third text plays another part in each dialog: here it is the refusal, "Deny", while the
    /// first dialog has "Terms of Use" in that place.
    /// </summary>
    public override PopupContentTexts SecondSystemPopupContentTexts { get; } =
        new(
            Header,
            "Tap ACCEPT to get better experience in the game and receive personalized ads. When you tap ACCEPT, you let our ad partners to reach you with personalized ads, delivering high quality content that is relevant to you, and process your data for this purpose. Such processing should help to ensure the quality of relevant titles and improve experience of users.  Check out our privacy policy to know who our ad partners are and what kind of data they process. You must be at least 16 years old to ACCEPT.",
            "Deny",
            Accept
        );
}
