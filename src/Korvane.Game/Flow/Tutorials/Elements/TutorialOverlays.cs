using Korvane.Engine.Animation;
using Korvane.Engine.Ui;

namespace Korvane.Game.Flow.Tutorials.Elements;

/// <summary>Covers the screen and takes every press that the locked element, drawn above it, does not.</summary>
public sealed class TutorialLockWall : Component
{
    /// <summary>In the units of whatever it lies in: enough to cover any screen from any place.</summary>
    private const float Reach = 20_000;

    public required Canvas Canvas { get; init; }

    /// <param name="parent">Beside the element, so that it comes and goes with the element's screen.</param>
    public void Show(int sortingOrder, SceneObject parent)
    {
        SceneObject.IsActive = true;
        SceneObject.SetParent(parent, keepWorldPlacement: true);
        var rect = SceneObject.RectNode;
        (rect.AnchorMin, rect.AnchorMax, rect.Size) = (new(0.5f), new(0.5f), new(Reach));
        Transform.Position = Vector2.Zero;
        Canvas.OverridesSorting = true;
        Canvas.SortingOrder = sortingOrder;
    }

    public void Hide()
    {
        SceneObject.IsActive = false;
        Canvas.OverridesSorting = false;
    }
}

/// <summary>A hand that shows, by its animation, what to do with the element it stands on.</summary>
public sealed class TutorialHand : Component
{
    public required Skeleton UiSkeleton { get; init; }

    /// <param name="isReversed">Points the other way.</param>
    public void Show(SceneObject parent, Vector2 positionCorrection, string animationName, bool isReversed)
    {
        SceneObject.IsActive = true;
        SceneObject.SetParent(parent, keepWorldPlacement: false);
        if (SceneObject.Find<RectNode>() is { } rect)
        {
            rect.AnchoredPosition = positionCorrection;
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = isReversed ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        }
        UiSkeleton.Play(animationName, loop: true);
    }

    public void Hide() => SceneObject.IsActive = false;
}

/// <summary>A line of advice beside the element it explains.</summary>
public sealed class TutorialText : Component
{
    public required RectNode TextContainer { get; init; }

    public required Label Text { get; init; }

    public void Show(SceneObject parent, Vector2 position, string tutorialText, float width)
    {
        SceneObject.IsActive = true;
        SceneObject.SetParent(parent, keepWorldPlacement: false);
        if (SceneObject.Find<RectNode>() is { } rect)
        {
            rect.AnchoredPosition = position;
            rect.Size = new(width, rect.Size.Y);
        }
        Text.Text = tutorialText;
        TextContainer.RebuildLayout();
        KeepInWindow();
    }

    public void Hide() => SceneObject.IsActive = false;

    /// <summary>Slides the advice back inside the window when its element stands near an edge.</summary>
    private void KeepInWindow()
    {
        const float margin = 12;
        var (ui, window) = (World.Ui, World.Display.SafeArea);
        var (low, high) = (ui.ScreenToWorld(window.Min), ui.ScreenToWorld(window.Max));
        var box = TextContainer.WorldRect;
        Transform.Position += new Vector2(
            Inside(box.XMin, box.XMax, low.X, high.X),
            Inside(box.YMin, box.YMax, low.Y, high.Y)
        );

        float Inside(float from, float to, float least, float most) =>
            from < least + margin ? least + margin - from
            : to > most - margin ? most - margin - to
            : 0;
    }
}
