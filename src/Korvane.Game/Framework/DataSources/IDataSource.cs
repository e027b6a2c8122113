namespace Korvane.Game.Framework.DataSources;

/// <summary>Binds one data model to the place where it is stored.</summary>
public interface IDataSource
{
    string Identifier { get; }

    DataModel? DataModel { get; }

    Type DataModelType { get; }

    bool IsLoaded { get; }

    bool IsExists { get; }

    /// <summary>Makes a fresh model when nothing is stored.</summary>
    void Load();

    bool Save();

    void Delete();

    void Close(bool save = true);
}

public interface IDataSource<out T> : IDataSource
    where T : DataModel
{
    new T? DataModel { get; }
}
