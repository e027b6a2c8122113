using Korvane.Game.Framework.DataSources;

namespace Korvane.Game.Framework.Storage;

/// <summary>The scopes' folders, the data sources saved together on pause, and a factory of default sources.</summary>
public interface IStorageService
{
    IDataSourceHub DataSources { get; }

    IDataSourceFactory DataSourceFactory { get; }

    /// <summary>The absolute root folder of the scope.</summary>
    string GetScopeLocation(StorageScope scope);
}
