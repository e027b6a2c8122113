using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Game.Battle.Terrain;

/// <summary>The listening side of <see cref="TerrainEvents"/>.</summary>
public interface IReadOnlyTerrainEvents
{
    event Action<Explosion>? OnExplosionCreated;

    event Action<Explosion>? OnExplosionExcluded;

    /// <summary>After meshes and colliders have followed a change. Raised on every frame of a drive: be cheap.</summary>
    event Action<TerrainRefreshData>? OnTerrainRefreshed;

    /// <summary>Carries the mover's position and the seconds that its step took.</summary>
    event Action<Vector2, float, TerrainSmoothSettings>? OnObjectMoved;

    event Action<Vector2, TerrainSmoothSettings>? OnObjectLanded;

    event Action<DecalData>? OnDecalCreated;

    event Action<LineDecalStartData>? OnLineDecalStarted;

    event Action<LineDecalEndData>? OnLineDecalEnded;

    event Action<DebrisSpawnData>? OnDebrisSpawnRequested;
}

/// <summary>The raising side of <see cref="TerrainEvents"/>.</summary>
public interface ITerrainEvents : IReadOnlyTerrainEvents
{
    /// <summary>Cuts the ground at once. The explosion must be initialized and stand where the crater is to be.</summary>
    void CreateExplosion(Explosion explosion);

    /// <summary>Hands a spent explosion back to its owner.</summary>
    void ExcludeExplosion(Explosion explosion);

    void CompleteTerrainRefresh(TerrainRefreshData refreshData);

    void ProcessObjectMovement(Vector2 position, float deltaTime, TerrainSmoothSettings smoothSettings);

    void ProcessObjectLanding(Vector2 position, TerrainSmoothSettings smoothSettings);

    void CreateDecal(DecalData decalData);

    void StartLineDecal(LineDecalStartData decalData);

    void EndLineDecal(LineDecalEndData decalData);

    void RequestDebrisSpawn(DebrisSpawnData debrisSpawnData);
}

/// <summary>All that reaches the ground during one battle, and all that the ground tells of itself.</summary>
public sealed class TerrainEvents : ITerrainEvents
{
    public event Action<Explosion>? OnExplosionCreated;
    public event Action<Explosion>? OnExplosionExcluded;
    public event Action<TerrainRefreshData>? OnTerrainRefreshed;
    public event Action<Vector2, float, TerrainSmoothSettings>? OnObjectMoved;
    public event Action<Vector2, TerrainSmoothSettings>? OnObjectLanded;
    public event Action<DecalData>? OnDecalCreated;
    public event Action<LineDecalStartData>? OnLineDecalStarted;
    public event Action<LineDecalEndData>? OnLineDecalEnded;
    public event Action<DebrisSpawnData>? OnDebrisSpawnRequested;

    public void CreateExplosion(Explosion explosion) => OnExplosionCreated?.Invoke(explosion);

    public void ExcludeExplosion(Explosion explosion) => OnExplosionExcluded?.Invoke(explosion);

    public void CompleteTerrainRefresh(TerrainRefreshData refreshData) => OnTerrainRefreshed?.Invoke(refreshData);

    public void ProcessObjectMovement(Vector2 position, float deltaTime, TerrainSmoothSettings smoothSettings) =>
        OnObjectMoved?.Invoke(position, deltaTime, smoothSettings);

    public void ProcessObjectLanding(Vector2 position, TerrainSmoothSettings smoothSettings) =>
        OnObjectLanded?.Invoke(position, smoothSettings);

    public void CreateDecal(DecalData decalData) => OnDecalCreated?.Invoke(decalData);

    public void StartLineDecal(LineDecalStartData decalData) => OnLineDecalStarted?.Invoke(decalData);

    public void EndLineDecal(LineDecalEndData decalData) => OnLineDecalEnded?.Invoke(decalData);

    public void RequestDebrisSpawn(DebrisSpawnData debrisSpawnData) => OnDebrisSpawnRequested?.Invoke(debrisSpawnData);
}
