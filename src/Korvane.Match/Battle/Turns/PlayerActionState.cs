using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Matchmaking;

namespace Korvane.Game.Battle.Turns;

/// <summary>The acting side drives and aims, until it fires or a tank runs out of health.</summary>
internal sealed class PlayerActionState(ILevelFlowEvents events, TeamManager teams, CameraController cameras)
    : SequencerState
{
    /// <summary>Seconds for the blend away from the last shot's camera to have begun.</summary>
    private const float CamerasCheckDelay = 0.1f;

    private TankPointerController? AiOpponentPointer =>
        teams.OpponentTankEntity is { TankActorType: TankActorType.Ai } opponent
            ? opponent.TankController.TankPointerController
            : null;

    public override void OnEnter()
    {
        base.OnEnter();
        Tween.After(CamerasCheckDelay, ReturnWeaponCamerasAfterBlend).OwnedBy(this);

        var acting = teams.ActingTankEntity;
        acting.TankController.RefreshFuel();
        acting.TankActor.StartTurn();
        acting.TankController.IsControlsEnabled = true;
        AiOpponentPointer?.Enable();
        events.StartPlayerAction(acting);
        events.OnPlayerActionReadyToComplete += ReturnWeaponCameras;
        events.OnPlayerActionCompleted += CloseState;
    }

    public override void OnExit()
    {
        // The new shot has its camera by now. A return still pending would take that away, so it waits for the next turn.
        Tween.KillAll(this);
        events.OnPlayerActionReadyToComplete -= ReturnWeaponCameras;
        events.OnPlayerActionCompleted -= CloseState;
        cameras.ResetCamera(InGameCameraType.Tank);
        teams.ActingTankEntity.TankController.IsControlsEnabled = false;
        AiOpponentPointer?.Disable();
        base.OnExit();
    }

    private void ReturnWeaponCamerasAfterBlend()
    {
        if (cameras.CameraBrain.IsBlending)
            Tween.After(cameras.CameraBrain.BlendTimeLeft, ReturnWeaponCameras).OwnedBy(this);
        else
            ReturnWeaponCameras();
    }

    private void ReturnWeaponCameras() => cameras.WeaponCameraController.ReturnAllCameras();
}
