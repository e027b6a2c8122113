/*
 * Shows the tank list and passes the player's choice on as an id, without changing the current
 * tank itself. The settings and selection edges are looked up when used, while the tutorial
 * settings are read once on entry. Leaving goes through CloseState, and the exit is complete only
 * when the screen has been hidden.
 */
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Screens.Selection;
using Korvane.Game.Ui;

namespace Korvane.Game.Flow.Menus;

/// <summary>Shows the tanks; choosing one opens its upgrades, leaving goes back to the hub.</summary>
public sealed class TankSelectionState : SequencerState, ITutorialScreenState
{
    public Action? OnSettingsClicked { get; set; }
    /// <summary>
    /// Receives the chosen id while this state is still open; nothing here closes it, so the edge
    /// has to lead on.
    /// </summary>
    public Action<string>? OnSelected { get; set; }
    public ITutorialSettings? TutorialSettings { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var music = CachedServices.MusicManager;
        CachedServices.UiManager.Show<TankSelectionScreen, ITankSelectionScreenSettings>(
            UiItemType.TankSelectionScreen,
            new TankSelectionScreenSettings(
                () => OnSettingsClicked?.Invoke(),
                CloseState,
                id => OnSelected?.Invoke(id),
                music.SwitchToRadioVersion,
                music.SwitchToNormalVersion,
                shouldExceptDebugTank: false,
                CachedServices.Tanks,
                CachedServices.TanksUpgrade,
                CachedServices.Weapons,
                CachedServices.WeaponsUpgrade,
                CachedServices.PowerService,
                CachedServices.Localization,
                CachedServices.AssetsLoader,
                CachedServices.PlayerPrefs,
                TutorialSettings
            )
        );
    }

    /// <summary>
    /// Passing the base exit as the callback keeps it from running while the screen is still up.
    /// </summary>
    public override void OnExit() =>
        CachedServices.UiManager.Hide(UiItemType.TankSelectionScreen, hiddenCallback: base.OnExit);
}
