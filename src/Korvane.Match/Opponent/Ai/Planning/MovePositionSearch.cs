using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>A place that a tank could drive to, and its score.</summary>
public readonly record struct AiMovePosition(
    int Index,
    Vector2 Position,
    float SplinePosition,
    float Weight,
    bool CanAim
);

/// <summary>Scores the places within a tank's reach as the battlefield lies now. One search serves every weapon of a turn.</summary>
/// <param name="wasDamaged">Whether the tank has been hurt since its last turn.</param>
public sealed class MovePositionSearch(
    AiConfig config,
    TankController ownTank,
    TankController targetTank,
    AiBattlefield battlefield,
    bool wasDamaged
)
{
    /// <summary>The weight of a place too near an end of the battlefield: the lowest there is, so it is never chosen.</summary>
    private const float BarredWeight = float.MinValue;

    private readonly MoveGrid grid = new(
        ownTank.MotionController.SplinePosition,
        ownTank.AvailableMoveDistance,
        config.StepLength
    );

    /// <summary>Every place of the grid, without the weight for a clear shot.</summary>
    private List<AiMovePosition> Points => field ??= ScorePoints();

    /// <summary>A tank that is badly hurt takes hazards more seriously.</summary>
    private float HealthModifier
    {
        get
        {
            var bands = config.WeightModifiersHealth;
            var band = Mathf.CeilToInt(ownTank.HealthPoints / ownTank.MaxHealthPoints * bands.Count);
            return bands[Mathf.Clamp(band, 1, bands.Count) - 1];
        }
    }

    /// <summary>Any of the places that score about as well as the best; none if there is no clear shot from anywhere.</summary>
    /// <param name="canAim">Takes a place's position and the ground's normal there.</param>
    public AiMovePosition? SelectWeightedMovePosition(Func<Vector2, Vector2, bool> canAim)
    {
        var points = Points.ConvertAll(point =>
            point.Weight > BarredWeight
            && canAim(point.Position, battlefield.TerrainSpline.GetNormalFromDistance(point.SplinePosition))
                ? point with
                {
                    Weight = point.Weight + config.PointAimWeight,
                    CanAim = true,
                }
                : point
        );
        if (!points.Exists(point => point.CanAim))
            return null;

        var threshold = points.Max(point => point.Weight) - config.PointSelectionAccuracy;
        var candidates = points.FindAll(point => point.Weight >= threshold);
        var choice = Rng.Range(0, candidates.Count);
        if (CustomDebug.Enable)
        {
            CustomDebug.Log($"AiPlanner points: {Describe(points)}.");
            CustomDebug.Log($"AiPlanner filtered points: {Describe(candidates)}.");
            CustomDebug.Log($"AiPlanner selected point at index {choice} with weight {candidates[choice].Weight}.");
        }
        return candidates[choice];
    }

    private static string Describe(List<AiMovePosition> points) =>
        string.Concat(points.Select(point => $"{point.Index}: {point.Weight}, "));

    private List<AiMovePosition> ScorePoints()
    {
        var mines = grid.GetItemsMap(battlefield.Mines);
        var affects = grid.GetAffectsMap(battlefield.Zones(config.IgnoredAffectTypes));
        var boxes = grid.GetItemsMap(battlefield.Boxes);
        var priority = grid.GetDistancePriorityMap(ownTank.Data.Config.TankType);
        var allowed = battlefield.MotionBounds.Inflated(-config.MinBoundWorldDistance);

        List<AiMovePosition> points = [];
        for (var i = 0; i < grid.Count; i++)
        {
            var splinePosition = grid.SplinePositionOf(i);
            var position = battlefield.TerrainSpline.GetPositionFromDistance(splinePosition);
            if (position.X < allowed.XMin || position.X > allowed.XMax)
            {
                points.Add(new AiMovePosition(i, position, splinePosition, BarredWeight, CanAim: false));
                continue;
            }

            var weight =
                (config.MineWeight * mines[i] + config.AffectWeight * affects[i]) * HealthModifier
                + config.BonusBoxWeight * boxes[i]
                + config.DistancePriorityWeight * priority[i];
            if (wasDamaged && Math.Abs(i - grid.Center) <= config.DamagedTankIndent)
                weight += config.DamagedTankWeight;
            if (MathF.Abs(targetTank.CenterPosition.X - position.X) < config.MinTankWorldDistance)
                weight += config.NearEnemyPositionWeight;
            points.Add(new AiMovePosition(i, position, splinePosition, weight, CanAim: false));
        }
        return points;
    }
}
