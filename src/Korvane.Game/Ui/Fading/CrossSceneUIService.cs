using Korvane.Game.Foundation.Pools;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Ui.Fading;

/// <summary>A place for interface objects that must outlive scenes and screens.</summary>
public interface ICrossSceneUIService
{
    SceneObject Root { get; }

    void ClearAll();
}

/// <inheritdoc cref="ICrossSceneUIService"/>
[InitQueueService(-299, typeof(ICrossSceneUIService))]
public sealed class CrossSceneUIService : Component, ICrossSceneUIService
{
    public required SceneObject Root { get; init; }

    public void ClearAll()
    {
        foreach (var child in Root.Children)
            ObjectCreator.DestroyObject(child);
    }
}
