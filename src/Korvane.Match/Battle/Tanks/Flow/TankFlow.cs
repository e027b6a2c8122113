using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Tanks.Flow;

/// <summary>What a tank is doing, and what it may be asked to do next. A request that its state has no edge for is ignored.</summary>
public sealed class TankFlow(string tankId)
{
    private MoveState? moveState;
    private PushTankState? pushState;
    private bool isShotPending;

    public TankController? TankController { get; init; }
    public ITankEvents? TankEvents { get; init; }
    public TankInitializationData? Battle { get; init; }

    public ISequencer Sequencer { get; } = new FlowSequencer($"Tank - {tankId}");
    public bool IsReady { get; private set; }
    public bool IsMoving => moveState is { IsActive: true };
    public bool IsPushed => pushState is { IsActive: true };

    /// <summary>Leaves the tank idle.</summary>
    public void Build()
    {
        if (IsReady)
            throw new TankFlowException("Tank Flow has already built");
        if (this is not { TankController: { } tank, TankEvents: { } events, Battle: { } battle })
            throw new TankFlowException("Dependencies not set for tank flow builder");

        var idle = Sequencer.CreateState("idle_state", new IdleState(tank.CurrentSkin));
        var push = Sequencer.CreateState("push_state", new PushTankState(tank, battle.TerrainEvents, FirePendingShot));
        var move = Sequencer.CreateState("move_state", new MoveState(tank, events));
        var brake = Sequencer.CreateState("brake_state", new BrakeState(tank.CurrentSkin, tank.MotionController));
        var shoot = Sequencer.CreateState("shoot_state", new ShootState(battle.LevelFlowEvents, tank));
        var death = Sequencer.CreateState("death_state", new DeathState(tank, events, battle));

        // A state that closes takes its first edge that holds, named or not: for a dead tank, only death may hold.
        bool IsAlive() => !tank.IsDead;
        idle.GoesTo(move, Transitions.ToMove)
            .GoesTo(shoot, Transitions.ToShoot)
            .GoesTo(push, Transitions.ToPush)
            .GoesTo(death, Transitions.ToDeath);
        push.GoesTo(idle, IsAlive).GoesTo(death);
        move.GoesTo(brake, Transitions.ToBrake);
        brake
            .GoesTo(idle, IsAlive)
            .GoesTo(move, Transitions.ToMove, IsAlive)
            .GoesTo(shoot, Transitions.ToShoot, IsAlive)
            .GoesTo(death);
        shoot.GoesTo(idle, IsAlive).GoesTo(death);

        (moveState, pushState, IsReady) = (move, push, true);
        Sequencer.SetState(idle);
    }

    public void Deinitialize() => Sequencer.Stop();

    public void ExecuteTransition(string transitionAlias)
    {
        if (!IsReady)
            throw new TankFlowException("Tank Flow not ready");
        Sequencer.ExecuteTransition(transitionAlias);
    }

    /// <summary>The turn waits for a shot that was asked for, so one asked for in the air is kept until the landing.</summary>
    public void RequestShot()
    {
        isShotPending = IsPushed;
        ExecuteTransition(Transitions.ToShoot);
    }

    private void FirePendingShot()
    {
        if (isShotPending)
            RequestShot();
    }

    /// <summary>The names by which the flow's edges are fired.</summary>
    public static class Transitions
    {
        public const string ToMove = "to_move";
        public const string ToAim = "to_aim";
        public const string ToShoot = "to_shoot";
        public const string ToPush = "to_push";
        public const string ToDeath = "to_death";
        public const string ToIdle = "to_idle";
        public const string ToBrake = "to_brake";
    }
}
