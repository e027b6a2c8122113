using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Lets a scroll view scroll in its directions only while the content is larger than the view.</summary>
public sealed class AdaptiveScrollRect : Component, IFrameListener
{
    private bool isHorizontalScroll;
    private bool isVerticalScroll;

    public required ScrollView ScrollRect { get; init; }

    public void Frame(float deltaTime)
    {
        var excess = ScrollRect.Content.Size - ScrollRect.RectNode.Size;
        if (isHorizontalScroll)
            ScrollRect.ScrollsHorizontally = excess.X > 0;
        if (isVerticalScroll)
            ScrollRect.ScrollsVertically = excess.Y > 0;
    }

    protected override void WhenCreated() =>
        (isHorizontalScroll, isVerticalScroll) = (ScrollRect.ScrollsHorizontally, ScrollRect.ScrollsVertically);
}
