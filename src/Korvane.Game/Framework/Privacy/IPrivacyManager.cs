namespace Korvane.Game.Framework.Privacy;

/// <summary>The player's consent, as the rest of the game sees it.</summary>
public interface IPrivacyManager
{
    bool IsPrivacyButtonAvailable { get; }

    bool WasPersonalDataDeleted { get; set; }

    /// <summary>The callback is told whether an address was found, and the address.</summary>
    void GetTermsAndPolicyURI(Action<bool, string> callback);
}
