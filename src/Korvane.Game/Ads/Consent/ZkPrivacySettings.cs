using System.Text.RegularExpressions;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Singletons;

namespace Korvane.Game.Ads.Consent;

/// <summary>The settings of the consent flow and of the privacy server: its addresses and keys, timings and the consent receivers.</summary>
public sealed partial class ZkPrivacySettings : AssetSingleton<ZkPrivacySettings>
{
    private static bool isAppIdVerified;

    public string appID { get; init; } = "";

    /// <summary>Secret: never logged or shown.</summary>
    public string developmentSecretKey { get; init; } = "";

    /// <summary>Secret: never logged or shown.</summary>
    public string productionSecretKey { get; init; } = "";

    public string termsOfUseUri { get; init; } = "";

    public float secondsForSendDataOnServer { get; init; } = 10;

    public string publisherID { get; init; } = "";

    public float maxSecondsBeforeEeaLocationResponse { get; init; } = 2;

    public float additionalDelayBeforeFirstGDPRPopup { get; init; } = -1;

    /// <summary>Each a type name, a comma, a blank and the module name.</summary>
    public List<string> consentApiClassesNamesIncludingAssemblies { get; init; } = [];

    /// <summary>The privacy server's base address in a development build; its path is "/api". Empty sends nothing.</summary>
    public string developmentServerUri { get; init; } = "";

    /// <summary>The privacy server's base address in a release build.</summary>
    public string productionServerUri { get; init; } = "";

    /// <summary>The receivers that may be chosen for the consent.</summary>
    public static IReadOnlyList<string> ConsentApiClassesNames { get; } =
    [
        "ZkAppsFlyerManager",
        "ZkFirebaseManager",
        "ZkTenjinManager",
        "ZkTapjoyManager",
        "ZkFacebookManager",
        "ZkAdmobManager",
        "ZkTapdaqManager",
        "ZkAppLovinManager",
        "ZkIronSourceManager",
        "ZkAppodealManager",
        "AppLovinManager",
        "ZkAppseeManager",
        "ZkMaxManager",
        "ZkMintegralManager",
        "ZkMoPubManager",
        "FirebaseManager",
        "AmplitudeManager",
    ];

    public static Regex AppIdFormatRegex => AppIdFormat();

    /// <exception cref="InvalidDataException">The id is set but is not a package name.</exception>
    public static string AppId
    {
        get
        {
            var id = Instance.appID;
            if (isAppIdVerified)
                return id;
            if (string.IsNullOrEmpty(id))
                CustomDebug.LogWarning("AppId in privacy plugin settings is empty!");
            else if (!AppIdFormatRegex.IsMatch(id))
                throw new InvalidDataException("AppId in privacy plugin settings has incorrect format!");
            isAppIdVerified = true;
            return id;
        }
    }

    public static bool IsDebugBuild => World.Current.Platform.IsDevelopmentBuild;

    public static string SecretKey => IsDebugBuild ? Instance.developmentSecretKey : Instance.productionSecretKey;

    public static string ServerUri => IsDebugBuild ? Instance.developmentServerUri : Instance.productionServerUri;

    public static string TermsOfUseUri => Instance.termsOfUseUri;

    public static string PublisherId => Instance.publisherID;

    public static float SecondsForSendDataOnServer => Instance.secondsForSendDataOnServer;

    public static float MaxSecondsBeforeEeaLocationResponse => Instance.maxSecondsBeforeEeaLocationResponse;

    public static float AdditionalDelayBeforeFirstGDPRPopup => Instance.additionalDelayBeforeFirstGDPRPopup;

    public static IReadOnlyList<string> ConsentApiClassesNamesIncludingAssemblies =>
        Instance.consentApiClassesNamesIncludingAssemblies;

    [GeneratedRegex(@"^com(\.[a-z0-9_]+){2,3}$")]
    private static partial Regex AppIdFormat();
}
