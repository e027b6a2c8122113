/*
 * Links the steps of a scripted battle into one straight chain of sequencer states. The owner sets
 * the properties, calls Build, then Run, and at the end of the battle Deinitialize. Build checks
 * that nothing is missing, creates the states and hands them their dependencies. After that the
 * states end themselves when the battle or the player gives them cause, and the links decide which
 * state follows.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>
/// Builds the lesson that runs beside a scripted battle's turns: wait for the player's turn, drop a crate, drive to
/// it, choose its weapon, aim, fire, then rest. It only watches the battle; the player does everything.
/// </summary>
public sealed class TutorialGameFlowBuilder
{
    /// <summary>
    /// The wait and idle states derive straight from SequencerState and look up no part of the
    /// script, so no StateId has to match these two names.
    /// </summary>
    public const string WaitPlayerActionStartStateName = "wait_player_action_start";
    public const string IdleStateName = "idle";

    private WaitPlayerActionStartState? waitState;
    private DropBonusBoxState? dropState;
    private MoveState? moveState;
    private SelectWeaponState? selectState;
    private AimState? aimState;
    private FireState? fireState;
    private IdleState? idleState;

    public TutorialGameManager? TutorialGameManager { get; set; }
    public ITutorialService? TutorialService { get; set; }
    public TankController? OwnTank { get; set; }
    public TutorialGameConfig? TutorialGameConfig { get; set; }
    public IReadOnlyTutorialGameEvents? TutorialGameEvents { get; set; }
    public IReadOnlyLevelFlowEvents? LevelFlowEvents { get; set; }
    public TerrainSpline? TerrainSpline { get; set; }
    public TutorialBonusBoxManager? BonusBoxManager { get; set; }
    public IBonusBoxEvents? BonusBoxEvents { get; set; }

    public FlowSequencer Sequencer { get; } = new("Tutorial Battle Flow");

    /// <exception cref="TutorialFlowDependenciesNotSetException">Something is missing, the script included.</exception>
    public void Build()
    {
        // Each { } matches only a non-null value and yields a non-null local. One null is enough
        // to throw, such as the config of a battle without a script, and that happens before the
        // first state is created.
        if (
            (TutorialGameManager, TutorialGameConfig, TutorialGameEvents, TutorialService, OwnTank)
                is not
                ({ } manager, { } config, { } tutorialEvents, { } service, { } tank)
            || (LevelFlowEvents, TerrainSpline, BonusBoxManager, BonusBoxEvents)
                is not
                ({ } levelEvents, { } spline, { } boxes, { } boxEvents)
        )
            throw new TutorialFlowDependenciesNotSetException();

        waitState = Sequencer.CreateState<WaitPlayerActionStartState>(WaitPlayerActionStartStateName);
        waitState.Initialize(levelEvents);
        // The name is more than a label: on entry the step compares its alias with the StateId of
        // the script's parts, and closes at once if none matches.
        dropState = Sequencer.CreateState<DropBonusBoxState>(TutorialGameFlowStateNames.DropBonusBoxState);
        dropState.Initialize(spline, boxes, boxEvents, service, tank, manager, config, tutorialEvents);
        moveState = Sequencer.CreateState<MoveState>(TutorialGameFlowStateNames.MoveState);
        moveState.Initialize(service, tank, manager, config, tutorialEvents);
        selectState = Sequencer.CreateState<SelectWeaponState>(TutorialGameFlowStateNames.SelectWeaponState);
        selectState.Initialize(service, tank, manager, config, tutorialEvents);
        aimState = Sequencer.CreateState<AimState>(TutorialGameFlowStateNames.AimState);
        aimState.Initialize(service, tank, manager, config, tutorialEvents);
        fireState = Sequencer.CreateState<FireState>(TutorialGameFlowStateNames.FireState);
        fireState.Initialize(levelEvents, service, tank, manager, config, tutorialEvents);
        idleState = Sequencer.CreateState<IdleState>(IdleStateName);

        Sequencer.SetEntryState(waitState);
        // No link leads round a step that the script leaves out. If only the move part is missing,
        // the move state is still entered after the drop, closes itself and so leads on to the
        // weapon choice.
        waitState.MakeTransition(dropState);
        dropState.MakeTransition(moveState);
        moveState.MakeTransition(selectState);
        selectState.MakeTransition(aimState);
        aimState.MakeTransition(fireState);
        fireState.MakeTransition(idleState);
    }

    public void Run() => Sequencer.Run();

    public void Deinitialize()
    {
        // Stop goes first, because a step's OnExit reads the config, services and events that the
        // calls below set to null.
        Sequencer.Stop();
        // The null checks cover a Build that threw before it created the states. The idle state
        // holds no references and needs no such call.
        waitState?.Deinitialize();
        dropState?.Deinitialize();
        moveState?.Deinitialize();
        selectState?.Deinitialize();
        aimState?.Deinitialize();
        fireState?.Deinitialize();
        (waitState, dropState, moveState, selectState, aimState, fireState, idleState) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
    }
}

/// <summary>A scripted battle's lesson was built without all that it needs.</summary>
public sealed class TutorialFlowDependenciesNotSetException() : Exception("Tutorial game flow dependencies not set.");
