using Korvane.Engine.Tweens;

namespace Korvane.Engine.Ui;

/// <summary>Tweens of a rectangle. To shake, turn or scale one, tween its transform.</summary>
public static class RectTweens
{
    extension(RectNode node)
    {
        public ValueTween SlideTo(Vector2 anchoredPosition, float duration) =>
            Tween.Value(
                () => node.AnchoredPosition,
                anchoredPosition,
                duration,
                at => node.AnchoredPosition = at,
                node
            );

        public ValueTween AnchorMaxTo(Vector2 anchorMax, float duration) =>
            Tween.Value(() => node.AnchorMax, anchorMax, duration, at => node.AnchorMax = at, node);
    }
}
