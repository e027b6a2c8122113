namespace Korvane.Game.Foundation.Pools;

/// <summary>A stack of plain objects kept for reuse: the one despawned last is spawned first.</summary>
public sealed class MemoryPool<T>(Action<T>? onSpawn = null, Action<T>? onDespawn = null)
    where T : new()
{
    private readonly Stack<T> idle = new();

    public T Spawn()
    {
        var item = idle.TryPop(out var spare) ? spare : new T();
        onSpawn?.Invoke(item);
        return item;
    }

    public void Despawn(T item)
    {
        onDespawn?.Invoke(item);
        idle.Push(item);
    }
}

/// <summary>A <see cref="MemoryPool{T}"/> whose objects are set up with a value as they are spawned.</summary>
public sealed class MemoryPool<T, TParam>(Action<T, TParam>? onSpawn = null, Action<T>? onDespawn = null)
    where T : new()
{
    private readonly MemoryPool<T> pool = new(onDespawn: onDespawn);

    public T Spawn(TParam init)
    {
        var item = pool.Spawn();
        onSpawn?.Invoke(item, init);
        return item;
    }

    public void Despawn(T item) => pool.Despawn(item);
}
