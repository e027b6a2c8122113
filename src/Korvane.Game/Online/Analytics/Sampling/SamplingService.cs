/*
 * Rolls, for each back-end named in the A/B test data, whether this player's listed events are
 * dropped. InitializeService loads the stored decisions and calls SetUp, which first records every
 * module's list and then lets Decide reuse or roll each decision. The two query methods read only
 * the dictionaries that SetUp fills, so before it runs nothing counts as blocked. New decisions
 * are saved as they are made, so that the next launch finds them.
 */
using Korvane.Game.Data.State;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.Analytics.Dispatch;
using Newtonsoft.Json;

namespace Korvane.Game.Online.Analytics.Sampling;

/// <summary>Whether a back-end's listed events are dropped for this player.</summary>
public interface IEventsSamplingService
{
    bool IsBlockingEventsEnabledForModule(string moduleName);

    /// <summary>An empty list for a module it does not know.</summary>
    List<string> FindBlockedEventsListForModule(string moduleName);
}

/// <summary>
/// Decides once per player and back-end, by the A/B test data's percentage, whether the back-end hears its listed
/// events, and keeps the decision for good.
/// </summary>
[InitQueueService(
    3,
    typeof(IEventsSamplingService),
    typeof(IAnalyticsManager),
    typeof(IAbTestService),
    typeof(IDataStateService)
)]
public sealed class SamplingService : IEventsSamplingService, IInitializableService
{
    public const string StorageKey = "app.sampling.new";

    private readonly Dictionary<string, List<string>> blockedEvents = [];
    private readonly Dictionary<string, bool?> blockingStatus = [];

    /// <summary>
    /// SetUp assigns this before it calls Decide, which relies on it not being null.
    /// </summary>
    [RequiredAbData]
    private ModulesSamplingAbTestData? samplingData;
    private SamplingServiceStorage storage = new();
    private IDataStateService? store;

    /// <summary>
    /// An unknown module yields null, which is not true, so its events pass.
    /// </summary>
    public bool IsBlockingEventsEnabledForModule(string moduleName) =>
        blockingStatus.GetValueOrDefault(moduleName) == true;

    /// <summary>
    /// For a known module this is the test data's own list and not a copy, so callers should not
    /// change it.
    /// </summary>
    public List<string> FindBlockedEventsListForModule(string moduleName) =>
        blockedEvents.GetValueOrDefault(moduleName) ?? [];

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        var analytics = container.GetService<IAnalyticsManager>();
        var abTests = container.GetService<IAbTestService>();
        store = container.GetService<IDataStateService>();
        // Without all three services nothing is loaded or rolled, and only the error callback
        // runs.
        if (analytics is null || abTests is null || store is null)
        {
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }

        storage = Load(store);
        SetUp(analytics, abTests);
        onCompleteCallback();
    }

    private static SamplingServiceStorage Load(IDataStateService store)
    {
        try
        {
            // Nothing stored gives null and so a fresh storage, in which every module is
            // undecided.
            return store.Get<SamplingServiceStorage?>(StorageKey, null) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Warning($"The stored sampling decisions are unreadable and are made again: {exception.Message}");
            return new();
        }
    }

    private void SetUp(IAnalyticsManager analytics, IAbTestService abTests)
    {
        samplingData = abTests.GetTestData<ModulesSamplingAbTestData>();
        foreach (var (module, data) in samplingData.SamplingTestDataPerModule)
        {
            blockedEvents[module] = data.SamplingDropEvents;
            // The list is refreshed on each launch while an earlier decision in the same datum
            // stays. The spread copies it, so storage and test data do not share a list.
            if (storage.DataPerModule.TryGetValue(module, out var datum))
                datum.EventSamplingData = [.. data.SamplingDropEvents];
            else
                storage.DataPerModule[module] = new() { EventSamplingData = [.. data.SamplingDropEvents] };
        }
        if (abTests.CurrentGroupName == AbTestManifest.DefaultGroupName)
            Save();

        // A second pass, because Decide indexes the storage directly and would throw for a module
        // the first pass had not entered.
        foreach (var (module, data) in samplingData.SamplingTestDataPerModule)
        {
            var (isDropped, isNew) = Decide(module, data);
            blockingStatus[module] = isDropped;
            if (!isNew)
                continue;
            // Only a newly made decision to keep the events is announced; a stored one returns
            // above, so later launches do not repeat it.
            if (!isDropped)
                analytics.SendEvent("analytics_join", new Dictionary<string, string> { ["module_name"] = module });
            Save();
        }
    }

    /// <summary>
    /// IsNew is false only when a stored decision is reused, and then the caller neither announces
    /// nor saves.
    /// </summary>
    private (bool IsDropped, bool IsNew) Decide(string module, SamplingAbTestData data)
    {
        var datum = storage.DataPerModule[module];
        if (datum.IsEventSamplingEnabled is { } stored)
        {
            // A stored true is final. A stored false is rolled again only if the test data allows
            // migration and the storage is not yet marked as migrated.
            var isMigrating = samplingData!.IsSamplingMigrationAllowed && !stored && !storage.IsEventSamplingMigrated;
            if (!isMigrating)
                return (stored, false);
            storage.IsEventSamplingMigrated = true;
            Save();
        }

        // With 30 percent, rolls 0 to 29 drop the events and 30 to 99 keep them; 100 always drops.
        // At 0 the roll is skipped, so it uses up no number from the sequence.
        var isDropped = data.SamplingDropPercent != 0 && SamplingRolls.Next() < data.SamplingDropPercent;
        datum.IsEventSamplingEnabled = isDropped;
        return (isDropped, true);
    }

    /// <summary>
    /// Needs the store that InitializeService sets, so it must not be called earlier.
    /// </summary>
    private void Save() => store!.Set(StorageKey, storage, writeToPrefs: true);
}

/// <summary>The decisions kept across launches.</summary>
public sealed class SamplingServiceStorage
{
    public Dictionary<string, SamplingServiceStorageDatum> DataPerModule { get; set; } = [];

    public bool IsEventSamplingMigrated { get; set; }
}

/// <summary>One back-end's list and decision: true drops its listed events for this player, none is undecided.</summary>
public sealed class SamplingServiceStorageDatum
{
    public List<string> EventSamplingData { get; set; } = [];

    public bool? IsEventSamplingEnabled { get; set; }
}

/// <summary>The sampling rolls: apart from the game's chance, so that analytics never changes how a seed plays.</summary>
internal static class SamplingRolls
{
    private static RandomSource? source;
    private static int seed;

    /// <summary>A whole number from 0 to 99.</summary>
    public static int Next()
    {
        var worldSeed = World.Current.Platform.Seed;
        // The source is rebuilt only when the world's seed changes; otherwise the sequence runs
        // on. Seed 0 gives -1 * 17 + 1443 = 1426, so equal seeds repeat the same rolls without
        // drawing on the game's own source.
        if (source is null || seed != worldSeed)
            (source, seed) = (new RandomSource(~worldSeed * 17 + 0x5A3), worldSeed);
        return source.Range(0, 100);
    }
}
