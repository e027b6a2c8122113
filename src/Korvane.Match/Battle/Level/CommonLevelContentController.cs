/*
 * Wires one battle together by handing the same few event hubs to many managers, which then reach
 * each other through events as well as direct references. Initialize generates the terrain, loads
 * the colour scheme, and passes the terrain's bounds and motion resolver on to cameras, weapons,
 * tanks and scenery; the teams come next, because affects, terrain objects, crates and the AI need
 * the tanks. The turn events come from the caller, while the other hubs are created here and live
 * as long as this component. Deinitialize follows an order of its own.
 */
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Battle.Level;

/// <summary>Holds the managers and event hubs of one battle, and starts and stops them in their order.</summary>
public class CommonLevelContentController : Component
{
    /// <summary>
    /// Terrain and weapon events stay private to the managers that receive them below. Affect and
    /// terrain object events are also exposed, but only through narrower interfaces.
    /// </summary>
    private readonly TerrainEvents terrainEvents = new();
    private readonly WeaponEvents weaponEvents = new();
    private readonly AffectEvents affectEvents = new();
    private readonly TerrainObjectEvents terrainObjectEvents = new();

    public required BattleManagers Managers { get; init; }

    public IFeedbackEvents FeedbackEvents { get; } = new FeedbackEvents();
    public IBonusBoxEvents BonusBoxEvents { get; } = new BonusBoxEvents();
    public PerfectEvents PerfectEvents { get; } = new();
    public IExternalAffectEvents AffectEvents => affectEvents;
    public IReadOnlyTerrainObjectEvents TerrainObjectEvents => terrainObjectEvents;

    /// <summary>
    /// Null until Initialize has generated the terrain, so read it only after that step.
    /// </summary>
    public TerrainController TerrainController
    {
        get => field.Required();
        private set;
    }

    public string? TerrainId => Managers.TerrainManager.GetTerrainId();

    /// <summary>Each step relies on those before it, and the order of subscribing is the order of hearing.</summary>
    public virtual void Initialize(
        LevelConfig levelConfig,
        ILevelFlowEvents levelFlowEvents,
        SceneObject levelRoot,
        string? exceptColorSchemeId,
        string? exceptTerrainId
    )
    {
        Managers.TerrainManager.Initialize(levelRoot);
        TerrainController = Managers.TerrainManager.GenerateTerrain(exceptTerrainId);
        // The scheme has to be loaded before the next line reads it, and an override of
        // LoadColorScheme must keep that promise.
        LoadColorScheme(exceptColorSchemeId);
        var colorScheme = Managers.ColorSchemeLoader.CurrentColorScheme;
        TerrainController.Initialize(colorScheme, levelFlowEvents, terrainEvents);

        // Three different bounds are used below: VisibleBounds limits the camera, LevelBounds goes
        // to weapons and debris, and MotionBounds goes to the tanks and the AI.
        var (bounds, ground) = (TerrainController.BoundsHolder, TerrainController.MotionResolver);
        var (balance, tanks, weapons) = (
            MatchServices.ExternalGameSettingsService,
            MatchServices.Tanks,
            MatchServices.Weapons
        );
        Managers.CameraController.Initialize(FeedbackEvents, bounds.VisibleBounds);
        // Comes after the cameras because it takes their WeaponCameraController.
        Managers.WeaponsManager.Initialize(
            bounds.LevelBounds,
            Managers.CameraController.WeaponCameraController,
            levelFlowEvents,
            FeedbackEvents,
            weaponEvents,
            affectEvents,
            terrainEvents,
            ground,
            balance,
            colorScheme
        );
        Managers.DebrisManager.Initialize(terrainEvents, bounds.LevelBounds, colorScheme);

        // Comes just before the teams, which are built from the matchmaking data it returns.
        Managers.MatchmakingManager.Initialize(
            balance,
            MatchServices.ProgressionService,
            MatchServices.PowerService,
            tanks,
            MatchServices.PlayerPrefs.BattleStatistic,
            weapons,
            levelConfig
        );
        // The AI manager is passed in here but is initialised only further down, since it needs
        // the teams in turn. Team set-up can therefore keep the reference but cannot count on an
        // initialised AI.
        Managers.TeamManager.Initialize(
            levelRoot,
            new TanksCommonData(bounds.MotionBounds, ground, levelRoot),
            Managers.AiManager,
            levelFlowEvents,
            FeedbackEvents,
            terrainEvents,
            colorScheme,
            Managers.MatchmakingManager.GetMatchmakingData(),
            tanks,
            weapons,
            balance
        );
        var entities = Managers.TeamManager.AllTankEntities;
        Managers.AffectManager.Initialize(affectEvents, ground, terrainEvents);
        // Tanks are registered one by one, so a tank entity added after this loop would not be
        // known to the affect manager unless it is registered separately.
        foreach (var entity in entities)
            Managers.AffectManager.AddAffectable(entity.TankController.AffectableComponent);

        // Looks up the Background marker, so it throws unless the AnchorsContainer is already
        // initialised and has that layer.
        Managers.BackgroundController.Transform.SetGlobalPositionZ(AnchorType.Background);
        Managers.BackgroundController.Initialize(Managers.CameraController, colorScheme);
        // The affect ranges are passed as a function, not a value, so each call reads the ranges
        // active at that moment rather than those at the start of the battle. The crates below get
        // them the same way.
        Managers.TerrainObjectsManager.Initialize(
            ground,
            entities,
            () => Managers.AffectManager.ActiveAffectsRanges,
            levelFlowEvents,
            FeedbackEvents,
            terrainEvents,
            BonusBoxEvents,
            affectEvents,
            terrainObjectEvents,
            colorScheme,
            levelRoot
        );
        Managers.AudioAnnouncer.Initialize(
            levelFlowEvents,
            FeedbackEvents,
            entities,
            Managers.TeamManager.ActingTankEntityOrNull
        );
        Managers.BonusBoxManager.Initialize(
            ground,
            BonusBoxEvents,
            balance.BonusBoxGeneralSettings,
            balance.BonusBoxSpawnSettings,
            Managers.TeamManager,
            () => Managers.AffectManager.ActiveAffectsRanges
        );
        // Waits until terrain, teams, weapons, affects and crates are all initialised, as it is
        // given every one of them.
        Managers.AiManager.Initialize(
            levelFlowEvents,
            TerrainController.SplineModule.TerrainSpline,
            bounds.MotionBounds,
            Managers.TeamManager,
            Managers.WeaponsManager,
            Managers.AffectManager,
            Managers.BonusBoxManager
        );
        Managers.ProgressionObserver.Initialize(
            MatchServices.ExperienceBonusService,
            terrainObjectEvents,
            PerfectEvents,
            levelFlowEvents,
            Managers.TeamManager
        );
        Managers.PerfectObserver.Initialize(levelFlowEvents, PerfectEvents, Managers.TeamManager);
    }

    /// <summary>
    /// This is not the reverse of Initialize, so place a new manager's teardown by what it still
    /// uses. The colour scheme is unloaded early, and nothing torn down after it may read
    /// CurrentColorScheme. The terrain controller goes well before the terrain manager that
    /// generated it, which comes last.
    /// </summary>
    public virtual void Deinitialize()
    {
        Managers.ProgressionObserver.Deinitialize();
        Managers.ColorSchemeLoader.Unload();
        TerrainController.Deinitialize();
        Managers.CameraController.Deinitialize();
        Managers.TeamManager.Deinitialize();
        Managers.AiManager.Deinitialize();
        Managers.WeaponsManager.Deinitialize();
        Managers.AffectManager.Deinitialize();
        Managers.BackgroundController.Deinitialize();
        Managers.TerrainObjectsManager.Deinitialize();
        Managers.AudioAnnouncer.Deinitialize();
        Managers.DebrisManager.Deinitialize();
        Managers.BonusBoxManager.Deinitialize();
        Managers.PerfectObserver.Deinitialize();
        Managers.TerrainManager.Deinitialize();
    }

    /// <summary>
    /// A subclass can load a chosen scheme here, for instance through LoadById, without repeating
    /// the rest of Initialize.
    /// </summary>
    protected virtual void LoadColorScheme(string? exceptColorSchemeId) =>
        Managers.ColorSchemeLoader.LoadRandom(exceptColorSchemeId);
}
