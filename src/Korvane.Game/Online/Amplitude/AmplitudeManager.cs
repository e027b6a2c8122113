/*
 * Passes analytics calls to whichever module is registered for IAmplitudeAnalytics: one that calls
 * the SDK through HostSdk, or one that does nothing. SetUserConsent has to come before Initialize,
 * which picks the module, starts it and raises OnInitialize. Events, user properties and user ids
 * then go through GetModule to that module.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Amplitude;

/// <summary>The face of the Amplitude SDK. Unlike the others it honours a refusal: no session tracking without consent.</summary>
public static class AmplitudeManager
{
    /// <summary>
    /// Keyed by interface, so Initialize can swap the implementation without callers noticing.
    /// </summary>
    private static readonly Dictionary<Type, IAmplitudeModule> modules = new()
    {
        [typeof(IAmplitudeAnalytics)] = new AmplitudeAnalyticsImplementation(),
    };

    /// <summary>
    /// Records that an answer was given, not what it was: a refusal also allows Initialize to go
    /// on.
    /// </summary>
    private static bool isConsentSpecified;

    public static event Action? OnInitialize;

    public static void SetUserConsent(bool isConsentAvailable)
    {
        // Before Initialize the SDK module is still registered, so on consent the server address
        // and session tracking are set ahead of its Init call.
        GetModule<IAmplitudeAnalytics>()?.SetUserConsent(isConsentAvailable);
        isConsentSpecified = true;
    }

    /// <summary>Synchronous: the event is raised before this returns.</summary>
    public static void Initialize(AmplitudeSettings? settings)
    {
        // Without an answer on consent the game is asked to quit and OnInitialize is not raised,
        // so whoever waits for it hears nothing.
        if (!isConsentSpecified)
        {
            CustomDebug.LogError("You should call SetUserConsent method before Initialize!");
            World.Current.Lifecycle.RequestQuit();
            return;
        }
        // Null settings count as analytics switched off. The swap must come before the loop, or
        // the SDK module would be initialized too.
        if (settings is not { ShouldSendGameAnalytics: true })
            modules[typeof(IAmplitudeAnalytics)] = new AmplitudeAnalyticsAttribution();
        // Higher priorities start first.
        foreach (var module in modules.Values.OrderByDescending(module => module.InitializationPriority))
            module.Initialize(settings);
        OnInitialize?.Invoke();
    }

    /// <summary>
    /// Looks up by the exact interface type and gives null for an unregistered one, which is why
    /// the callers use a null-conditional call.
    /// </summary>
    public static T? GetModule<T>()
        where T : class, IAmplitudeModule => modules.GetValueOrDefault(typeof(T)) as T;

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) =>
        GetModule<IAmplitudeAnalytics>()?.LogEvent(eventName, parameters);

    public static void SetUserProperty(string name, string value) =>
        GetModule<IAmplitudeAnalytics>()?.SetUserProperty(name, value);

    public static void SetUserId(string userId) => GetModule<IAmplitudeAnalytics>()?.SetUserId(userId);
}

/// <summary>The Amplitude settings; the key comes from the host's settings.</summary>
public sealed class AmplitudeSettings : Foundation.Singletons.AssetSingleton<AmplitudeSettings>
{
    public const string ApiKeySetting = "amplitudeApiKey";

    public bool shouldSendGameAnalytics { get; init; }

    public string apiKey { get; init; } = "";

    public bool ShouldSendGameAnalytics => shouldSendGameAnalytics;

    /// <summary>
    /// A non-empty key in the host's settings wins; a missing or empty one falls back to apiKey.
    /// </summary>
    public string ApiKey =>
        World.Current.Platform.Settings.TryGetValue(ApiKeySetting, out var key) && key.Length > 0 ? key : apiKey;
}

/// <summary>A default value with its description; declared with the settings and not read.</summary>
public sealed record AmplitudeDefaultValue(string key, string value, string description);

public interface IAmplitudeModule
{
    int InitializationPriority { get; }

    void Initialize(AmplitudeSettings? settings);
}

/// <summary>
/// Both implementations must accept each call at any time, since callers do not know which one is
/// registered.
/// </summary>
public interface IAmplitudeAnalytics : IAmplitudeModule
{
    void SetUserConsent(bool value);

    void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);
}

/// <summary>The SDK's default instance.</summary>
public sealed class AmplitudeAnalyticsImplementation : IAmplitudeAnalytics
{
    public const string ServerUrl = "https://api2.amplitude.com";

    private readonly HostSdk sdk = new("sdk.amplitude.Amplitude");

    public int InitializationPriority => 0;

    public void Initialize(AmplitudeSettings? settings) => sdk.Call("Init", settings?.ApiKey ?? "");

    public void SetUserConsent(bool value)
    {
        CustomDebug.Log($"[Amplitude] Requested set user consent to {value}");
        // A refusal makes no SDK call at all; just the two log lines are written.
        if (value)
        {
            sdk.Call("SetServerUrl", ServerUrl);
            sdk.Call("SetLogging", true);
            sdk.Call("TrackSessionEvents", true);
        }
        CustomDebug.Log($"[Amplitude] Set user consent to {value}");
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Null and empty parameters are treated alike: the SDK gets null for both names and
        // values.
        if (parameters is not { Count: > 0 })
        {
            sdk.Call("LogEvent", eventName, null, null);
            return;
        }
        // Values are sent as text in the invariant culture, so 1.5 is "1.5" whatever the device's
        // language, and a null value becomes an empty text.
        var (names, values) = HostSdk.Split(
            parameters.Select(pair =>
                KeyValuePair.Create(
                    pair.Key,
                    Convert.ToString(pair.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""
                )
            )
        );
        sdk.Call("LogEvent", eventName, names, values);
    }

    public void SetUserProperty(string name, string value) => sdk.Call("SetUserProperty", name, value);

    public void SetUserId(string userId) => sdk.Call("SetUserId", userId);
}

/// <summary>In place of analytics when the game's analytics are off: nothing reaches the SDK.</summary>
public sealed class AmplitudeAnalyticsAttribution : IAmplitudeAnalytics
{
    public int InitializationPriority => 0;

    public void Initialize(AmplitudeSettings? settings) { }

    public void SetUserConsent(bool value) { }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) { }

    public void SetUserProperty(string name, string value) { }

    public void SetUserId(string userId) { }
}
