/*
 * Follows the weapon's position on the ground spline and closes a stretch when the direction
 * changes, the distance passes CheckpointDistance or the motion ends. A closed stretch goes to
 * SpawnAlgorithm as a range of world X, and the next one starts where it ended.
 */
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Affects.Algorithms;

/// <summary>
/// Cuts the path of a weapon that runs along the ground into stretches for its trail. Bind <see cref="Move"/> to the
/// motion, and <see cref="Complete"/> to its end.
/// </summary>
public sealed class AffectTraceSpawner : WeaponPart
{
    private float lastStartPositionX;
    private float lastStartSplinePosition;
    private float lastProcessedSplinePosition;
    private int lastDirection;

    public required TracingAffectSpawnAlgorithm SpawnAlgorithm { get; init; }

    private float NearestSplinePosition => Context.MotionResolver.GetNearestSplinePosition(Transform.Position);

    public void Move(float splinePosition) => ProcessMovement(splinePosition, isForced: false);

    /// <summary>Lays the last stretch, however short.</summary>
    public void Complete() => ProcessMovement(NearestSplinePosition, isForced: true);

    protected override void WhenInitialized()
    {
        (lastDirection, lastStartPositionX) = (1, Transform.Position.X);
        lastStartSplinePosition = lastProcessedSplinePosition = NearestSplinePosition;
    }

    private void ProcessMovement(float splinePosition, bool isForced)
    {
        var direction = lastProcessedSplinePosition < splinePosition ? 1 : -1;
        // Measured along the spline and signed by the running direction: from 10 to 7 while going
        // backwards gives 3. Exactly CheckpointDistance does not close the stretch yet.
        var covered = (splinePosition - lastStartSplinePosition) * lastDirection;
        if (isForced || direction != lastDirection || covered > SpawnAlgorithm.CheckpointDistance)
            CloseStretch(splinePosition);
        (lastProcessedSplinePosition, lastDirection) = (splinePosition, direction);
    }

    private void CloseStretch(float splinePosition)
    {
        var x = Transform.Position.X;
        // The old direction still applies here, since ProcessMovement updates it only afterwards;
        // it tells which end is taken as the lower X.
        var (min, max) = lastDirection > 0 ? (lastStartPositionX, x) : (x, lastStartPositionX);
        // The start moves on even when no range could be made.
        if (MinMaxFloat.TryCreate(min, max, out var range))
            SpawnAlgorithm.Spawn(range);
        (lastStartPositionX, lastStartSplinePosition) = (x, splinePosition);
    }
}
