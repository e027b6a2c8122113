using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Foundation.Vfx.Batching;

namespace Korvane.Game.Weapons.Affects.Presentation;

/// <summary>Shows the zones of one type as rows of emitters along the ground, each over a decal.</summary>
public sealed class AffectUnitsController : Component
{
    private readonly List<AffectUnit> spawnedUnits = [];
    private readonly List<Decal> fadingUnits = [];

    /// <summary>The units of a refresh, kept or made, while the others are still shown.</summary>
    private readonly List<AffectUnit> wantedUnits = [];
    private Pool? decalsPool;

    public required AffectType AffectType { get; init; }

    /// <summary>Half the step from one unit to the next, and the margin at each end of a range.</summary>
    public required float UnitRadius { get; init; }

    public int UnitsCapacity { get; init; } = 20;

    public required Template<ParticleSystemBatcher> VfxBatcherTemplate { get; init; }

    public required AnchorType VfxEmitterAnchorType { get; init; }

    public Template<AffectDecal>? DecalTemplate { get; init; }

    public AnchorType DecalAnchorType { get; init; } = AnchorType.OverTerrain;

    public int DecalsPoolCapacity { get; init; } = 40;

    public IReadOnlyList<AffectUnit> SpawnedUnits => spawnedUnits;

    private string PoolName => $"{Name} ({InstanceId})";

    private ParticleSystemBatcher VfxBatcher
    {
        get => field.Required();
        set;
    }

    public void Initialize()
    {
        decalsPool = DecalTemplate is null
            ? null
            : PoolManager.Instance.MakePool(PoolName, DecalTemplate, DecalsPoolCapacity);
        VfxBatcher = ObjectCreator.CreateObject(VfxBatcherTemplate, SceneObject);
        // Particles are drawn at the depth of their shared system, not of the emitter that asked for them.
        VfxBatcher.Transform.SetGlobalPositionZ(VfxEmitterAnchorType);
        spawnedUnits.EnsureCapacity(UnitsCapacity);
    }

    public void Deinitialize()
    {
        ClearUnits();
        foreach (var decal in fadingUnits.ToArray())
            Return(decal);
        ObjectCreator.DestroyObject(VfxBatcher.SceneObject);
        PoolManager.Instance.ClearPool(PoolName, clearWorkList: true);
        decalsPool = null;
    }

    /// <summary>A unit that is wanted again where it stands is kept, so that a growing trail neither flickers nor piles up.</summary>
    public void RefreshZones(IReadOnlyList<IAffect> activeAffects, IMotionResolver motionResolver)
    {
        // Most refreshes come from zones of the other types: with nothing shown and nothing to show, none is needed.
        if (spawnedUnits.Count == 0 && !AnyShown(activeAffects))
            return;

        // A decal paints itself onto the terrain that it hangs under.
        var decalParent = (motionResolver as Component)?.SceneObject ?? SceneObject;
        for (var i = 0; i < activeAffects.Count; i++)
        {
            if (!IsShown(activeAffects[i]))
                continue;
            var ranges = ((IAffectZone)activeAffects[i]).RangesX;
            for (var j = 0; j < ranges.Count; j++)
                PlaceAlong(ranges[j], motionResolver, decalParent);
        }
        ClearUnits();
        spawnedUnits.AddRange(wantedUnits);
        wantedUnits.Clear();
    }

    public void RefreshPositions(IMotionResolver motionResolver)
    {
        foreach (var unit in spawnedUnits)
            Place(unit, motionResolver.GetPositionOnSplineFromPositionX(unit.Emitter.Transform.Position.X));
    }

    private bool IsShown(IAffect affect) => affect is IAffectZone zone && zone.AffectType == AffectType;

    private bool AnyShown(IReadOnlyList<IAffect> affects)
    {
        for (var i = 0; i < affects.Count; i++)
        {
            if (IsShown(affects[i]))
                return true;
        }
        return false;
    }

    /// <summary>As many as fit, centred on the range; at least one.</summary>
    private void PlaceAlong(MinMaxFloat range, IMotionResolver motionResolver, SceneObject decalParent)
    {
        var first = motionResolver.GetSplinePositionFromPositionX(range.MinValue + UnitRadius);
        var last = motionResolver.GetSplinePositionFromPositionX(range.MaxValue - UnitRadius);
        var steps = Math.Max(0, Mathf.FloorToInt((last - first) / (2 * UnitRadius)));
        for (var i = 0; i <= steps; i++)
        {
            var place = motionResolver.ResolvePosition((first + last) / 2 + (2 * i - steps) * UnitRadius);
            wantedUnits.Add(TakeStanding(place) ?? CreateUnit(place, decalParent));
        }
    }

    /// <summary>The first unit shown at the place, which leaves the ones shown.</summary>
    private AffectUnit? TakeStanding(Vector2 place)
    {
        for (var i = 0; i < spawnedUnits.Count; i++)
        {
            if (!spawnedUnits[i].Emitter.Transform.Position.IsNear(place))
                continue;
            var unit = spawnedUnits[i];
            spawnedUnits.RemoveAt(i);
            return unit;
        }
        return null;
    }

    private AffectUnit CreateUnit(Vector2 place, SceneObject decalParent)
    {
        var decal = DecalTemplate is null ? null : ObjectCreator.CreateObject(DecalTemplate, decalParent, decalsPool);
        var unit = new AffectUnit(VfxBatcher.GetEmitter(), decal);
        Place(unit, place);
        decal?.Initialize();
        return unit;
    }

    private void Place(AffectUnit unit, Vector2 place)
    {
        unit.Emitter.Transform.Position3 = place.SetGlobalPositionZ(VfxEmitterAnchorType);
        unit.Decal?.Transform.Position3 = place.SetGlobalPositionZ(DecalAnchorType);
    }

    private void ClearUnits()
    {
        foreach (var (emitter, decal) in spawnedUnits)
        {
            VfxBatcher.ReturnEmitter(emitter);
            if (decal is null)
                continue;
            fadingUnits.Add(decal);
            decal.FadeOut(() => Return(decal));
        }
        spawnedUnits.Clear();
    }

    private void Return(Decal decal)
    {
        decal.Deinitialize();
        ObjectCreator.DestroyObject(decal.SceneObject, decalsPool);
        fadingUnits.Remove(decal);
    }
}

/// <summary>One step of a zone as it is shown.</summary>
public readonly record struct AffectUnit(BatchedParticleSystemEmitter Emitter, Decal? Decal);
