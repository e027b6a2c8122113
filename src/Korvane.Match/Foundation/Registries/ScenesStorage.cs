using System.Diagnostics.CodeAnalysis;
using Korvane.Engine.Assets;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Foundation.Registries;

/// <summary>An entry of a <see cref="ScenesStorage{TType}"/>.</summary>
public sealed record SceneReferenceWrapper<TId>(TId Key, SceneReference? SceneReference)
{
    public SceneReferenceWrapper(TId key, SceneAsset scene)
        : this(key, SceneReference.To(scene)) { }
}

/// <summary>Scenes by key. Of two equal keys the first counts.</summary>
public abstract class ScenesStorage<TType> : DataAsset
    where TType : notnull
{
    public required IReadOnlyList<SceneReferenceWrapper<TType>> References { get; init; }

    public SceneReferenceWrapper<TType>? FindSceneReferenceWrapper(TType type) =>
        References.FirstOrDefault(entry => entry.Key.Equals(type));

    public SceneReference GetSceneReference(TType type) =>
        TryGetSceneReference(type, out var sceneReference)
            ? sceneReference
            : throw new SceneReferenceNotFoundException($"{type}");

    /// <summary>An entry without a scene counts as missing.</summary>
    internal bool TryGetSceneReference(TType type, [NotNullWhen(true)] out SceneReference? sceneReference) =>
        (sceneReference = FindSceneReferenceWrapper(type)?.SceneReference) is not null;
}
