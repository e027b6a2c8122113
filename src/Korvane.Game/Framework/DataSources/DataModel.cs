using Korvane.Game.Framework.Hosting;
using Korvane.Game.Framework.Storage;

namespace Korvane.Game.Framework.DataSources;

/// <summary>What a data source loads and saves. The source that loads a model sets itself on it.</summary>
public abstract class DataModel
{
    [Newtonsoft.Json.JsonIgnore]
    public IDataSource? DataSource { get; internal set; }

    /// <summary>False when the model has no source.</summary>
    public bool Save() => DataSource?.Save() ?? false;

    public virtual void Close() => DataSource?.Close(save: true);

    internal void AfterLoad() => OnAfterLoad();

    internal void BeforeSave() => OnBeforeSave();

    /// <summary>Runs before the model knows its source.</summary>
    protected virtual void OnAfterLoad() { }

    protected virtual void OnBeforeSave() { }
}

/// <summary>
/// A model type with one shared instance, kept in the default file of the running host's storage and saved with
/// the rest of its hub.
/// </summary>
public abstract class DataModelSingleton<T> : DataModel
    where T : DataModelSingleton<T>, new()
{
    private static T? instance;

    /// <exception cref="InvalidOperationException">No host is running.</exception>
    public static T Instance
    {
        get
        {
            if (instance is not null)
                return instance;
            var identifier = DataSourceUtilities.GetIdentifierFromType<T>();
            var storage = RunningStorage();
            var source = storage.DataSources.GetDataSource<T>(identifier);
            if (source is null)
            {
                source = storage.DataSourceFactory.CreateDefaultDataSource<T>(identifier);
                storage.DataSources.Add(source);
            }
            source.Load();
            return instance = source.DataModel!;
        }
    }

    /// <summary>Saves the model and lets it go; the next <see cref="Instance"/> loads the file again.</summary>
    public override void Close()
    {
        if (DataSource is { } source)
            RunningStorage().DataSources.Remove(source);
        base.Close();
        instance = null;
    }

    private static IStorageService RunningStorage() =>
        (AppHost.Instance ?? throw new InvalidOperationException("No application host is running.")).StorageService;
}
