/*
 * Builds three popups on a titled window and one hint laid straight on the screen. Each template
 * is a callback that lays out the controls and returns the game's component with references to
 * them, so a label made with empty text gets its words through that component. The rating popup
 * calls Star once per index, and each star brings two animators of its own.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Popups;

namespace Korvane.Content.Screens.Popups;

/// <summary>The popups that say or ask one thing.</summary>
public static class SmallPopups
{
    /// <summary>
    /// Star gets the indices 0 to 4, which become the names Star1 to Star5 and the steps of the
    /// hopping wave.
    /// </summary>
    private const int Stars = 5;

    public static readonly Template<CommonPopup> NoInternet = UiItems.Popup(
        UiItemType.NoInternetPopup,
        popup =>
        {
            var window = popup.Window("NO CONNECTION", 1120, 720);
            window.Icon(UiIcons.NoSignal, 200).At(Anchor.Top, 0, -100);
            window.Paragraph("Check your internet connection and try again.", 900).At(Anchor.Center, 0, -24);
            return new CommonPopup
            {
                CloseButtons = [window.PrimaryButton("OK").At(Anchor.Bottom, 0, 64), window.CloseButton()],
            };
        }
    );

    public static readonly Template<MessagePopup> Message = UiItems.Popup(
        UiItemType.MessagePopup,
        popup =>
        {
            var window = popup.Window("NOTICE", 1120, 600);
            return new MessagePopup
            {
                MessageLabel = window.TextBox("", TextStyles.Body).Fill(new Insets(90, 240, 90, 90)),
                ContinueButton = window.PrimaryButton("CONTINUE").At(Anchor.Bottom, 0, 64),
            };
        }
    );

    public static readonly Template<RateUsPopup> RateUs = UiItems.Popup(
        UiItemType.RateUsPopup,
        popup =>
        {
            var window = popup.Window("ENJOYING KORVANE?", 1200, 700);
            window.Paragraph("How many stars does it deserve?", 900).At(Anchor.Top, 0, -120);
            var stars = window.Row(gap: 16).At(Anchor.Center, 0, 30);
            var choices = window.Row(gap: 40).At(Anchor.Bottom, 0, 64);
            var later = choices.SecondaryButton("LATER");
            // Two buttons carry the caption RATE: this one cannot be pressed, and the live one is
            // made in the initializer below. A button is named after its caption, so this one is
            // renamed to keep the two apart in a search by name.
            var unrated = choices.PrimaryButton("RATE").Named("Unrated");
            unrated.IsInteractable = false;
            return new RateUsPopup
            {
                StarButtons = [.. Enumerable.Range(0, Stars).Select(index => Star(stars, index))],
                NextStateButton = later,
                RateStateButton = new(choices.PrimaryButton("RATE"), unrated.SceneObject),
                ClosePopupButton = window.CloseButton(),
            };
        }
    );

    /// <summary>Under the health bars. It takes no presses, and goes at once because the next hint follows in the same call.</summary>
    public static readonly Template<TutorialHintPopup> TutorialHint = UiItems.Screen(
        UiItemType.TutorialHintPopup,
        screen =>
        {
            var bubble = screen.Row(gap: 20, padding: new Insets(44, 26)).CenteredOn(Anchor.Top, 0, -250);
            // Floating takes the background out of the row. Otherwise it would be laid out as an
            // item beside the icon and the label, and would count towards the bubble's size.
            bubble.Layer(UiShapes.Panel, Color.White, new Insets(0, -8, 0, 0)).Floating();
            bubble.Icon(UiIcons.Info);
            screen.ShowClip.PopIn(bubble);
            return new TutorialHintPopup { HintLabel = bubble.Label("", TextStyles.Outlined(48)) };
        },
        hidesAtOnce: true
    );

    /// <summary>The stars hop one after another until one is chosen.</summary>
    private static RateUsPopup.StarButton Star(Component row, int index)
    {
        const float Side = 170;
        var button = row.BareButton($"Star{index + 1}", Side, Side).Sounding(UiFeedback.Select);
        var empty = button.Face.Icon(UiIcons.Star, Side).Tinted(Color.Hex("#4a50b3"));
        // The filled star is a child of the empty one, so it covers it and rides along when the
        // empty one hops. The pop scales only the filled star, so the two animators never drive
        // the same object.
        var filled = empty.Icon(UiIcons.Star, Side).Named("Filled");
        filled.Add(new Animator()).State("pop", new Clip().PopIn(filled));

        // Each star starts 0.1 s after the one before. For index 4 the hop starts at 0.4, peaks at
        // 0.55 and lands at 0.7.
        var start = 0.1f * index;
        var hop = new Clip().SlideY(
            empty.RectNode,
            (start, 0),
            (start + 0.15f, 22, Ease.OutQuad),
            (start + 0.3f, 0, Ease.InQuad)
        );
        var bounce = empty.Add(new Animator());
        // The same length for each star keeps the wave in step from loop to loop. It must outlast
        // the last landing, at 0.7 s, and the remaining 0.9 s is the rest between waves.
        bounce.State("hop", hop.Lasting(1.6f)).Looping();
        return new(button, bounce, filled);
    }
}
