using Korvane.Engine.Ui;

namespace Korvane.Game.Flow.Tutorials.Elements;

/// <summary>The part of an element that rises above the lock wall, so that it stays in sight and usable.</summary>
public abstract class AbstractTutorialLockableElement : Component
{
    public abstract Canvas TargetCanvas { get; }

    public void Lock(int sortingOrder)
    {
        TargetCanvas.OverridesSorting = true;
        TargetCanvas.SortingOrder = sortingOrder;
    }

    /// <summary>The sorting order is left as it was; only the override goes.</summary>
    public void Unlock() => TargetCanvas.OverridesSorting = false;
}

/// <summary>A lockable part that is handed its canvas when the game runs.</summary>
public interface ICanvasMutable
{
    void SetCanvas(Canvas canvas);
}

/// <summary>Raises the canvas on its own object.</summary>
public sealed class TutorialLockableElementWithAutoCanvas : AbstractTutorialLockableElement
{
    public override Canvas TargetCanvas => SceneObject.Get<Canvas>();
}

/// <summary>Raises whatever canvas it was given.</summary>
public sealed class TutorialLockableElementWithMutableCanvas : AbstractTutorialLockableElement, ICanvasMutable
{
    private Canvas? canvas;

    public override Canvas TargetCanvas => canvas.Required();

    public void SetCanvas(Canvas canvas) => this.canvas = canvas;
}
