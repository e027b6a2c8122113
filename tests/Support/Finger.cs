using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Testing;

/// <summary>
/// Works the interface as a player does, through the input queue and the pointer routing. A control is named by its
/// object, after any of its ancestors: "Play", or "Settings/Close".
/// </summary>
/// <param name="step">Runs one frame.</param>
public sealed class Finger(World world, Action step)
{
    private Vector2 position;

    public Finger(TestWorld test)
        : this(test.World, () => test.Step()) { }

    /// <summary>The one control of that name that is on show.</summary>
    public SceneObject Find(string path)
    {
        var found = Matches(path).ToList();
        Assert.True(found.Count == 1, $"{found.Count} controls named '{path}' are on show.");
        return found[0];
    }

    public bool Sees(string path) => Matches(path).Any();

    /// <summary>For waiting on: whether <see cref="Tap(string)"/> would get through now.</summary>
    public bool CanPress(string path) => Matches(path).ToList() is [var control] && Obstacle(control) is null;

    public bool CanPress(SceneObject control) => Obstacle(control) is null;

    public void Tap(string path) => Tap(Find(path));

    public void Tap(SceneObject control)
    {
        Press(control);
        Release();
    }

    /// <summary>Taps a pixel, whatever is there.</summary>
    public void TapAt(Vector2 pixels)
    {
        PressAt(pixels);
        Release();
    }

    /// <summary>Drags from the control's middle by a number of pixels, y up, and lets go.</summary>
    public void Drag(string path, Vector2 pixels, int frames = 6)
    {
        Press(Find(path));
        MoveBy(pixels, frames);
        Release();
    }

    /// <summary>Presses the control's middle and holds. Fails if it is covered, off the display or disabled.</summary>
    public void Press(SceneObject control)
    {
        if (Obstacle(control) is { } obstacle)
            Assert.Fail($"'{control.Name}' cannot be pressed: {obstacle}.");
        PressAt(MiddleOf(control));
    }

    public void PressAt(Vector2 pixels)
    {
        world.Input.Queue.PressPointer(position = pixels);
        step();
    }

    public void MoveBy(Vector2 pixels, int frames = 1)
    {
        var start = position;
        for (var frame = 1; frame <= frames; frame++)
        {
            world.Input.Queue.MovePointer(position = start + pixels * frame / frames);
            step();
        }
    }

    public void Release()
    {
        world.Input.Queue.ReleasePointer(position);
        step();
    }

    public void TurnWheelAt(Vector2 pixels, float notches)
    {
        world.Input.Queue.MovePointer(position = pixels);
        world.Input.Queue.TurnWheel(notches);
        step();
    }

    public Vector2 MiddleOf(SceneObject control)
    {
        world.Ui.UpdateLayouts();
        return world.Ui.WorldToScreen(control.Get<RectNode>().WorldRect.Center);
    }

    private static bool HasAncestors(SceneObject? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || node is not null && HasAncestors(node.Parent, node.Name == names[^1] ? names[..^1] : names);

    private IEnumerable<SceneObject> Matches(string path)
    {
        var names = path.Split('/');
        return world.Scenes.AllObjects.Where(node =>
            node.IsActiveInHierarchy
            && node.Name == names[^1]
            && node.Find<RectNode>() is not null
            && HasAncestors(node, names)
        );
    }

    private string? Obstacle(SceneObject control)
    {
        var middle = MiddleOf(control);
        if (!world.Display.SafeArea.Contains(middle))
            return "it is off the display";
        if (!world.Ui.Pointers.IsEnabled)
            return "the pointer is switched off";
        if (world.Ui.HitTest(middle)?.SceneObject is not { } hit)
            return "nothing there takes the pointer";
        if (!hit.IsUnder(control))
            return $"'{hit.Parent?.Name}/{hit.Name}' is in the way";
        return PointerRouter.FindHandler<IClickHandler>(hit)?.Find<Button>() is { CanBeClicked: false }
            ? "it is disabled"
            : null;
    }
}
