/*
 * Defines the templates for the tutorial's dimming wall, its animated hand and its text box. Each
 * template takes its root object, marks it as ignored by layout so that a parent's arrangement
 * does not move it, and returns the component that the tutorial code drives. The hand sprite is
 * shared with the lesson popups, and the hand's three dragging gestures come from one helper that
 * takes only two end points.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Elements;

namespace Korvane.Content.Tutorials;

/// <summary>What the tutorials put around the element they point at: the wall, the hand and the words.</summary>
public static class TutorialOverlays
{
    /// <summary>The words' box, which holds two lines; a step sets its width.</summary>
    public const float WordsHeight = 130;

    /// <summary>A pointing hand, its fingertip at the middle of the top edge.</summary>
    public static readonly Sprite Hand = Art.Inline(
        "Tutorials/hand",
        (120, 150),
        """
        <path d="M52 8c8 0 14 6 14 14v44l6-2c7-2 14 2 16 8l2 4 4-1c7-1 13 3 15 9l1 3 2-1c7-1 13 4 13 11v20c0 18-14 32-32 32H62c-10 0-19-5-25-13L12 98c-4-6-3-14 3-18s14-3 18 3l5 7V22c0-8 6-14 14-14z"
          fill="#fff" stroke="#1b1530" stroke-width="7" stroke-linejoin="round"/>
        <path d="M66 70v26M88 78v20M107 88v12" stroke="#1b1530" stroke-width="5" stroke-linecap="round"/>
        """
    );

    public static readonly Template<TutorialLockWall> LockWall = new(
        "Tutorials/lock_wall",
        root =>
        {
            var canvas = root.Add(new Canvas());
            root.Add(new LayoutHint { IsIgnored = true });
            // A translucent tint, so the screen stays visible behind the wall. Unlike the hand's
            // picture, this image does not switch off IsPointerTarget.
            root.Add(new Image { Color = Palette.Outline.WithAlpha(0.55f) });
            return root.Add(new TutorialLockWall { Canvas = canvas });
        }
    );

    /// <summary>Its rectangle is a point on the element; the hand's fingertip rests there.</summary>
    public static readonly Template<TutorialHand> PointingHand = new(
        "Tutorials/pointing_hand",
        root =>
        {
            var rect = root.RectNode;
            // With no size the root is a bare point, so placing it on an element gives the
            // fingertip's exact position whatever the hand's own size.
            rect.Size = Vector2.Zero;
            root.Add(new LayoutHint { IsIgnored = true });
            var hand = root.AddChild("Hand");
            var picture = hand.Add(new Image { Sprite = Hand, IsPointerTarget = false });
            picture.RectNode.Size = new(120, 150);
            // The drawn finger is centred on x = 52 of 120, and 52 / 120 is about 0.43; the 1 puts
            // the pivot at the top edge. Redrawing the hand means working this out again, or the
            // tip will miss its target.
            picture.RectNode.Pivot = new(0.43f, 1);
            var skeleton = root.Add(new Skeleton());
            // The clips move the child and not the root, so gestures are offsets from the marked
            // point. A swipe runs from -60 to 60 across it, while aiming and moving start on it
            // and pull away.
            skeleton
                .Define(TutorialHandAnimationType.Tap, Tap(hand))
                .Define(TutorialHandAnimationType.Swipe, Drag(hand, (-60, 0), (60, 0)))
                .Define(TutorialHandAnimationType.Aim, Drag(hand, (0, 0), (-150, 110)))
                .Define(TutorialHandAnimationType.Move, Drag(hand, (0, 0), (150, 0)));
            return root.Add(new TutorialHand { UiSkeleton = skeleton, Picture = picture.RectNode });
        }
    );

    public static readonly Template<TutorialText> Words = new(
        "Tutorials/words",
        root =>
        {
            // The width of 500 is only a starting value, while the height is the shared constant.
            root.RectNode.Size = new(500, WordsHeight);
            var canvas = root.Add(new Canvas());
            root.Add(new LayoutHint { IsIgnored = true });
            var box = root.AddChild("Box").RectNode.Fill();
            box.Rounded(Palette.Outline.WithAlpha(0.85f));
            var label = box.TextBox("", TextStyles.Caption).Fill(new Insets(24, 16));
            return root.Add(
                new TutorialText
                {
                    Canvas = canvas,
                    TextContainer = box,
                    Text = label,
                }
            );
        }
    );

    /// <summary>
    /// Shrinks to 0.82 in the first quarter second, springs back by 0.5 s, then rests until 1.1 s
    /// so that repeated taps read as separate ones.
    /// </summary>
    private static Clip Tap(SceneObject hand) =>
        new Clip().Scale(hand, (0, 1), (0.25f, 0.82f, Ease.OutQuad), (0.5f, 1, Ease.OutBack)).Lasting(1.1f);

    /// <summary>Presses, drags from one point to the other, lifts, and comes back.</summary>
    private static Clip Drag(SceneObject hand, (float X, float Y) from, (float X, float Y) to) =>
        new Clip()
            .Scale(hand, (0, 1), (0.2f, 0.85f), (1.2f, 0.85f), (1.4f, 1))
            .MoveX(hand, (0, from.X), (0.2f, from.X), (1.1f, to.X, Ease.InOutQuad), (1.4f, to.X), (1.8f, from.X))
            .MoveY(hand, (0, from.Y), (0.2f, from.Y), (1.1f, to.Y, Ease.InOutQuad), (1.4f, to.Y), (1.8f, from.Y))
            .Lasting(2);
}
