using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Cameras;

/// <summary>Keeps all that its object's virtual camera sees inside a rectangle, zooming in if the view is too large.</summary>
public sealed class CameraConfiner : Component
{
    /// <summary>None confines nothing.</summary>
    public Rect? Bounds { get; set; }

    internal Shot Confine(Shot shot, float aspect)
    {
        if (!IsEnabled || Bounds is not { } bounds)
            return shot;
        var size = MathF.Min(shot.Size, MathF.Min(bounds.Extents.X / aspect, bounds.Extents.Y));
        var room = Rect.FromCenter(bounds.Center, bounds.Size - 2 * size * new Vector2(aspect, 1));
        return new Shot(room.ClosestPoint(shot.Center), size);
    }
}
