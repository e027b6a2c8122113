using Korvane.Engine.Tweens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Opponent.Animals.Flow;

/// <summary>A state in which the animal halts and plays its idle clip.</summary>
internal abstract class StandingState(AnimalTerrainObject animal) : SequencerState
{
    protected AnimalTerrainObject Animal => animal;

    public override void OnEnter()
    {
        base.OnEnter();
        animal.Motion.Brake();
        if (animal.SkeletonAnimation.Current?.Name != animal.Animations.Idle)
            animal.SkeletonAnimation.Play(animal.Animations.Idle, loop: true);
    }

    public override void OnExit()
    {
        Tween.KillAll(this);
        base.OnExit();
    }
}

/// <summary>A rest between two walks.</summary>
internal sealed class IdleState(AnimalTerrainObject animal) : StandingState(animal)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Tween.After(Animal.RandomIdleCooldown.Draw(), CloseState).OwnedBy(this);
    }
}

/// <summary>A pause for an animal with nowhere to go.</summary>
internal sealed class TrappedState(AnimalTerrainObject animal) : StandingState(animal)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Tween.After(Animal.TrappedWaitDelay, CloseState).OwnedBy(this);
    }
}

/// <summary>In the air after a shove.</summary>
internal sealed class JumpState(AnimalTerrainObject animal, PushData lastPushData) : StandingState(animal)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Animal.JumpController.Jump(lastPushData.Force, lastPushData.ForceFraction, CloseState);
    }

    public override void OnExit()
    {
        Animal.JumpController.StopJumping(resetPosition: true);
        base.OnExit();
    }
}

/// <summary>A walk or a run, until the waypoint is passed.</summary>
internal sealed class MoveState(AnimalTerrainObject animal, MotionData course) : SequencerState, IUpdatable
{
    public required Action PrepareToMoveCallback { get; init; }
    public required Action StartMovingCallback { get; init; }
    public required Action CancelMovementCallback { get; init; }

    private float WayToGo => course.CurrentTargetX - animal.Motion.SplinePosition;

    public override void OnEnter()
    {
        base.OnEnter();
        PrepareToMoveCallback();
        MatchServices.Updater.Register(this);
        if (MathF.Abs(WayToGo) > animal.MinDistanceToMove)
            StartMovingCallback();
        else
            CancelMovementCallback();
    }

    public override void OnExit()
    {
        MatchServices.Updater.Unregister(this);
        base.OnExit();
    }

    /// <summary>May come once more after the exit, and the first step may itself end the state by killing the animal.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (IsActive)
            animal.AffectableComponent.UpdateState();
        if (IsActive && WayToGo * course.CurrentDirection <= 0)
            CloseState();
    }
}

/// <summary>Leads from a run back into it, so that the run is planned anew.</summary>
internal sealed class DummyState : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        CloseState();
    }
}

/// <summary>The end.</summary>
internal sealed class DeathState(Action dieCallback) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        dieCallback();
    }
}
