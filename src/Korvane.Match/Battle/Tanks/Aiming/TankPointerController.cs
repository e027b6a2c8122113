/*
 * Places a marker once at the skin's pointer spot, hidden, and afterwards shows or hides it by
 * switching its anchor on and off.
 */
using Korvane.Game.Battle.Depth;

namespace Korvane.Game.Battle.Tanks.Aiming;

/// <summary>Marks a tank as the target while the other side aims.</summary>
public sealed class TankPointerController : Component
{
    public required SceneObject PointerAnchor { get; init; }
    public required AnchorType AnchorType { get; init; }

    public void Initialize(Transform skinPointerTransform)
    {
        PointerAnchor.Transform.Position = skinPointerTransform.Position;
        Disable();
    }

    public void Enable()
    {
        // Depth and rotation are set at each showing, so the marker stands upright however its
        // anchor has turned.
        PointerAnchor.Transform.SetGlobalPositionZ(AnchorType);
        PointerAnchor.Transform.Rotation = 0;
        PointerAnchor.IsActive = true;
    }

    public void Disable() => PointerAnchor.IsActive = false;
}
