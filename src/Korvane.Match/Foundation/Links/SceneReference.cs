namespace Korvane.Game.Foundation.Links;

/// <summary>Names a scene by its path.</summary>
public sealed record SceneReference(string ScenePath)
{
    public static SceneReference To(SceneAsset scene) => new(scene.Name);

    public static implicit operator string(SceneReference reference) => reference.ScenePath;
}
