using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui.Layout;

/// <summary>
/// Scales its object down evenly, never up, so that its children fit inside the parent's rectangle even when they have
/// grown by <see cref="Allowance"/>. It follows the parent as the window changes.
/// </summary>
public sealed class ShrinkToFit : UiComponent, ILateFrameListener
{
    /// <summary>How much larger than its rectangle a child may become: the end of a slow zoom, say.</summary>
    public float Allowance { get; init; } = 1;

    void ILateFrameListener.LateFrame(float deltaTime)
    {
        if (RectNode.Parent is not { } parent)
            return;
        var content = Vector2.Zero;
        foreach (var child in SceneObject.Children)
        {
            if (child.IsActive && child.Find<RectNode>() is { } node)
                content = Vector2.Max(content, node.Size * Allowance);
        }
        if (content.X <= 0 || content.Y <= 0)
            return;
        var room = parent.Rect.Size;
        Transform.LocalScale = new Vector2(MathF.Min(1, MathF.Min(room.X / content.X, room.Y / content.Y)));
    }
}
