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

/// <summary>
/// A hand that shows, by its animation, what to do with the element it stands on. A hand that taps rests its fingertip
/// on the edge of the element's control and stands outside it, hiding none of what the control says: below it, or
/// above it and upside down where the window ends too soon below.
/// </summary>
public sealed class TutorialHand : Component, ILateFrameListener
{
    /// <summary>In the units of the interface: the least gap to the window's edge.</summary>
    private const float Margin = 12;

    private Vector2 position;
    private bool keepsClear;

    public required Skeleton UiSkeleton { get; init; }

    /// <summary>The drawn hand, hanging from the fingertip at the top middle of its rectangle.</summary>
    public required RectNode Picture { get; init; }

    /// <param name="isReversed">Points the other way.</param>
    public void Show(SceneObject parent, Vector2 positionCorrection, string animationName, bool isReversed)
    {
        SceneObject.IsActive = true;
        SceneObject.SetParent(parent, keepWorldPlacement: false);
        if (SceneObject.Find<RectNode>() is { } rect)
        {
            rect.AnchoredPosition = positionCorrection;
            // Upright, whichever way it last stood: only a tapping hand turns, to stand clear of its control.
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(
                isReversed ? -MathF.Abs(scale.X) : MathF.Abs(scale.X),
                MathF.Abs(scale.Y)
            );
        }
        UiSkeleton.Play(animationName, loop: true);
        (position, keepsClear) = (positionCorrection, animationName == TutorialHandAnimationType.Tap);
        KeepClear();
    }

    public void Hide() => SceneObject.IsActive = false;

    public void LateFrame(float deltaTime) => KeepClear();

    /// <summary>Where a tapping hand stands at rest, its animation aside; none for a hand that drags.</summary>
    public Rect? Bounds => keepsClear && SceneObject.IsActiveInHierarchy ? Resting : null;

    private Rect Resting =>
        Rect.FromCorners(Transform.TransformPoint(Picture.Rect.Min), Transform.TransformPoint(Picture.Rect.Max));

    /// <summary>
    /// Moves a tapping hand that would lie over its control, or out of sight, from where it was put to the control's
    /// edge: below it, or above it upside down, or, where neither has room, beside it.
    /// </summary>
    private void KeepClear()
    {
        if (!keepsClear || SceneObject.Find<RectNode>() is not { } rect)
            return;
        // A walk's element may stand on a part of its control, such as the mark over a prize: the hand clears all of it.
        var owner = SceneObject.Parent;
        var control = owner?.Find<UiTutorialUiElement>() is { Target: { } target } ? target : owner;
        if (control?.Find<RectNode>() is not { } element)
            return;
        rect.AnchoredPosition = position;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { Y = MathF.Abs(scale.Y) };
        var (bounds, room, hand) = (element.WorldRect, Room(), Resting);
        if (!hand.Overlaps(bounds) && Inside(hand, room))
            return;
        var (tip, length) = (Transform.Position, hand.Height);
        if (bounds.YMin - length >= room.YMin)
        {
            Transform.Position = tip with { Y = bounds.YMin };
            return;
        }
        if (bounds.YMax + length <= room.YMax)
        {
            Transform.LocalScale = scale with { Y = -MathF.Abs(scale.Y) };
            Transform.Position = tip with { Y = bounds.YMax };
            return;
        }
        var x = bounds.XMax + Margin + (tip.X - hand.XMin);
        Transform.Position = new Vector2(x, Math.Clamp(bounds.YMin + length, room.YMin + length, room.YMax));
    }

    /// <summary>The window, less a margin, as far as every viewport around the hand lets it be seen.</summary>
    private Rect Room()
    {
        var (ui, window) = (World.Ui, World.Display.SafeArea);
        var room = Rect.FromCorners(ui.ScreenToWorld(window.Min), ui.ScreenToWorld(window.Max)).Inflated(-Margin);
        for (var node = SceneObject.Parent; node is not null; node = node.Parent)
        {
            if (node.Find<Clipper>() is { IsEnabled: true } && node.Find<RectNode>() is { } clip)
                room = room.Intersection(clip.WorldRect);
        }
        return room;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}

/// <summary>
/// A line of advice beside the element it explains, never over it. It stands on the element's screen rather than in
/// the element, so that no scrolling viewport around the element cuts it, and follows the element while the screen
/// slides in or scrolls.
/// </summary>
public sealed class TutorialText : Component, ILateFrameListener
{
    /// <summary>In the units of the interface: the least gap to the window's edge and to the element.</summary>
    private const float Margin = 12;

    private Vector2 position;
    private RectNode? element;
    private RectNode? keptClear;
    private TutorialHand? hand;

    public required Canvas Canvas { get; init; }

    public required RectNode TextContainer { get; init; }

    public required Label Text { get; init; }

    /// <param name="element">What the words explain; they are placed from its middle.</param>
    /// <param name="position">From the element; the side it points to, above or below, is where the words go.</param>
    /// <param name="keptClear">What the words must leave in sight, if not the element itself.</param>
    /// <param name="layer">Where the words stand, with the order they are drawn in: above the raised element.</param>
    /// <param name="hand">The hand that points at the element, which the words leave in sight with it.</param>
    public void Show(
        SceneObject element,
        Vector2 position,
        string tutorialText,
        float width,
        SceneObject? keptClear = null,
        (SceneObject Screen, int SortingOrder)? layer = null,
        TutorialHand? hand = null
    )
    {
        SceneObject.IsActive = true;
        SceneObject.SetParent(layer?.Screen ?? element, keepWorldPlacement: false);
        Canvas.OverridesSorting = layer is not null;
        Canvas.SortingOrder = layer?.SortingOrder ?? 0;
        this.element = element.Find<RectNode>();
        (this.position, this.keptClear, this.hand) = (position, (keptClear ?? element).Find<RectNode>(), hand);
        if (SceneObject.Find<RectNode>() is { } rect)
            rect.Size = new(width, rect.Size.Y);
        Text.Text = tutorialText;
        TextContainer.RebuildLayout();
        Place();
    }

    public void LateFrame(float deltaTime) => Place();

    private void Place()
    {
        if (element is { SceneObject.IsAlive: true } target)
            Transform.Position = target.Transform.TransformPoint(target.Rect.Center + position);
        KeepInWindow();
        if (keptClear is not { SceneObject.IsAlive: true } control)
            return;
        var above = position.Y >= 0;
        var spared = hand?.Bounds is { } pointer ? control.WorldRect.Union(pointer) : control.WorldRect;
        if (!ClearOf(spared, above) && !ClearOf(spared, !above))
            ClearOf(spared, above);
    }

    public void Hide()
    {
        SceneObject.IsActive = false;
        Canvas.OverridesSorting = false;
    }

    /// <summary>Moves the words just past the control on one side, if they lie over it.</summary>
    /// <returns>Whether they are clear of it and inside the window.</returns>
    private bool ClearOf(Rect control, bool above)
    {
        var box = TextContainer.WorldRect;
        if (!box.Overlaps(control))
            return true;
        Transform.Position += new Vector2(
            0,
            above ? control.YMax + Margin - box.YMin : control.YMin - Margin - box.YMax
        );
        KeepInWindow();
        return !TextContainer.WorldRect.Overlaps(control);
    }

    /// <summary>Slides the advice back inside the window when its element stands near an edge.</summary>
    private void KeepInWindow()
    {
        var (ui, window) = (World.Ui, World.Display.SafeArea);
        var (low, high) = (ui.ScreenToWorld(window.Min), ui.ScreenToWorld(window.Max));
        var box = TextContainer.WorldRect;
        Transform.Position += new Vector2(
            Inside(box.XMin, box.XMax, low.X, high.X),
            Inside(box.YMin, box.YMax, low.Y, high.Y)
        );

        static float Inside(float from, float to, float least, float most) =>
            from < least + Margin ? least + Margin - from
            : to > most - Margin ? most - Margin - to
            : 0;
    }
}
