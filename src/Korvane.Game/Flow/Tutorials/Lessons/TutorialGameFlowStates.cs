/*
 * Holds the steps of the scripted lesson, each of which waits for one thing to happen in the
 * battle. Most of them subscribe to an event in EnterStep, call Pass from its handler and
 * unsubscribe in ExitStep; the aim step instead compares two aims on every update. The waiting and
 * resting states at either end derive straight from SequencerState, so they show no hints and
 * report nothing. Handlers must come off on exit, or a later event would try to close a step that
 * is already over.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>Waits for the player's first turn to begin.</summary>
public sealed class WaitPlayerActionStartState : SequencerState
{
    private IReadOnlyLevelFlowEvents? levelFlowEvents;

    public void Initialize(IReadOnlyLevelFlowEvents levelFlowEvents) => this.levelFlowEvents = levelFlowEvents;

    public void Deinitialize() => levelFlowEvents = null;

    public override void OnEnter()
    {
        base.OnEnter();
        levelFlowEvents.Required().OnPlayerActionStarted += Pass;
    }

    public override void OnExit()
    {
        levelFlowEvents.Required().OnPlayerActionStarted -= Pass;
        base.OnExit();
    }

    /// <summary>
    /// Only closes the state, whichever tank the event names; there is no script part to report.
    /// </summary>
    private void Pass(TankEntity tank) => CloseState();
}

/// <summary>Drops the scripted crate and waits for it to land.</summary>
public sealed class DropBonusBoxState : TutorialGameFlowStateBase
{
    private TerrainSpline? terrainSpline;
    private TutorialBonusBoxManager? bonusBoxManager;
    private IBonusBoxEvents? bonusBoxEvents;

    public void Initialize(
        TerrainSpline terrainSpline,
        TutorialBonusBoxManager bonusBoxManager,
        IBonusBoxEvents bonusBoxEvents,
        ITutorialService tutorialService,
        Battle.Tanks.TankController ownTank,
        TutorialGameManager tutorialGameManager,
        TutorialGameConfig tutorialGameConfig,
        Elements.IReadOnlyTutorialGameEvents tutorialGameEvents
    )
    {
        (this.terrainSpline, this.bonusBoxManager, this.bonusBoxEvents) = (
            terrainSpline,
            bonusBoxManager,
            bonusBoxEvents
        );
        // This overload stores what is special to the step and leaves the common references to the
        // base.
        Initialize(tutorialService, ownTank, tutorialGameManager, tutorialGameConfig, tutorialGameEvents);
    }

    public override void Deinitialize()
    {
        (terrainSpline, bonusBoxManager, bonusBoxEvents) = (null, null, null);
        base.Deinitialize();
    }

    protected override void EnterStep()
    {
        var config = TutorialGameConfig;
        // The script gives only the horizontal target; the point's height comes from the terrain's
        // contour.
        var point = terrainSpline.Required().GetPositionOnSplineFromPositionX(config.TargetWorldX);
        // Subscribed before the drop, so that even a landing raised during the call below would be
        // noticed.
        bonusBoxEvents.Required().OnBonusBoxLanded += Pass;
        bonusBoxManager.Required().CreateTutorialBonusBox(point, config.BoxWeaponId.Required(), config.BoxWeaponLevel);
    }

    protected override void ExitStep() => bonusBoxEvents.Required().OnBonusBoxLanded -= Pass;

    /// <summary>
    /// Does not check which crate landed: TutorialBonusBoxManager lets none fall by chance, so the
    /// scripted one is expected.
    /// </summary>
    private void Pass(BonusBoxData box) => Pass();
}

/// <summary>Lets the tank drive only forwards, until it has picked the crate up.</summary>
public sealed class MoveState : TutorialGameFlowStateBase
{
    /// <summary>
    /// Kept so that ExitStep unsubscribes from the very object that EnterStep subscribed to,
    /// whatever OwnTank returns by then.
    /// </summary>
    private BaseWeaponsInventory? inventory;

    protected override void EnterStep()
    {
        inventory = OwnTank.WeaponsInventory;
        inventory.OnBoxWeaponAdded += Pass;
        // The check allows only directions above 0: 0.5 passes, -0.5 does not. Without the
        // component the tank may drive both ways, and the step still ends with the pickup.
        if (OwnTank.SceneObject.Find<TutorialTankController>() is { } tutorialTank)
            OwnTank.SetMoveDirectionCheck(tutorialTank);
    }

    protected override void ExitStep()
    {
        inventory.Required().OnBoxWeaponAdded -= Pass;
        OwnTank.ResetMoveDirectionCheck();
        inventory = null;
    }

    private void Pass(IReadOnlyList<InventoryWeapon> added) => Pass();
}

/// <summary>Waits for a weapon to be chosen.</summary>
public sealed class SelectWeaponState : TutorialGameFlowStateBase
{
    private BaseWeaponsInventory? inventory;

    protected override void EnterStep()
    {
        inventory = OwnTank.WeaponsInventory;
        // Any selection ends the step; it is not compared with the weapon from the crate.
        inventory.OnWeaponSelected += Pass;
    }

    protected override void ExitStep()
    {
        inventory.Required().OnWeaponSelected -= Pass;
        inventory = null;
    }
}

/// <summary>Shows the path to aim along and waits, frame by frame, for the player's aim to come close to it.</summary>
public sealed class AimState : TutorialGameFlowStateBase, IUpdatable
{
    /// <summary>
    /// These three are set together on entry and are null outside the step, which CustomUpdate uses
    /// to tell whether there is anything to compare.
    /// </summary>
    private IAimSource? userAimSource;
    private IAimSource? referenceAimSource;
    private TutorialTankController? tutorialTankController;

    /// <summary>Without the tank's tutorial part the step never ends.</summary>
    protected override void EnterStep()
    {
        if (OwnTank.SceneObject.Find<TutorialTankController>() is not { } tutorialTank)
            return;
        tutorialTankController = tutorialTank;
        var config = TutorialGameConfig;
        // The source cuts a vector longer than 1 to length 1, so a scripted (3, 4) becomes (0.6,
        // 0.8). Compare with its AimVector, not with the config's.
        var reference = new TutorialAimSource(
            config.AimVector,
            config.AimPositionCorrection,
            OwnTank.Transform,
            OwnTank.Direction
        );
        referenceAimSource = reference;
        // This is the tank itself, so its AimVector is read afresh on each update and follows the
        // player.
        userAimSource = tutorialTank.SetupTutorialAim(reference);
        // Registered last, when both aims are in place.
        CachedServices.Updater.Register(this);
    }

    protected override void ExitStep()
    {
        tutorialTankController?.DeinitializeTutorialAim();
        CachedServices.Updater.Unregister(this);
        (userAimSource, referenceAimSource, tutorialTankController) = (null, null, null);
    }

    /// <summary>
    /// Compares the axes separately, and both differences must be strictly below the tolerance.
    /// With a tolerance of 0.1 and a reference of (0.6, 0.8), an aim of (0.65, 0.75) passes, but
    /// (0.6, 0.65) does not, as Y is 0.15 off. A tolerance of 0 would never pass.
    /// </summary>
    public void CustomUpdate(float deltaTime)
    {
        if (userAimSource is not { } user || referenceAimSource is not { } reference || !IsActive)
            return;
        var tolerance = TutorialGameConfig.AimTolerance;
        var difference = user.AimVector - reference.AimVector;
        if (MathF.Abs(difference.X) >= tolerance || MathF.Abs(difference.Y) >= tolerance)
            return;
        tutorialTankController.Required().HighlightTutorialAim();
        // Replaces the player's near match with the exact scripted aim, so that the fire step
        // starts from it.
        OwnTank.SetAim(reference.AimVector);
        // Comes last, because ExitStep clears the controller and the aims used above.
        Pass();
    }
}

/// <summary>Waits for the shot.</summary>
public sealed class FireState : TutorialGameFlowStateBase
{
    private IReadOnlyLevelFlowEvents? levelFlowEvents;

    public void Initialize(
        IReadOnlyLevelFlowEvents levelFlowEvents,
        ITutorialService tutorialService,
        Battle.Tanks.TankController ownTank,
        TutorialGameManager tutorialGameManager,
        TutorialGameConfig tutorialGameConfig,
        Elements.IReadOnlyTutorialGameEvents tutorialGameEvents
    )
    {
        this.levelFlowEvents = levelFlowEvents;
        Initialize(tutorialService, ownTank, tutorialGameManager, tutorialGameConfig, tutorialGameEvents);
    }

    public override void Deinitialize()
    {
        levelFlowEvents = null;
        base.Deinitialize();
    }

    /// <summary>
    /// The step ends when a shot starts, not when it has landed, and the handler does not look at
    /// the shot's data.
    /// </summary>
    protected override void EnterStep() => levelFlowEvents.Required().OnShotStarted += Pass;

    protected override void ExitStep() => levelFlowEvents.Required().OnShotStarted -= Pass;

    private void Pass(Weapons.Shots.ShotData shot) => Pass();
}

/// <summary>Where the lesson rests for the rest of the battle.</summary>
public sealed class IdleState : SequencerState;
