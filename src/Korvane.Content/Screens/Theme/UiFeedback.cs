/*
 * Builds the sound and vibration configs that answer taps, choices, refusals and popups. Each goes
 * through one factory, so they differ by name, sound and whether they vibrate. UiItems plays the
 * popup pair at time 0 of a popup's show and hide clips.
 */
using Korvane.Content.Sounds;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Sound;
using Korvane.Game.Ui.Widgets.Feedback;

namespace Korvane.Content.Screens.Theme;

/// <summary>How the interface answers the player.</summary>
public static class UiFeedback
{
    public static readonly UIFeedbackConfig Click = Feedback("click", UiSounds.Click, vibrates: true);
    public static readonly UIFeedbackConfig Select = Feedback("select", UiSounds.Select, vibrates: true);
    public static readonly UIFeedbackConfig Refuse = Feedback("refuse", UiSounds.Refuse, vibrates: false);
    public static readonly UIFeedbackConfig PopupOpen = Feedback("popup_open", UiSounds.PopupOpen, vibrates: false);
    public static readonly UIFeedbackConfig PopupClose = Feedback("popup_close", UiSounds.PopupClose, vibrates: false);

    /// <summary>
    /// The haptic id is set even where vibrates is false, so UseTaptics alone tells the two kinds
    /// apart.
    /// </summary>
    private static UIFeedbackConfig Feedback(string name, SoundConfig sound, bool vibrates) =>
        new()
        {
            Name = $"Feedback/{name}",
            SoundConfigs = [sound],
            UseTaptics = vibrates,
            TapticId = TapticIds.ItemClick,
        };
}
