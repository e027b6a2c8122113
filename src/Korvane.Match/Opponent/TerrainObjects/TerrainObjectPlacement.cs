/*
 * Chooses where new terrain objects go and which template each gets. Draw has FreeSpots list the
 * candidate positions along the spline, then picks among them by weight, asks the config for a
 * template at that TF and strikes out the spots too close to the pick. Draw is an iterator, so
 * positions are read and rolls are made while the caller enumerates, and enumerating a second time
 * draws afresh.
 */
using Korvane.Game.Battle;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Chance;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>Draws spots for terrain objects, clear of the tanks, of area effects and of each other.</summary>
public sealed class TerrainObjectPlacement(
    IMotionResolver motionResolver,
    IReadOnlyList<ITerrainMotion> tankMotions,
    Func<IEnumerable<MinMaxFloat>> getAffectPositions
)
{
    /// <param name="amount">The number of draws.</param>
    /// <param name="neighbours">Others to keep clear of.</param>
    public IEnumerable<(Template Template, float Tf)> Draw(
        TerrainObjectSpawnConfig config,
        int amount,
        IEnumerable<ITerrainMotion> neighbours
    )
    {
        var spots = FreeSpots(config, neighbours);
        var spacing = DeveloperOverrides.NoSpawnExtent ?? config.NearbyNoSpawnExtentsX;
        for (var draw = 0; draw < amount && !spots.IsEmpty; draw++)
        {
            var spot = spots[spots.RandomIndex()].Value;
            var tf = motionResolver.GetSplineTF(spot);
            if (config.GetNextTemplate(tf) is not { } template)
                continue;

            // With a spacing of 5 and an object 4 wide, the extent is 7, so at a step of 2 up to
            // three spots on either side go as well.
            var extent = spacing + template.PrototypeObject.Get<BaseTerrainObject>().BoundsSize.X / 2;
            // Runs backwards so that a removal does not shift the spots still to be checked. The
            // equality test removes the pick itself even when the extent is 0.
            for (var i = spots.Count - 1; i >= 0; i--)
                if (spots[i].Value == spot || MathF.Abs(spots[i].Value - spot) < extent)
                    spots.RemoveAt(i);
            yield return (template, tf);
        }
    }

    private static (float From, float To) Around(ITerrainMotion motion, float extent) =>
        (motion.SplinePosition - extent, motion.SplinePosition + extent);

    private WeightedList<Weightable<float>> FreeSpots(
        TerrainObjectSpawnConfig config,
        IEnumerable<ITerrainMotion> neighbours
    )
    {
        // Area effects are given as world x, so their ends are turned into spline positions before
        // the margin is applied.
        var margin = config.NearbyNoSpawnExtentsX;
        List<(float From, float To)> taken =
        [
            .. tankMotions.Select(tank => Around(tank, config.TankNoSpawnExtentsX)),
            .. getAffectPositions()
                .Select(range =>
                    (
                        motionResolver.GetSplinePositionFromPositionX(range.MinValue) - margin,
                        motionResolver.GetSplinePositionFromPositionX(range.MaxValue) + margin
                    )
                ),
            .. neighbours.Select(neighbour => Around(neighbour, margin)),
        ];

        var spots = new WeightedList<Weightable<float>>();
        var end = motionResolver.GetSplinePosition(config.TfRange.MaxValue);
        // The step must be above zero, or the loop would not reach the end.
        for (
            var spot = motionResolver.GetSplinePosition(config.TfRange.MinValue);
            spot <= end;
            spot += config.PointGenerationStepX
        )
        {
            var isLevel = MathF.Abs(motionResolver.ResolveRotation(spot)) < config.MaxSlopeAngle;
            if (isLevel && !taken.Exists(stretch => stretch.From <= spot && spot <= stretch.To))
                spots.Add(new(spot, config.ChanceCurve.Evaluate(motionResolver.GetSplineTF(spot))));
        }
        return spots;
    }
}
