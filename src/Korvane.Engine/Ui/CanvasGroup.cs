using Korvane.Engine.Scenes;
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Ui;

/// <summary>Fades or disables all that is under it, nested canvases included.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the buttons under it still stop the pointer, but do not answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? node) =>
        node is null
        || node.Find<CanvasGroup>() is not { IsEnabled: true, IsInteractable: false } && AllowsInteraction(node.Parent);
}
