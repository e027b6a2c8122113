/*
 * Holds data sources in a dictionary under their identifiers, which are compared with case.
 * Saving, closing and deleting run through ForEach, which lets each source have its turn before it
 * raises the collected failures. Removing or clearing only drops sources from the hub and neither
 * saves nor closes them. The typed extensions find a source through the interface and then check
 * its model type.
 */
using System.Collections;
using Korvane.Game.Framework.DataSources;

namespace Korvane.Game.Framework.Storage;

/// <summary>Data sources by identifier, saved, closed or deleted together.</summary>
public interface IDataSourceHub : ICollection<IDataSource>
{
    bool Contains(string identifier);

    bool Remove(string identifier);

    IDataSource? GetDataSource(string identifier);

    IDataSource this[string identifier] { get; }

    void SaveAll();

    void CloseAll(bool save = true);

    void DeleteAll();
}

public class DataSourceHub : IDataSourceHub
{
    /// <summary>
    /// The key is the identifier as read by Add; if a source's identifier changed later, looking it
    /// up by the new one would miss it.
    /// </summary>
    private readonly Dictionary<string, IDataSource> dataSources = new(StringComparer.Ordinal);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown identifier, where GetDataSource gives null.
    /// </summary>
    public virtual IDataSource this[string identifier] => dataSources[identifier];

    public virtual int Count => dataSources.Count;

    public virtual bool IsReadOnly => false;

    public virtual bool Contains(string identifier) => dataSources.ContainsKey(identifier);

    public virtual bool Remove(string identifier) => dataSources.Remove(identifier);

    public virtual IDataSource? GetDataSource(string identifier) => dataSources.GetValueOrDefault(identifier);

    /// <summary>Visits every source; the failures are raised together afterwards.</summary>
    public virtual void SaveAll() => ForEach(static source => source.Save(), nameof(SaveAll));

    /// <summary>
    /// Closed sources stay in the hub, so a later SaveAll still calls them.
    /// </summary>
    public virtual void CloseAll(bool save = true) => ForEach(source => source.Close(save), nameof(CloseAll));

    public virtual void DeleteAll() => ForEach(static source => source.Delete(), nameof(DeleteAll));

    /// <exception cref="ArgumentException">A source of that identifier is there already.</exception>
    public virtual void Add(IDataSource dataSource) => dataSources.Add(dataSource.Identifier, dataSource);

    public virtual void Clear() => dataSources.Clear();

    /// <summary>Only that very object counts.</summary>
    public virtual bool Contains(IDataSource dataSource) =>
        dataSources.TryGetValue(dataSource.Identifier, out var held) && ReferenceEquals(held, dataSource);

    public virtual void CopyTo(IDataSource[] array, int arrayIndex) => dataSources.Values.CopyTo(array, arrayIndex);

    /// <summary>
    /// The check comes first so that another source with the same identifier is not removed in its
    /// place; the result is then false.
    /// </summary>
    public virtual bool Remove(IDataSource dataSource) =>
        Contains(dataSource) && dataSources.Remove(dataSource.Identifier);

    public IEnumerator<IDataSource> GetEnumerator() => dataSources.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ForEach(Action<IDataSource> operation, string name)
    {
        var failures = new List<Exception>();
        // Goes over a copy, so an operation may add or remove sources; one added meanwhile is not
        // visited, one removed still is.
        foreach (var source in dataSources.Values.ToList())
        {
            try
            {
                operation(source);
            }
            catch (Exception failure)
            {
                // Kept for later so the rest still run: if the second of three sources fails, the
                // third is visited and the exception carries one failure.
                failures.Add(failure);
            }
        }
        if (failures.Count > 0)
            throw new AggregateException($"One or more exceptions occurred in method '{name}'.", failures);
    }
}

public static class DataSourceHubExtensions
{
    extension(IDataSourceHub hub)
    {
        /// <exception cref="InvalidCastException">The source holds another model type.</exception>
        public IDataSource<T>? GetDataSource<T>(string identifier)
            where T : DataModel =>
            hub.GetDataSource(identifier) switch
            {
                null => null,
                IDataSource<T> typed => typed,
                var other => throw new InvalidCastException(
                    $"Unable to reinterpret a data source of type {other.GetType()} as data source of type {typeof(T)}"
                ),
            };

        // Finds a source only under the type's own name, the one DataSourceFactory gives when the
        // identifier is empty.
        public IDataSource<T>? GetDataSource<T>()
            where T : DataModel => hub.GetDataSource<T>(DataSourceUtilities.GetIdentifierFromType<T>());
    }
}
