namespace Korvane.Game.Foundation.Registries;

/// <summary>A registry was asked for something it does not hold.</summary>
public class StorageException(string? message = null) : Exception(message);

/// <summary>A registry has no asset link under a key.</summary>
public sealed class AssetReferenceNotFoundException(string key)
    : StorageException($"Asset reference for key \"{key}\" not found.");

/// <summary>A registry has no scene under a key.</summary>
public sealed class SceneReferenceNotFoundException(string key)
    : StorageException($"Scene reference for key \"{key}\" not found.");

/// <summary>A registry has no configuration under a key.</summary>
public sealed class ConfigNotFoundException(string key, string storageName)
    : StorageException($"Config '{key}' from storage '{storageName}' not found!");
