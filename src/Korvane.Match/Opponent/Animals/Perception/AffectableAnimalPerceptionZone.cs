using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Animals.Perception;

/// <summary>The reach of an animal's senses, presented as a target so that area effects make themselves known to it.</summary>
public sealed class AffectableAnimalPerceptionZone : PassiveAffectable
{
    /// <summary>Carries the x of the middle of a frost explosion.</summary>
    public event Action<float>? OnExplosionAffectContacted;

    public IAffectZone? CurrentFireAffect => DamageAffectOf(AffectType.FireZone);
    public IAffectZone? CurrentRadiationAffect => DamageAffectOf(AffectType.RadiationZone);

    /// <summary>Without those that have been put out altogether, which linger until the next turn.</summary>
    public IEnumerable<IAffectZone> AllAffectZones =>
        CurrentDamageAffects
            .Append<IAffectZone?>(CurrentColdAffect)
            .OfType<IAffectZone>()
            .Where(zone => zone.RangesX.Count > 0);

    public static float GetAffectZoneCenterX(IReadOnlyList<MinMaxFloat> ranges) =>
        ranges is []
            ? throw new AffectException("Affect doesn't have any ranges")
            : (ranges[0].MinValue + ranges[^1].MaxValue) / 2;

    /// <summary>Frost that bursts in mid-air has no stretch of ground to run from.</summary>
    protected override void WhenTouched(IAffect affect)
    {
        if (affect is IFrostAffect && affect.SpawnRangesX.Count > 0)
            OnExplosionAffectContacted?.Invoke(GetAffectZoneCenterX(affect.SpawnRangesX));
    }
}
