namespace Korvane.Game.Battle.Depth;

/// <summary>Knows the depth of each layer of the running battle, from a marker placed at that depth.</summary>
public sealed class AnchorsContainer : Component
{
    private static AnchorsContainer? current;

    public static AnchorsContainer Instance => current ?? throw new AnchorsContainerInstanceNotExistException();

    public required IReadOnlyDictionary<AnchorType, Transform> Anchors { get; init; }

    public static float GetPositionZ(AnchorType anchorType) =>
        Instance.Anchors.TryGetValue(anchorType, out var marker) ? marker.Z : throw new AnchorsNotSetUpException();

    public void Initialize()
    {
        if (Anchors.Any(anchor => anchor.Key == AnchorType.None || anchor.Value is not { SceneObject.IsAlive: true }))
            throw new AnchorsNotSetUpException();
        current = this;
    }

    public void Deinitialize() => current = null;
}

/// <summary>Puts things at the depth of a layer.</summary>
public static class AnchorsContainerExtensions
{
    public static void SetGlobalPositionZ(this Transform transform, AnchorType anchorType) =>
        transform.Z = AnchorsContainer.GetPositionZ(anchorType);

    public static Vector3 SetGlobalPositionZ(this Vector3 position, AnchorType anchorType) =>
        position.Xy.SetGlobalPositionZ(anchorType);

    public static Vector3 SetGlobalPositionZ(this Vector2 position, AnchorType anchorType) =>
        position.WithZ(AnchorsContainer.GetPositionZ(anchorType));
}

/// <summary>A depth layer was asked for while no battle runs.</summary>
public sealed class AnchorsContainerInstanceNotExistException() : Exception("Anchors container instance not exist!");

/// <summary>A depth layer has no marker.</summary>
public sealed class AnchorsNotSetUpException() : Exception("Anchors not set up correctly!");
