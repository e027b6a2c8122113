/*
 * Holds at most one model and leaves reading and writing to LoadDataModel and SaveDataModel in the
 * derived class. Load fills the model and does nothing while one is held, and Save returns false
 * while none is. Close drops the model, so the next Load reads the store again.
 */
namespace Korvane.Game.Framework.DataSources;

/// <summary>Loads its model on demand, and saves, closes and deletes it.</summary>
public abstract class DataSource<T> : IDataSource<T>
    where T : DataModel, new()
{
    protected DataSource(string? identifier) =>
        Identifier = string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;

    public virtual T? DataModel { get; private set; }

    DataModel? IDataSource.DataModel => DataModel;

    public virtual string Identifier { get; }

    public virtual Type DataModelType => typeof(T);

    public virtual bool IsLoaded => DataModel is not null;

    public abstract bool IsExists { get; }

    public virtual void Load()
    {
        if (DataModel is not null)
            return;
        var model = DataSourceUtilities.ConvertToDataModel<T>(LoadDataModel()) ?? new T();
        // AfterLoad runs on a fresh model as well as a stored one, and before the source and the
        // model are tied together. If it throws, the source stays unloaded.
        model.AfterLoad();
        model.DataSource = this;
        DataModel = model;
    }

    public virtual bool Save()
    {
        if (DataModel is not { } model)
            return false;
        model.BeforeSave();
        return SaveDataModel(model);
    }

    /// <summary>The model keeps its source.</summary>
    public virtual void Close(bool save = true)
    {
        if (DataModel is null)
            return;
        if (save)
            Save();
        DataModel = null;
    }

    /// <summary>The held model stays.</summary>
    public abstract void Delete();

    /// <summary>The stored object, or none.</summary>
    protected abstract object? LoadDataModel();

    protected abstract bool SaveDataModel(T model);
}
