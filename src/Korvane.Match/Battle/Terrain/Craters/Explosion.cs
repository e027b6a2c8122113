using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Upgrades;

namespace Korvane.Game.Battle.Terrain.Craters;

/// <summary>What sizes one explosion. A shape of a fixed size needs no upgrade data.</summary>
public sealed record ExplosionData(UpgradeData? UpgradeData = null);

/// <summary>A crater or a mound to be. Its owner initializes it, places it and passes it to <see cref="ITerrainEvents"/>.</summary>
public class Explosion : Component
{
    private Action? onDestroyCallback;

    /// <summary>Raised with the explosion's position once the terrain has followed the cut.</summary>
    public event Action<Vector2>? OnExploded;

    public required BaseIndent Indent { get; init; }

    /// <summary>Whether it piles up a mound in place of digging.</summary>
    public bool Raise { get; init; }

    public ExplosionData? Data { get; set; }

    public void Initialize(ExplosionData data, Action? onDestroyCallback = null) =>
        (Data, this.onDestroyCallback) = (data, onDestroyCallback);

    public void Deinitialize() => (Data, onDestroyCallback) = (null, null);

    public void PrepareToDestroy() => onDestroyCallback?.Invoke();

    public virtual void Explode(TerrainController terrain)
    {
        if (Data is null)
            throw new TerrainException("Explosion data is null.");
        Indent.Initialize(Data.UpgradeData);
        Indent.Terrain = terrain;
        Indent.ChangeTerrainByShape(Raise);
        OnExploded?.Invoke(Transform.Position);
    }
}

/// <summary>An explosion that leaves a mark, as large as its crater asks for.</summary>
public sealed class DecalledExplosion : Explosion
{
    public required Template<Decal> DecalTemplate { get; init; }

    public override void Explode(TerrainController terrain)
    {
        base.Explode(terrain);
        var decal = DecalTemplate.Prototype;
        var position = Transform.Position.SetGlobalPositionZ(decal.AnchorType);
        terrain.TerrainEvents.CreateDecal(
            new DecalData(DecalTemplate, position, World.VisualRandom.Range(0f, 360f))
            {
                Scale = decal.ScaleFor(Indent.Radius),
            }
        );
    }
}
