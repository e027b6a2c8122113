using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>A volley that steps along the ground, the way the shot was going. It uses no angle settings and no spreads.</summary>
public sealed class MultipleSplineSpawnAlgorithm : MultipleSpawnAlgorithm
{
    /// <summary>The length of ground between two children.</summary>
    public required float SpawnPositionSplineOffset { get; init; }
    public float SpawnPositionYOffset { get; init; }

    /// <summary>Places all children on the ground as it is before the first, and aims them straight up.</summary>
    public bool IgnoreTerrainChanges { get; init; }

    /// <summary>Starts one step away from the contact.</summary>
    public bool IgnoreZeroPoint { get; init; }

    public override void Spawn(ContactData contact)
    {
        if (!IgnoreTerrainChanges)
        {
            StartVolley(Count, index => PlaceOnGround(index, contact));
            return;
        }

        var precalculated = Enumerable
            .Range(0, Math.Max(0, Count))
            .Select(index => PlaceOnGround(index, contact).Contact)
            .ToArray();
        StartVolley(Count, index => (precalculated[index], Vector2.Up));
    }

    private (ContactData Contact, Vector2 Aim) PlaceOnGround(int index, ContactData origin)
    {
        var ground = Context.MotionResolver;
        var steps = (index + (IgnoreZeroPoint ? 1 : 0)) * (ParentShot.AimVector.X > 0 ? 1 : -1);
        var place = ground.GetNearestSplinePosition(origin.Point) + SpawnPositionSplineOffset * steps;
        var point = ground.ResolvePosition(place) + new Vector2(0, SpawnPositionYOffset);
        return (origin with { Point = point }, Vector2.Up.Rotated(ground.ResolveRotation(place)));
    }
}
