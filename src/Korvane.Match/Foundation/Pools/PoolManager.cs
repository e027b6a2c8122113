namespace Korvane.Game.Foundation.Pools;

/// <summary>The pools by name, and the two nodes under which their objects hang. It outlives every scene.</summary>
public sealed class PoolManager
{
    private readonly Dictionary<string, Pool> pools = [];

    private PoolManager()
    {
        var root = SceneObject.CreatePersistent(nameof(PoolManager));
        WorkAnchor = root.AddChild("Work");
        IdleAnchor = root.AddChild("Idle");
        IdleAnchor.IsActive = false;
    }

    public static PoolManager Instance => field ??= new PoolManager();

    /// <summary>The default pool.</summary>
    public Pool Pool => field ??= MakePool("Pool");

    public SceneObject WorkAnchor { get; }

    /// <summary>Inactive, and so is everything parked under it.</summary>
    public SceneObject IdleAnchor { get; }

    /// <summary>The pool of that name, made when it is missing.</summary>
    public Pool MakePool(string poolName) => GetPool(poolName) ?? (pools[poolName] = new Pool(this));

    public Pool? GetPool(string poolName) => pools.GetValueOrDefault(poolName);

    public void ClearPoolGroup(string poolName, Template template, bool clearWorkList) =>
        ClearGroup(poolName, template, clearWorkList);

    public void ClearGroup(string poolName, object template, bool clearWorkList) =>
        GetPool(poolName)?.ClearGroup(template, clearWorkList);

    /// <summary>Forgets the pool when the clear leaves it empty.</summary>
    public void ClearPool(string poolName, bool clearWorkList)
    {
        if (GetPool(poolName)?.Clear(clearWorkList) == true)
            pools.Remove(poolName);
    }
}

/// <summary>Pools that start out filled.</summary>
public static class PoolManagerExtensions
{
    /// <summary>The named pool, with <paramref name="capacity"/> idle copies of the template in it.</summary>
    public static Pool MakePool(this PoolManager poolManager, string poolId, Template sourceObject, int capacity)
    {
        var pool = poolManager.MakePool(poolId);
        var copies = new SceneObject[capacity];
        for (var i = 0; i < capacity; i++)
            copies[i] = ObjectCreator.CreateObject(sourceObject, pool: pool);
        foreach (var copy in copies)
            pool.Restore(copy);
        return pool;
    }
}
