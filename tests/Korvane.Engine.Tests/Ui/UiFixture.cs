using Korvane.Engine.Ui;

namespace Korvane.Engine.Tests.Ui;

/// <summary>A root canvas on a display of half the reference size, so that two units make a pixel.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Test.World.Display.Resize(1140, 540);
        Root = SceneObject.Create("Root").Add(new Canvas()).SceneObject;
        Finger = new Finger(Test);
    }

    protected TestWorld Test { get; } = new();

    protected SceneObject Root { get; }

    protected Finger Finger { get; }

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Box(SceneObject parent, string name, float width = 200, float height = 100) =>
        parent.AddChild(name).Add(new NonDrawingGraphic()).Sized(width, height).SceneObject;
}
