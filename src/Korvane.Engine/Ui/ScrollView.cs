using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui;

/// <summary>
/// Slides a larger child inside its own rectangle, by drag or by wheel. The content coasts after a drag, and can be
/// pulled a little past its ends, from where it springs back.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler, IWheelHandler, ILateFrameListener
{
    // Rates are per second, lengths are canvas units.
    private const float Friction = 4;
    private const float SpringRate = 14;
    private const float RestSpeed = 5;
    private const float NotchLength = 180;
    private const float LongestPull = 240;

    private bool isDragged;

    /// <summary>Where the finger would have the content, were there no ends.</summary>
    private Vector2 draggedTo;
    private Vector2 velocity;
    private Vector2 wheelRemainder;
    private Vector2 lastPosition;
    private RectNode? revealed;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content moved, for any reason.</summary>
    public event Action<Vector2>? Scrolled;

    public required RectNode Content { get; init; }

    public bool ScrollsHorizontally { get; set; }

    public bool ScrollsVertically { get; set; }

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (passed, travel) = (RectNode.Rect.Min - ContentBounds.Min, Travel);
            return new Vector2(travel.X > 0 ? passed.X / travel.X : 0, travel.Y > 0 ? passed.Y / travel.Y : 0);
        }
        set
        {
            Stop();
            Position += (RectNode.Rect.Min - ContentBounds.Min - value * Travel) * Freedom;
        }
    }

    private Vector2 Position
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition = value;
    }

    private Rect ContentBounds => Content.Rect.Moved(Content.Transform.LocalPosition);

    private Vector2 Travel => Vector2.Max(Content.Size - RectNode.Size, Vector2.Zero);

    private Vector2 Freedom => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    public void Stop() => (velocity, wheelRemainder) = (Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Glides, once the layout has settled, until the descendant lies inside the view, or at least its top left
    /// corner does when it is larger than the view.
    /// </summary>
    public void Reveal(RectNode descendant) => revealed = descendant;

    void IDragHandler.BeginDrag(PointerEvent pointer)
    {
        Stop();
        (isDragged, draggedTo) = (true, Position);
    }

    void IDragHandler.Drag(PointerEvent pointer)
    {
        draggedTo += Transform.InverseTransformVector(pointer.Delta / World.Ui.Scale) * Freedom;
        var excess = ExcessAt(draggedTo);
        var pull = excess * LongestPull / (Vector2.Abs(excess) + new Vector2(2 * LongestPull));
        Position = draggedTo - excess + pull;
    }

    void IDragHandler.EndDrag(PointerEvent pointer) => isDragged = false;

    void IWheelHandler.TurnWheel(PointerEvent pointer, float notches)
    {
        var step = notches * NotchLength * (ScrollsVertically ? Vector2.Down : Vector2.Right) * Freedom;
        var goal = Position + wheelRemainder + step;
        (velocity, wheelRemainder) = (Vector2.Zero, goal - ExcessAt(goal) - Position);
    }

    void ILateFrameListener.LateFrame(float deltaTime)
    {
        if (revealed is { } target)
        {
            revealed = null;
            if (!isDragged && target.SceneObject.IsAlive)
                GlideToShow(target);
        }
        var elapsed = World.Clock.UnscaledDeltaTime;
        if (!isDragged)
            Coast(elapsed);
        else if (elapsed > 0)
            velocity = Vector2.Lerp(velocity, (Position - lastPosition) / elapsed, Share(SpringRate, elapsed));

        if (Position == lastPosition)
            return;
        lastPosition = Position;
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void WhenEnabled() => lastPosition = Position;

    protected override void WhenDisabled()
    {
        Stop();
        isDragged = false;
    }

    private static float Share(float rate, float elapsed) => 1 - MathF.Exp(-rate * elapsed);

    /// <summary>A share of the way, or all of it once the rest could not be seen.</summary>
    private static Vector2 StepOf(Vector2 way, float elapsed) =>
        way.Length() < 0.5f ? way : way * Share(SpringRate, elapsed);

    private void Coast(float elapsed)
    {
        var wheelStep = StepOf(wheelRemainder, elapsed);
        wheelRemainder -= wheelStep;
        var next = Position + velocity * elapsed * Freedom + wheelStep;

        var excess = ExcessAt(next);
        velocity *= 1 - Share(excess == Vector2.Zero ? Friction : 2 * SpringRate, elapsed);
        if (velocity.Length() < RestSpeed)
            velocity = Vector2.Zero;
        Position = next - StepOf(excess, elapsed);
    }

    private void GlideToShow(RectNode target)
    {
        World.Ui.UpdateLayouts();
        var (view, rect) = (RectNode.Rect, target.BoundsIn(Transform).Moved(wheelRemainder));
        var shift = new Vector2(Into(rect.XMin, rect.XMax, view.XMin, view.XMax, towardsMin: true), 0);
        shift.Y = Into(rect.YMin, rect.YMax, view.YMin, view.YMax, towardsMin: false);
        var goal = Position + wheelRemainder + shift * Freedom;
        (velocity, wheelRemainder) = (Vector2.Zero, goal - ExcessAt(goal) - Position);

        // The shift that brings [from, to] inside [least, most], keeping the leading edge in sight when it cannot fit.
        static float Into(float from, float to, float least, float most, bool towardsMin)
        {
            if (to - from > most - least)
                return towardsMin ? least - from : most - to;
            return from < least ? least - from
                : to > most ? most - to
                : 0;
        }
    }

    /// <summary>How far a position lies beyond the ends. Content smaller than the view rests where its pivot says.</summary>
    private Vector2 ExcessAt(Vector2 position)
    {
        var slack = Vector2.Max(RectNode.Size - Content.Size, Vector2.Zero);
        var passed = RectNode.Rect.Min + slack * Content.Pivot - (ContentBounds.Min + position - Position);
        var excess = (Vector2.Clamp(passed, Vector2.Zero, Travel) - passed) * Freedom;
        return excess.Length() < 0.01f ? Vector2.Zero : excess;
    }
}
