namespace Korvane.Game.Foundation.Pools;

/// <summary>Marks a pooled object so that references can tell one use of it from the next.</summary>
public sealed class PoolableObject : Component, IPoolRestorable
{
    /// <summary>How many uses have ended.</summary>
    public int UsageCount { get; private set; }

    public bool IsAvailableForPooling => SceneObject.Parent == PoolManager.Instance.IdleAnchor;

    public void Restore() => UsageCount++;
}

/// <summary>A reference to a component that turns empty once its object has gone back to its pool.</summary>
public sealed class PoolableReference<T>
    where T : Component
{
    private T? component;
    private PoolableObject? pooled;
    private int initialUsageCount;

    public PoolableReference() { }

    public PoolableReference(T? target) => Set(target);

    public PoolableReference(PoolableReference<T> other) =>
        (component, pooled, initialUsageCount) = (other.component, other.pooled, other.initialUsageCount);

    public void Set(T? target, bool allowNonePoolable = false)
    {
        component = target is { IsAlive: true } ? target : null;
        pooled = component?.SceneObject.Find<PoolableObject>();
        initialUsageCount = pooled?.UsageCount ?? 0;
        if (component is not null && pooled is null && !allowNonePoolable)
            CustomDebug.LogError("Object for PoolableReference must be poolable");
    }

    public T? Get()
    {
        if (
            component is not { IsAlive: true }
            || (pooled is not null && (pooled.UsageCount != initialUsageCount || pooled.IsAvailableForPooling))
        )
            Reset();
        return component;
    }

    public void Reset() => Set(null);
}
