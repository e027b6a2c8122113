/*
 * Builds the whole cheat menu on a started game and works it as a developer would, by typing into
 * fields, picking options and pressing buttons. Find, Press and Type locate widgets by their
 * labels in the shared DevContent instance, and the outcome is read from overrides, preferences,
 * the display or the log. A world must be started before the menu is created, and buttons respond
 * once the menu is active and their tab is selected.
 */
using Korvane.Content.Screens.DevMenu;
using Korvane.Game.Battle;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Preferences;
using Korvane.Game.DevTools;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Foundation;

namespace Korvane.Game.Tests.DevTools;

public sealed class CheatMenuTests
{
    [Fact]
    public void The_cheat_menu_fills_seven_tabs_in_order_each_opening_with_its_header() =>
        Isolated.Run(static () =>
        {
            using var test = GameData.Start();
            CheatMenu.Content.Instantiate().Initialize();
            var menu = DevContent.Instance;

            Assert.Equal(7, menu.tabs.TabCount);
            Assert.Equal(0, menu.tabs.SelectedTab);
            string[] headers = ["DEV", "GAMEPLAY", "CONTENT", "GUI TAB", "AB TEST", "SERVICE", "UA"];
            for (var i = 0; i < headers.Length; i++)
            {
                // The header is the first child of its tab, so a widget placed above it, or a tab
                // out of order, fails here.
                var first = menu.tabs.GetTabContainer(i).Children[0].Get<SeparatorView>();
                Assert.Equal(headers[i], first.label!.Text);
            }
            Assert.Equal(UiSystemReference, menu.ReferenceResolution);
            // The menu starts out invisible; tests that press buttons have to activate it first.
            Assert.Equal(0, menu.menuObject.Alpha);
        });

    [Fact]
    public void Gameplay_inputs_write_overrides_once_and_refuse_what_would_break_the_game() =>
        Isolated.Run(static () =>
        {
            using var test = GameData.Start();
            CheatMenu.Content.Instantiate().Initialize();

            // Typing 4 at first leaves the override null, yet 4 typed after 3 is written. The
            // input acts on a change of value, not on each finished edit.
            Type("Max animals count", "4");
            Assert.Null(OverrideDevContentProperties.TerrainAnimalMaxCount);
            Type("Max animals count", "3");
            Type("Max animals count", "4");
            Assert.Equal(4, OverrideDevContentProperties.TerrainAnimalMaxCount);

            // The refused number leads to a popup and leaves the battle count at 0, while 7 is
            // then taken as it is.
            Type("Level number (Press enter to apply)", "-5");
            Assert.Equal(
                ("Level number can't be less than one.", 0),
                (DevContent.Instance.popup.Message, CachedServices.PlayerPrefs.Common.PlayedBattlesCount)
            );
            Type("Level number (Press enter to apply)", "7");
            Assert.Equal(7, CachedServices.PlayerPrefs.Common.PlayedBattlesCount);

            // A step length of 0 is turned down, so the override stays unset until 3 is entered.
            Type("Ai Step Length", "0");
            Assert.Null(OverrideDevContentProperties.AiStepLength);
            Type("Ai Step Length", "3");
            Assert.Equal(3, OverrideDevContentProperties.AiStepLength);

            var before = CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount;
            Type("Add soft currency (Press enter to apply)", "500");
            // The text is the same as before, so the second entry adds nothing and the balance
            // grows by 500, not 1000.
            Type("Add soft currency (Press enter to apply)", "500");
            Assert.Equal(before + 500, CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount);

            var rv = Find<DropdownModel>("RV buttons result override");
            rv.Value = 3;
            Assert.Equal(
                Korvane.Game.Ads.Contracts.AdActionResultType.Skip,
                OverrideDevContentProperties.RvButtonResultOverride
            );
            // Option 0 stands for no override and puts null back, instead of storing a result of
            // its own.
            rv.Value = 0;
            Assert.Null(OverrideDevContentProperties.RvButtonResultOverride);

            var kills = 0;
            DeveloperOverrides.OnCurrentTankKillRequested += () => kills++;
            // Pressed while the menu is hidden, the button must do nothing. The same press counts
            // once the menu is active and the gameplay tab, index 1, is open.
            Find<ButtonModel>("Current Tank").View<ButtonView>().button.Press();
            Assert.Equal(0, kills);
            DevContent.Instance.SetActive(true);
            DevContent.Instance.tabs.SelectTab(1);
            Find<ButtonModel>("Current Tank").View<ButtonView>().button.Press();
            Assert.Equal(1, kills);
        });

    [Fact]
    public void A_change_of_a_b_group_wipes_the_save_but_the_a_b_service_s_own_keys() =>
        Isolated.Run(static () =>
        {
            using var test = GameData.Start();
            string[] keys =
            [
                "ab_service_data_storage",
                "ab_test_manifest_storage",
                "test_url_toggle_state",
                "progress",
            ];
            foreach (var key in keys)
                CustomPlayerPrefs.SetString(key, "kept?");
            // Called directly, without building the menu. Three of the keys are spared by name,
            // and "progress" stands for the rest of the save.
            AbTestTab.OnAbConfigChanged();
            Assert.Equal([true, true, true, false], keys.Select(CustomPlayerPrefs.HasKey));
        });

    [Fact]
    public void The_dev_tab_sets_the_frame_rate_and_the_gui_tab_winds_back_the_offers_timers() =>
        Isolated.Run(static () =>
        {
            using var test = GameData.Start();
            CheatMenu.Content.Instantiate().Initialize();
            DevContent.Instance.SetActive(true);
            var display = World.Current.Display;
            Type("target frame rate", "30");
            Assert.Equal(30, display.TargetFrameRate);
            Press("Frame rate", "Reset");
            Assert.Equal(display.RefreshRate, display.TargetFrameRate);

            DevContent.Instance.tabs.SelectTab(3);
            var prefs = CachedServices.PlayerPrefs;

            // No day can be taken from DateTime.MinValue without leaving the range of DateTime, so
            // the press must log a message and keep the date.
            prefs.AdsPopup.LastRewardsRefreshDate = DateTime.MinValue;
            Press("Decrease last refresh day", "Apply");
            Assert.Equal(DateTime.MinValue, prefs.AdsPopup.LastRewardsRefreshDate);
            Assert.Contains(test.Entries, entry => entry.Message == "Cannot remove day from rewards last refresh date");
            var day = new DateTime(2026, 5, 10, 12, 0, 0);
            prefs.AdsPopup.LastRewardsRefreshDate = day;
            Press("Decrease last refresh day", "Apply");
            Press("Decrease last refresh day", "Apply");
            // Two presses take off one day each, which shows that the button, unlike the inputs,
            // acts on each press.
            Assert.Equal(day.AddDays(-2), prefs.AdsPopup.LastRewardsRefreshDate);

            prefs.ResultScreen.RvWatchesCount = 3;
            Press("RV button", "Reset attempts count");
            Assert.Equal(0, prefs.ResultScreen.RvWatchesCount);

            // Both dates get a real value first, so that MinValue afterwards proves the two
            // buttons reset them.
            prefs.AdsPopup.LastDateTimerSkipped = day;
            prefs.ResultScreen.LastRvWatchesExpirationDate = day;
            Press("Skip button cooldown", "Reset");
            Press("RV button", "Reset cooldown");
            Assert.Equal(
                (DateTime.MinValue, DateTime.MinValue),
                (prefs.AdsPopup.LastDateTimerSkipped, prefs.ResultScreen.LastRvWatchesExpirationDate)
            );

            var refreshes = 0;
            CachedServices.AdsPopupService.OnRewardsRefreshed += () => refreshes++;
            Press("Refresh rewards", "Apply");
            Assert.Equal(1, refreshes);
            // The date was two days before this day, so a later one means that the refresh stamped
            // it anew as well as raising the event.
            Assert.True(prefs.AdsPopup.LastRewardsRefreshDate > day);
        });

    [Fact]
    public void The_service_tab_tunes_a_pulse_for_ios_with_the_ios_values_it_was_given() =>
        Isolated.Run(static () =>
        {
            // Set before the menu is built, so that the tab is made for iOS whatever machine runs
            // the test.
            ServiceTab.Platform = HapticPlatform.Ios;
            using var test = GameData.Start();
            CheatMenu.Content.Instantiate().Initialize();
            DevContent.Instance.SetActive(true);
            DevContent.Instance.tabs.SelectTab(5);

            // The enum's number doubles as the option's index in the dropdown.
            Find<DropdownModel>("Strength").Value = (int)HapticStrength.Light;
            Find<SliderModel>("Duration (sec)").Value = 0.25f;
            Find<SliderModel>("Amplitude").Value = 1.5f;
            Press("Apply config", "Apply");

            Assert.Contains(
                test.Entries,
                entry =>
                    entry.Message
                    == "Set HapticConfig { Strength = Light, Duration = 0, Amplitude = 0, DurationIos = 0.25, AmplitudeIos = 1.5 }"
            );
        });

    private static Vector2 UiSystemReference => Engine.Ui.UiSystem.ReferenceSize;

    /// <summary>
    /// Takes both label and button text because a label can repeat: "RV button" has one button for
    /// attempts and another for the cooldown.
    /// </summary>
    private static void Press(string label, string text) =>
        DevContent
            .Instance.Widgets.OfType<ButtonModel>()
            .First(button => button.Label == label && button.Button == text)
            .View<ButtonView>()
            .button.Press();

    /// <summary>
    /// The label is read dynamically, so T must be a model that has a Label, or the call fails at
    /// run time. The search covers the widgets of the whole menu, takes the first match and throws
    /// if there is none.
    /// </summary>
    private static T Find<T>(string label)
        where T : WidgetModel =>
        DevContent.Instance.Widgets.OfType<T>().First(widget => (widget as dynamic).Label == label);

    /// <summary>
    /// Goes through a complete edit, since setting the text alone would skip the end of editing
    /// that a user's entry has.
    /// </summary>
    private static void Type(string label, string text)
    {
        var field = Find<InputModelBase>(label).View<InputView>().inputField;
        field.BeginEdit();
        field.Text = text;
        field.EndEdit();
    }
}
