/*
 * Builds both tanks of a battle from the matchmaking data, then tracks the turn and the outcome.
 * Initialize must come first, since it fills the lookups by side that nearly everything else
 * reads. SetFirstActingTeam then opens the first turn and SwitchActingTeam passes it on. Deaths
 * are found by polling: HasNewDeath tells whether a tank is due, ShowNewDeath kills one, and
 * Result is worked out from which tanks are dead. Deinitialize takes the tanks down and releases
 * their assets.
 */
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Ai;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Battle.Teams;

/// <summary>The two sides of a battle: their tanks, whose turn it is, who is due to die and who has won.</summary>
public sealed class TeamManager : Component
{
    private readonly Dictionary<ActingTeam, TankEntity> entitiesByTeam = [];
    private readonly List<TankEntity> entities = [];
    private readonly List<TankDataLoader> loaders = [];
    private IReadOnlyDictionary<ActingTeam, ITankCreationData>? matchmakingData;
    /// <summary>
    /// Keeps its last value after Deinitialize, when the lookup by side is already empty;
    /// OpponentTankEntityOrNull therefore allows for a missing entry.
    /// </summary>
    private ActingTeam actingTeam;

    public required Template<TankController> TankControllerTemplate { get; init; }
    public required IReadOnlyList<PresentationSettingsByActorType> PresentationSettingsByActorTypes { get; init; }
    public ActingTeam PlayerTeam { get; init; } = ActingTeam.Left;

    /// <summary>Of the flags and markings, which tell two tanks of one kind apart.</summary>
    public required IReadOnlyDictionary<ActingTeam, Color> TeamColors { get; init; }

    public IReadOnlyDictionary<ActingTeam, ITankCreationData> MatchmakingData => matchmakingData.Required();

    /// <summary>In the order of <see cref="MatchmakingData"/>.</summary>
    public IReadOnlyList<TankEntity> AllTankEntities => entities;

    public TankEntity LeftTankEntity => entitiesByTeam[ActingTeam.Left];
    public TankEntity RightTankEntity => entitiesByTeam[ActingTeam.Right];

    /// <summary>None until <see cref="SetFirstActingTeam"/>.</summary>
    public TankEntity? ActingTankEntityOrNull { get; private set; }

    public TankEntity ActingTankEntity => ActingTankEntityOrNull.Required();
    /// <summary>
    /// Throws before the first turn, because WaitingTeam has no answer while no side is acting.
    /// </summary>
    public TankEntity OpponentTankEntity => entitiesByTeam[WaitingTeam];

    /// <summary>None before the first turn and once the battle is torn down.</summary>
    public TankEntity? OpponentTankEntityOrNull =>
        actingTeam == ActingTeam.None ? null : entitiesByTeam.GetValueOrDefault(WaitingTeam);
    public bool LeftTeamIsActive => actingTeam == ActingTeam.Left;

    /// <summary>Whether a tank has run out of health but has not been killed yet.</summary>
    public bool HasNewDeath => NextToDie is not null;

    /// <summary>
    /// When both tanks are out of health, this turns true at the first death while HasNewDeath
    /// still holds for the other tank. Reading Result at that point gives a win or a loss instead
    /// of a draw, so let every due death happen first.
    /// </summary>
    public bool IsFinished => LeftTank.IsDead || RightTank.IsDead;

    /// <summary>
    /// Seen from PlayerTeam: with the player on the left, a dead right tank alone is Success and a
    /// dead left tank alone is Fail. Exit means that both tanks are still alive.
    /// </summary>
    public LevelResultType Result =>
        (LeftTank.IsDead, RightTank.IsDead, PlayerTeam) switch
        {
            (true, true, _) => LevelResultType.Draw,
            (false, false, _) => LevelResultType.Exit,
            (false, true, ActingTeam.Left) or (true, false, ActingTeam.Right) => LevelResultType.Success,
            _ => LevelResultType.Fail,
        };

    private TankController LeftTank => LeftTankEntity.TankController;
    private TankController RightTank => RightTankEntity.TankController;

    /// <summary>
    /// A tank that is already dead is passed over, so with both at zero health the left comes
    /// first, and the right follows once the left is dead.
    /// </summary>
    private TankController? NextToDie =>
        IsReadyToDie(LeftTank) ? LeftTank
        : IsReadyToDie(RightTank) ? RightTank
        : null;

    private ActingTeam WaitingTeam =>
        actingTeam switch
        {
            ActingTeam.Left => ActingTeam.Right,
            ActingTeam.Right => ActingTeam.Left,
            _ => throw new ArgumentException($"Wrong acting team: {actingTeam}"),
        };

    /// <summary>
    /// Adds to the collections without clearing them, so a second call needs a Deinitialize in
    /// between. The data must hold both Left and Right, and TeamColors a colour for each side in
    /// it, or the lookups throw.
    /// </summary>
    public void Initialize(
        SceneObject levelRoot,
        TanksCommonData tanksCommonData,
        AiManager aiManager,
        ILevelFlowEvents levelFlowEvents,
        IFeedbackEvents feedbackEvents,
        ITerrainEvents terrainEvents,
        ColorScheme colorScheme,
        IReadOnlyDictionary<ActingTeam, ITankCreationData> matchmakingData,
        ITanksService tanksService,
        IWeaponsService weaponsService,
        IExternalGameSettingsService externalGameSettingsService
    )
    {
        this.matchmakingData = matchmakingData;
        var battle = new TankInitializationData(
            levelRoot,
            aiManager,
            TankControllerTemplate,
            PresentationSettingsByActorTypes,
            levelFlowEvents,
            feedbackEvents,
            terrainEvents,
            colorScheme
        );
        foreach (var (team, side) in matchmakingData)
        {
            var loader = new TankDataLoader(
                side.TankId,
                side.TankSkinId,
                tanksCommonData,
                side,
                tanksService,
                weaponsService,
                externalGameSettingsService
            )
            {
                StartPosition = side.SpawnSplinePosition,
                Direction = side.SpawnDirection,
            };
            // Listed before it loads anything, so Deinitialize also releases a loader that failed
            // halfway.
            loaders.Add(loader);
            loader.LoadAssets();
            loader.FetchData();
            var entity = new TankEntity(loader.FetchedData, battle, side);
            // Set only after the entity's constructor has initialized the controller with its skin
            // template.
            entity.TankController.CurrentSkin.TeamColor = TeamColors[team];
            entities.Add(entity);
            entitiesByTeam[team] = entity;
        }
        DeveloperOverrides.OnCurrentTankKillRequested += KillActingTank;
    }

    public void Deinitialize()
    {
        // The tanks go down before the loaders unload the assets that they were built from.
        foreach (var entity in entities)
            entity.TankController.Deinitialize();
        foreach (var loader in loaders)
            loader.Release();
        entitiesByTeam.Clear();
        entities.Clear();
        loaders.Clear();
        matchmakingData = null;
        // Pairs with the subscription at the end of Initialize; without it the handler would stay
        // attached after the battle.
        DeveloperOverrides.OnCurrentTankKillRequested -= KillActingTank;
    }

    /// <summary>
    /// The player's side opens the battle, whichever side that is.
    /// </summary>
    public void SetFirstActingTeam()
    {
        Activate(PlayerTeam);
        CustomDebug.Log($"Set first player: {actingTeam}, tank: {ActingTankEntity}");
    }

    /// <summary>
    /// Needs an earlier SetFirstActingTeam, otherwise WaitingTeam throws. This only moves the turn
    /// marker; the actor's StartTurn is not called here.
    /// </summary>
    public void SwitchActingTeam()
    {
        Activate(WaitingTeam);
        CustomDebug.Log($"It's {actingTeam} player's turn, tank: {ActingTankEntity}");
    }

    /// <summary>Kills one tank that is due: the left one, when both are.</summary>
    public void ShowNewDeath() => NextToDie?.KillTank();

    private static bool IsReadyToDie(TankController tank) => tank is { IsDead: false, HealthPoints: <= 0 };

    /// <summary>
    /// The old tank stops acting before the new one starts, so the two are not marked at once. On
    /// the first turn there is no old tank to unmark.
    /// </summary>
    private void Activate(ActingTeam team)
    {
        ActingTankEntityOrNull?.TankController.IsActing = false;
        (actingTeam, ActingTankEntityOrNull) = (team, entitiesByTeam[team]);
        ActingTankEntity.TankController.IsActing = true;
    }

    /// <summary>
    /// Goes through the damage receiver instead of calling KillTank directly, and does nothing
    /// before the first turn.
    /// </summary>
    private void KillActingTank() => ActingTankEntityOrNull?.TankController.DamageReceiver.ApplyFatalDamage();
}
