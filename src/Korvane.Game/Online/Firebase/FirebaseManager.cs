/*
 * Routes Firebase calls to modules kept in a table under their feature interface. SetUserConsent
 * must come before Initialize, which otherwise logs an error and asks the game to quit. Initialize
 * may exchange the analytics module, then starts the modules in groups by priority and raises
 * OnInitialize. The remaining methods look their module up at each call and forward to it; those
 * that return a value fall back to zero, false or empty text when there is none.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Online.Bridge;

namespace Korvane.Game.Online.Firebase;

/// <summary>The face of the Firebase SDKs: one module per feature, started by priority once consent has been given.</summary>
public static class FirebaseManager
{
    /// <summary>
    /// Each value must implement the interface it is filed under, or GetModule gives null for it.
    /// The values are also what StartAsync starts, so a module added here is started without
    /// further wiring.
    /// </summary>
    private static readonly Dictionary<Type, IFirebaseModule> modules = new()
    {
        [typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsImplementation(),
        [typeof(IFirebaseAuthentication)] = new FirebaseAuthenticationDummy(),
        [typeof(IFirebaseCrashlytics)] = new FirebaseCrashlyticsImplementation(),
        [typeof(IFirebaseDatabase)] = new FirebaseDatabaseDummy(),
        [typeof(IFirebaseInitialization)] = new FirebaseInitializationImplementation(),
        [typeof(IFirebaseRemoteConfig)] = new FirebaseRemoteConfigDummy(),
        [typeof(IFirebaseInstallations)] = new FirebaseInstallationsDummy(),
    };

    /// <summary>
    /// Records that the question was answered, not the answer: SetUserConsent(false) also opens the
    /// way for Initialize.
    /// </summary>
    private static bool isConsentSpecified;

    /// <summary>
    /// Not replayed: a handler added after the start has ended is not called for it, so subscribe
    /// before Initialize, as FirebaseAnalyticsServiceImplementor does. The continuation that raises
    /// it does not look at the outcome of the start.
    /// </summary>
    public static event Action? OnInitialize;

    /// <summary>Collection goes on whatever the value, which is harmless while the desktop's SDK sends nothing away.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        // Runs before the modules are started. The answer goes straight to the SDK and is not kept
        // in the module, so exchanging the analytics module in Initialize does not lose it.
        GetModule<IFirebaseAnalytics>()?.SetUserConsent(isConsentAvailable);
        isConsentSpecified = true;
    }

    /// <summary>Each group of one priority starts together, highest first; the event follows the last.</summary>
    public static void Initialize(ZkFirebaseSettings? settings)
    {
        // On this path no module is started and OnInitialize is not raised.
        if (!isConsentSpecified)
        {
            CustomDebug.LogError("You should call SetUserConsent method before Initialize!");
            World.Current.Lifecycle.RequestQuit();
            return;
        }
        // Null settings count as analytics switched off. The exchange has to come before
        // StartAsync, which reads the table, so that the replacement is the module that gets
        // started.
        if (settings is not { shouldSendGameAnalytics: true })
            modules[typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsAttribution();
        // On the thread that ends the last start, which is the calling one when every module starts at once.
        StartAsync(settings)
            .ContinueWith(
                _ => OnInitialize?.Invoke(),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    /// <summary>
    /// The type argument must be the exact key: GetModule&lt;IFirebaseAnalytics&gt;() finds the
    /// module, while GetModule&lt;IFirebaseModule&gt;() gives null, as nothing is filed under the
    /// base interface.
    /// </summary>
    public static T? GetModule<T>()
        where T : class, IFirebaseModule => modules.GetValueOrDefault(typeof(T)) as T;

    public static void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) =>
        GetModule<IFirebaseAnalytics>()?.LogEvent(eventName, parameters);

    public static void SetUserProperty(string name, string value) =>
        GetModule<IFirebaseAnalytics>()?.SetUserProperty(name, value);

    public static void SetScreenName(string screenName, string screenClass) =>
        GetModule<IFirebaseAnalytics>()?.SetScreenName(screenName, screenClass);

    public static void SetUserId(string userId) => GetModule<IFirebaseAnalytics>()?.SetUserId(userId);

    /// <summary>
    /// A missing module and a stored zero look the same to the caller; the same holds for the other
    /// remote settings and their fallbacks.
    /// </summary>
    public static float GetRemoteSettingsFloat(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsFloat(key) ?? 0;

    public static int GetRemoteSettingsInt(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsInt(key) ?? 0;

    public static bool GetRemoteSettingsBool(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsBool(key) ?? false;

    public static string GetRemoteSettingsString(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsString(key) ?? "";

    public static bool IsLoggedIn => GetModule<IFirebaseAuthentication>()?.IsLoggedIn ?? false;

    /// <summary>
    /// The callback is the module's to call. FirebaseAuthenticationDummy calls it with false before
    /// this returns, so callers must be ready for an answer within the call.
    /// </summary>
    public static void SignIn(string token, Action<bool> callback) =>
        GetModule<IFirebaseAuthentication>()?.SignIn(token, callback);

    public static void SetUserData(string data, Action<bool> callback) =>
        GetModule<IFirebaseDatabase>()?.SetUserData(data, callback);

    public static void GetUserData(Action<string> callback) => GetModule<IFirebaseDatabase>()?.GetUserData(callback);

    public static void SetCrashlyticsUserMetadata(string key, string value) =>
        GetModule<IFirebaseCrashlytics>()?.SetUserMetadata(key, value);

    public static void SetCrashlyticsUserId(string userId) => GetModule<IFirebaseCrashlytics>()?.SetUserId(userId);

    public static void LogException(Exception exception) => GetModule<IFirebaseCrashlytics>()?.LogException(exception);

    public static void FetchInstanceId(Action<string> callback) =>
        GetModule<IFirebaseInstallations>()?.FetchInstanceId(callback);

    /// <summary>
    /// Starts one priority group after another and waits for each to finish. With the modules
    /// above, the app initialization (100) runs alone, then the six others (0) together. If a start
    /// fails, the await throws and the lower groups are not started.
    /// </summary>
    private static async Task StartAsync(ZkFirebaseSettings? settings)
    {
        // Grouping and sorting read the whole table before the first group starts, so a module
        // exchanged during the waits is not picked up.
        foreach (
            var group in modules
                .Values.GroupBy(module => module.InitializationPriority)
                .OrderByDescending(group => group.Key)
        )
            await Task.WhenAll(group.Select(module => module.Initialize(settings))).ConfigureAwait(false);
    }
}

/// <summary>The Firebase settings that the game is built with.</summary>
public sealed class ZkFirebaseSettings : Foundation.Singletons.AssetSingleton<ZkFirebaseSettings>
{
    /// <summary>Without it, events and properties reach no Firebase analytics; the user id still does.</summary>
    public bool shouldSendGameAnalytics { get; init; }

    public long cacheExpiration { get; init; } = 3600;

    public List<(string key, string value, string description)> defaultValues { get; init; } = [];

    public int firebaseIdFetchRetryDelay { get; init; } = 250;
}

/// <summary>The SDK classes beside the host layer that the modules call.</summary>
internal static class FirebaseSdk
{
    public static readonly HostSdk App = new("sdk.firebase.App");
    public static readonly HostSdk Analytics = new("sdk.firebase.Analytics");
    public static readonly HostSdk Crashlytics = new("sdk.firebase.Crashlytics");
}
