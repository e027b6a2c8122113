/*
 * Starts the host's ad mediation and passes calls and callbacks between it and the game.
 * SetUserConsent comes first, then Initialize, which picks the networks, hands over the ad
 * callbacks and sends the settings. From then on the host calls the private callback methods,
 * which turn its numbers into enums and its null strings into empty ones before raising the static
 * events. Networks that are still starting wait in one shared list, and OnAllAdaptersInitialized
 * is raised when an answer leaves that list empty. The consent flag, the current status and that
 * list are static, so they last as long as the process.
 */
using System.Globalization;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Bridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Ads.Mediation;

/// <summary>The consent status that the mediation layer itself reports.</summary>
public enum MoPubConsentStatus
{
    /// <summary>
    /// The host reports these by number, from 0 for StatusUnknown to 4 for StatusConsented, so the
    /// order must stay as it is.
    /// </summary>
    StatusUnknown,
    StatusDenied,
    StatusDoNotTrack,
    StatusPotentialWhitelist,
    StatusConsented,
}

/// <summary>The host's mediation layer, called by method name; each of its callbacks becomes a static event.</summary>
public static class ZkMoPubManager
{
    /// <summary>
    /// The host's methods are found by these strings at run time, so a misspelled value still
    /// compiles and shows up only when the call is made.
    /// </summary>
    public const string METHOD_INIT = "ZkMoPubManagerInit";
    public const string METHOD_SET_USER_CONSENT = "ZkMoPubSetUserConsent";
    public const string METHOD_SET_CORE_CALLBACKS = "ZkMoPubSetCoreCallbacks";
    public const string METHOD_SET_AD_CALLBACKS = "ZkMoPubSetAdCallbacks";
    public const string METHOD_IS_VIDEO_AVAILABLE = "ZkMoPubManagerIsVideoAvailable";
    public const string METHOD_IS_INTERSTITIAL_AVAILABLE = "ZkMoPubManagerIsInterstitialAvailable";
    public const string METHOD_SHOW_VIDEO = "ZkMoPubManagerShowVideo";
    public const string METHOD_SHOW_INTERSTITIAL = "ZkMoPubManagerShowInterstitial";
    public const string METHOD_IS_BANNER_AVAILABLE = "ZkMoPubBannerAvailable";
    public const string METHOD_SHOW_BANNER = "ZkMoPubShowBanner";
    public const string METHOD_HIDE_BANNER = "ZkMoPubHideBanner";
    public const string METHOD_GET_VERSION = "ZkMoPubManagerVersion";
    public const string RevenueJsonParameterName = "//publisher_revenue";

    private const float AtOnce = -1;
    private const float OnMainThread = 0;

    /// <summary>
    /// Networks picked by Initialize that have not answered yet. It is a list, so a type added
    /// twice needs two answers before it is gone.
    /// </summary>
    private static readonly List<MoPubAdapterType> adaptersToInitialize = [];
    /// <summary>
    /// Records that a choice was made, not which one: SetUserConsent(false) also opens the way for
    /// Initialize.
    /// </summary>
    private static bool isConsentSpecified;

    /// <summary>
    /// Ties the key type MoPubHost to the host class name. A static constructor runs before the
    /// first use of a static method, property or event here, so the name is registered before any
    /// CallStatic goes out.
    /// </summary>
    static ZkMoPubManager() => ZkAndroidJavaSingletone<MoPubHost>.RegisterClassName(nameof(ZkMoPubManager));

    public static event Action? OnUserConsentWindowShowed;
    public static event Action<bool, AdActionResultType, string>? OnUserConsentStatusChange;
    public static event Action<AdModule, string, string, float>? OnImpressionDataReceive;
    public static event Action<AdModule, string>? OnAdRequested;
    public static event Action<AdModule, int, AdActionResultType, string, string>? OnAdRespond;
    public static event Action<AdModule, AdActionResultType, int, string, string>? OnMoPubAdShow;
    public static event Action<AdModule, AdActionResultType, string, string>? OnMoPubAdHide;
    public static event Action<AdModule, string>? OnMoPubAdClick;
    public static event Action<AdModule, int, string>? OnMoPubAdExpire;
    public static event Action? OnAllAdaptersInitialized;

    /// <summary>
    /// Reads StatusUnknown, the zero value, until the host's first consent callback.
    /// </summary>
    public static MoPubConsentStatus CurrentConsentStatus { get; private set; }

    /// <summary>
    /// Asks the host again at every read, as do the other availability properties, so the answer
    /// can change between two reads.
    /// </summary>
    public static bool IsVideoAvailable => Call<bool>(METHOD_IS_VIDEO_AVAILABLE);

    public static bool IsInterstitialAvailable => Call<bool>(METHOD_IS_INTERSTITIAL_AVAILABLE);

    public static bool IsBannerAvailable => Call<bool>(METHOD_IS_BANNER_AVAILABLE);

    public static string? SDKVersion => Call<string>(METHOD_GET_VERSION);

    /// <summary>Must come before <see cref="Initialize(MoPubSettings)"/>.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        ZkAndroidJavaSingletone<MoPubHost>.CallStatic(METHOD_SET_USER_CONSENT, isConsentAvailable);
        // Set after the host call, so if that call throws, Initialize still refuses to start.
        isConsentSpecified = true;
        CustomDebug.Log($"[MoPub] Set user consent to {isConsentAvailable}");
    }

    public static void Initialize() => Initialize(ZkMoPubSettings.GetMoPubSettings());

    public static void InitializeWithABTestData(MoPubAbTestKeysData record)
    {
        // The override must come first: Initialize takes its ad units and adapters from
        // ZkMoPubSettings at the moment it is called.
        ZkMoPubSettings.SetAbTestKeysData(record);
        Initialize();
    }

    /// <summary>Without a consent given first, logs the fault and quits the application.</summary>
    public static void Initialize(MoPubSettings settings)
    {
        // Either a consent already given or a dialog to ask for it will do. Settings from
        // ZkMoPubSettings.GetMoPubSettings leave the dialog flag false, so with those
        // SetUserConsent is required.
        if (!isConsentSpecified && !settings.IsNeedShowUserConsentDialog)
        {
            Log.Error("You should call SetUserConsent method before Initialize!");
            World.Current.Lifecycle.RequestQuit();
            return;
        }

        var modules = settings.GetModules();
        var selected = settings.GetAllSelectedModules();
        var adapterKeys = new Dictionary<string, Dictionary<string, string>>();
        foreach (var adapter in settings.Adapters)
        {
            // An adapter must serve at least one selected kind and run on Android. With
            // RewardedVideo and Banner selected, one that serves just Interstitial gives 0 in the
            // AND and is left out.
            if (
                (adapter.AdapterModule & selected) == 0
                || !adapter.GetAdapterPlatform().HasFlag(MoPubAdapterPlatform.Android)
            )
                continue;
            // Added before the host is called, so that an answer arriving during start-up finds
            // its type in the list.
            adaptersToInitialize.Add(adapter.GetAdapterType());
            // Keyed by configuration class name: if two adapters share one, the later one's keys
            // replace the earlier one's.
            adapterKeys[adapter.GetAdapterConfigurationClassName()] = adapter.AdapterDictionaryInfo;
        }

        // Without ad units no ad callback is handed over, but METHOD_INIT below still runs, with
        // empty arrays. Both sets go before it, so the host already holds them when it starts.
        if (modules.Length > 0)
        {
            // The host receives these by position: impression, requested, respond. Each delegate's
            // parameters must keep the order in which the host sends its values.
            ZkAndroidJavaSingletone<MoPubHost>.CallStatic(
                METHOD_SET_CORE_CALLBACKS,
                ZkAndroidJavaCallback.ProxyCallback(ImpressionCallback, AtOnce),
                ZkAndroidJavaCallback.ProxyCallback(RequestedCallback, AtOnce),
                ZkAndroidJavaCallback.ProxyCallback(RespondCallback, OnMainThread)
            );
            ZkAndroidJavaSingletone<MoPubHost>.CallStatic(
                METHOD_SET_AD_CALLBACKS,
                ZkAndroidJavaCallback.ProxyCallback(ShowCallback, AtOnce),
                ZkAndroidJavaCallback.ProxyCallback(HideCallback, OnMainThread),
                ZkAndroidJavaCallback.ProxyCallback(ClickCallback, AtOnce),
                ZkAndroidJavaCallback.ProxyCallback(ExpireCallback, AtOnce)
            );
        }

        var banner = settings.BannerSettings;
        Log.Info($"\tBannerSettings.sizeType: {banner.sizeType}");
        // The arguments are positional, so their order is a contract with the host. Enums go as
        // ints and switches as 1 or 0, the adapter keys travel as one JSON object of objects, and
        // the casts on the custom size cut off fractions: 320.9 becomes 320.
        ZkAndroidJavaSingletone<MoPubHost>.CallStatic(
            METHOD_INIT,
            modules.Select(module => (int)module).ToArray(),
            settings.GetModuleIds(),
            settings.GetCustomAdaptersNames(),
            JsonConvert.SerializeObject(adapterKeys),
            (int)banner.sizeType,
            (int)banner.position,
            (int)banner.customBannerSize.X,
            (int)banner.customBannerSize.Y,
            banner.isNeedUseSafeArea ? 1 : 0,
            settings.IsTestModeActive ? 1 : 0,
            settings.IsNeedShowUserConsentDialog ? 1 : 0,
            ZkAndroidJavaCallback.ProxyCallback(ConsentStatusCallback, AtOnce),
            ZkAndroidJavaCallback.ProxyCallback(() => OnUserConsentWindowShowed?.Invoke(), AtOnce)
        );
    }

    /// <summary>Does nothing while the host has no video.</summary>
    public static void ShowVideo()
    {
        if (IsVideoAvailable)
            ZkAndroidJavaSingletone<MoPubHost>.CallStatic(METHOD_SHOW_VIDEO);
    }

    public static void ShowInterstitial()
    {
        if (IsInterstitialAvailable)
            ZkAndroidJavaSingletone<MoPubHost>.CallStatic(METHOD_SHOW_INTERSTITIAL);
    }

    public static void ShowBanner()
    {
        if (IsBannerAvailable)
            ZkAndroidJavaSingletone<MoPubHost>.CallStatic(METHOD_SHOW_BANNER);
    }

    /// <summary>
    /// Goes out without an availability check, unlike the Show methods.
    /// </summary>
    public static void HideBanner() => ZkAndroidJavaSingletone<MoPubHost>.CallStatic(METHOD_HIDE_BANNER);

    /// <summary>
    /// Takes the adapter type as an int, so it fits the complete argument of
    /// IMoPubMediatorInitializer.Initialize.
    /// </summary>
    public static void MoPubMediatorCompleteCallback(int adapterType)
    {
        CustomDebug.Log($"Adapter of type {(MoPubAdapterType)adapterType} has been initialized successfully.");
        AdapterDone(adapterType);
    }

    /// <summary>
    /// A failed network counts as finished as well; otherwise one failure would hold back
    /// OnAllAdaptersInitialized for good.
    /// </summary>
    public static void MoPubMediatorErrorCallback(int adapterType)
    {
        CustomDebug.LogWarning(
            $"Adapter of type {(MoPubAdapterType)adapterType} has not been initialized due to internal initialization error."
        );
        AdapterDone(adapterType);
    }

    /// <summary>The first publisher_revenue at any depth, or 0.</summary>
    public static float ParseRevenue(string? impressionJsonData)
    {
        try
        {
            // Null becomes an empty string, which Parse rejects with a JsonException, so missing
            // data ends as 0 in the catch. The path looks at every depth:
            // {"a":{"publisher_revenue":"0.05"}} gives 0.05.
            var token = JToken.Parse(impressionJsonData ?? "").SelectTokens("$..publisher_revenue").FirstOrDefault();
            // Only the first match counts: if it is null or not a number the result is 0, even
            // when a later one would parse.
            return float.TryParse(token?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue)
                ? revenue
                : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    private static void AdapterDone(int adapterType)
    {
        // Remove takes out one entry. With AdMob and Fyber waiting, the first answer leaves one
        // and raises nothing; the second leaves none and raises the event.
        adaptersToInitialize.Remove((MoPubAdapterType)adapterType);
        if (adaptersToInitialize.Count == 0)
            OnAllAdaptersInitialized?.Invoke();
    }

    /// <summary>
    /// Passes on both the raw JSON and the revenue parsed from it, so subscribers need not parse it
    /// again.
    /// </summary>
    private static void ImpressionCallback(int adType, string? json, string? adIdentifier) =>
        OnImpressionDataReceive?.Invoke((AdModule)adType, json ?? "", adIdentifier ?? "", ParseRevenue(json));

    private static void RequestedCallback(int adType, string? adIdentifier) =>
        OnAdRequested?.Invoke((AdModule)adType, adIdentifier ?? "");

    /// <summary>
    /// Here the delay comes before the response type, while ShowCallback has them the other way
    /// round. Both are ints, so a swap would compile and quietly mix up the values.
    /// </summary>
    private static void RespondCallback(int adType, int delay, int responseType, string? error, string? adIdentifier) =>
        OnAdRespond?.Invoke((AdModule)adType, delay, (AdActionResultType)responseType, error ?? "", adIdentifier ?? "");

    private static void ShowCallback(int adType, int responseType, int delay, string? error, string? adIdentifier) =>
        OnMoPubAdShow?.Invoke(
            (AdModule)adType,
            (AdActionResultType)responseType,
            delay,
            error ?? "",
            adIdentifier ?? ""
        );

    private static void HideCallback(int adType, int responseType, string? error, string? adIdentifier) =>
        OnMoPubAdHide?.Invoke((AdModule)adType, (AdActionResultType)responseType, error ?? "", adIdentifier ?? "");

    private static void ClickCallback(int adType, string? adIdentifier) =>
        OnMoPubAdClick?.Invoke((AdModule)adType, adIdentifier ?? "");

    private static void ExpireCallback(int adType, int delay, string? adIdentifier) =>
        OnMoPubAdExpire?.Invoke((AdModule)adType, delay, adIdentifier ?? "");

    private static void ConsentStatusCallback(int consentStatus, int responseType, string? error)
    {
        // Stored before the event is raised, so a handler that reads CurrentConsentStatus sees the
        // new value.
        CurrentConsentStatus = (MoPubConsentStatus)consentStatus;
        // Unknown counts as consent here: 0, 3 and 4 give true, 1 and 2 give false. A number
        // outside the enum casts without error and gives false.
        var isConsentAvailable =
            CurrentConsentStatus
            is MoPubConsentStatus.StatusConsented
                or MoPubConsentStatus.StatusPotentialWhitelist
                or MoPubConsentStatus.StatusUnknown;
        OnUserConsentStatusChange?.Invoke(isConsentAvailable, (AdActionResultType)responseType, error ?? "");
    }

    private static T? Call<T>(string method) => ZkAndroidJavaSingletone<MoPubHost>.CallStatic<T>(method);

    /// <summary>The key of the host class, which bears the manager's name.</summary>
    private sealed class MoPubHost;
}
