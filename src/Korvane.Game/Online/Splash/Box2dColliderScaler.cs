using Korvane.Engine.Physics;
using Korvane.Engine.Ui;

namespace Korvane.Game.Online.Splash;

/// <summary>Keeps a box collider the size of its interface rectangle, and centred on it.</summary>
public sealed class Box2dColliderScaler : Component, ILateFrameListener
{
    private Vector2? appliedSize;

    public RectNode? rootTransform { get; set; }

    public BoxCollider? rootCollider { get; set; }

    public void LateFrame(float deltaTime)
    {
        if (rootTransform?.Size != appliedSize)
            Apply();
    }

    /// <summary>Takes what is missing from its own object, and sizes the collider at once.</summary>
    public void Reset()
    {
        rootTransform ??= SceneObject.Find<RectNode>();
        rootCollider ??= SceneObject.Find<BoxCollider>();
        Apply();
    }

    private void Apply()
    {
        if (rootTransform is null || rootCollider is null)
            return;
        rootCollider.Size = rootTransform.Size;
        rootCollider.Offset = rootTransform.Rect.Center;
        appliedSize = rootTransform.Size;
    }
}
