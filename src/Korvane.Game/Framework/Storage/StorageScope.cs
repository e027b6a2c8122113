namespace Korvane.Game.Framework.Storage;

/// <summary>Where on the device a file lives.</summary>
public enum StorageScope
{
    Undefined = 0,
    Roaming = 1,
    Local = 2,
    Cache = 3,
}
