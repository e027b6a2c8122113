/*
 * Decides turn by turn on crate drops and keeps track of the crates on the field.
 * TryCreateBonusBox checks the acting side's countdown, looks for a free place, picks a weapon and
 * passes them to DropBonusBox, which records the blocked stretch and requests the crate through
 * the events. When a crate's destruction is announced, FreePosition gives the stretch back, which
 * also makes room under the limit. The collaborators of one battle sit in a record that Initialize
 * creates and Deinitialize drops, so drops belong between the two.
 */
using Korvane.Game.Battle;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Data.Loading;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Crates.Drops;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Opponent.Crates;

/// <summary>Decides at the start of each turn whether a crate drops, where, and what it holds.</summary>
public class BonusBoxManager : Component
{
    /// <summary>
    /// Keyed by reference, so two crates with the same weapon stay apart. Its count is what the
    /// limit is checked against.
    /// </summary>
    private readonly Dictionary<BonusBoxData, MinMaxFloat> spawnedBoxPositions = [];
    private readonly Dictionary<string, WeaponData> loadedWeaponsData = [];
    private Battle? battle;

    public required Template<BonusBox> BonusBoxTemplate { get; init; }
    public required BonusBoxGeneralConfig GeneralConfig { get; init; }

    /// <summary>The crates that fall or lie about, each with the stretch of x that it blocks.</summary>
    public IReadOnlyDictionary<BonusBoxData, MinMaxFloat> SpawnedBoxPositions => spawnedBoxPositions;

    /// <summary>By id. A crate holds a copy, never one of these.</summary>
    public IReadOnlyDictionary<string, WeaponData> LoadedWeaponsData => loadedWeaponsData;
    public IBonusBoxEvents BonusBoxEvents => Current.Events;
    public IMotionResolver MotionResolver => Current.MotionResolver;

    private Battle Current => battle.Required();

    public void Initialize(
        IMotionResolver motionResolver,
        IBonusBoxEvents bonusBoxEvents,
        BonusBoxGeneralSettingsContainer externalGeneralSettings,
        BonusBoxSpawnSettingsContainer externalSpawnSettings,
        TeamManager teamManager,
        Func<IEnumerable<MinMaxFloat>> getAffectPositionsCallback
    )
    {
        battle = new Battle(
            motionResolver,
            bonusBoxEvents,
            externalGeneralSettings,
            teamManager,
            getAffectPositionsCallback,
            LeftInterval: new(externalGeneralSettings),
            RightInterval: new(externalGeneralSettings),
            Places: new(
                motionResolver,
                externalGeneralSettings,
                externalSpawnSettings,
                BonusBoxTemplate.Prototype.BoundsSize.X
            ),
            Weapons: new(GeneralConfig, externalGeneralSettings)
        );
        // Done before the subscriptions, so that a requested debug drop finds the weapons loaded.
        LoadWeapons();
        bonusBoxEvents.OnBonusBoxDestroyed += FreePosition;
        DeveloperOverrides.OnBoxSpawnRequested += SpawnDebugBox;
    }

    public void Deinitialize()
    {
        // Must precede the reset of battle, since BonusBoxEvents reads it through Current.
        BonusBoxEvents.OnBonusBoxDestroyed -= FreePosition;
        DeveloperOverrides.OnBoxSpawnRequested -= SpawnDebugBox;
        loadedWeaponsData
            .Values.SelectMany(weapon => new[] { weapon.Config.AssetsLink, weapon.Config.GuiAssetsLink })
            .UnloadAssets();
        // Needed before another Initialize, because LoadWeapons uses Add, which throws on an id
        // already present. The unloading above still reads the entries, so it goes first.
        loadedWeaponsData.Clear();
        Current.Places.Deinitialize();
        battle = null;
    }

    public BonusBoxData? TryCreateBonusBox() => TryCreateBonusBox(debugSpawn: false);

    /// <param name="debugSpawn">Ignores the countdown and the limit, though the crate still needs a free place.</param>
    public virtual BonusBoxData? TryCreateBonusBox(bool debugSpawn)
    {
        // A debug drop does not call TakeTurn, so neither countdown moves. On a normal turn the
        // countdown is renewed here already: if no place is found below, the result is null and
        // the side waits out a new interval.
        if (!debugSpawn && !TakeTurn())
            return null;

        var (tank, opponent) = (
            Current.Teams.ActingTankEntity.TankController,
            Current.Teams.OpponentTankEntity.TankController
        );
        List<MinMaxFloat> taken = [.. Current.AffectRanges(), .. spawnedBoxPositions.Values];
        if (
            Current.Places.GetDropPositionData(tank.Transform.Position, opponent.Transform.Position, taken)
            is not { } position
        )
            return null;

        var (weaponId, level) = Current.Weapons.GetNextDropWeaponId(tank.Data.CurrentLevel, tank.Data.Config.MaxLevel);
        return DropBonusBox(position, weaponId, level);
    }

    /// <summary>Drops a crate at that x, whatever is there.</summary>
    public BonusBoxData DropBonusBox(Vector2 position, string weaponId, int weaponLevel)
    {
        // An id outside the loaded set throws KeyNotFoundException before anything is recorded.
        var kind = loadedWeaponsData[weaponId];
        // A separate object because the level belongs to one crate: two of the same id can hold
        // levels 2 and 5 while sharing config and assets.
        var weapon = new WeaponData(kind.Config, kind.Assets, kind.GuiAssets) { CurrentLevel = weaponLevel };
        var data = new BonusBoxData(BonusBoxTemplate, weapon, MotionResolver.GetSplineTF(position));
        // Recorded before the request, whose listeners run at once: if one of them destroyed the
        // crate, FreePosition would throw for an unknown key.
        SaveSpawnedBoxPosition(position, data);
        BonusBoxEvents.RequestBonusBox(data);
        return data;
    }

    public void SpawnDebugBox()
    {
        if (battle is not null)
            TryCreateBonusBox(debugSpawn: true);
    }

    protected void SaveSpawnedBoxPosition(Vector2 position, BonusBoxData bonusBoxData) =>
        spawnedBoxPositions[bonusBoxData] = Current.Places.RangeBlockedBy(position);

    private static WeaponData CreateWeaponData(WeaponConfig config, WeaponAssets assets, WeaponGuiAssets guiAssets)
    {
        assets.GameplayWeaponTemplate.Prototype.Configure(MatchServices.ExternalGameSettingsService);
        return new WeaponData(config, assets, guiAssets);
    }

    /// <summary>True when the acting side is due a crate. While the field is full, it stays due.</summary>
    private bool TakeTurn()
    {
        var interval = Current.Teams.LeftTeamIsActive ? Current.LeftInterval : Current.RightInterval;
        // With a limit of 3 and 3 crates out, a ready interval still gives false and takes the
        // PassTurn branch.
        var isDue = interval.IsReadyToDrop && spawnedBoxPositions.Count < Current.Settings.MaxBoxesCount;
        if (isDue)
            interval.GenerateNextTurnInterval();
        else
            interval.PassTurn();
        return isDue;
    }

    private void LoadWeapons()
    {
        var configs = MatchServices.Weapons.GetConfigs(GeneralConfig.AllAvailableWeaponIds);
        var assets = configs.Select(config => config.AssetsLink).GetAssets<WeaponAssets>();
        var guiAssets = configs.Select(config => config.GuiAssetsLink).GetAssets<WeaponGuiAssets>();
        // Add meets no repeated id from the config, since AllAvailableWeaponIds is a union and
        // holds no duplicates.
        foreach (var weapon in MatchServices.Weapons.LoadWeaponData(configs, assets, guiAssets, CreateWeaponData))
            loadedWeaponsData.Add(weapon.Config.Id, weapon);
    }

    private void FreePosition(BonusBoxData data)
    {
        // Remove returns false for a crate that was never recorded or is already freed, so a
        // second destruction shows up as an exception.
        if (!spawnedBoxPositions.Remove(data))
            throw new BonusBoxException($"Bonus box data with id {data.Weapon.Config.Id} doesn't exist");
    }

    private sealed record Battle(
        IMotionResolver MotionResolver,
        IBonusBoxEvents Events,
        BonusBoxGeneralSettingsContainer Settings,
        TeamManager Teams,
        Func<IEnumerable<MinMaxFloat>> AffectRanges,
        BonusBoxDropIntervalHelper LeftInterval,
        BonusBoxDropIntervalHelper RightInterval,
        BonusBoxPlaceHelper Places,
        BonusBoxWeaponDropHelper Weapons
    );
}
