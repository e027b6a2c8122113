using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui;

/// <summary>A component that works on its object's rectangle, and gives the object one if it has none.</summary>
public abstract class UiComponent : Component
{
    public RectNode RectNode => field ??= SceneObject.RectNode;

    protected override void WhenAttached() => _ = RectNode;
}
