/*
 * Links terrain events to explosions: between Initialize and Deinitialize, a created explosion
 * cuts the stored terrain at once, and an excluded one is told to end and then cleared.
 */
namespace Korvane.Game.Battle.Terrain.Craters;

/// <summary>Sets off, on its terrain, the explosions that the battle asks for.</summary>
public sealed class IndentController : Component
{
    private TerrainController Terrain
    {
        get => field.Required();
        set;
    }

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(TerrainController terrain, IReadOnlyTerrainEvents terrainEvents)
    {
        (Terrain, TerrainEvents) = (terrain, terrainEvents);
        terrainEvents.OnExplosionCreated += ActivateExplosion;
        terrainEvents.OnExplosionExcluded += DestroyExplosion;
    }

    public void Deinitialize()
    {
        TerrainEvents.OnExplosionCreated -= ActivateExplosion;
        TerrainEvents.OnExplosionExcluded -= DestroyExplosion;
    }

    public void ActivateExplosion(Explosion explosion) => explosion.Explode(Terrain);

    private static void DestroyExplosion(Explosion explosion)
    {
        // The callback must run first, because Deinitialize sets it to null and the explosion's
        // owner would then never be told.
        explosion.PrepareToDestroy();
        explosion.Deinitialize();
    }
}
