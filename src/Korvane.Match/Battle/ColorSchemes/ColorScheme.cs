using Korvane.Engine.Assets;
using Korvane.Engine.Rendering;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Game.Battle.ColorSchemes;

/// <summary>The place that a battle is dressed as: its sky, its ground, and what lives on that ground.</summary>
public sealed class ColorScheme : DataAsset
{
    /// <summary>Carries a parallax manager.</summary>
    public required Template BackgroundTemplate { get; init; }

    /// <summary>Behind the result screens.</summary>
    public required Template UiBackgroundTemplate { get; init; }

    /// <summary>The band along the surface. Its texture is a cross-section, from the deep side up to the surface.</summary>
    public required Material SplineMeshMaterial { get; init; }

    /// <summary>The soil, which tiles.</summary>
    public required Material TerrainMeshMaterial { get; init; }

    public required Color DecalSpotColor { get; init; }

    public required Color DecalCrackColor { get; init; }

    public required Color DecalBloodColor { get; init; }

    public required Color PebblesColor { get; init; }

    public required Sprite DebrisStoneSprite { get; init; }

    public required TerrainObjectSpawnConfig FoliageSpawnConfig { get; init; }

    public required TerrainObjectSpawnConfig AnimalsSpawnConfig { get; init; }

    public required Color DustTankEffectRockColor { get; init; }

    public required Color DustTankEffectDustColor { get; init; }

    public required Material StoneDecomposeEffectStoneMaterial { get; init; }

    public required Gradient TerrainDrillDustGradient { get; init; }

    public required Gradient TerrainDrillTrailGradient { get; init; }
}
