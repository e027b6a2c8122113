/*
 * Works through pending tank deaths while the turn flow waits. Entering subscribes to the tanks
 * and the zoom request, then asks the team manager for a death; a killed tank becomes the death
 * camera's target, and each completed death either starts the next or closes the state. Leaving
 * removes the subscriptions and releases the camera.
 */
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Battle.Turns;

/// <summary>Plays the death of each tank that has run out of health, one after the other.</summary>
internal sealed class DeathState(IReadOnlyFeedbackEvents feedback, TeamManager teams, CameraController cameras)
    : SequencerState
{
    /// <summary>
    /// A lazy query, run anew by each loop, so OnExit finds the handlers added in OnEnter only
    /// while the teams hold the same tanks.
    /// </summary>
    private IEnumerable<IReadOnlyTankEvents> Tanks =>
        teams.AllTankEntities.Select(entity => entity.TankController.ReadOnlyTankEvents);

    public override void OnEnter()
    {
        base.OnEnter();
        foreach (var tank in Tanks)
        {
            tank.OnTankKilled += Follow;
            tank.OnTankDeathCompleted += ShowNextDeath;
        }
        feedback.OnCameraFatalityZoomRequested += ZoomIn;
        // Comes last, so that events raised during the call already find their handlers.
        teams.ShowNewDeath();
    }

    public override void OnExit()
    {
        base.OnExit();
        foreach (var tank in Tanks)
        {
            tank.OnTankKilled -= Follow;
            tank.OnTankDeathCompleted -= ShowNextDeath;
        }
        feedback.OnCameraFatalityZoomRequested -= ZoomIn;
        cameras.ResetCamera(InGameCameraType.Death);
        Follow(null);
    }

    private void Follow(TankController? tank) =>
        cameras.SetVirtualCameraFollowTarget(InGameCameraType.Death, tank?.Transform);

    private void ZoomIn() => cameras.ActivateCamera(InGameCameraType.Death);

    private void ShowNextDeath(TankController finished)
    {
        if (teams.HasNewDeath)
            teams.ShowNewDeath();
        else
            CloseState();
    }
}
