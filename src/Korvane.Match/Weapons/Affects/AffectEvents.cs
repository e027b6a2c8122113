using Korvane.Game.Battle.Terrain.Motion;

namespace Korvane.Game.Weapons.Affects;

/// <summary>A request for an affect, which is built only once the ground under it is known.</summary>
public interface IAffectSpawner
{
    IAffect Spawn(IMotionResolver motionResolver);
}

/// <summary>The side of <see cref="AffectEvents"/> that weapons, turns, targets and screens see.</summary>
public interface IExternalAffectEvents
{
    /// <summary>Carries the affects that have just acted on the target, if any. The list is reused: copy what you keep.</summary>
    event Action<IAffectable, IReadOnlyList<IAffect>>? OnAffectableProcessed;

    void SpawnAffect(IAffectSpawner spawner);

    void ActAffects();

    void AddAffectable(IAffectable affectable);

    void RemoveAffectable(IAffectable affectable);
}

/// <summary>The side of <see cref="AffectEvents"/> that the <see cref="AffectManager"/> sees.</summary>
public interface IInternalAffectEvents
{
    event Action<IAffectSpawner>? OnSpawnRequested;

    event Action? OnAffectActionRequested;

    event Action<IAffectable>? OnAffectableAdded;

    event Action<IAffectable>? OnAffectableRemoved;

    void AffectableProcessed(IAffectable affectable, IReadOnlyList<IAffect> successfullyProcessedAffects);
}

/// <summary>All that passes between one battle and its affects.</summary>
public sealed class AffectEvents : IExternalAffectEvents, IInternalAffectEvents
{
    public event Action<IAffectSpawner>? OnSpawnRequested;
    public event Action? OnAffectActionRequested;
    public event Action<IAffectable>? OnAffectableAdded;
    public event Action<IAffectable>? OnAffectableRemoved;
    public event Action<IAffectable, IReadOnlyList<IAffect>>? OnAffectableProcessed;

    public void SpawnAffect(IAffectSpawner spawner) => OnSpawnRequested?.Invoke(spawner);

    public void ActAffects() => OnAffectActionRequested?.Invoke();

    public void AddAffectable(IAffectable affectable) => OnAffectableAdded?.Invoke(affectable);

    public void RemoveAffectable(IAffectable affectable) => OnAffectableRemoved?.Invoke(affectable);

    public void AffectableProcessed(IAffectable affectable, IReadOnlyList<IAffect> successfullyProcessedAffects) =>
        OnAffectableProcessed?.Invoke(affectable, successfullyProcessedAffects);
}
