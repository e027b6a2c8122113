using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Movement;
using Korvane.Game.Battle.Tanks.Skins;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Tanks.Flow;

/// <summary>The tank stands, and takes any request.</summary>
public sealed class IdleState(ITankSkin skin) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        skin.Idle();
    }
}

/// <summary>The tank drives, or is dragged, until it is told to brake or its fuel ends.</summary>
public sealed class MoveState(TankController tank, ITankEvents events) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (!tank.MotionController.IsForcedMovement)
        {
            events.OnFuelRanOut += RunDry;
            tank.FuelController.IsReductionAvailable = true;
        }

        tank.AimTrajectory.HideForced();
        tank.MotionController.Move();
        tank.CurrentSkin.Move(isLoop: true);
        tank.CurrentSkin.SpawnEffects(
            TankHelper.IsForwardDirection(tank.Direction, tank.MovementDirection)
                ? TankSkinEffectsIds.Dust_Left_Effect
                : TankSkinEffectsIds.Dust_Right_Effect
        );
        tank.SoundPlayer.StartSound(TankSoundIds.Move);
        tank.TapticPlayer.StartTaptic(TapticIds.TankMove);
    }

    public override void OnExit()
    {
        // Also after a forced move, which may have taken over a drive under the tank's own power.
        tank.FuelController.IsReductionAvailable = false;
        events.OnFuelRanOut -= RunDry;

        tank.AimTrajectory.Show();
        tank.CurrentSkin.StopEffects(TankSkinEffectsIds.Dust_Left_Effect);
        tank.CurrentSkin.StopEffects(TankSkinEffectsIds.Dust_Right_Effect);
        tank.SoundPlayer.StopSound(TankSoundIds.Move);
        tank.TapticPlayer.StopTaptic(TapticIds.TankMove);
        events.FinishMove();
        base.OnExit();
    }

    // An earlier listener to the same event may have braked already.
    private void RunDry() => Sequencer.CloseState(this);
}

/// <summary>Takes the power off and passes on at once: the tank coasts to a halt while it is idle.</summary>
public sealed class BrakeState(ITankSkin skin, TankMotionController motionController) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        skin.Stop(motionController.MovementDirection);
        motionController.Brake();
        CloseState();
    }
}
