/*
 * Asks the crate manager for a crate on entry and closes at once if none comes. Otherwise the
 * bonus box camera follows the crate until a landed or destroyed event names it. Leaving resets
 * the camera and drops the subscriptions and the reference.
 */
using Korvane.Game.Battle.Cameras;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Battle.Turns;

/// <summary>Follows this turn's crate, if there is one, until it has landed or is gone.</summary>
internal sealed class DropBonusBoxState(IBonusBoxEvents crateEvents, BonusBoxManager crates, CameraController cameras)
    : SequencerState
{
    private BonusBoxData? bonusBoxData;

    public override void OnEnter()
    {
        base.OnEnter();
        bonusBoxData = crates.TryCreateBonusBox();
        if (bonusBoxData is null)
        {
            CloseState();
            return;
        }

        crateEvents.OnBonusBoxLanded += CloseForOwnCrate;
        crateEvents.OnBonusBoxDestroyed += CloseForOwnCrate;
        cameras.ActivateCamera(InGameCameraType.Bonus_Box);
        cameras.SetVirtualCameraFollowTarget(InGameCameraType.Bonus_Box, bonusBoxData.BoxTransform);
    }

    public override void OnExit()
    {
        cameras.ResetCamera(InGameCameraType.Bonus_Box);
        cameras.SetVirtualCameraFollowTarget(InGameCameraType.Bonus_Box, null);
        // Without a crate nothing was subscribed; removing an absent handler does nothing, so one
        // exit path serves both cases.
        crateEvents.OnBonusBoxLanded -= CloseForOwnCrate;
        crateEvents.OnBonusBoxDestroyed -= CloseForOwnCrate;
        bonusBoxData = null;
        base.OnExit();
    }

    private void CloseForOwnCrate(BonusBoxData crate)
    {
        // Compares identity, so an event for another crate does not end the wait.
        if (ReferenceEquals(crate, bonusBoxData))
            CloseState();
    }
}
