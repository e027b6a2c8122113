/*
 * Passes consent, start, events and user ids to the host's attribution class by method name, and
 * keeps the little state this needs in static fields. SetUserConsent must come before Initialize,
 * which runs once and gives the host two callbacks: one ends in OnAppsFlyerInit, the other stores
 * the campaign name and raises OnConversionDataReceived. Cross-promotion tracking does not touch
 * the host class; it sends a GET request to an endpoint from the platform settings. The settings
 * classes below supply the app id, the key and the debug switch for the start.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Http;

namespace Korvane.Game.Online.Attribution;

/// <summary>The face of the attribution SDK in the host layer, and the cross-promotion tracking over HTTP.</summary>
/// <remarks>Never made: the type only keys its bridge to the host class of the same name.</remarks>
public sealed class ZkAppsFlyerManager
{
    public const string ImpressionEndpointSetting = "crossPromoImpressionEndpoint";
    public const string ClickEndpointSetting = "crossPromoClickEndpoint";

    /// <summary>
    /// Stored when the conversion report is null or empty. As it is not empty itself,
    /// GetCampaignName then returns it without asking the host again.
    /// </summary>
    private const string NoCampaign = "DiradudIveda";

    private static bool isInitializationStarted;
    /// <summary>
    /// Records that an answer was given, not which one: a refusal sets it too.
    /// </summary>
    private static bool isConsentSpecified;
    /// <summary>
    /// Empty means not known yet, which makes GetCampaignName ask the host.
    /// </summary>
    private static string campaignName = "";

    private ZkAppsFlyerManager() { }

    public static event Action<InitializationStatus>? OnAppsFlyerInit;

    /// <summary>
    /// Raised after the campaign name is stored, so a listener can read it through GetCampaignName.
    /// </summary>
    public static event Action? OnConversionDataReceived;

    /// <summary>The host hears the player's answer as it is: a refusal keeps attribution from tracking the player.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        CustomDebug.Log($"[AppsFlyer] Requested set user consent to {isConsentAvailable}");
        Call("ZkAppsFlyerSetUserConsent", isConsentAvailable);
        // Set after the host call, so if that call throws, consent still counts as not given.
        isConsentSpecified = true;
        CustomDebug.Log($"[AppsFlyer] Set user consent to {isConsentAvailable}");
    }

    /// <summary>Once per process, and only after consent.</summary>
    public static void Initialize(AppsFlyerSettings settings, string deviceId)
    {
        if (isInitializationStarted)
            return;
        // Set ahead of the consent check and never reset, so a start without consent is not tried
        // again: it logs the error and asks the game to quit.
        isInitializationStarted = true;
        if (!isConsentSpecified)
        {
            CustomDebug.LogError("You should call SetUserConsent method before Initialize!");
            World.Current.Lifecycle.RequestQuit();
            return;
        }
        // The host method takes these by position, so their order and types must match its
        // signature.
        Call(
            "ZkAppsFlyerInit",
            settings.DeveloperKey,
            deviceId,
            settings.IsDebugEnabled,
            ZkAndroidJavaCallback.ProxyCallback((int result, string? error) => Started(result, error), -1),
            ZkAndroidJavaCallback.ProxyCallback((string? conversion) => ConversionReceived(conversion), -1)
        );
    }

    /// <summary>
    /// The start happens only when the device id arrives, so this may return before it. The
    /// settings are read and the once-only and consent checks are made at that moment, not at the
    /// call.
    /// </summary>
    public static void Initialize(bool? isDebug = null) =>
        DeviceInfo.RequestDeviceId(id => Initialize(ZkAppsFlyerSettings.GetAppsFlyerSettings(isDebug), id));

    public static void LogRichEvent(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is null)
        {
            // A null map is sent as count 0 with null arrays, while an empty map goes on below and
            // sends count 0 with empty arrays.
            Call("ZkAppsFlyerLogRichEvent", eventName, 0, null, null);
            return;
        }
        // A name and its value share an index in the two arrays. A map with only af_currency = USD
        // goes out as 1, [af_currency], [USD].
        var (names, values) = HostSdk.Split(parameters);
        Call("ZkAppsFlyerLogRichEvent", eventName, names.Length, names, values);
    }

    /// <summary>
    /// The single value travels under one fixed parameter name, and null becomes empty text.
    /// LogEvent("TEST", "080") sends the event TEST with af_param_1 = 080.
    /// </summary>
    public static void LogEvent(string eventName, string? value) =>
        LogRichEvent(eventName, new Dictionary<string, string> { ["af_param_1"] = value ?? "" });

    public static string? ZkAppsFlyerGetAppsFlyerUID() =>
        ZkAndroidJavaSingletone<ZkAppsFlyerManager>.CallStatic<string>("ZkAppsFlyerGetUserID");

    public static string GetCampaignName()
    {
        // An empty answer is not kept, so each call asks the host until a name is there. A
        // conversion report later replaces whatever is cached.
        if (campaignName.Length == 0)
            campaignName =
                ZkAndroidJavaSingletone<ZkAppsFlyerManager>.CallStatic<string>("ZkAppsFlyerGetCampaignName") ?? "";
        return campaignName;
    }

    public static void SetCustomerUserId(string id) => Call("ZkAppsFlyerSetCustomerUserId", id);

    public static void TrackCrossPromoImpression(
        string appId,
        IReadOnlyDictionary<string, string> parameters,
        Action<bool>? callback = null
    ) => Track(ImpressionEndpointSetting, appId, parameters, callback);

    public static void TrackCrossPromoClick(
        string appId,
        IReadOnlyDictionary<string, string> parameters,
        Action<bool>? callback = null
    ) => Track(ClickEndpointSetting, appId, parameters, callback);

    /// <summary>
    /// For host methods without a result; the two that return text call the bridge directly.
    /// </summary>
    private static void Call(string method, params object?[] args) =>
        ZkAndroidJavaSingletone<ZkAppsFlyerManager>.CallStatic(method, args);

    private static void Started(int result, string? error)
    {
        // The switch only logs. Success and unknown numbers pass silently, and every result is
        // raised below, so listeners must cope with a value outside the enum.
        switch (result)
        {
            case (int)InitializationStatus.None:
                CustomDebug.LogError(
                    $"AppsFlyer initialization status {InitializationStatus.None}. Something went wrong."
                );
                break;
            case (int)InitializationStatus.Failed:
                CustomDebug.LogError($"AppsFlyer initialization fail {error}");
                break;
            case (int)InitializationStatus.Warning:
                CustomDebug.LogWarning($"AppsFlyer initialization warning {error}");
                break;
        }
        OnAppsFlyerInit?.Invoke((InitializationStatus)result);
    }

    private static void ConversionReceived(string? conversion)
    {
        campaignName = string.IsNullOrEmpty(conversion) ? NoCampaign : conversion;
        OnConversionDataReceived?.Invoke();
    }

    /// <summary>Only the status of a tracking answer matters.</summary>
    private const int MaxAnswerBytes = 16 << 10;

    /// <summary>Without a configured endpoint nothing is sent, and the callback hears false.</summary>
    private static void Track(
        string endpointSetting,
        string appId,
        IReadOnlyDictionary<string, string> parameters,
        Action<bool>? callback
    )
    {
        var endpoint = World.Current.Platform.Settings.GetValueOrDefault(endpointSetting, "");
        // Escaping keeps the app id a single path segment: a/b becomes a%2Fb. The answer limit of
        // 16 << 10 is 16,384 bytes.
        var request = new EngineHttpClient(endpoint) { MaxResponseBytes = MaxAnswerBytes }.Get(
            $"/{Uri.EscapeDataString(appId)}"
        );
        foreach (var (key, value) in parameters)
            request.SetParameter(key, value);
        // The continuation also runs when the request fails or is cancelled; checking success
        // first keeps Result from throwing, and the callback hears false. It runs on the caller's
        // synchronization context, so Track must be called from a thread that has one, or
        // FromCurrentSynchronizationContext throws.
        request
            .SendAsync()
            .ContinueWith(
                sent =>
                    callback?.Invoke(sent.IsCompletedSuccessfully && sent.Result.ResponseCode == HttpResponseCode.Ok),
                TaskScheduler.FromCurrentSynchronizationContext()
            );
    }
}

/// <summary>What the attribution SDK starts with.</summary>
public sealed class AppsFlyerSettings
{
    /// <summary>
    /// Leaves the id and the key empty and debug off, without looking at the log switch.
    /// </summary>
    public AppsFlyerSettings() { }

    /// <param name="isDebugEnabled">Without one, the log switch decides.</param>
    public AppsFlyerSettings(string applicationIdentifier, string developerKey, bool? isDebugEnabled = null)
    {
        ApplicationIdentifier = applicationIdentifier;
        DeveloperKey = developerKey;
        // Only null defers to the log switch; an explicit false stays false even while logging is
        // on.
        IsDebugEnabled = isDebugEnabled ?? CustomDebug.Enable;
    }

    public string ApplicationIdentifier { get; } = "";

    /// <summary>A secret: it is never logged or shown.</summary>
    public string DeveloperKey { get; } = "";

    public bool IsDebugEnabled { get; }
}

/// <summary>The attribution keys. The developer key is a secret, so it comes from the host's settings, not the build.</summary>
public sealed class ZkAppsFlyerSettings : Foundation.Singletons.AssetSingleton<ZkAppsFlyerSettings>
{
    public const string AppIdSetting = "appsFlyerAppId";
    public const string DevKeySetting = "appsFlyerDevKey";

    public string appID { get; init; } = "";

    /// <summary>
    /// A non-empty host setting wins. A missing or empty one falls back to the asset's appID, and
    /// only then is the singleton touched.
    /// </summary>
    public static string AppID() =>
        World.Current.Platform.Settings.GetValueOrDefault(AppIdSetting) is { Length: > 0 } id ? id : Instance.appID;

    /// <summary>
    /// Unlike the app id this has no fallback in the asset: without the setting the key is empty.
    /// </summary>
    public static string DevKey() => World.Current.Platform.Settings.GetValueOrDefault(DevKeySetting, "");

    public static AppsFlyerSettings GetAppsFlyerSettings(bool? isDebug = null) => new(AppID(), DevKey(), isDebug);
}
