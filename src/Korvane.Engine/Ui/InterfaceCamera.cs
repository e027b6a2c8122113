using Korvane.Engine.Rendering;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui;

/// <summary>Keeps its object's camera framing the interface's space, for code that converts points through a camera.</summary>
public sealed class InterfaceCamera : Component
{
    public Camera Camera { get; } = new() { CullingMask = LayerMask.Nothing };

    protected override void WhenAttached() => SceneObject.Add(Camera);

    protected override void WhenEnabled()
    {
        World.Display.Resized += Frame;
        Frame();
    }

    protected override void WhenDisabled() => World.Display.Resized -= Frame;

    private void Frame() => Camera.OrthographicSize = World.Ui.Size.Y / 2;
}
