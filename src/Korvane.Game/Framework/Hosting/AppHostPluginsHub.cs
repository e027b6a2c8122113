/*
 * Keeps plug-ins in two structures that must change together: a dictionary by exact runtime type,
 * which answers lookups and refuses duplicates, and a list of chunks, one per layer, which gives
 * the running order. Adding fills both and creates a layer's chunk when it is first needed;
 * removing takes the plug-in out of both and drops a chunk once it is empty. Chunks are sorted
 * lazily, when the hub is enumerated or Sort is called. The hub takes no lock.
 */
using System.Collections;

namespace Korvane.Game.Framework.Hosting;

/// <summary>A host's plug-ins, at most one of each type, in chunks by layer that enumerate highest first.</summary>
public sealed class AppHostPluginsHub : IEnumerable<IAppHostPluginsHubChunk>
{
    private readonly List<Chunk> chunks = [];
    /// <summary>
    /// Keyed by GetType(), so asking for a base class or interface of a held plug-in does not lead
    /// to it.
    /// </summary>
    private readonly Dictionary<Type, IAppHostPlugin> uniquePlugins = [];
    private bool isSorted = true;

    /// <exception cref="InvalidOperationException">A plug-in of the same type is held already; nothing changes.</exception>
    public void AddPlugin(IAppHostPlugin? plugin)
    {
        if (plugin is null)
            return;
        var type = plugin.GetType();
        if (!uniquePlugins.TryAdd(type, plugin))
            throw new InvalidOperationException($"Failed to add plugin of type '{type}' because it already exists.");
        if (GetChunk(plugin.Layer) is not Chunk chunk)
        {
            // The new chunk goes to the end whatever its layer, so the order is marked stale;
            // adding to an existing chunk leaves the order intact.
            chunks.Add(chunk = new Chunk(plugin.Layer));
            isSorted = false;
        }
        chunk.Add(plugin);
    }

    /// <summary>False, changing nothing, unless that very plug-in is held.</summary>
    public bool RemovePlugin(IAppHostPlugin? plugin)
    {
        if (plugin is null || !ContainsPlugin(plugin))
            return false;
        return Remove(plugin.GetType(), plugin.Layer, chunk => chunk.Remove(plugin));
    }

    public bool RemovePlugin(Type type) =>
        uniquePlugins.TryGetValue(type, out var plugin) && Remove(type, plugin.Layer, chunk => chunk.Remove(type));

    public bool RemovePlugin<T>()
        where T : IAppHostPlugin => RemovePlugin(typeof(T));

    /// <exception cref="KeyNotFoundException">No plug-in of exactly that type is held.</exception>
    public IAppHostPlugin GetPlugin(Type type) => uniquePlugins[type];

    public T GetPlugin<T>()
        where T : IAppHostPlugin => (T)GetPlugin(typeof(T));

    /// <summary>Whether that very object is held; false for a type the hub does not hold.</summary>
    public bool ContainsPlugin(IAppHostPlugin plugin) =>
        uniquePlugins.TryGetValue(plugin.GetType(), out var held) && ReferenceEquals(held, plugin);

    public bool ContainsPlugin(Type type) => uniquePlugins.ContainsKey(type);

    public bool ContainsPlugin<T>()
        where T : IAppHostPlugin => ContainsPlugin(typeof(T));

    public IAppHostPluginsHubChunk? GetChunk(AppHostLayer layer) => chunks.Find(chunk => chunk.Layer == layer);

    public bool ContainsChunk(AppHostLayer layer) => GetChunk(layer) is not null;

    public void Sort()
    {
        if (isSorted)
            return;
        // Stable insertion sort, highest layer first.
        for (var i = 1; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            var j = i - 1;
            // Layers 0, 100, 10 become 100, 0, 10 in the first pass and 100, 10, 0 in the second.
            // The strict comparison never moves a chunk past one of an equal layer.
            for (; j >= 0 && chunks[j].Layer < chunk.Layer; j--)
                chunks[j + 1] = chunks[j];
            chunks[j + 1] = chunk;
        }
        isSorted = true;
    }

    public void Clear()
    {
        uniquePlugins.Clear();
        chunks.Clear();
        isSorted = true;
    }

    public IEnumerator<IAppHostPluginsHubChunk> GetEnumerator()
    {
        // Sorts before the enumerator is made, as writing to the list afterwards would invalidate
        // it. A layer added or emptied in mid-enumeration makes the next MoveNext throw
        // InvalidOperationException.
        Sort();
        return chunks.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The callers read the layer from the plug-in at removal, so a plug-in must keep the Layer it
    /// was added with: its chunk is found by that value.
    /// </summary>
    private bool Remove(Type type, AppHostLayer layer, Func<Chunk, bool> removeFromChunk)
    {
        uniquePlugins.Remove(type);
        if (GetChunk(layer) is not Chunk chunk)
            return false;
        var removed = removeFromChunk(chunk);
        // Empty chunks do not stay, so ContainsChunk is true only for a layer that holds a
        // plug-in.
        if (chunk.Count == 0)
        {
            chunks.Remove(chunk);
            isSorted = false;
        }
        return removed;
    }

    /// <summary>The plug-ins of one layer.</summary>
    public sealed class Chunk(AppHostLayer layer) : IAppHostPluginsHubChunk
    {
        private readonly List<IAppHostPlugin> plugins = [];

        public AppHostLayer Layer { get; } = layer;

        public int Count => plugins.Count;

        public IAppHostPlugin? Get(Type? type) => type is null ? null : plugins.Find(it => it.GetType() == type);

        public T? Get<T>()
            where T : class, IAppHostPlugin => (T?)Get(typeof(T));

        public IEnumerator<IAppHostPlugin> GetEnumerator() => plugins.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        internal void Add(IAppHostPlugin plugin) => plugins.Add(plugin);

        internal bool Remove(IAppHostPlugin plugin) => plugins.Remove(plugin);

        internal bool Remove(Type type)
        {
            var index = plugins.FindIndex(it => it.GetType() == type);
            if (index < 0)
                return false;
            plugins.RemoveAt(index);
            return true;
        }

        internal void Clear() => plugins.Clear();
    }
}
