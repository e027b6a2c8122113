using Korvane.Content;
using Korvane.Engine.Assets;
using Korvane.Game.Ads.Consent;

namespace Korvane.Host;

/// <summary>Puts the privacy server's address, app id and key from the host's settings into the game's privacy settings.</summary>
public static class PrivacyServerSettings
{
    /// <summary>The base address, whose path is "/api".</summary>
    public const string ServerKey = "privacyServer";
    public const string AppIdKey = "privacyAppId";

    /// <summary>Secret: no message quotes it.</summary>
    public const string SecretKey = "privacyKey";

    /// <summary>The catalogue as it is when the settings name no privacy server.</summary>
    public static AssetCatalog Apply(AssetCatalog catalog, HostSettings settings)
    {
        if (settings[ServerKey] is not { Length: > 0 } server)
            return catalog;
        var authored = AdSettings.Privacy;
        var key = settings[SecretKey] ?? "";
        var privacy = new ZkPrivacySettings
        {
            appID = settings[AppIdKey] ?? authored.appID,
            developmentSecretKey = key,
            productionSecretKey = key,
            termsOfUseUri = authored.termsOfUseUri,
            secondsForSendDataOnServer = authored.secondsForSendDataOnServer,
            publisherID = authored.publisherID,
            maxSecondsBeforeEeaLocationResponse = authored.maxSecondsBeforeEeaLocationResponse,
            additionalDelayBeforeFirstGDPRPopup = authored.additionalDelayBeforeFirstGDPRPopup,
            consentApiClassesNamesIncludingAssemblies = authored.consentApiClassesNamesIncludingAssemblies,
            developmentServerUri = server,
            productionServerUri = server,
        };
        return new AssetCatalog(catalog.All.Where(asset => asset != authored).Append(privacy));
    }
}
