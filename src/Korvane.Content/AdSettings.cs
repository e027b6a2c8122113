using Korvane.Game.Ads.Consent;
using Korvane.Game.Ads.Mediation;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Content;

/// <summary>The ads that are loaded, and the consent flow's settings. The privacy server's address and keys come from the host's settings.</summary>
public static class AdSettings
{
    public static readonly ZkMoPubSettings MoPub = new()
    {
        moduleInfos =
        [
            new() { module = AdModule.RewardedVideo, moduleId = "korvane-rewarded" },
            new() { module = AdModule.Interstitial, moduleId = "korvane-interstitial" },
            new() { module = AdModule.Banner, moduleId = "korvane-banner" },
        ],
    };

    public static readonly ZkPrivacySettings Privacy = new()
    {
        termsOfUseUri = "https://korvane.example/terms_and_policy",
        publisherID = "pub-4815162342108001",
        consentApiClassesNamesIncludingAssemblies =
        [
            // Full names: a name without its namespace is found only among all of the game's types, which would all
            // have to be loaded for it.
            "Korvane.Game.Ads.Mediation.ZkMoPubManager, Korvane.Game",
            "Korvane.Game.Online.Attribution.ZkAppsFlyerManager, Korvane.Game",
            "Korvane.Game.Online.Firebase.FirebaseManager, Korvane.Game",
            "Korvane.Game.Online.Amplitude.AmplitudeManager, Korvane.Game",
        ],
    };

    public static readonly Template<ZkPrivacyManager> PrivacyManager = Template.Of(
        "Services/PrivacyManager",
        root => root.Add(new ZkPrivacyManager())
    );
}
