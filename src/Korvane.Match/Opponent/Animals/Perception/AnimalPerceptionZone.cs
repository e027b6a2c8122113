/*
 * Looks round an animal at a set interval and reports the side of new dangers. A look collects
 * nearby colliders and reads the current effect zones, then compares them with what was
 * remembered, so an unchanged danger stays silent. Frost explosions skip the interval and come
 * straight through the event of AffectablePerceptionZone. Between looks, the planning of a walk or
 * run reads DirectionsWithoutHazards and NearestHazardColliderDirection, which combine the
 * colliders of the last look with the effect zones.
 */
using System.Runtime.InteropServices;
using Korvane.Engine.Physics;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Animals.Perception;

/// <summary>An animal's senses: every so often it looks round for tanks, shells and area effects.</summary>
public sealed class AnimalPerceptionZone : Component, IUpdatable
{
    private readonly List<Collider> results = [];
    private readonly List<float> hazardOffsets = [];
    private Collider? nearestCollider;
    private IAffectZone? lastFireAffectZone;
    private IAffectZone? lastRadiationAffectZone;
    private IAffectZone? lastColdAffectZone;
    private float initialCheckInterval;
    private float currentCheckInterval;
    private bool isWatching;

    /// <summary>Raised once for each new danger, with its side: 1 for right, -1 for left.</summary>
    public event Action<float>? OnDangerSensed;

    public required CircleCollider ZoneCollider { get; init; }
    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;
    public required AffectableAnimalPerceptionZone AffectablePerceptionZone { get; init; }

    public (bool CanGoLeft, bool CanGoRight) DirectionsWithoutHazards
    {
        get
        {
            // A hazard blocks the side it lies on: offsets of -2 and 5 give false for both, while
            // -2 alone leaves the right open. An empty list gives true twice, and an offset of
            // exactly 0 blocks neither side.
            var offsets = OffsetsOfHazards(CollectionsMarshal.AsSpan(results));
            return (offsets.TrueForAll(offset => offset >= 0), offsets.TrueForAll(offset => offset <= 0));
        }
    }

    /// <summary>The side of the nearest collider or effect zone; 0 when there is none.</summary>
    public float NearestHazardColliderDirection
    {
        get
        {
            var offsets = OffsetsOfHazards(nearestCollider is null ? [] : [nearestCollider]);
            if (offsets.Count == 0)
                return 0;
            // Compared by size, returned by sign: a collider at 4 and a zone centre at -3 give -1.
            var nearest = offsets[0];
            foreach (var offset in offsets)
            {
                if (MathF.Abs(offset) < MathF.Abs(nearest))
                    nearest = offset;
            }
            return Mathf.Sign(nearest);
        }
    }

    public void Initialize(float checkInterval)
    {
        (initialCheckInterval, currentCheckInterval, isWatching) = (checkInterval, checkInterval, true);
        AffectablePerceptionZone.Initialize(ZoneCollider.Radius);
        AffectablePerceptionZone.OnExplosionAffectContacted += DispatchDanger;
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        isWatching = false;
        results.Clear();
        AffectablePerceptionZone.Deinitialize();
        AffectablePerceptionZone.OnExplosionAffectContacted -= DispatchDanger;
        MatchServices.Updater.Unregister(this);
    }

    public void CustomUpdate(float deltaTime)
    {
        // An update may still arrive after Unregister, as MoveState allows for too; without the
        // flag it would look round again after teardown.
        if (!isWatching)
            return;
        // The look falls on the update after the time runs out: with 0.5 and steps of 0.2 the
        // value goes 0.3, 0.1, -0.1, and the fourth update looks. The overshoot is not carried
        // over.
        if (currentCheckInterval > 0)
        {
            currentCheckInterval -= deltaTime;
            return;
        }

        currentCheckInterval = initialCheckInterval;
        CheckZone();
        var effects = AffectablePerceptionZone;
        effects.UpdateState();
        UpdateLastAffectZone(ref lastFireAffectZone, effects.CurrentFireAffect);
        UpdateLastAffectZone(ref lastRadiationAffectZone, effects.CurrentRadiationAffect);
        UpdateLastAffectZone(ref lastColdAffectZone, effects.CurrentColdAffect);
    }

    /// <summary>
    /// Throws for a zone without ranges, so callers leave those out first. Ranges 2 to 4 and 8 to
    /// 10 give 6, the middle of the whole span.
    /// </summary>
    private static float CenterOf(IAffectZone zone) =>
        AffectableAnimalPerceptionZone.GetAffectZoneCenterX(zone.RangesX);

    /// <summary>How far to the right each of the colliders and each effect zone lies.</summary>
    /// <remarks>Into a list kept for it: an animal asks whenever it is startled, and a firestorm startles many.</remarks>
    private List<float> OffsetsOfHazards(ReadOnlySpan<Collider> colliders)
    {
        // The same list is returned each time, so a caller must be done with it before asking
        // again.
        hazardOffsets.Clear();
        var here = Transform.Position.X;
        foreach (var collider in colliders)
            hazardOffsets.Add(collider.Transform.Position.X - here);
        foreach (var zone in AffectablePerceptionZone.AllAffectZones)
            hazardOffsets.Add(CenterOf(zone) - here);
        return hazardOffsets;
    }

    private void CheckZone()
    {
        World.Physics.OverlapCircle(
            Transform.Position + ZoneCollider.Offset,
            ZoneCollider.Radius,
            ContactFilter,
            results
        );
        AnimalHelper.FilterCollisions(results);

        Collider? nearest = null;
        foreach (var collider in results)
            if (nearest is null || SquaredDistanceTo(collider) < SquaredDistanceTo(nearest))
                nearest = collider;

        if (nearest == nearestCollider)
            return;
        // Null is remembered too, so a collider that leaves and is later nearest again counts as
        // new.
        nearestCollider = nearest;
        if (nearest is not null)
            DispatchDanger(nearest.Transform.Position.X);
    }

    private float SquaredDistanceTo(Collider collider) =>
        Vector2.DistanceSquared(collider.Transform.Position, ZoneCollider.Transform.Position);

    private void UpdateLastAffectZone(ref IAffectZone? lastAffectZone, IAffectZone? newAffectZone)
    {
        if (newAffectZone == lastAffectZone)
            return;
        // A zone that has no ranges is still remembered but raises nothing, as it has no centre to
        // flee from.
        lastAffectZone = newAffectZone;
        if (newAffectZone is { RangesX.Count: > 0 })
            DispatchDanger(CenterOf(newAffectZone));
    }

    private void DispatchDanger(float hazardX) => OnDangerSensed?.Invoke(Mathf.Sign(hazardX - Transform.Position.X));
}
