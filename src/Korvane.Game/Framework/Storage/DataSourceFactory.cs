/*
 * Builds data sources by pairing a storage with a serializer: files hold BSON, the preference
 * store holds JSON. The default source is a file source whose path is derived from its identifier.
 * An empty identifier is settled by Named, and the extensions let a caller leave it out by passing
 * null.
 */
using Korvane.Game.Framework.DataSources;
using Korvane.Game.Framework.Serialization;

namespace Korvane.Game.Framework.Storage;

/// <summary>Makes the default data sources. An empty identifier becomes the model's type name.</summary>
public interface IDataSourceFactory
{
    IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new();

    IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new();

    /// <summary>
    /// A default argument is bound at compile time from the declaration the caller sees, so the
    /// scope must stay the same here, in the class and in the extension.
    /// </summary>
    IDataSource<T> CreateDefaultFileSystemDataSource<T>(
        string? identifier,
        string path,
        StorageScope scope = StorageScope.Roaming
    )
        where T : DataModel, new();
}

public sealed class DataSourceFactory : IDataSourceFactory
{
    /// <summary>The BSON file named by the identifier and ".dat", in the roaming scope.</summary>
    public IDataSource<T> CreateDefaultDataSource<T>(string? identifier)
        where T : DataModel, new()
    {
        // Settled before the call because the path is derived from it too; the second pass through
        // Named leaves a non-empty name as it is.
        identifier = Named<T>(identifier);
        return CreateDefaultFileSystemDataSource<T>(
            identifier,
            DataSourceUtilities.GetPathFromIdentifier(identifier),
            StorageScope.Roaming
        );
    }

    public IDataSource<T> CreateDefaultFileSystemDataSource<T>(
        string? identifier,
        string path,
        StorageScope scope = StorageScope.Roaming
    )
        where T : DataModel, new() =>
        new FileSystemDataSource<T>(
            Named<T>(identifier),
            path,
            new CommonFileSystemStorage(),
            new BsonSerializer(),
            scope,
            DataSourceBackupMode.KeepPreviousCopy
        );

    /// <summary>JSON text in the engine's preference store.</summary>
    public IDataSource<T> CreateDefaultKeyValueDataSource<T>(string? identifier, string key)
        where T : DataModel, new() =>
        new KeyValueDataSource<T>(Named<T>(identifier), key, new PlayerPrefsStorage(), new JsonSerializer());

    /// <summary>
    /// Null and empty are treated alike, but a name made of spaces is kept.
    /// </summary>
    private static string Named<T>(string? identifier) =>
        string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;
}

public static class DataSourceFactoryExtensions
{
    /// <summary>
    /// Written against the interface, so another factory gets these overloads too and applies its
    /// own rule to the null identifier.
    /// </summary>
    extension(IDataSourceFactory factory)
    {
        public IDataSource<T> CreateDefaultDataSource<T>()
            where T : DataModel, new() => factory.CreateDefaultDataSource<T>(null);

        public IDataSource<T> CreateDefaultKeyValueDataSource<T>(string key)
            where T : DataModel, new() => factory.CreateDefaultKeyValueDataSource<T>(null, key);

        public IDataSource<T> CreateDefaultFileSystemDataSource<T>(
            string path,
            StorageScope scope = StorageScope.Roaming
        )
            where T : DataModel, new() => factory.CreateDefaultFileSystemDataSource<T>(null, path, scope);
    }
}
