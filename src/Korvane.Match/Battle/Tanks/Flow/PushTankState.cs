using Korvane.Game.Battle.Terrain;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Tanks.Flow;

/// <summary>The tank flies through the air after a blast, until it touches the ground.</summary>
/// <param name="onLanded">Runs once the state that follows has been entered.</param>
public sealed class PushTankState(TankController tank, ITerrainEvents terrainEvents, Action onLanded) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        tank.MotionController.IsAdjustmentAllowed = false;
        tank.PushController.Push(Land);
    }

    public override void OnExit()
    {
        tank.CurrentSkin.Bounce();
        tank.AimHandler.CorrectAim();
        base.OnExit();
    }

    private void Land()
    {
        var motion = tank.MotionController;
        motion.SetNearestSplinePosition();
        motion.IsAdjustmentAllowed = true;
        terrainEvents.ProcessObjectLanding(tank.Transform.Position, motion.TerrainSmoothSettings);
        CloseState();
        onLanded();
    }
}
