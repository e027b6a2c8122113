/*
 * Passes changes of affects and of terrain on to one controller per type of zone. Refresh hands
 * each controller the whole list of active affects, from which it picks its own type; a terrain
 * refresh only moves the units already shown. Initialize must come first, since it supplies the
 * motion resolver that both paths use.
 */
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Motion;

namespace Korvane.Game.Weapons.Affects.Presentation;

/// <summary>Shows the zones, and keeps them on the ground as it changes.</summary>
public sealed class AffectsVisualizer : Component
{
    /// <summary>One for each type of zone.</summary>
    public required IReadOnlyList<AffectUnitsController> AffectUnitControllers { get; init; }

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    private IMotionResolver MotionResolver
    {
        get => field.Required();
        set;
    }

    public void Initialize(IReadOnlyTerrainEvents terrainEvents, IMotionResolver motionResolver)
    {
        (TerrainEvents, MotionResolver) = (terrainEvents, motionResolver);
        terrainEvents.OnTerrainRefreshed += FollowTerrain;
        foreach (var controller in AffectUnitControllers)
            controller.Initialize();
    }

    public void Deinitialize()
    {
        // Unsubscribes first, so that no terrain refresh reaches a controller that has already
        // given up its units.
        TerrainEvents.OnTerrainRefreshed -= FollowTerrain;
        foreach (var controller in AffectUnitControllers)
            controller.Deinitialize();
    }

    public void Refresh(IReadOnlyList<IAffect> activeAffects)
    {
        foreach (var controller in AffectUnitControllers)
            controller.RefreshZones(activeAffects, MotionResolver);
    }

    private void FollowTerrain(TerrainRefreshData _)
    {
        // Units keep their X and take the new ground position there; none are added or removed.
        for (var i = 0; i < AffectUnitControllers.Count; i++)
            AffectUnitControllers[i].RefreshPositions(MotionResolver);
    }
}
