using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Pebbles;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Battle.Terrain.Surface;

namespace Korvane.Game.Battle.Terrain;

/// <summary>The root of a terrain: starts and stops its parts, and keeps them in step with the ground line.</summary>
public sealed class TerrainController : Component
{
    public required SplineController SplineModule { get; init; }

    public required SplineMeshController SplineMeshController { get; init; }

    public required MeshController MeshController { get; init; }

    public required PebblesController PebblesController { get; init; }

    public required IndentController IndentController { get; init; }

    public required MotionResolver MotionResolver { get; init; }

    public required TerrainSmoother TerrainSmoother { get; init; }

    public required DecalController DecalController { get; init; }

    /// <summary>How far the soil reaches below the ground's left end.</summary>
    public float TerrainHeight { get; init; } = 50;

    /// <summary>How far above the soil's bottom craters stop.</summary>
    public float TerrainBottomDigOffset { get; init; } = 20;

    public float UpperLevelBound { get; init; } = 200;

    /// <summary>How far from the sides movers stay.</summary>
    public float MotionSideOffset { get; init; } = 2;

    /// <summary>How much of the soil's bottom no camera shows.</summary>
    public float VisibleBottomOffset { get; init; } = 20;

    /// <summary>The margin around what cameras show, for their shakes.</summary>
    public float VisibleShakeOffset { get; init; } = 5;

    public ITerrainEvents TerrainEvents
    {
        get => field.Required();
        private set;
    }

    public TerrainBoundsHolder BoundsHolder
    {
        get => field.Required();
        private set;
    }

    /// <summary>The depth layers must be up already.</summary>
    public void Initialize(
        ColorScheme colorScheme,
        IReadOnlyLevelFlowEvents levelFlowEvents,
        ITerrainEvents terrainEvents
    )
    {
        TerrainEvents = terrainEvents;
        InitializeBounds();
        SplineModule.CompactSpline();

        var spline = SplineModule.TerrainSpline;
        SplineMeshController.InitializeColorScheme(colorScheme);
        SplineMeshController.GenerateMeshAlongSpline(spline);
        MeshController.InitializeColorScheme(colorScheme);
        MeshController.GenerateMeshUnderSpline(spline, TerrainHeight);
        IndentController.Initialize(this, terrainEvents);
        MotionResolver.Initialize(spline, BoundsHolder.MotionBounds);
        TerrainSmoother.Initialize(terrainEvents, spline, Refresh);
        PebblesController.Initialize(MotionResolver, spline, terrainEvents, colorScheme);
        DecalController.Initialize(levelFlowEvents, terrainEvents, colorScheme);
    }

    public void Deinitialize()
    {
        IndentController.Deinitialize();
        SplineMeshController.DestroyMesh();
        MeshController.DestroyMesh();
        PebblesController.Deinitialize();
        TerrainSmoother.Deinitialize();
        DecalController.Deinitialize();
    }

    /// <summary>Brings all that depends on the moved points up to date, and then tells the battle.</summary>
    public void Refresh(TerrainRefreshData refreshData)
    {
        if (refreshData.AffectedPointsCount == 0)
            return;

        refreshData.UpdateIndices();
        SplineModule.Refresh(refreshData.ExtendedPointIndices);
        SplineMeshController.Refresh(refreshData.ExtendedPointIndices);
        MeshController.Refresh(refreshData.AffectedPointIndices);
        MotionResolver.RefreshSplineBorders();
        TerrainEvents.CompleteTerrainRefresh(refreshData);
    }

    private void InitializeBounds() =>
        BoundsHolder = new TerrainBoundsHolder(
            SplineModule.Spline,
            UpperLevelBound,
            MotionSideOffset,
            TerrainHeight,
            TerrainBottomDigOffset,
            VisibleBottomOffset,
            VisibleShakeOffset
        );
}
