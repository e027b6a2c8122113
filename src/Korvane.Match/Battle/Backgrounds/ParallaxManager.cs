using Korvane.Game.Battle.Cameras;

namespace Korvane.Game.Battle.Backgrounds;

/// <summary>One plane of a background. With the defaults it is pinned to the screen; with zeros it stands in the world.</summary>
public sealed record ParallaxLayer(Transform LayerTransform)
{
    /// <summary>The share of the camera's movement that it follows.</summary>
    public Vector2 SpeedMultiplier { get; init; } = Vector2.One;

    /// <summary>The share of the camera's zoom that it follows.</summary>
    public float ScaleMultiplier { get; init; } = 1;
}

/// <summary>Gives a background depth, by letting its far layers follow the camera more closely than its near ones.</summary>
public sealed class ParallaxManager : Component
{
    /// <summary>The camera size at which the layers are not scaled.</summary>
    public float BaseCameraScale { get; init; } = 35;

    public Vector2 GlobalOffset { get; init; }

    public required IReadOnlyList<ParallaxLayer> Layers { get; init; }

    private CameraController CameraController
    {
        get => field.Required();
        set;
    }

    public void Initialize(CameraController cameraController)
    {
        CameraController = cameraController;
        cameraController.OnCameraUpdated += FollowCamera;
    }

    public void Deinitialize() => CameraController.OnCameraUpdated -= FollowCamera;

    public void MoveLayers(Vector2 cameraPosition, float cameraSize)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            var scale = 1 + layer.ScaleMultiplier * (cameraSize / BaseCameraScale - 1);
            var following = Vector2.One + (layer.SpeedMultiplier - Vector2.One) * scale;
            layer.LayerTransform.Position = GlobalOffset + cameraPosition * following;
            layer.LayerTransform.LocalScale = new Vector2(scale);
        }
    }

    private void FollowCamera() =>
        MoveLayers(CameraController.MainCamera.Transform.Position, CameraController.MainCamera.OrthographicSize);
}
