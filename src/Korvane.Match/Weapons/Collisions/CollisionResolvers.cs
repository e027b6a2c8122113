using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Decides what the hits of a sweep mean. A recipe binds it to a detection.</summary>
public abstract class CollisionResolver : WeaponPart, IActivatable
{
    public bool IsActive { get; set; } = true;

    public void ResolveCollisions(CollisionData collisionData)
    {
        if (IsActive)
            Resolve(collisionData.CollisionResults);
    }

    /// <summary>Makes the motion end this step where it touches.</summary>
    protected static void StopAt(CastHit hit, IMotion motion) =>
        motion.CorrectTranslation(MathF.Min(hit.Distance, motion.Translation.Length()) * motion.Velocity.Normalized);

    /// <param name="hits">Nearest first, and at least one.</param>
    protected abstract void Resolve(IReadOnlyList<CastHit> hits);

    protected override void WhenDeinitialized() => IsActive = true;
}

/// <summary>Stops the projectile at the nearest hit.</summary>
public sealed class BasicCollisionResolver : CollisionResolver
{
    public event Action<ContactData>? OnCollided;

    public required AbstractMotion ActiveMotion { get; init; }

    protected override void Resolve(IReadOnlyList<CastHit> hits)
    {
        StopAt(hits[0], ActiveMotion);
        OnCollided?.Invoke(new ContactData(hits[0].Point));
    }
}

/// <summary>Answers only to what sets off mines.</summary>
public sealed class MineCollisionResolver : CollisionResolver
{
    public event Action<ContactData>? OnCollided;

    protected override void Resolve(IReadOnlyList<CastHit> hits)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider.ReportedTarget is not IMineTrigger)
                continue;

            OnCollided?.Invoke(new ContactData(hits[i].Point));
            return;
        }
    }
}

/// <summary>Answers only to tanks, and names the one that was hit.</summary>
public sealed class ShooterCollisionResolver : CollisionResolver
{
    public event Action<ContactData>? OnCollided;

    protected override void Resolve(IReadOnlyList<CastHit> hits)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider.ReportedTarget is not IShooter shooter)
                continue;

            OnCollided?.Invoke(new ContactData(hits[i].Point, new ShooterPayload(shooter)));
            return;
        }
    }
}
