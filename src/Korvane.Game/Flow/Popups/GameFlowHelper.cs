/*
 * Opens settings, confirmation, connection and message popups for the states of the flow, and
 * starts their music. It keeps no state: services are looked up on each call, and the popups are
 * told apart by their UiItemType. Both settings popups pass through WithSwitches for their shared
 * handlers. Leaving a battle takes two steps, from the in-game settings to the confirmation, and
 * only the second runs the exit callback.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Manager;
using Korvane.Game.Ui.Popups;
using Korvane.Game.Ui.Popups.Settings;

namespace Korvane.Game.Flow.Popups;

/// <summary>Opens the popups that several states of the flow need, and wires them the same way for all.</summary>
public static class GameFlowHelper
{
    private static IUiManager Ui => CachedServices.UiManager;

    /// <summary>
    /// The callback is merely carried along to the confirmation popup; resuming hides this popup
    /// and drops it.
    /// </summary>
    public static void ShowInGameSettingsPopup(Action? exitCallback) =>
        Ui.Show<CustomInGameSettingsPopup, CustomInGameSettingsPopupSettings>(
            UiItemType.InGameSettingsPopup,
            WithSwitches(
                new CustomInGameSettingsPopupSettings
                {
                    StatisticsManager = CachedServices.StatisticsManager,
                    OnMainMenuButtonClicked = () => ShowExitConfirmationPopup(exitCallback),
                    OnResumeButtonClicked = () => Ui.Hide(UiItemType.InGameSettingsPopup),
                }
            )
        );

    public static void ShowMainSettingsPopup() =>
        Ui.Show<CustomMainSettingsPopup, CustomMainSettingsPopupSettings>(
            UiItemType.MainSettingsPopup,
            WithSwitches(
                new CustomMainSettingsPopupSettings
                {
                    StatisticsManager = CachedServices.StatisticsManager,
                    OnPrivacyButtonClicked = SettingsHelper.OpenTermsAndPolicy,
                    OnCloseButtonClicked = () => Ui.Hide(UiItemType.MainSettingsPopup),
                }
            )
        );

    /// <summary>
    /// Cancelling hides the confirmation alone, so the in-game settings beneath it stay open.
    /// </summary>
    public static void ShowExitConfirmationPopup(Action? exitCallback) =>
        Ui.Show<CustomExitConfirmationPopup, CustomExitConfirmationPopupSettings>(
            UiItemType.ExitConfirmationPopup,
            new()
            {
                OnCancelRequested = () => Ui.Hide(UiItemType.ExitConfirmationPopup),
                OnExitButtonClicked = () =>
                {
                    // Both popups are told to hide before the callback runs, but it does not wait
                    // for them to be gone. With a null callback they just close.
                    HideInGamePopups();
                    exitCallback?.Invoke();
                },
            }
        );

    /// <summary>
    /// Its close button only hides it; the action that found no connection is not tried again.
    /// </summary>
    public static void ShowNoInternetPopup() =>
        Ui.Show<CommonPopup, ICommonPopupSettings>(
            UiItemType.NoInternetPopup,
            new CommonPopupSettings { OnCloseRequested = () => Ui.Hide(UiItemType.NoInternetPopup) }
        );

    /// <summary>The moment at which a rating could be asked for. The game never asks.</summary>
    public static bool TryShowRateUs() => false;

    internal static void ShowMessagePopup(string message) =>
        Ui.Show<MessagePopup, IMessagePopupSettings>(
            UiItemType.MessagePopup,
            new MessagePopupSettings { Message = message }
        );

    /// <summary>
    /// Hides the confirmation first and then the settings popup that it was opened from.
    /// </summary>
    internal static void HideInGamePopups()
    {
        Ui.Hide(UiItemType.ExitConfirmationPopup);
        Ui.Hide(UiItemType.InGameSettingsPopup);
    }

    /// <summary>In its normal version, also when it is the track that is playing already.</summary>
    internal static void PlayMusic(string musicId)
    {
        // A screen or popup may have left the radio version on, so it is switched off before the
        // track is chosen.
        CachedServices.MusicManager.SwitchToNormalVersion();
        CachedServices.MusicManager.ChangeMusicTrack(musicId);
    }

    /// <summary>
    /// Fills in the given object and returns that same one. The type parameter keeps the concrete
    /// type that Show needs, and handlers already set under these five names are replaced.
    /// </summary>
    private static T WithSwitches<T>(T settings)
        where T : SettingsPopupSettings
    {
        // Opening the popup switches the music to its radio version, and hiding it switches back;
        // the two must stay a pair, or the music would keep the wrong version.
        settings.OnShow = CachedServices.MusicManager.SwitchToRadioVersion;
        settings.OnHidden = CachedServices.MusicManager.SwitchToNormalVersion;
        settings.OnVibrationButtonClicked = SettingsHelper.SwitchVibration;
        settings.OnMusicButtonClicked = SettingsHelper.SwitchMusic;
        settings.OnSoundButtonClicked = SettingsHelper.SwitchSound;
        return settings;
    }
}
