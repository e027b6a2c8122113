/*
 * Builds the popup that offers rewards for watching videos: a window with a row of numbered slots,
 * and below it a timer row with a button to skip the wait. Each slot carries its own animator,
 * whose states decide whether its button, its lock or its check mark shows. The finished slots and
 * timer parts are handed to AdsPopup, which drives them through the triggers "current", "received"
 * and "next".
 */
using Korvane.Content.Economy;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Menus.Popups.Ads;
using Korvane.Game.Ui;

namespace Korvane.Content.Screens.Menus;

/// <summary>The four video rewards in a row, and the cooldown after the last of them.</summary>
public static class AdsPopups
{
    /// <summary>
    /// The row is laid out for this count: four plates of 380 and three gaps of 36 take 1628 of the
    /// window's 1900. A fifth plate would need 2044 and overflow it.
    /// </summary>
    private const int SlotCount = 4;

    public static readonly Template<AdsPopup> Popup = UiItems.Popup(
        UiItemType.AdsPopup,
        popup =>
        {
            var window = popup.Window("FREE REWARDS", 1900, 860);
            var row = window.Row(gap: 36).At(Anchor.Center, 0, 40);
            // ToList builds the plates once, here. Left lazy, the query would add another set of
            // plates to the row each time it was enumerated.
            var slots = Enumerable.Range(0, SlotCount).Select(index => Slot(row, index)).ToList();
            var timer = window.Row(gap: 16).At(Anchor.Bottom, 0, 70).Named("Timer");
            timer.Icon(UiIcons.Clock, 70);
            var time = timer.Label("", TextStyles.Heading);
            var skip = timer.VideoButton("SkipTimerButton", 380, 130);
            skip.RewardButton.Face.TextBox("SKIP", TextStyles.Caption).Fill(new Insets(110, 0, 20, 0));
            return new AdsPopup
            {
                CloseButtons = [window.CloseButton(), popup.Outside()],
                Slots = slots,
                TimerRoot = timer.SceneObject,
                TimerLabel = time,
                SkipTimerButton = skip,
            };
        }
    );

    private static AdsPopupSlot Slot(Component row, int index)
    {
        // The index counts from 0 but names and labels count from 1, so index 0 gives Slot1,
        // SlotButton1 and the label 1.
        var plate = row.Plate(Swatch.Neutral, 380, 520).Named($"Slot{index + 1}");
        plate.Face.Label($"{index + 1}", TextStyles.Heading).CenteredOn(Anchor.Top, 0, -50);
        plate.Face.Icon(ChestArt.ById[Chests.Common].Closed, 190).At(Anchor.Center, 0, 40);
        var received = plate.Face.Node("Received").Fill();
        received.Rounded(Palette.Outline.WithAlpha(0.55f));
        received.Icon(UiIcons.Check, 170).Tinted(Palette.Health);
        var locked = plate.Face.Icon(UiIcons.Lock, 90).At(Anchor.Bottom, 0, 40).Named("Locked");
        var button = plate.Face.VideoButton($"SlotButton{index + 1}", 320, 120).At(Anchor.Bottom, 0, 24);
        button.RewardButton.Face.TextBox("GET", TextStyles.Caption).Fill(new Insets(100, 0, 20, 0));

        var animator = plate.Add(new Animator());
        animator.State("none");
        // Each of the three triggered states sets the check mark, lock and button together, so a
        // slot looks right whichever state it came from. A part added to one clip belongs in the
        // others too.
        var current = animator
            .State(
                "current",
                new Clip()
                    .Active(received.SceneObject, (0, false))
                    .Active(locked.SceneObject, (0, false))
                    .Active(button.SceneObject, (0, true))
                    .Scale(plate.SceneObject, (0, 1), (0.5f, 1.04f), (1, 1))
                    .Lasting(1)
            )
            .Looping();
        var receivedState = animator.State(
            "received",
            new Clip()
                .Active(received.SceneObject, (0, true))
                .Active(locked.SceneObject, (0, false))
                .Active(button.SceneObject, (0, false))
                .Scale(received.SceneObject, (0, 0.6f), (Metrics.TransitionTime, 1, Ease.OutBack))
        );
        var next = animator.State(
            "next",
            new Clip()
                .Active(received.SceneObject, (0, false))
                .Active(locked.SceneObject, (0, true))
                .Active(button.SceneObject, (0, false))
        );
        // The trigger names are set on the animator itself, not on one state, and must match the
        // names that are fired.
        animator.On("current", current).On("received", receivedState).On("next", next);
        return plate.Add(new AdsPopupSlot { RvButton = button, Animator = animator });
    }
}
