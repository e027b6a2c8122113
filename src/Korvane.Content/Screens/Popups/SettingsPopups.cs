/*
 * Defines three popup templates: menu settings, battle settings and the confirmation before
 * leaving. Each builder opens a window, fills it, and returns a popup object whose properties tell
 * which button plays which role; the reactions to clicks are not set here. Both settings popups
 * get their sound, music and vibration switches from one shared helper, so a change there shows in
 * both. Each switch changes its look through animator triggers.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Popups.Settings;

namespace Korvane.Content.Screens.Popups;

/// <summary>The settings of the menus and of a battle, and the question before leaving one.</summary>
public static class SettingsPopups
{
    /// <summary>
    /// Shared by all three windows; the exit question relies on having the same width as the battle
    /// settings beneath it.
    /// </summary>
    private const float Width = 1120;

    /// <summary>The battle's settings stay open under the question before leaving, which covers them whole.</summary>
    private const float InGameHeight = 690;

    public static readonly Template<CustomMainSettingsPopup> Main = UiItems.Popup(
        UiItemType.MainSettingsPopup,
        popup =>
        {
            var window = popup.Window("SETTINGS", Width, 640);
            var content = window.Column(gap: 44).At(Anchor.Center, 0, -24);
            var switches = Switches(content);
            // The row is kept in a variable because it is passed on twice: as the parent of the
            // privacy button and, through its RectNode, as an optional group. Whatever is done to
            // that group as a whole therefore takes the privacy button with it.
            var links = content.Row().Named("Links");
            return new CustomMainSettingsPopup
            {
                FeedbackButtonsGroup = switches,
                CloseButtons = [window.CloseButton(), popup.Outside()],
                PrivacyButton = links.TextButton("TERMS AND PRIVACY", Swatch.Neutral, 620, 108).Named("Privacy"),
                OptionalButtonGroups = [links.RectNode],
            };
        }
    );

    public static readonly Template<CustomInGameSettingsPopup> InGame = UiItems.Popup(
        UiItemType.InGameSettingsPopup,
        popup =>
        {
            var window = popup.Window("SETTINGS", Width, InGameHeight);
            var content = window.Column(gap: 48).At(Anchor.Center, 0, -24);
            var switches = Switches(content);
            var choices = content.Row(gap: 40);
            // Three controls resume the battle: the RESUME button, the window's close button and
            // the area outside. Only LEAVE goes to the main menu role.
            return new CustomInGameSettingsPopup
            {
                FeedbackButtonsGroup = switches,
                MainMenuButton = choices.TextButton("LEAVE", Swatch.Alert),
                ResumeButtons = [choices.PrimaryButton("RESUME"), window.CloseButton(), popup.Outside()],
            };
        }
    );

    public static readonly Template<CustomExitConfirmationPopup> ExitConfirmation = UiItems.Popup(
        UiItemType.ExitConfirmationPopup,
        popup =>
        {
            // Takes Width and InGameHeight rather than its own numbers, so that resizing the
            // battle settings resizes this cover too.
            var window = popup.Window("LEAVE THE BATTLE?", Width, InGameHeight);
            window.Paragraph("You will earn nothing for it, and cannot come back to it.", 860).At(Anchor.Center, 0, 60);
            var choices = window.Row(gap: 40).At(Anchor.Bottom, 0, 110);
            // Closing the window or pressing outside counts as STAY, so leaving takes an explicit
            // press on LEAVE.
            return new CustomExitConfirmationPopup
            {
                ExitButton = choices.TextButton("LEAVE", Swatch.Alert),
                CancelButtons = [choices.PrimaryButton("STAY"), window.CloseButton(), popup.Outside()],
            };
        }
    );

    private static FeedbackButtonsGroup Switches(Component parent)
    {
        var row = parent.Row(gap: 70);
        return new FeedbackButtonsGroup
        {
            SoundButton = Switch(row, "Sound", UiIcons.Sound),
            MusicButton = Switch(row, "Music", UiIcons.Music),
            VibrationButton = Switch(row, "Vibration", UiIcons.Vibration),
        };
    }

    /// <summary>Green when it is on; grey and struck through when it is off.</summary>
    private static SwitchableButton Switch(Component row, string name, Sprite icon)
    {
        var column = row.Column(gap: 14);
        var button = column.IconButton(name, icon, Swatch.Positive, side: 210);
        // The invariant culture keeps the caption the same on every device; under Turkish rules
        // the i in "Vibration" would become a dotted capital.
        column.Label(name.ToUpperInvariant());

        // Sits on the button's face, and its length of 200 stays under the button's side of 210.
        // Turned by 45 degrees it spans about 161 each way, (200 + 28) × 0.707.
        var strike = button.Face.Trough(200, 28).Named("Strike");
        strike.Rounded(Palette.Alert, Metrics.Outline, Surfaces.Pill);
        strike.Transform.LocalRotation = 45;

        // The look comes from the button's own scene object, so the clips recolour the button that
        // IconButton has just made.
        var look = button.SceneObject.Get<ButtonLook>();
        var animator = button.Add(new Animator());
        animator.On(SwitchableButton.NormalTrigger, animator.State("on", Look(Swatch.Positive, strikeScale: 0)));
        animator.On(SwitchableButton.DisabledTrigger, animator.State("off", Look(Swatch.Disabled, strikeScale: 1)));
        return new SwitchableButton(button, animator);

        // Both changes sit at time 0, so a switch flips at once instead of fading. The strike is
        // never removed, only scaled: the disabled trigger sets the Disabled swatch and scale 1,
        // the normal one sets Positive and scale 0, which hides it. Each state sets both values,
        // so neither keeps a leftover from the other.
        Clip Look(Swatch swatch, float strikeScale) =>
            new Clip().Call(0, () => look.Swatch = swatch).Scale(strike.SceneObject, (0, strikeScale));
    }
}
