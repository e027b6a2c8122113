using Korvane.Engine.Physics;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Lets a projectile leave what it starts in. Once a sweep is clear of all that, everything counts again.</summary>
public sealed class CollisionDetectionFilter
{
    private readonly HashSet<Collider> ignoreColliders = [];
    private bool hasSeenFirstCast;
    private float timeLeft;

    public bool IgnoreShooterCollider { get; init; } = true;
    public bool IgnoreOtherOverlappingCollidersAtLaunch { get; init; }

    /// <summary>The seconds after which nothing is ignored any more, clear or not.</summary>
    public float? ResetTimeout { get; init; }

    public void Initialize(Collider shooterCollider)
    {
        ResetIgnoreColliders();
        if (IgnoreShooterCollider)
            ignoreColliders.Add(shooterCollider);
        (hasSeenFirstCast, timeLeft) = (false, ResetTimeout ?? float.PositiveInfinity);
    }

    /// <summary>Refills <paramref name="collisionResults"/> with the hits that count, and returns their number.</summary>
    public int FilterCollisionResults(
        List<CastHit> collisionResults,
        List<CastHit> unfilteredCollisionResults,
        float fixedDeltaTime
    )
    {
        if (IgnoreOtherOverlappingCollidersAtLaunch && !hasSeenFirstCast)
        {
            foreach (var hit in unfilteredCollisionResults)
                ignoreColliders.Add(hit.Collider);
        }
        hasSeenFirstCast = true;

        timeLeft -= fixedDeltaTime;
        if (timeLeft <= 0)
            ResetIgnoreColliders();

        collisionResults.Clear();
        foreach (var hit in unfilteredCollisionResults)
        {
            if (!ignoreColliders.Contains(hit.Collider))
                collisionResults.Add(hit);
        }

        if (collisionResults.Count == unfilteredCollisionResults.Count)
            ResetIgnoreColliders();
        return collisionResults.Count;
    }

    public void ResetIgnoreColliders() => ignoreColliders.Clear();
}
