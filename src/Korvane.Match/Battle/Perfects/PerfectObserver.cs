/*
 * Turns the events of a turn into banner requests. Each turn start detaches whatever the last turn
 * left attached, then, if the acting tank's presentation shows perfects, listens for the start of
 * its action, its fuel running out and damage to its opponent. The end of the shot, or
 * Deinitialize, detaches again.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Perfects;

/// <summary>Watches the player's turns, from their start to the end of the shot, for feats that earn a banner.</summary>
public sealed class PerfectObserver : Component
{
    private const int HitsPerTurnToShowPerfectShot = 1;
    private const int HitsPerTurnToShowCombo = 2;

    /// <summary>
    /// Kept across turns, so a tank earns this banner once until Deinitialize clears the set.
    /// </summary>
    private readonly HashSet<TankEntity> toughNutShownHashSet = [];
    /// <summary>
    /// Set exactly while the turn's handlers are attached. It holds the very event sources they
    /// were added to, so that StopWatching removes them from the same ones.
    /// </summary>
    private (IReadOnlyTankEvents Acting, IReadOnlyTankEvents Opponent)? watched;
    private int hitsPerTurn;

    public required PerfectObserverConfig ObserverConfig { get; init; }

    private IReadOnlyLevelFlowEvents LevelFlowEvents
    {
        get => field.Required();
        set;
    }

    private IPerfectEvents PerfectEvents
    {
        get => field.Required();
        set;
    }

    private TeamManager TeamManager
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IReadOnlyLevelFlowEvents levelFlowEvents,
        IPerfectEvents perfectEvents,
        TeamManager teamManager
    )
    {
        (LevelFlowEvents, PerfectEvents, TeamManager) = (levelFlowEvents, perfectEvents, teamManager);
        levelFlowEvents.OnTurnStarted += StartWatching;
        levelFlowEvents.OnShootCompleted += StopWatching;
    }

    public void Deinitialize()
    {
        toughNutShownHashSet.Clear();
        LevelFlowEvents.OnTurnStarted -= StartWatching;
        LevelFlowEvents.OnShootCompleted -= StopWatching;
        StopWatching();
    }

    private void StartWatching(TankEntity entity)
    {
        // The turn before may have ended without a shot.
        StopWatching();
        hitsPerTurn = 0;
        if (!entity.PresentationSettings.IsPerfectsVisible)
            return;
        var acting = entity.TankController.ReadOnlyTankEvents;
        var opponent = TeamManager.OpponentTankEntity.TankController.ReadOnlyTankEvents;
        LevelFlowEvents.OnPlayerActionStarted += CheckToughNut;
        acting.OnFuelRanOut += ReportNoFuel;
        opponent.OnTankDamaged += CountHit;
        watched = (acting, opponent);
    }

    private void StopWatching()
    {
        if (watched is not var (acting, opponent))
            return;
        LevelFlowEvents.OnPlayerActionStarted -= CheckToughNut;
        acting.OnFuelRanOut -= ReportNoFuel;
        opponent.OnTankDamaged -= CountHit;
        watched = null;
    }

    private void CheckToughNut(TankEntity entity)
    {
        var tank = entity.TankController;
        // With 200 maximum health and the default 0.15, a tank at 30 or less counts as low.
        var isLow = tank.HealthPoints <= tank.MaxHealthPoints * ObserverConfig.MaxHealthMultiplierForToughNut;
        // The set is touched only for a low tank, so a healthy one keeps its chance for a later
        // turn.
        if (isLow && toughNutShownHashSet.Add(entity))
            PerfectEvents.CreatePerfect(PerfectIds.ToughNut);
    }

    private void ReportNoFuel() => PerfectEvents.CreatePerfect(PerfectIds.NoFuel);

    private void CountHit(TankDamageData damage)
    {
        hitsPerTurn++;
        // Only the turn's first hit can be graded, and only while the shot's current iteration is
        // the one that first did damage.
        var isGraded =
            hitsPerTurn == HitsPerTurnToShowPerfectShot
            && damage.FirstDamagingShotIteration == damage.CurrentShotIteration;
        // At the defaults 0.75 misses 0.9 but reaches 0.7, a critical hit; 0.4 gives null and no
        // banner.
        if (isGraded && ObserverConfig.Grade(damage.DistanceFraction) is { } grade)
            PerfectEvents.CreatePerfect(grade);
        // The second hit announces 2, the third 3, and so on.
        if (hitsPerTurn >= HitsPerTurnToShowCombo)
            PerfectEvents.CreateComboPerfect(hitsPerTurn);
    }
}
