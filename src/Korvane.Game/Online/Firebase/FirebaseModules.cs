/*
 * Defines a contract for each Firebase feature and the classes that fulfil it. FirebaseManager
 * files them by interface, starts them by priority and forwards its calls to them. Some classes
 * pass calls on to the SDK through FirebaseSdk, while the dummies answer on the spot with false,
 * zero or empty text, or do nothing. Only FirebaseInitializationImplementation has something to
 * wait for when it starts; the other modules return a finished task.
 */
using System.Globalization;
using Korvane.Game.Foundation;

namespace Korvane.Game.Online.Firebase;

/// <summary>One feature of the Firebase SDKs.</summary>
public interface IFirebaseModule
{
    /// <summary>
    /// Higher numbers start earlier. Modules with equal numbers start together, so none of them may
    /// count on another of its group being ready.
    /// </summary>
    int InitializationPriority { get; }

    /// <summary>
    /// The end of the task lets the next lower priority start. A task that never ends holds back
    /// those modules and FirebaseManager.OnInitialize.
    /// </summary>
    Task Initialize(ZkFirebaseSettings? settings);
}

public interface IFirebaseAnalytics : IFirebaseModule
{
    /// <summary>
    /// FirebaseManager requires this call before its Initialize, so an implementation must be able
    /// to take it before it has been started.
    /// </summary>
    void SetUserConsent(bool value);

    /// <summary>
    /// The parameters may be null, which FirebaseAnalyticsImplementation treats like an empty
    /// dictionary.
    /// </summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters);

    void SetUserProperty(string name, string value);

    void SetScreenName(string screenName, string screenClass);

    void SetUserId(string userId);
}

public interface IFirebaseCrashlytics : IFirebaseModule
{
    void SetUserMetadata(string key, string value);

    void SetUserId(string userId);

    void LogException(Exception exception);
}

public interface IFirebaseAuthentication : IFirebaseModule
{
    bool IsLoggedIn { get; }

    void SignIn(string token, Action<bool> callback);
}

public interface IFirebaseDatabase : IFirebaseModule
{
    void SetUserData(string data, Action<bool> callback);

    void GetUserData(Action<string> callback);
}

public interface IFirebaseRemoteConfig : IFirebaseModule
{
    event Action<bool>? OnRemoteConfigFetch;

    bool IsDataFetched { get; }

    float GetRemoteSettingsFloat(string key);

    int GetRemoteSettingsInt(string key);

    bool GetRemoteSettingsBool(string key);

    string GetRemoteSettingsString(string key);
}

public interface IFirebaseInstallations : IFirebaseModule
{
    void FetchInstanceId(Action<string> callback);
}

/// <summary>
/// Has no members of its own; it gives the starting module a key in FirebaseManager's table.
/// </summary>
public interface IFirebaseInitialization : IFirebaseModule;

/// <summary>Starts the Firebase app first of all, once the SDK has checked its dependencies.</summary>
public sealed class FirebaseInitializationImplementation : IFirebaseInitialization
{
    /// <summary>
    /// Any other status, null included, counts as a failed check.
    /// </summary>
    public const string Available = "Available";

    /// <summary>
    /// Above the 0 of the other modules, so FirebaseManager waits for this one before it starts
    /// them.
    /// </summary>
    public int InitializationPriority => 100;

    public Task Initialize(ZkFirebaseSettings? settings)
    {
        // Turns the SDK's callback into a task that FirebaseManager can await. Completing it may
        // run the awaiting code on the same thread, so the start of the other modules can happen
        // inside the host's callback.
        var done = new TaskCompletionSource();
        // The time of -1 makes the proxy run the lambda directly on the thread the host calls
        // from, so the start does not depend on the scheduler or the main thread.
        FirebaseSdk.App.Call(
            "CheckAndFixDependencies",
            Bridge.ZkAndroidJavaCallback.ProxyCallback(
                (string? status) =>
                {
                    if (status != Available)
                        CustomDebug.LogError($"Could not resolve all Firebase dependencies: {status}");
                    else if (CustomDebug.Enable)
                        FirebaseSdk.App.Call("SetLogLevel", "Debug");
                    // Reached after a failed check too: the error is only logged, and the other
                    // modules still get their start. TrySetResult lets a repeated answer pass
                    // without throwing.
                    done.TrySetResult();
                },
                -1
            )
        );
        return done.Task;
    }
}

/// <summary>The analytics SDK. It collects only with the player's consent.</summary>
public class FirebaseAnalyticsImplementation : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserConsent(bool value)
    {
        // The two messages bracket the SDK call; the first without the second means that the call
        // did not return normally.
        CustomDebug.Log($"[Firebase] Requested set user consent to {value}");
        FirebaseSdk.Analytics.Call("SetAnalyticsCollectionEnabled", value);
        CustomDebug.Log($"[Firebase] Set user consent to {value}");
    }

    /// <summary>Numbers keep their kind: whole numbers, fractions and text go as the SDK's three kinds of value.</summary>
    public virtual void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Null and empty dictionaries take the same path and send nulls in place of the three
        // arrays.
        if (parameters is not { Count: > 0 })
        {
            FirebaseSdk.Analytics.Call("LogEvent", eventName, null, null, null);
            return;
        }
        // Names, kinds and values are parallel arrays matched by index, which holds because Keys
        // and Values come in the same order. For level = 3 and ratio = 0.5 they are [level,
        // ratio], [integer, double] and ["3", "0.5"]. The dictionary must not change while they
        // are built.
        var names = parameters.Keys.ToArray();
        // Chosen by the runtime type of the value. Only these four number types keep their kind; a
        // bool, a decimal or null goes as a string.
        var kinds = parameters
            .Values.Select(value =>
                value switch
                {
                    int or long => "integer",
                    float or double => "double",
                    _ => "string",
                }
            )
            .ToArray();
        // The invariant culture keeps the point in "0.5" whatever the player's locale. A null
        // value becomes empty text.
        var values = parameters.Values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)).ToArray();
        FirebaseSdk.Analytics.Call("LogEvent", eventName, names, kinds, values);
    }

    /// <summary>
    /// Virtual, like LogEvent and SetScreenName, so that FirebaseAnalyticsAttribution can silence
    /// it.
    /// </summary>
    public virtual void SetUserProperty(string name, string value) =>
        FirebaseSdk.Analytics.Call("SetUserProperty", name, value);

    public virtual void SetScreenName(string screenName, string screenClass) =>
        FirebaseSdk.Analytics.Call("SetCurrentScreen", screenName, screenClass);

    /// <summary>
    /// Not virtual: with SetUserConsent, it is what FirebaseAnalyticsAttribution still sends to the
    /// SDK.
    /// </summary>
    public void SetUserId(string userId) => FirebaseSdk.Analytics.Call("SetUserId", userId);
}

/// <summary>In place of analytics when the game's analytics are off: consent and the user id only.</summary>
public sealed class FirebaseAnalyticsAttribution : FirebaseAnalyticsImplementation
{
    public override void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) { }

    public override void SetUserProperty(string name, string value) { }

    public override void SetScreenName(string screenName, string screenClass) { }
}

/// <summary>Analytics that does nothing at all.</summary>
public sealed class FirebaseAnalyticsDummy : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserConsent(bool value) { }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) { }

    public void SetUserProperty(string name, string value) { }

    public void SetScreenName(string screenName, string screenClass) { }

    public void SetUserId(string userId) { }
}

/// <summary>The crash reporter.</summary>
public sealed class FirebaseCrashlyticsImplementation : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string key, string value) => FirebaseSdk.Crashlytics.Call("SetCustomKey", key, value);

    public void SetUserId(string userId) => FirebaseSdk.Crashlytics.Call("SetUserId", userId);

    /// <summary>
    /// ToString puts the type, message, stack trace and inner exceptions into a single text for the
    /// SDK.
    /// </summary>
    public void LogException(Exception exception) => FirebaseSdk.Crashlytics.Call("LogException", exception.ToString());
}

/// <summary>Not registered in this build: it throws what it is given, as a plain error.</summary>
public sealed class FirebaseCrashlyticsDummy : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string key, string value) { }

    public void SetUserId(string userId) { }

    public void LogException(Exception exception) => throw new InvalidOperationException(exception.Message);
}

public sealed class FirebaseAuthenticationDummy : IFirebaseAuthentication
{
    public int InitializationPriority => 0;

    public bool IsLoggedIn => false;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    /// <summary>
    /// Answers before it returns, so the caller is told of the refusal and is not left waiting.
    /// </summary>
    public void SignIn(string token, Action<bool> callback) => callback(false);
}

public sealed class FirebaseDatabaseDummy : IFirebaseDatabase
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserData(string data, Action<bool> callback) => callback(false);

    /// <summary>
    /// Empty text stands for no data; the callback has run by the time this returns.
    /// </summary>
    public void GetUserData(Action<string> callback) => callback("");
}

public sealed class FirebaseRemoteConfigDummy : IFirebaseRemoteConfig
{
    public event Action<bool>? OnRemoteConfigFetch;

    public int InitializationPriority => 0;

    public bool IsDataFetched => false;

    public Task Initialize(ZkFirebaseSettings? settings)
    {
        // Raised during the start itself, so only handlers added before FirebaseManager.Initialize
        // hear it. The false agrees with IsDataFetched.
        OnRemoteConfigFetch?.Invoke(false);
        return Task.CompletedTask;
    }

    /// <summary>
    /// This getter and the three below give the same values that FirebaseManager uses when no
    /// module is filed, so callers see no difference between the two cases.
    /// </summary>
    public float GetRemoteSettingsFloat(string key) => 0;

    public int GetRemoteSettingsInt(string key) => 0;

    public bool GetRemoteSettingsBool(string key) => false;

    public string GetRemoteSettingsString(string key) => "";
}

public sealed class FirebaseInstallationsDummy : IFirebaseInstallations
{
    public int InitializationPriority => 0;

    public Task Initialize(ZkFirebaseSettings? settings) => Task.CompletedTask;

    /// <summary>
    /// Callers get empty text in place of an id, within the call, and have to allow for it.
    /// </summary>
    public void FetchInstanceId(Action<string> callback) => callback("");
}
