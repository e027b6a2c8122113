/*
 * Loads the balance documents at start-up and serves the settings in them for the rest of the run.
 * WhenCreated starts a background read of each document, and InitializeService later waits for
 * those reads one after another and reports success or failure through its callbacks. Both go
 * through Documents, so they work on the same set in the same order. After that the properties
 * hand out whole containers, and the Get methods look up single records by id through Find. Asking
 * for anything before its document is parsed ends in an ExternalSettingsException.
 */
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Data.Balance.Progression;
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Data.Balance.Tanks;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Balance;

/// <inheritdoc cref="IExternalGameSettingsService"/>
[InitQueueService(-200, typeof(IExternalGameSettingsService))]
public sealed class ExternalGameSettingsService : Component, IExternalGameSettingsService, IInitializableService
{
    /// <summary>
    /// The weapon and tank documents come in pairs, and useDevSettings picks one of the two on each
    /// call. Both halves of a pair are parsed at start-up whichever is used later, so an unreadable
    /// dev document fails the start just as a regular one does.
    /// </summary>
    public required BalanceDocument<WeaponSettingsContainer> WeaponSettingsJson { get; init; }
    public required BalanceDocument<WeaponSettingsContainer> DevWeaponSettingsJson { get; init; }
    public required BalanceDocument<WeaponConfigsContainer> WeaponConfigsJson { get; init; }
    public required BalanceDocument<WeaponConfigsContainer> DevWeaponConfigsJson { get; init; }
    public required BalanceDocument<TankConfigsContainer> TankConfigsJson { get; init; }
    public required BalanceDocument<TankConfigsContainer> DevTankConfigsJson { get; init; }
    public required BalanceDocument<PoolItemsContainer> PoolItemsJson { get; init; }
    public required BalanceDocument<PoolConfigContainer> PoolConfigJson { get; init; }
    public required BalanceDocument<ItemIdsContainer> ItemIdsJson { get; init; }
    public required BalanceDocument<BonusBoxGeneralSettingsContainer> BonusBoxGeneralSettingsJson { get; init; }
    public required BalanceDocument<BonusBoxSpawnSettingsContainer> BonusBoxSpawnSettingsJson { get; init; }
    public required BalanceDocument<ProgressionSettingsContainer> ProgressionSettingsJson { get; init; }
    public required BalanceDocument<TotalPowerContainer> TotalTankPowerJson { get; init; }
    public required BalanceDocument<PowerPercentsContainer> TankPowerPercentsJson { get; init; }
    public required BalanceDocument<WeaponUpgradeCostContainer> WeaponUpgradeCostJson { get; init; }
    public required BalanceDocument<WeaponsUpgradeContainer> WeaponsUpgradeJson { get; init; }
    public required BalanceDocument<WeaponsUpgradeSettingsContainer> WeaponsUpgradeSettingsJson { get; init; }
    public required BalanceDocument<TanksUpgradeContainer> TanksUpgradeSettingsJson { get; init; }
    public required BalanceDocument<MatchmakingPresetsContainer> MatchmakingPresetsJson { get; init; }
    public required BalanceDocument<MatchmakingIntroPresetsContainer> MatchmakingIntroPresetsJson { get; init; }
    public required BalanceDocument<MatchmakingLevelOverridesContainer> MatchmakingLevelOverridesJson { get; init; }

    /// <summary>
    /// Read throws with this message as long as the document has no container, so the text appears
    /// when the property is used too early as well as after a failed parse. The container
    /// properties below work the same way.
    /// </summary>
    public ProgressionSettingsContainer ProgressionSettings =>
        ProgressionSettingsJson.Read("Progression settings are null");

    public BonusBoxGeneralSettingsContainer BonusBoxGeneralSettings =>
        BonusBoxGeneralSettingsJson.Read("Bonus box general settings are null");

    public BonusBoxSpawnSettingsContainer BonusBoxSpawnSettings =>
        BonusBoxSpawnSettingsJson.Read("Bonus box spawn settings are null");

    public TotalPowerContainer TotalTankPowerContainer => TotalTankPowerJson.Read("Total tank power container is null");

    public PowerPercentsContainer TankPowerPercentsContainer =>
        TankPowerPercentsJson.Read("Tank power percents container is null");

    public MatchmakingPresetsContainer MatchmakingPresetsContainer =>
        MatchmakingPresetsJson.Read("Matchmaking presets container is null");

    public MatchmakingIntroPresetsContainer MatchmakingIntroPresetsContainer =>
        MatchmakingIntroPresetsJson.Read("Matchmaking intro presets container is null");

    public WeaponUpgradeCostContainer WeaponUpgradeCostContainer =>
        WeaponUpgradeCostJson.Read("Weapon upgrade cost container is null");

    public WeaponsUpgradeContainer WeaponsUpgradeContainer =>
        WeaponsUpgradeJson.Read("Weapons upgrade container is null");

    public WeaponsUpgradeSettingsContainer WeaponsUpgradeSettingsContainer =>
        WeaponsUpgradeSettingsJson.Read("Weapons upgrade settings container is null");

    public TanksUpgradeContainer TanksUpgradeContainer =>
        TanksUpgradeSettingsJson.Read("Tanks upgrade container is null");

    public MatchmakingLevelOverridesContainer MatchmakingLevelOverridesContainer =>
        MatchmakingLevelOverridesJson.Read("Matchmaking level overrides container is null");

    /// <summary>
    /// The array is built anew on each use, but it holds the same document objects, which is how
    /// InitializeService finds the reads that WhenCreated began. A new document must be added here
    /// as well as above: otherwise nothing parses it, and its getter throws however good the asset
    /// is.
    /// </summary>
    private IBalanceDocument[] Documents =>
        [
            WeaponSettingsJson,
            DevWeaponSettingsJson,
            WeaponConfigsJson,
            DevWeaponConfigsJson,
            TankConfigsJson,
            DevTankConfigsJson,
            PoolItemsJson,
            PoolConfigJson,
            ItemIdsJson,
            BonusBoxGeneralSettingsJson,
            BonusBoxSpawnSettingsJson,
            ProgressionSettingsJson,
            TotalTankPowerJson,
            TankPowerPercentsJson,
            WeaponUpgradeCostJson,
            WeaponsUpgradeJson,
            WeaponsUpgradeSettingsJson,
            TanksUpgradeSettingsJson,
            MatchmakingPresetsJson,
            MatchmakingIntroPresetsJson,
            MatchmakingLevelOverridesJson,
        ];

    /// <summary>The documents are read on other threads while the rest of the start-up goes on.</summary>
    protected override void WhenCreated()
    {
        // A read that fails here throws nothing yet. The exception stays in the document's task
        // until Parse waits for it, so failures come out in InitializeService, where the error
        // callback is at hand.
        foreach (var document in Documents)
            document.StartParsing();
    }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        try
        {
            // Parse blocks until its own document is done while the others go on in the
            // background, so the wait is shorter than the reads added up. The first failure ends
            // the loop: documents later in the list keep no container, even if their reads
            // succeed.
            foreach (var document in Documents)
                document.Parse();
        }
        catch
        {
            // The start-up queue is told first, then the exception goes on to the caller with its
            // details, as the callback carries only a status. The rethrow also keeps the
            // completion callback below from running.
            onErrorCallback(this, InitializationStatus.Failed);
            throw;
        }
        // This stands outside the try so that an exception from the callback's own work is not
        // reported as a failure to load the settings.
        onCompleteCallback();
    }

    /// <summary>
    /// The id is looked up in the chosen document only: one missing from the dev settings throws
    /// and does not fall back to the regular ones. An unparsed document gives Find a null
    /// dictionary, so it too is reported as "not found".
    /// </summary>
    public ExternalWeaponSettings GetWeaponSettings(string weaponId, bool useDevSettings = false) =>
        Find(
            (useDevSettings ? DevWeaponSettingsJson : WeaponSettingsJson).Container?.Configs,
            weaponId,
            "Settings for weapon"
        );

    public ExternalWeaponConfig GetWeaponConfig(string weaponId, bool useDevSettings = false) =>
        Find(
            (useDevSettings ? DevWeaponConfigsJson : WeaponConfigsJson).Container?.Configs,
            weaponId,
            "Config for weapon"
        );

    public ExternalTankConfig GetTankConfig(string tankId, bool useDevSettings = false) =>
        Find((useDevSettings ? DevTankConfigsJson : TankConfigsJson).Container?.Configs, tankId, "Config for tank");

    /// <summary>
    /// The pool is validated on each request and not while parsing, so whatever the two checks find
    /// comes up when that pool is asked for, not at start-up.
    /// </summary>
    public ExternalPoolItemsConfig GetPoolItems(string poolId)
    {
        var pool = Find(PoolItemsJson.Container?.Lists, poolId, "Items list for pool");
        pool.ValidateDropSize();
        pool.ValidateItems();
        return pool;
    }

    public ExternalPoolConfig GetPoolConfig(string poolId) =>
        Find(PoolConfigJson.Container?.Chests, poolId, "Pool config for pool");

    /// <summary>
    /// One null or empty id rejects the whole list, as does a missing container or list. An empty
    /// list passes, because Any finds nothing wrong in it. The scan is repeated on each call.
    /// </summary>
    public IReadOnlyList<string> GetAllItemIds() =>
        ItemIdsJson.Container?.Items is { } ids && !ids.Any(string.IsNullOrEmpty)
            ? ids
            : throw new ExternalSettingsException("Item Ids list is invalid.");

    /// <summary>
    /// An absent dictionary, an unknown id and an id whose record is null all end in the same
    /// exception: with "Config for tank" and the id "a" it reads "Config for tank 'a' not found." A
    /// record that is found passes through KeyedRecord.Identified with the id it was looked up by.
    /// </summary>
    private static TRecord Find<TRecord>(IReadOnlyDictionary<string, TRecord>? records, string id, string description)
        where TRecord : KeyedRecord =>
        records?.GetValueOrDefault(id) is { } record
            ? KeyedRecord.Identified(record, id)
            : throw new ExternalSettingsException($"{description} '{id}' not found.");
}
