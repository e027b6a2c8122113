/*
 * Runs a turn as one asynchronous chain: the planner decides, the tank drives with stops on the
 * way, the gun swings about and settles, and the shot is requested. Waits check a token that is
 * cancelled by the caller or by AbandonTurn, which listens for the end of the player's action
 * while the tank drives and aims. An exception from a cancelled wait leaves Act before the shot.
 * After the shot has completed, the planner is told to configure its accuracy for what follows.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Game.Opponent.Ai;

/// <summary>One tank's turns as the player sees them: it drives, tries a few aims, settles on one and fires.</summary>
public sealed class AiBehaviour(
    AiPlanner planner,
    AiMoveConfig moveConfigs,
    AiAimConfig aimConfigs,
    ILevelFlowEvents levelFlowEvents,
    TankController ownTank,
    TerrainSpline terrainSpline
)
{
    private const float VectorsEqualityPrecision = 0.001f;
    private const int MaxAimingIterationsInOneAttempt = 6;

    /// <summary>
    /// Cancelled only by AbandonTurn, which Act unsubscribes before the source is disposed.
    /// </summary>
    private CancellationTokenSource? turn;

    public AiPlanner Planner => planner;

    public async Task Act(IReadOnlyList<TankController> opponentTanks, CancellationToken token)
    {
        using (var thisTurn = turn = CancellationTokenSource.CreateLinkedTokenSource(token))
        {
            levelFlowEvents.OnPlayerActionCompleted += AbandonTurn;
            try
            {
                planner.Plan(opponentTanks);
                await MoveToShotPosition(thisTurn.Token);
                await Aim(thisTurn.Token);
            }
            finally
            {
                levelFlowEvents.OnPlayerActionCompleted -= AbandonTurn;
            }
        }

        // Subscribed before the request, so that a shot that completes at once is not missed.
        // AbandonTurn is off by now, so completing the action below cannot cancel a source that is
        // already disposed.
        levelFlowEvents.OnShootCompleted += LevelFlowEvents_OnShootCompleted;
        ownTank.RequestShot();
        levelFlowEvents.CompletePlayerAction();
    }

    public void Deinitialize()
    {
        // Taking off a handler that is not subscribed does nothing, so this can be called between
        // turns as well as during one.
        levelFlowEvents.OnPlayerActionCompleted -= AbandonTurn;
        levelFlowEvents.OnShootCompleted -= LevelFlowEvents_OnShootCompleted;
        Tween.KillAll(this);
    }

    /// <summary>On the scaled clock, so that a pause holds the turn.</summary>
    private static async Task Delay(float seconds, CancellationToken token)
    {
        await Wait.Seconds(seconds, token);
        token.ThrowIfCancellationRequested();
    }

    /// <summary>A death has ended the turn before the shot.</summary>
    private void AbandonTurn()
    {
        levelFlowEvents.OnPlayerActionCompleted -= AbandonTurn;
        turn?.Cancel();
        // The drive and the gun are halted here, without relying on the turn to reach its next
        // token check.
        ownTank.FinishMove();
        Tween.KillAll(this);
    }

    private void LevelFlowEvents_OnShootCompleted()
    {
        // Taken off at once, so that later shots by other tanks do not configure the accuracy
        // again.
        levelFlowEvents.OnShootCompleted -= LevelFlowEvents_OnShootCompleted;
        planner.ConfigureAccuracy();
    }

    private async Task MoveToShotPosition(CancellationToken token)
    {
        await Delay(moveConfigs.StartDelay, token);
        var start = ownTank.MotionController.SplinePosition;
        // The sign of the fraction gives the side to drive to. With a maximum of 10 and a fraction
        // of -0.5 the way is -5, and a stop drawn at 0.4 lies 2 before the start. Stops are
        // measured from the start of the drive, not from one another.
        var way = planner.MaxSplineMoveDistance * planner.MoveFraction;
        foreach (var stop in moveConfigs.GetMoveConfig(MathF.Abs(planner.MoveFraction)).StopPoints)
        {
            await MoveTo(terrainSpline.GetPositionFromDistance(start + way * stop.MoveFractionsToStop.Draw()), token);
            await Delay(moveConfigs.PointStopDelay, token);
            if (stop.ShouldAim)
                await DoIntermediateAiming(token);
        }
        await MoveTo(planner.TargetMovePosition, token);
    }

    private async Task MoveTo(Vector2 target, CancellationToken token)
    {
        // Fixed for the whole drive, since HasReached needs it to tell passing the target from
        // approaching it.
        var direction = target.X > ownTank.Transform.Position.X ? 1 : -1;
        while (ownTank.CurrentFuelAmount > 0 && !ownTank.IsDead)
        {
            // A blocked tank counts as arrived: the turn goes on from where it stands.
            if (ownTank.IsMovementBlocked || HasReached(target, direction))
            {
                ownTank.FinishMove();
                return;
            }
            ownTank.StartMove(direction);
            await Wait.NextFrame(token);
            token.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Passing counts too: a long frame can step over the target, and tracks flatten the ground away from it.</summary>
    private bool HasReached(Vector2 target, int direction)
    {
        var rest = target - ownTank.Transform.Position;
        // Driving right to 10, a tank at 10.3 has -0.3 left, which times 1 is negative, so it has
        // passed. Driving left, a tank at 9.7 has 0.3 left, which times -1 is negative too.
        return rest.Length() < moveConfigs.MoveDistanceThreshold || rest.X * direction < 0;
    }

    private async Task Aim(CancellationToken token)
    {
        await Delay(aimConfigs.AimStartDelay, token);
        var tankNormal = ownTank.Transform.Up;
        // Solved once the drive is over, and used for both the trial swings and the final
        // correction.
        var aim = AimFromHere();
        await DoAiming(aim, tankNormal, token);
        await DoFinalAimCorrection(aim, tankNormal, token);
        await Delay(aimConfigs.AimFinishDelay, token);
    }

    private async Task DoIntermediateAiming(CancellationToken token)
    {
        var aim = AimFromHere();
        await Delay(aimConfigs.AimStartDelay, token);
        await DoAiming(aim, ownTank.Transform.Up, token);
    }

    /// <summary>
    /// Uses the place and tilt that the tank has now, as lack of fuel or an obstacle can leave it
    /// short of the planned position.
    /// </summary>
    private AimSolution AimFromHere() =>
        planner.TryCalculateAimFromPosition(planner.CurrentWeapon, ownTank.Transform.Position, ownTank.Transform.Up);

    /// <summary>Only for show: the shot does not depend on it.</summary>
    private async Task DoAiming(AimSolution aim, Vector2 tankNormal, CancellationToken token)
    {
        var config = aimConfigs.GetAimConfig(aim.TrajectoryLength);
        for (var attempts = config.AimAttempts.Draw(); attempts > 0; attempts--)
        {
            var desired = AiAccuracy.RandomizeAimVector(aim.AimVector, tankNormal, config.AngleSpread, 0);
            for (var step = 0; step <= MaxAimingIterationsInOneAttempt; step++)
            {
                // Large turns are split up. With a limit of 10 and a gap of 25, the gun turns by
                // 10, 10 and 5, pausing after each, and then the attempt ends.
                var next = ownTank.AimVector.RotatedTowards(desired, aimConfigs.MaxAimAngleChangeInOneMove);
                await TurnGun(next, config.AimingTimePerAttempt.Draw(), token);
                await Delay(config.DelayAfterAttempt.Draw(), token);
                if (ownTank.AimVector.ApproximatelyEquals(desired, VectorsEqualityPrecision))
                    break;
            }
        }
    }

    /// <summary>
    /// Sets the aim that the shot leaves with. The planner's error is added only to a solution that
    /// was found; otherwise the vector is used as it came.
    /// </summary>
    private Task DoFinalAimCorrection(AimSolution aim, Vector2 tankNormal, CancellationToken token) =>
        TurnGun(
            aim.IsFound ? planner.RandomizeAimVector(aim.AimVector, tankNormal) : aim.AimVector,
            aimConfigs.AimFinalCorrectionDuration,
            token
        );

    private async Task TurnGun(Vector2 aimVector, float duration, CancellationToken token)
    {
        await Tween.Value(ownTank.AimVector, aimVector, duration, ownTank.SetAim).OwnedBy(this);
        // If AbandonTurn has killed the tween, the turn ends here and the gun is not moved to the
        // final aim.
        token.ThrowIfCancellationRequested();
        ownTank.SetAim(aimVector);
    }
}
