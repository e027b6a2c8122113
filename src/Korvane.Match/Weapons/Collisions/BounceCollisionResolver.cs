using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Makes the projectile rebound from the nearest hit, until it is too slow and lands.</summary>
public sealed class BounceCollisionResolver : CollisionResolver
{
    private int currentBounces;
    private Vector2? lastImpactPoint;

    /// <summary>A counted bounce, other than the one that reaches the target number.</summary>
    public event Action<ContactData>? OnBounced;
    public event Action<ContactData>? OnTargetBouncesReached;

    /// <summary>Carries the impact before the landing. The landing is then counted as a bounce, too.</summary>
    public event Action<ContactData>? OnLanded;

    public required AbstractMotion ActiveMotion { get; init; }

    /// <summary>The projectile's own: the rebound's first step stays within it.</summary>
    public required Collider ActiveCollider { get; init; }

    /// <summary>Treats the last counted bounce like the others.</summary>
    public bool UnlimitedBounces { get; init; }

    /// <summary>Later bounces happen, but raise nothing.</summary>
    public int TargetBounces { get; init; } = 1;

    /// <summary>A rebound whose squared speed is no more than this is a landing.</summary>
    public float BounceThreshold { get; init; } = 10;
    public BounceSettings BounceSettings { get; init; } = new();

    protected override void Resolve(IReadOnlyList<CastHit> hits)
    {
        var hit = hits[0];
        StopAt(hit, ActiveMotion);

        var rebound = BounceSettings.GetResultVector(ActiveMotion.Velocity, hit.Normal);
        if (rebound.LengthSquared() > BounceThreshold)
        {
            ActiveMotion.QueueVelocityChange(rebound);
            var reach = ActiveCollider.ClosestPoint(hit.Point + ActiveMotion.CalculateTranslation(rebound));
            ActiveMotion.CorrectTranslation(reach - hit.Point);
        }
        else
        {
            ActiveMotion.Sleep();
            OnLanded?.Invoke(new ContactData(lastImpactPoint ?? Transform.Position));
        }

        lastImpactPoint = hit.Point;
        if (currentBounces >= TargetBounces)
            return;

        var isLast = ++currentBounces == TargetBounces && !UnlimitedBounces;
        (isLast ? OnTargetBouncesReached : OnBounced)?.Invoke(new ContactData(hit.Point));
    }

    protected override void WhenInitialized() => (currentBounces, lastImpactPoint) = (0, null);
}

/// <summary>How a velocity comes off a surface.</summary>
public sealed record BounceSettings
{
    /// <summary>What the velocity is mirrored in.</summary>
    public enum BounceMode
    {
        None,
        Reflect,
        OverrideNormal,
    }

    public BounceMode Mode { get; init; } = BounceMode.Reflect;
    public Vector2 OverrideNormal { get; init; } = Vector2.Up;

    /// <summary>The share of the speed that is kept.</summary>
    public float BounceDamping { get; init; } = 0.7f;
    public float? MinVerticalBounceSpeed { get; init; }

    public Vector2 GetResultVector(Vector2 currentVelocity, Vector2 surfaceNormal)
    {
        var result = Mode switch
        {
            BounceMode.Reflect => Vector2.Reflect(currentVelocity, surfaceNormal) * BounceDamping,
            BounceMode.OverrideNormal => Vector2.Reflect(currentVelocity, OverrideNormal) * BounceDamping,
            _ => currentVelocity,
        };
        return result.WithY(MathF.Max(result.Y, MinVerticalBounceSpeed ?? result.Y));
    }
}
