using Korvane.Engine.Physics;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Collisions;

namespace Korvane.Game.Opponent.TerrainObjects.Contacts;

/// <summary>Looks on every fixed step for what overlaps an object. Its shape follows neither rotation nor scale.</summary>
public abstract class TerrainObjectCollision : Component, IFixedUpdatable
{
    private readonly List<Collider> collisionResults = [];
    private readonly List<Collider> collidersToIgnore = [];
    private bool isWatching;

    /// <summary>Raised on every step in which something overlaps that is not ignored. The list is reused.</summary>
    public event Action<IReadOnlyList<Collider>>? OnCollisionEnter;

    /// <summary>Raised for an ignored collider when it has left.</summary>
    public event Action<Collider>? OnCollisionExit;

    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;

    public abstract Vector2 BoundsSize { get; }

    public void Initialize()
    {
        isWatching = true;
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        isWatching = false;
        collisionResults.Clear();
        ResetIgnoredColliders();
        MatchServices.Updater.Unregister(this);
    }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!isWatching)
            return;

        CheckCollisions(ContactFilter, collisionResults);
        for (var i = collidersToIgnore.Count - 1; i >= 0; i--)
        {
            var ignored = collidersToIgnore[i];
            if (collisionResults.Remove(ignored))
                continue;
            collidersToIgnore.RemoveAt(i);
            OnCollisionExit?.Invoke(ignored);
        }
        if (collisionResults.Count > 0)
            OnCollisionEnter?.Invoke(collisionResults);
    }

    public void IgnoreColliderUntilContactBreak(Collider collider)
    {
        if (!collidersToIgnore.Contains(collider))
            collidersToIgnore.Add(collider);
    }

    public void ResetIgnoredColliders() => collidersToIgnore.Clear();

    /// <summary>The first <typeparamref name="T"/> behind any of the colliders, whose own is then ignored until it leaves.</summary>
    public T? Meet<T>(IReadOnlyList<Collider> colliders)
        where T : class
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].ReportedTarget?.SceneObject.FindInChildren<T>() is not { } met)
                continue;
            IgnoreColliderUntilContactBreak(colliders[i]);
            return met;
        }
        return null;
    }

    protected abstract int CheckCollisions(ContactFilter filter, List<Collider> results);
}

/// <summary>Looks within an upright box.</summary>
public sealed class TerrainObjectBoxCollision : TerrainObjectCollision
{
    public required BoxCollider BoxCollider { get; init; }

    public override Vector2 BoundsSize => BoxCollider.Size;

    protected override int CheckCollisions(ContactFilter filter, List<Collider> results) =>
        World.Physics.OverlapBox(Transform.Position + BoxCollider.Offset, BoxCollider.Size, 0, filter, results);
}

/// <summary>Looks within a circle.</summary>
public sealed class CircleTerrainObjectCollision : TerrainObjectCollision
{
    public required CircleCollider CircleCollider { get; init; }

    public override Vector2 BoundsSize => new(2 * CircleCollider.Radius);

    protected override int CheckCollisions(ContactFilter filter, List<Collider> results) =>
        World.Physics.OverlapCircle(Transform.Position + CircleCollider.Offset, CircleCollider.Radius, filter, results);
}
