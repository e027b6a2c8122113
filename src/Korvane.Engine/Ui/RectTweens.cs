using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Engine.Ui;

/// <summary>Tweens and clip tracks of a rectangle. To shake, turn or scale one, use its transform.</summary>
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

    // A clip's plain moves count from a fixed point, which is wrong for an anchored rectangle once the window has another shape.
    extension(Clip clip)
    {
        /// <summary>The keys are added to the anchored position that the rectangle has now.</summary>
        public Clip SlideX(RectNode node, params Keyframe[] keys) => Slide(clip, node, Axis.Horizontal, keys);

        /// <inheritdoc cref="SlideX"/>
        public Clip SlideY(RectNode node, params Keyframe[] keys) => Slide(clip, node, Axis.Vertical, keys);
    }

    private static Clip Slide(Clip clip, RectNode node, Axis axis, Keyframe[] keys)
    {
        var rest = node.AnchoredPosition.Along(axis);
        return clip.Property(
            node,
            $"slide {axis}",
            () => node.AnchoredPosition.Along(axis) - rest,
            offset => node.AnchoredPosition = node.AnchoredPosition.With(axis, rest + offset),
            keys
        );
    }
}
