using Korvane.Engine.Assets;

namespace Korvane.Game.Foundation.Singletons;

/// <summary>The base of a settings asset with one instance, which the catalogue holds under the class's name.</summary>
public abstract class AssetSingleton<T> : DataAsset
    where T : AssetSingleton<T>, new()
{
    private static T? cachedInstance;

    protected AssetSingleton() => Name = FileName;

    public static string FileName => typeof(T).Name;

    /// <summary>Default values stand in when the catalogue has no such asset.</summary>
    public static T Instance => Find() ?? MakeDefault();

    public static bool DoesInstanceExist => Find() is not null;

    private static T? Find() => cachedInstance ??= World.Current.Assets.Load<T>(FileName);

    private static T MakeDefault()
    {
        CustomDebug.LogWarning($"No instance of {FileName} found, using default values");
        return cachedInstance = new T();
    }
}
