/*
 * Shows the upgrades of a tank that was picked but is not yet the current one. The id must be set
 * before entry, because the screen receives it there and Select reads it again at the click.
 * Select stores the tank and closes the state; the close button only calls its edge, so the
 * current tank stays as it was.
 */
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Game.Ui;

namespace Korvane.Game.Flow.Menus;

/// <summary>Shows one tank's upgrades. Only its select button makes that tank the player's.</summary>
public sealed class UpgradeState : SequencerState, ITutorialScreenState
{
    /// <summary>
    /// Does not close the state by itself, and does nothing when null.
    /// </summary>
    public Action? OnCloseRequested { get; set; }

    /// <summary>The tank chosen on the tank-selection screen, not yet made current.</summary>
    public string? NotValidatedTankId { get; set; }

    public ITutorialSettings? TutorialSettings { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var (music, prefs) = (CachedServices.MusicManager, CachedServices.PlayerPrefs);
        CachedServices.UiManager.Show<UpgradeScreen, IUpgradeScreenSettings>(
            UiItemType.UpgradeScreen,
            new UpgradeScreenSettings(
                music.SwitchToRadioVersion,
                music.SwitchToNormalVersion,
                () => OnCloseRequested?.Invoke(),
                Select,
                GameFlowHelper.ShowMainSettingsPopup,
                NotValidatedTankId,
                prefs.SoftCurrency,
                prefs.HardCurrency,
                CachedServices.Localization,
                CachedServices.Tanks,
                CachedServices.TanksUpgrade,
                CachedServices.Weapons,
                CachedServices.WeaponsUpgrade,
                CachedServices.PowerService,
                CachedServices.ExternalGameSettingsService,
                TutorialSettings
            )
        );
    }

    /// <summary>
    /// The base exit waits for the screen to be hidden.
    /// </summary>
    public override void OnExit() =>
        CachedServices.UiManager.Hide(UiItemType.UpgradeScreen, hiddenCallback: base.OnExit);

    private void Select()
    {
        // A null or empty id would otherwise become the player's current tank, so it is refused
        // before anything is changed.
        if (string.IsNullOrEmpty(NotValidatedTankId))
            throw new UpgradeStateException("Tank id not set");
        // Set before closing, so that whatever follows this state already finds the new tank.
        CachedServices.Tanks.CurrentPlayerTankId = NotValidatedTankId;
        CloseState();
    }
}

/// <summary>The upgrade screen was asked to choose a tank that it was not given.</summary>
public sealed class UpgradeStateException(string message) : Exception(message);
