/*
 * Keeps the affects and targets of one battle in two lists and reacts to four requests from the
 * events object: spawn, act, add a target, remove a target. A spawn lets the new affect cut zones
 * that are already active, then adds it to the list. An act ages the affects, drops the expired
 * ones and processes the targets still listed, while a target's own state change processes that
 * target alone. Processing releases the target where it is no longer covered, picks the strongest
 * affect of each type, applies those and reports them. Initialize must come before Deinitialize,
 * which undoes its subscriptions.
 */
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Weapons.Affects.Presentation;

namespace Korvane.Game.Weapons.Affects;

/// <summary>Owns a battle's affects: spawns them, lets them act once a turn, and keeps up with targets that move.</summary>
public sealed class AffectManager : Component
{
    private readonly List<IAffect> activeAffects = [];
    private readonly List<IAffectable> affectables = [];
    private readonly List<MinMaxFloat> activeAffectsRanges = [];

    // Reused, since a driving tank is processed on every frame.
    private readonly OrderedDictionary<AffectType, IAffect> maxLevelAffects = [];
    private readonly List<IAffect> successfullyProcessedAffects = [];

    public required AffectsVisualizer Visualizer { get; init; }

    public required AffectsSoundPlayer SoundPlayer { get; init; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<IAffect> ActiveAffects => activeAffects;

    /// <summary>The ground under all zones. The ranges are not merged.</summary>
    public IReadOnlyList<MinMaxFloat> ActiveAffectsRanges => activeAffectsRanges;

    private IInternalAffectEvents Events
    {
        get => field.Required();
        set;
    }

    private IMotionResolver MotionResolver
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IInternalAffectEvents events,
        IMotionResolver motionResolver,
        IReadOnlyTerrainEvents terrainEvents
    )
    {
        (Events, MotionResolver) = (events, motionResolver);
        Visualizer.Initialize(terrainEvents, motionResolver);
        SoundPlayer.Initialize();
        events.OnSpawnRequested += Spawn;
        events.OnAffectActionRequested += Act;
        events.OnAffectableAdded += AddAffectable;
        events.OnAffectableRemoved += RemoveAffectable;
    }

    public void Deinitialize()
    {
        Events.OnSpawnRequested -= Spawn;
        Events.OnAffectActionRequested -= Act;
        Events.OnAffectableAdded -= AddAffectable;
        Events.OnAffectableRemoved -= RemoveAffectable;
        Visualizer.Deinitialize();
        SoundPlayer.Deinitialize();
        activeAffects.Clear();
        activeAffectsRanges.Clear();
        // The list is the only record of which targets hold a handler, so unsubscribing has to
        // come before it is cleared.
        foreach (var affectable in affectables)
            affectable.OnAffectStateChanged -= Process;
        affectables.Clear();
    }

    public void AddAffectable(IAffectable affectable)
    {
        affectables.Add(affectable);
        affectable.OnAffectStateChanged += Process;
    }

    public void AddAffectables(IEnumerable<IAffectable> added)
    {
        foreach (var affectable in added)
            AddAffectable(affectable);
    }

    public void RemoveAffectable(IAffectable affectable)
    {
        affectable.OnAffectStateChanged -= Process;
        affectables.Remove(affectable);
    }

    private void Spawn(IAffectSpawner spawner)
    {
        var affect = spawner.Spawn(MotionResolver);
        // The new affect is not in the list yet, so it is not tested against itself. A zone that
        // cancels loses the overlap as well: an active zone on 0 to 10 and a canceller on 6 to 14
        // end as 0 to 6 and 10 to 14. A blast is no IAffectZone and loses nothing.
        foreach (var (cancelled, canceller, overlap) in affect.GetAllDestroyingIntersections(activeAffects))
        {
            (cancelled as IAffectZone)?.SubtractRanges(overlap);
            (canceller as IAffectZone)?.SubtractRanges(overlap);
        }
        // A zone cut down to nothing stays listed, covering no target, until the next act removes
        // it.
        activeAffects.Add(affect);
        SoundPlayer.PlaySoundForAffect(affect);
        Refresh();
    }

    private void Act()
    {
        // Ageing comes before processing: with a lifetime of 2, the first act leaves 1 round and
        // still reaches targets, while the second leaves 0 and ends the affect first.
        activeAffects.ForEach(affect => affect.ProcessActing());
        foreach (var expired in activeAffects.Where(affect => affect.IsExpired))
            expired.Terminate(affectables);
        activeAffects.RemoveAll(affect => affect.IsExpired);
        // Blasts read the marks set since the last reset here, so this must run before
        // ResetAffectMemory wipes them.
        activeAffects.ForEach(affect => affect.PostProcessActing());
        affectables.ForEach(affectable => affectable.ResetAffectMemory());

        // A copy, newest first: a target that burns down leaves the list, and may take others along.
        foreach (var affectable in Enumerable.Reverse(affectables.ToArray()).Where(affectables.Contains))
            Process(affectable);
        Refresh();
    }

    private void Process(IAffectable affectable)
    {
        // Affects that will not be chosen below take part too, so a zone that the target has left
        // lets go before another one acts.
        foreach (var affect in activeAffects)
            affect.PreprocessAffecting(affectable);

        FindStrongestAffects(affectable);
        successfullyProcessedAffects.Clear();
        foreach (var (_, affect) in maxLevelAffects)
        {
            if (affect.ProcessAffecting(affectable))
                successfullyProcessedAffects.Add(affect);
        }
        Events.AffectableProcessed(affectable, successfullyProcessedAffects);
    }

    /// <summary>
    /// Of each type the highest level wins, and of equals the newest. Types stay in the order they were met, so that a
    /// frost acts before the fire that is to thaw it.
    /// </summary>
    private void FindStrongestAffects(IAffectable affectable)
    {
        maxLevelAffects.Clear();
        foreach (var affect in activeAffects)
        {
            // With covering zones at levels 2, 3 and 1, the 3 replaces the 2 and the 1 is skipped.
            // One that does not cover the target is not entered, so it cannot outrank another.
            var isOutranked =
                maxLevelAffects.TryGetValue(affect.AffectType, out var rival) && rival.Level > affect.Level;
            if (!isOutranked && affect.Contains(affectable))
                maxLevelAffects[affect.AffectType] = affect;
        }
    }

    private void Refresh()
    {
        activeAffectsRanges.Clear();
        foreach (var affect in activeAffects)
        {
            if (affect is IAffectZone zone)
                activeAffectsRanges.AddRange(zone.RangesX);
        }
        Visualizer.Refresh(activeAffects);
    }
}
