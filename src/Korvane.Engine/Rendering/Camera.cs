using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Rendering;

/// <summary>Shows the world around its object on the whole display. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Without one the camera draws over the cameras before it.</summary>
    public Color? ClearColor { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The greater the later.</summary>
    public int Depth { get; set; }

    public float Aspect => World.Display.Aspect;

    public float PixelsPerUnit => World.Display.Height / (2 * OrthographicSize);

    /// <summary>The part of the world in view, leaving the camera's rotation aside.</summary>
    public Rect View => Rect.FromCenter(Transform.Position, World.Display.Size / PixelsPerUnit);

    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-Transform.Position)
        * Matrix3x2.CreateRotation(-Transform.Rotation * Mathf.DegreesToRadians)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(World.Display.Size / 2);

    public Vector2 WorldToScreenPoint(Vector2 point) => Vector2.Transform(point, WorldToScreen);

    public Vector2 ScreenToWorldPoint(Vector2 point) =>
        Transform.Position + ((point - World.Display.Size / 2) / PixelsPerUnit).Rotated(Transform.Rotation);

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 WorldToViewportPoint(Vector2 point) => WorldToScreenPoint(point) / World.Display.Size;

    public Vector2 ViewportToWorldPoint(Vector2 point) => ScreenToWorldPoint(point * World.Display.Size);

    protected override void WhenEnabled() => World.Graphics.EnabledCameras.Add(this);

    protected override void WhenDisabled() => World.Graphics.EnabledCameras.Remove(this);
}
