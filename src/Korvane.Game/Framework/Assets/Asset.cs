namespace Korvane.Game.Framework.Assets;

/// <summary>Something that can be loaded and let go again.</summary>
public abstract class Asset : IDisposable
{
    public abstract bool IsLoaded { get; }

    public abstract void Load();

    /// <summary>Calls back exactly once, whether or not the load succeeds.</summary>
    public abstract void LoadAsync(Action? callback);

    public abstract void Unload();

    public virtual Asset Copy() => this;

    public void Dispose() => Unload();
}
