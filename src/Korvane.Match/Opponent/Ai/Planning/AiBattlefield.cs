using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>What the computer sees of a battle. Places are spline positions.</summary>
/// <param name="Teams">Whose turn it is, and whether there is anyone left to shoot at.</param>
public sealed record AiBattlefield(
    TeamManager Teams,
    TerrainSpline TerrainSpline,
    Rect MotionBounds,
    WeaponsManager WeaponsManager,
    AffectManager AffectManager,
    BonusBoxManager BonusBoxManager
)
{
    public IEnumerable<float> Mines =>
        WeaponsManager
            .ActiveWeapons.Where(weapon => weapon.IsDelayedActionWeapon)
            .Select(weapon => TerrainSpline.GetNearestSplinePointDistance(weapon.Transform.Position));

    public IEnumerable<float> Boxes =>
        BonusBoxManager.SpawnedBoxPositions.Keys.Select(box => box.SplineTf * TerrainSpline.TotalSplineDistance);

    /// <summary>The stretches that area effects cover. Neighbours of one type that overlap come as one.</summary>
    public IEnumerable<(float From, float To)> Zones(IReadOnlyList<AffectType> ignoredTypes)
    {
        List<(AffectType Type, MinMaxFloat X)> kept = [];
        foreach (
            var zone in AffectManager
                .ActiveAffects.OfType<IAffectZone>()
                .Where(it => !ignoredTypes.Contains(it.AffectType))
        )
        foreach (var range in zone.RangesX)
        {
            if (kept is [.., var (type, last)] && type == zone.AffectType && last.IsIntersect(range))
                kept[^1] = (
                    type,
                    new(MathF.Min(last.MinValue, range.MinValue), MathF.Max(last.MaxValue, range.MaxValue))
                );
            else
                kept.Add((zone.AffectType, range));
        }
        return kept.Select(it =>
            (
                TerrainSpline.GetDistanceFromPositionX(it.X.MinValue),
                TerrainSpline.GetDistanceFromPositionX(it.X.MaxValue)
            )
        );
    }
}
