/*
 * Starts the A/B test module once and then serves its filled test data objects by type.
 * InitializeService takes the settings from the container and hands them to Initialize, which runs
 * StartAsync and reports back when that task ends. StartAsync loads the stored record, requests a
 * manifest within a time limit, fills the shared TestsData objects and only then turns Status to
 * Ready, before which GetTestData throws. SetManifest and ResetAbTestData work on that same stored
 * record directly, outside the start sequence.
 */
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.State;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.AbTests;

/// <summary>How far the service has got.</summary>
public enum AbTestServiceStatus
{
    None,
    Starting,
    Ready,
}

/// <summary>
/// Puts the player into at most one group of the remote test and fills the test data objects for it. Whatever goes
/// wrong remotely, it ends ready, in the group "hardcoded" with the objects at their code values where nothing came.
/// </summary>
[InitQueueService(-202, typeof(IAbTestService))]
public sealed class AbTestService : IAbTestService, IInitializableService
{
    private static Action? onAbTestServiceInitialized;

    public static AbTestService Instance => field ??= new AbTestService();

    /// <summary>
    /// Adding a handler does not replay an earlier start, so a late subscriber should look at
    /// IsReady as well.
    /// </summary>
    public static event Action? OnAbTestServiceInitialized
    {
        add
        {
            Action? seen,
                current = onAbTestServiceInitialized;
            // If another thread changes the field in between, CompareExchange returns that newer
            // value and the loop combines again from it, so no subscription is lost.
            do seen = current;
            while ((current = Interlocked.CompareExchange(ref onAbTestServiceInitialized, seen + value, seen)) != seen);
        }
        remove
        {
            Action? seen,
                current = onAbTestServiceInitialized;
            do seen = current;
            while ((current = Interlocked.CompareExchange(ref onAbTestServiceInitialized, seen - value, seen)) != seen);
        }
    }

    public AbTestServiceStatus Status { get; private set; }

    public bool IsReady => Status == AbTestServiceStatus.Ready;

    public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

    public IAbTestManifestModel? RemoteManifestModel { get; private set; }

    /// <summary>
    /// Null until StartAsync has created the client.
    /// </summary>
    public string? CurrentGroupName => apiClient?.LocalManifestGroup;

    public bool ShouldUseTestUrl
    {
        get => DataStateService.Instance.Get(ApiClient.TestUrlToggleKey, false);
        set => DataStateService.Instance.Set(ApiClient.TestUrlToggleKey, value, writeToPrefs: true);
    }

    private IApiClient? apiClient;

    public string GetDefaultGroupName() => AbTestManifest.DefaultGroupName;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        if (container.GetService<IAbTestServiceSettings>() is not { } settings)
        {
            // The completion callback is not called on this path, and Status stays None, so a
            // later call can still start the service.
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        Initialize(settings, onCompleteCallback);
    }

    public void Initialize(IAbTestServiceSettings settings, Action? callback)
    {
        var start = StartAsync(settings);
        // The continuation runs whether the start succeeded or failed, so the callback means
        // finished, not successful. It is scheduled on the caller's synchronization context, and
        // FromCurrentSynchronizationContext throws where there is none.
        start.ContinueWith(
            _ =>
            {
                if (start.Exception is { } failure)
                    Log.Exception(failure.GetBaseException());
                callback?.Invoke();
                onAbTestServiceInitialized?.Invoke();
            },
            TaskScheduler.FromCurrentSynchronizationContext()
        );
    }

    public T GetTestData<T>()
        where T : class, IAbTestData
    {
        if (!IsReady)
            throw new InvalidOperationException("The service is not ready.");
        // Matches by assignability, not by key, so T may be a base type or interface; the first
        // entry that fits is returned.
        foreach (var (type, data) in TestsData)
        {
            if (typeof(T).IsAssignableFrom(type))
                return (T)data;
        }
        throw new KeyNotFoundException($"Test data of type '{typeof(T).FullName}' does not exist in the collection.");
    }

    /// <summary>Unreadable stored data counts as none.</summary>
    public AbTestServiceData LoadServiceData()
    {
        try
        {
            return DataStateService.Instance.Get<AbTestServiceData?>(ApiClient.ServiceDataKey, null) ?? new();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            Log.Warning($"The stored A/B test data is unreadable and counts as none: {exception.Message}");
            return new();
        }
    }

    public void SaveServiceData(AbTestServiceData data) =>
        DataStateService.Instance.Set(ApiClient.ServiceDataKey, data, writeToPrefs: true);

    /// <summary>Puts the player into a group of the developer's choosing, which lasts while the server lists it.</summary>
    public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag)
    {
        var manifest = new AbTestManifest
        {
            AbTestGroupName = groupName,
            RemoteConfigData = model.RemoteConfig?.Data,
            RemoteConfigVersion = model.RemoteConfig?.Version,
            ETag = eTag,
            AbTestData = groupData,
        };
        var data = LoadServiceData();
        data.ManifestVersion = AbTestServiceData.CurrentManifestVersion;
        data.ManifestData = JObject.FromObject(manifest);
        SaveServiceData(data);
        // Filled in place over the present values: a member named by neither the remote
        // configuration nor the group keeps what it had.
        manifest.PopulateTestsData(TestsData);
    }

    public void ResetAbTestData()
    {
        // Clears stored state only; Status, RemoteManifestModel and the objects in TestsData stay
        // as they are.
        DataStateService.Instance.Remove(ApiClient.ServiceDataKey);
        DataStateService.Instance.Remove(ApiClient.RemoteManifestKey);
        CustomPlayerPrefs.DeleteAll();
    }

    /// <summary>Every test data object as one JSON object, arrays joined, appended to the file.</summary>
    public static void DumpTestsData(string path, IEnumerable<IAbTestData> data)
    {
        // On a name clash the later item's plain value wins, while arrays are united:
        // {"a":1,"b":[1,2]} then {"a":2,"b":[2,3]} gives a = 2 and b = [1,2,3].
        var merged = new JObject();
        var serializer = JsonSerializer.Create(AbTestServiceUtils.CreateAdvancedJsonSerializerSettings());
        foreach (var item in data)
            merged.Merge(
                JObject.FromObject(item, serializer),
                new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Union }
            );
        File.AppendAllText(path, merged.ToString(Formatting.Indented));
    }

    private async Task StartAsync(IAbTestServiceSettings settings)
    {
        // Nothing sets Status back to None, so an instance starts once. A throw here lands in the
        // returned task, which Initialize logs.
        if (Status != AbTestServiceStatus.None)
            throw new InvalidOperationException("Service is already running or starting.");
        Status = AbTestServiceStatus.Starting;
        // The settings' own dictionary, not a copy, so its holders see the filled values too.
        TestsData = settings.TestsData;
        apiClient = settings.CreateApiClient();
        var serviceData = LoadServiceData();

        IAbTestManifest? manifest = null;
        // The first source ends the request, the second ends the wait that would trigger the
        // first. A timeout of 3 cancels the request after three seconds; zero or less starts no
        // wait, so the request has no limit from here.
        using var limit = new CancellationTokenSource();
        using var clock = new CancellationTokenSource();
        // On the engine's clock, like every other wait of the game.
        if (settings.ManifestRequestingTimeout > 0)
            _ = Wait.UnscaledSeconds(settings.ManifestRequestingTimeout, clock.Token)
                .ContinueWith(_ => limit.Cancel(), TaskContinuationOptions.OnlyOnRanToCompletion);
        try
        {
            manifest = await apiClient.RequestAbTestManifestAsync(serviceData, limit.Token);
            RemoteManifestModel = apiClient.RemoteManifestModel;
        }
        catch (Exception exception)
        {
            // Whatever the client holds then was not applied, so it is not shown as the remote manifest either.
            Log.Warning($"The A/B test manifest could not be had: {exception.Message}");
        }
        // Ends the wait before both sources are disposed on return; otherwise a wait finishing
        // later would call Cancel on a disposed source.
        clock.Cancel();

        manifest?.PopulateTestsData(TestsData);
        // The flag is not serialized, so it is false after loading and true only if marked during
        // the request. This also runs after a failed request, keeping changes marked before the
        // failure.
        if (serviceData.IsModified)
            SaveServiceData(serviceData);
        // Must come last, because GetTestData hands out objects from here on.
        Status = AbTestServiceStatus.Ready;
    }
}
