/*
 * Gives each computer-controlled tank a planner and a behaviour, and starts its turns on request.
 * Initialize builds these for the left and the right tank over one shared battlefield. Act and
 * PlannerOf then look a tank up in the list, and throw for one that is not there, as for any tank
 * before Initialize or after Deinitialize. One token source spans the turns of all the tanks, so
 * Deinitialize can stop whichever is running.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Ai;

/// <summary>Plays the turns of every tank that the computer controls.</summary>
public sealed class AiManager : Component
{
    private readonly List<AiTank> aiTanks = [];
    private CancellationTokenSource? tokenSource;

    public required AiConfigs AiConfigs { get; init; }
    public required AiMoveConfig AiMoveConfig { get; init; }
    public required AiAimConfig AiAimConfig { get; init; }

    public void Initialize(
        ILevelFlowEvents levelFlowEvents,
        TerrainSpline terrainSpline,
        Rect motionBounds,
        TeamManager teamManager,
        WeaponsManager weaponsManager,
        AffectManager affectManager,
        BonusBoxManager bonusBoxManager
    )
    {
        tokenSource = CancellationTokenSourceFactory.CreateSource();
        var battlefield = new AiBattlefield(
            teamManager,
            terrainSpline,
            motionBounds,
            weaponsManager,
            affectManager,
            bonusBoxManager
        );
        // Each side is tried with the other as its opponent, so the computer may play both tanks,
        // one or none.
        TryCreateAiTank(teamManager.LeftTankEntity, teamManager.RightTankEntity, battlefield, levelFlowEvents);
        TryCreateAiTank(teamManager.RightTankEntity, teamManager.LeftTankEntity, battlefield, levelFlowEvents);
    }

    /// <summary>Starts the tank's turn, which never ends before this returns.</summary>
    public void Act(TankController actingTank)
    {
        var tank = Find(actingTank);
        // Not awaited: the turn runs on over later frames, until it fires or is cancelled.
        tank.AiBehaviour.Act(tank.OpponentTanks, tokenSource.Required().Token).RunAsyncCancellationSilently();
    }

    public AiPlanner PlannerOf(TankController tank) => Find(tank).AiBehaviour.Planner;

    public void Deinitialize()
    {
        // Cancelled first, so that a running turn is told to stop before its behaviour drops its
        // handlers and tweens. Emptying the list lets Initialize run again without finding old
        // tanks.
        tokenSource.SafeCancelAndDispose();
        tokenSource = null;
        foreach (var tank in aiTanks)
            tank.AiBehaviour.Deinitialize();
        aiTanks.Clear();
    }

    private AiTank Find(TankController tank) =>
        aiTanks.Find(entry => entry.OwnTank == tank)
        ?? throw new AiTankException("AiTank is missing form AiManager list.");

    private void TryCreateAiTank(
        TankEntity entity,
        TankEntity opponent,
        AiBattlefield battlefield,
        ILevelFlowEvents levelFlowEvents
    )
    {
        // A tank with any other actor gets no entry, so asking this manager to play it throws.
        if (entity.TankActor is not AiActor actor)
            return;

        var (tank, config) = (entity.TankController, AiConfigs.GetConfig(actor.AiDifficulty));
        // A scripted planner from the tutorial takes precedence. The ordinary one serves when
        // there is no tutorial service or it returns null.
        var planner =
            MatchServices.TutorialService?.CreateScriptedAiPlanner(config, tank, battlefield)
            ?? new AiPlanner(config, tank, battlefield);
        var behaviour = new AiBehaviour(
            planner,
            AiMoveConfig,
            AiAimConfig,
            levelFlowEvents,
            tank,
            battlefield.TerrainSpline
        );
        aiTanks.Add(new AiTank(tank, behaviour, [opponent.TankController]));
    }

    private sealed record AiTank(
        TankController OwnTank,
        AiBehaviour AiBehaviour,
        IReadOnlyList<TankController> OpponentTanks
    );
}
