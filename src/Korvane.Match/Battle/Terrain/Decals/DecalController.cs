/*
 * Turns terrain events into decals and owns them until they go back to the gameplay pool.
 * Initialize subscribes to the events: a stamp or the start of a trail goes through CreateDecal
 * into the shared list, and each new turn has that list checked for fading. A fade ends in
 * DestroyDecal, which takes the decal off the list, so fading decals still count as active. Trails
 * are also kept by id, so that the end request can find them. Deinitialize undoes the
 * subscriptions and destroys what is left, and needs Initialize to have run first.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Battle.Terrain.Decals;

/// <summary>Makes the marks that the battle asks for, and fades those that are covered, stranded or too many.</summary>
public sealed class DecalController : Component
{
    /// <summary>Oldest first.</summary>
    private readonly List<BaseDecal> activeDecals = [];

    /// <summary>The trails that are still growing.</summary>
    private readonly Dictionary<int, LineDecal> activeLineDecals = [];

    /// <summary>What a decal must lie on to outlast a turn.</summary>
    public required ContactFilter ContactFilter { get; init; }

    /// <summary>
    /// Checked only when a turn starts, so the list can grow past this number within a turn.
    /// </summary>
    public int MaxDecalsCount { get; init; } = 30;

    /// <summary>A new mark fades the older ones within this distance.</summary>
    public float NearbyDecalsCleanUpThreshold { get; init; } = 5;

    private IReadOnlyLevelFlowEvents LevelFlowEvents
    {
        get => field.Required();
        set;
    }

    private IReadOnlyTerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    private ColorScheme ColorScheme
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IReadOnlyLevelFlowEvents levelFlowEvents,
        IReadOnlyTerrainEvents terrainEvents,
        ColorScheme colorScheme
    )
    {
        (LevelFlowEvents, TerrainEvents, ColorScheme) = (levelFlowEvents, terrainEvents, colorScheme);
        terrainEvents.OnDecalCreated += Stamp;
        terrainEvents.OnLineDecalStarted += StartTrail;
        terrainEvents.OnLineDecalEnded += EndTrail;
        levelFlowEvents.OnTurnStarted += TidyUp;
    }

    public void Deinitialize()
    {
        TerrainEvents.OnDecalCreated -= Stamp;
        TerrainEvents.OnLineDecalStarted -= StartTrail;
        TerrainEvents.OnLineDecalEnded -= EndTrail;
        LevelFlowEvents.OnTurnStarted -= TidyUp;
        DestroyAllDecals();
    }

    /// <summary>
    /// The position is set before Initialize because a LineDecal takes its first two points from
    /// Transform.Position there. Adding at the end of the list is what keeps it oldest first, which
    /// TidyUp relies on.
    /// </summary>
    public T CreateDecal<T>(Template<T> template, Vector3 position)
        where T : BaseDecal
    {
        var decal = ObjectCreator.CreateObject(template, SceneObject, PoolHolder.GameplayPool);
        decal.Transform.Position3 = position;
        decal.Initialize();
        decal.ApplyColorScheme(ColorScheme);
        activeDecals.Add(decal);
        return decal;
    }

    /// <summary>
    /// The decal stays in activeDecals while it fades, and only the callback removes it.
    /// </summary>
    public void FadeOutDecal(BaseDecal target) => target.FadeOut(() => DestroyDecal(target));

    public void FadeOutDecalWithDelay(BaseDecal target, float delay) =>
        target.FadeOutWithDelay(delay, () => DestroyDecal(target));

    /// <summary>
    /// The object must go back to the same pool that CreateDecal takes it from.
    /// </summary>
    public void DestroyDecal(BaseDecal target)
    {
        activeDecals.Remove(target);
        target.Deinitialize();
        ObjectCreator.DestroyObject(target.SceneObject, PoolHolder.GameplayPool);
    }

    public void DestroyAllDecals()
    {
        // DestroyDecal removes the entry from the list, so the first item is a new one on each
        // pass and the loop ends.
        while (activeDecals.Count > 0)
            DestroyDecal(activeDecals[0]);
        activeLineDecals.Clear();
    }

    private void Stamp(DecalData data)
    {
        var decal = CreateDecal(data.DecalTemplate, data.Position);
        (decal.Transform.Rotation, decal.Transform.LocalScale) = (data.Rotation, new Vector2(data.Scale));
        // Only positions are compared here, so the size of the new mark has no effect on which
        // older ones fade.
        CleanUpNearbyDecals(decal);
        if (data.DelayToDestroy is { } delay)
            FadeOutDecalWithDelay(decal, delay);
    }

    private void CleanUpNearbyDecals(BaseDecal newest)
    {
        foreach (var decal in activeDecals)
        {
            var distance = Vector3.Distance(decal.Transform.Position3, newest.Transform.Position3);
            // The new decal is already in the list, at distance zero from itself, so without the
            // first test it would fade at once. Trails opt out through
            // EnableCleanupByNearbyDecals. The threshold is inclusive: at 5, a mark exactly 5 away
            // fades.
            if (decal != newest && decal.EnableCleanupByNearbyDecals && distance <= NearbyDecalsCleanUpThreshold)
                FadeOutDecal(decal);
        }
    }

    private void StartTrail(LineDecalStartData data)
    {
        var trail = CreateDecal(data.DecalTemplate, data.Position);
        // Add throws if the id is still in the dictionary, so an id can be used again only after
        // its end request.
        activeLineDecals.Add(data.Id, trail);
        trail.StartBuilding(data.FollowTarget);
    }

    private void EndTrail(LineDecalEndData data)
    {
        // An unknown id is ignored. The trail leaves only the dictionary: it stays in activeDecals
        // and can still fade at a later turn.
        if (activeLineDecals.Remove(data.Id, out var trail))
            trail.StopBuilding();
    }

    private void TidyUp(TankEntity actingTank)
    {
        // With 34 decals and a limit of 30 the excess is 4, so indexes 0 to 3, the oldest, fade
        // without a physics query. Below the limit it is negative, and only the ground test
        // decides.
        var excess = activeDecals.Count - MaxDecalsCount;
        for (var i = 0; i < activeDecals.Count; i++)
        {
            if (i < excess || activeDecals[i].GetIntersectingObjectsCount(ContactFilter) == 0)
                FadeOutDecal(activeDecals[i]);
        }
    }
}
