/*
 * Drives an animal as a state machine that idles, walks, runs, jumps, waits when trapped and dies.
 * Flee and Push first write to the shared course or push data and then request a transition,
 * because the state entered reads those objects at once. On entry a moving state calls PlanWalk or
 * PlanRun for a waypoint, then either StartMoving or the trapped transition, depending on the
 * distance left. Closing a state follows its unnamed route, while events and cancellations use the
 * named ones.
 */
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Opponent.Animals.Flow;

/// <summary>An animal's mind: it rests and strolls, runs from danger, and is thrown by blasts.</summary>
internal sealed class AnimalFlow
{
    private const string ToRun = "to_run";
    private const string ToJump = "to_jump";
    private const string ToDeath = "to_death";
    private const string ToTrapped = "to_trapped";

    private readonly AnimalTerrainObject animal;
    private readonly IMotionResolver motionResolver;
    private readonly IReadOnlyCollection<ITerrainMotion> tankMotions;
    private readonly AnimalMotionHelper motionHelper;
    private readonly FlowSequencer sequencer;
    /// <summary>
    /// Shared by reference with the walk and run states, which compare its target with the animal's
    /// position as they update.
    /// </summary>
    private readonly MotionData course = new();
    private readonly PushData lastPushData = new();

    public AnimalFlow(
        AnimalTerrainObject animal,
        IMotionResolver motionResolver,
        IReadOnlyCollection<ITerrainMotion> tankMotions,
        Action dieCallback
    )
    {
        (this.animal, this.motionResolver, this.tankMotions) = (animal, motionResolver, tankMotions);
        motionHelper = new AnimalMotionHelper(animal.Motion);
        sequencer = new FlowSequencer(animal.Name) { IsLoggingEnabled = false };

        var idle = sequencer.CreateState("idle_state", new IdleState(animal));
        var jump = sequencer.CreateState("jump_state", new JumpState(animal, lastPushData));
        var walk = sequencer.CreateState("walk_state", Moving(PlanWalk, isRunning: false));
        var run = sequencer.CreateState("run_state", Moving(PlanRun, isRunning: true));
        var dummy = sequencer.CreateState<DummyState>("dummy_state");
        var death = sequencer.CreateState("death_state", new DeathState(dieCallback));
        var trapped = sequencer.CreateState("trapped_state", new TrappedState(animal));

        idle.GoesTo(walk).GoesTo(run, ToRun).GoesTo(jump, ToJump).GoesTo(death, ToDeath);
        // No run or jump route leaves a jump, yet Flee and Push still rewrite the course's
        // direction meanwhile, and the run after landing takes it.
        jump.GoesTo(run).GoesTo(death, ToDeath);
        walk.GoesTo(idle).GoesTo(run, ToRun).GoesTo(jump, ToJump).GoesTo(death, ToDeath).GoesTo(trapped, ToTrapped);
        run.GoesTo(idle).GoesTo(jump, ToJump).GoesTo(death, ToDeath).GoesTo(trapped, ToTrapped).GoesTo(dummy, ToRun);
        dummy.GoesTo(run);
        trapped.GoesTo(idle).GoesTo(death, ToDeath);
        sequencer.SetState(idle);
    }

    public void Stop() => sequencer.Stop();

    public void Kill() => sequencer.ExecuteTransition(ToDeath);

    public void Flee(float sideOfDanger)
    {
        course.CurrentDirection = -sideOfDanger;
        sequencer.ExecuteTransition(ToRun);
    }

    public void Push(float force, Vector2 hitPoint, float forceFraction)
    {
        (lastPushData.Force, lastPushData.ForceFraction) = (force, forceFraction);
        // Away from the blast: an animal at 12 hit at 10 gets 1 and will run right once the jump
        // closes.
        course.CurrentDirection = Mathf.Sign(animal.Transform.Position.X - hitPoint.X);
        sequencer.ExecuteTransition(ToJump);
    }

    /// <summary>
    /// Keeps the waypoint reachable after the ground changes, since a walk closes itself only once
    /// the waypoint is reached or passed. A target of 40 clamped to 25 while the animal heads right
    /// from 30 leaves -5 to go, and the next update closes the state.
    /// </summary>
    public void KeepWaypointInReach(TerrainRefreshData _) =>
        course.CurrentTargetX = motionResolver.ClampPosition(course.CurrentTargetX);

    private MoveState Moving(Action plan, bool isRunning) =>
        new(animal, course)
        {
            PrepareToMoveCallback = plan,
            StartMovingCallback = () => StartMoving(isRunning),
            CancelMovementCallback = () => sequencer.ExecuteTransition(ToTrapped),
        };

    private void PlanWalk()
    {
        var ((left, right), senses) = (FreeStretch(), animal.PerceptionZone);
        course.CurrentTargetX = motionHelper.GetRandomWaypoint(
            left,
            right,
            animal.RandomTargetPositionLerpFactor,
            senses.DirectionsWithoutHazards,
            senses.NearestHazardColliderDirection
        );
        // A walk faces wherever its waypoint lies: from 20 to 14 gives -1. PlanRun instead keeps
        // the direction that Flee or Push set.
        course.CurrentDirection = Mathf.Sign(course.CurrentTargetX - animal.Motion.SplinePosition);
    }

    /// <summary>The animal sets off away from the danger whatever the waypoint, so one behind it ends the run at once.</summary>
    private void PlanRun()
    {
        var ((left, right), senses) = (FreeStretch(), animal.PerceptionZone);
        course.CurrentTargetX = motionHelper.GetRandomWaypoint(
            left,
            right,
            animal.RandomTargetPositionLerpFactor,
            senses.DirectionsWithoutHazards,
            senses.NearestHazardColliderDirection,
            course.CurrentDirection
        );
    }

    /// <summary>
    /// Worked out anew for each plan, because tanks move and the ground changes. Both ends of the
    /// spline are clamped to the reachable range before the tanks are taken into account.
    /// </summary>
    private (float Left, float Right) FreeStretch() =>
        motionHelper.GetAvailableMotionInterval(
            tankMotions,
            motionResolver.ClampPosition(0),
            motionResolver.ClampPosition(motionResolver.TotalSplineDistance)
        );

    private void StartMoving(bool isRunning)
    {
        var figure = animal.SkeletonAnimation;
        var scale = figure.Transform.LocalScale;
        // Abs drops the previous facing: from -0.5, direction -1 must give -0.5 again, whereas a
        // plain product would give 0.5 and turn the animal right.
        figure.Transform.LocalScale = scale.WithX(MathF.Abs(scale.X) * course.CurrentDirection);
        figure.Play(isRunning ? animal.Animations.Run : animal.Animations.Walk, loop: true);
        animal.Motion.SpeedDirection = course.CurrentDirection;
        animal.Motion.ChangeRunState(isRunning);
        animal.Motion.Move();
    }
}

/// <summary>Where an animal is heading.</summary>
internal sealed class MotionData
{
    /// <summary>A spline position.</summary>
    public float CurrentTargetX { get; set; }

    /// <summary>1 for right, -1 for left.</summary>
    public float CurrentDirection { get; set; }
}

/// <summary>The last shove that an animal took.</summary>
internal sealed class PushData
{
    public float Force { get; set; }
    public float ForceFraction { get; set; }
}
