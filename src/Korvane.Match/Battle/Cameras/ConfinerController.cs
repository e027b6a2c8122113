using Korvane.Engine.Cameras;

namespace Korvane.Game.Battle.Cameras;

/// <summary>Keeps every camera of a battle from looking past the edge of the world.</summary>
public sealed class ConfinerController : Component
{
    public Rect ColliderBounds { get; private set; }

    public void Initialize(Rect visibleBounds, IEnumerable<VirtualCamera> virtualCameras)
    {
        ColliderBounds = visibleBounds;
        foreach (var camera in virtualCameras)
        {
            if (camera.SceneObject.TryGet<CameraConfiner>(out var confiner))
                SetupCameraConfiner(confiner);
        }
    }

    public void SetupCameraConfiner(CameraConfiner confiner) => confiner.Bounds = ColliderBounds;
}
