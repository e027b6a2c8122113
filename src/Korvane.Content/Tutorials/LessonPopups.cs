/*
 * Builds two tutorial popup templates that differ only in title, knob sprite, push offset and
 * wording. Both pass these to Describe, which stacks a disc, a ring, the knob and a pointing hand,
 * with the hand attached to the knob. A looping clip moves only the knob, and the hand travels
 * with it.
 */
using Korvane.Content.Screens.Battle;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Popups;

namespace Korvane.Content.Tutorials;

/// <summary>The two popups that show, with a moving stick, how to drive and how to aim before the first try.</summary>
public static class LessonPopups
{
    public static readonly Template<CommonPopup> Move = UiItems.Popup(
        UiItemType.TutorialMoveAnimationPopup,
        popup =>
            Describe(
                popup,
                "DRIVING",
                BattleArt.DriveKnob,
                (150, 0),
                "Hold the left mouse button on the stick at the bottom left and drag it right to drive.\n"
                    + "Driving uses fuel."
            )
    );

    public static readonly Template<CommonPopup> Aim = UiItems.Popup(
        UiItemType.TutorialAimAnimationPopup,
        popup =>
            Describe(
                popup,
                "AIMING",
                BattleArt.AimKnob,
                (-60, 60),
                "Hold the left mouse button at the bottom right and drag: the aim moves the way you drag. "
                    + "Drag away from your tank for a stronger shot."
            )
    );

    /// <summary>
    /// The push is the knob's farthest offset from its resting place, with y pointing up: (150, 0)
    /// goes straight right, (-60, 60) up and to the left.
    /// </summary>
    private static CommonPopup Describe(Shell popup, string title, Sprite knob, (float X, float Y) push, string text)
    {
        var window = popup.Window(title, 1200, 860);
        var ring = window.Icon(UiShapes.Disc, 260).Tinted(Palette.Outline.WithAlpha(0.45f)).At(Anchor.Top, 0, -110);
        ring.Layer(UiShapes.Ring, Color.White.WithAlpha(0.5f));
        var knobPicture = ring.Picture(knob).Named("Knob");
        var hand = knobPicture.Picture(TutorialOverlays.Hand).Sized(120, 150).At(Anchor.Center, 30, -60);
        // The hand is only a picture lying over the stick, so it must not catch the pointer.
        hand.IsPointerTarget = false;
        // The knob waits until 0.3 s, eases out by 1.1 s, holds until 1.6 s and is back at 2 s;
        // the clip's remaining 0.4 s are a pause before the loop restarts. X and Y share the same
        // key times, which keeps the path straight, so a time changed in one must change in the
        // other.
        ring.Add(new Animator())
            .State(
                "push",
                new Clip()
                    .MoveX(
                        knobPicture.SceneObject,
                        (0, 0),
                        (0.3f, 0),
                        (1.1f, push.X, Ease.InOutQuad),
                        (1.6f, push.X),
                        (2, 0)
                    )
                    .MoveY(
                        knobPicture.SceneObject,
                        (0, 0),
                        (0.3f, 0),
                        (1.1f, push.Y, Ease.InOutQuad),
                        (1.6f, push.Y),
                        (2, 0)
                    )
                    .Lasting(2.4f)
            )
            .Looping();
        window.Paragraph(text, 1000).At(Anchor.Center, 0, -130);
        return new CommonPopup
        {
            CloseButtons = [window.PrimaryButton("GOT IT").At(Anchor.Bottom, 0, 64), window.CloseButton()],
        };
    }
}
