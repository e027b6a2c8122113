using System.Diagnostics.CodeAnalysis;
using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Foundation.Registries;

/// <summary>An entry of a <see cref="ReferencesStorage{TType}"/>.</summary>
public sealed record AssetLinkWrapper<TId>(TId Key, AssetLink? Link)
{
    public AssetLinkWrapper(TId key, EngineObject asset)
        : this(key, AssetLink.To(asset)) { }
}

/// <summary>Asset links by key. Everyone who takes a key gets the same link, and of two equal keys the first counts.</summary>
public abstract class ReferencesStorage<TType> : DataAsset
    where TType : notnull
{
    public required IReadOnlyList<AssetLinkWrapper<TType>> References { get; init; }

    public IReadOnlyList<TType> Keys => [.. References.Select(entry => entry.Key)];

    public IReadOnlyList<AssetLink?> Values => [.. References.Select(entry => entry.Link)];

    public int Count => References.Count;

    public AssetLinkWrapper<TType>? FindAssetReferenceWrapper(TType type) =>
        References.FirstOrDefault(entry => entry.Key.Equals(type));

    public AssetLink TakeAssetLink(TType type) =>
        TryGetAssetLink(type, out var link) ? link : throw new AssetReferenceNotFoundException($"{type}");

    /// <summary>An entry without a link counts as missing.</summary>
    internal bool TryGetAssetLink(TType type, [NotNullWhen(true)] out AssetLink? link) =>
        (link = FindAssetReferenceWrapper(type)?.Link) is not null;

    public List<AssetLink> TakeAssetLinks(IEnumerable<TType> types) => [.. types.Select(TakeAssetLink)];
}

/// <summary>Asset links by string id.</summary>
public sealed class ReferencesStorageString : ReferencesStorage<string>;

/// <summary>Templates that belong to no one area.</summary>
public sealed class CommonTemplatesStorage : ReferencesStorage<CommonTemplateType>;

/// <summary>The keys of <see cref="CommonTemplatesStorage"/>.</summary>
public enum CommonTemplateType
{
    None,
}
