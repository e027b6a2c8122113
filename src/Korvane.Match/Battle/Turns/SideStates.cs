using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Turns;

/// <summary>Gives the first turn to the player's side.</summary>
internal sealed class SetFirstPlayerState(TeamManager teams, CameraController cameras) : SequencerState
{
    /// <summary>Nearer the player's own tank than the middle: the opponent was shown by the opening ride.</summary>
    private const float ViewpointTowardsOpponent = 0.35f;

    public override void OnEnter()
    {
        base.OnEnter();
        teams.SetFirstActingTeam();
        cameras.ShowActingTank(teams, ViewpointTowardsOpponent);
        // Before the player has zoomed, the view opens wide enough to show whom to aim at.
        cameras.TankCameraController.WidenToShow(teams.OpponentTankEntity.TankController.Collider.Bounds);
        CloseState();
    }
}

/// <summary>Passes the turn to the other side.</summary>
internal sealed class SwitchPlayerState(ILevelFlowEvents events, TeamManager teams, CameraController cameras)
    : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        teams.SwitchActingTeam();
        cameras.ShowActingTank(teams, cameras.CameraConfig.SwitchPlayerViewpointPositionLerpCoefficient);
        events.SwitchPlayerState();
        CloseState();
    }
}

file static class TurnView
{
    /// <summary>Looks at a point that lies that fraction of the way from the acting tank to its opponent.</summary>
    public static void ShowActingTank(this CameraController cameras, TeamManager teams, float towardsOpponent)
    {
        var (acting, opponent) = (teams.ActingTankEntity.TankController, teams.OpponentTankEntity.TankController);
        cameras.SetupTankViewpoint(acting.Transform.Position.LerpTo(opponent.Transform.Position, towardsOpponent));
        cameras.TankCameraController.KeepInView(acting.Transform);
        cameras.ActivateCamera(InGameCameraType.Tank);
    }
}
