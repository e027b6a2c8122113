/*
 * Activates three cameras together, then resets them one by one on a timed sequence and closes the
 * state after a last delay. The acting tank is shown as the player's, so the acting team must be
 * chosen before this state is entered. Leaving clears the follow targets and kills the sequence.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Turns;

/// <summary>The opening camera ride: the field, the opponent, the player. Each camera that drops out reveals the next.</summary>
internal sealed class IntroState(TeamManager teams, CameraController cameras) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        cameras.ActivateCamera(InGameCameraType.Intro_Player);
        cameras.ActivateCamera(InGameCameraType.Intro_Opponent);
        cameras.ActivateCamera(InGameCameraType.Intro_Level);
        Follow(teams.OpponentTankEntity, teams.ActingTankEntity);

        var config = cameras.CameraConfig;
        // The waits add up: with delays of 1, 2, 2 and 1 seconds the cameras drop out at 1, 3 and
        // 5, and the state closes at 6.
        Tween
            .Sequence()
            .Wait(config.IntroStartDelay)
            .Then(() => cameras.ResetCamera(InGameCameraType.Intro_Level))
            .Wait(config.IntroShowOpponentDelay)
            .Then(() => cameras.ResetCamera(InGameCameraType.Intro_Opponent))
            .Wait(config.IntroShowPlayerDelay)
            .Then(() => cameras.ResetCamera(InGameCameraType.Intro_Player))
            .Wait(config.IntroEndDelay)
            .OwnedBy(this)
            .OnComplete(CloseState);
    }

    public override void OnExit()
    {
        Follow(null, null);
        // If the ride is cut short, its remaining steps would otherwise still reset cameras and
        // call CloseState after the state was left.
        Tween.KillAll(this);
        base.OnExit();
    }

    private void Follow(TankEntity? opponent, TankEntity? player)
    {
        cameras.SetVirtualCameraFollowTarget(InGameCameraType.Intro_Opponent, opponent?.TankController.Transform);
        cameras.SetVirtualCameraFollowTarget(InGameCameraType.Intro_Player, player?.TankController.Transform);
    }
}
