/*
 * Plays the development cheat menu in whole launches of the game, each in its own Isolated.Run
 * with HasCheatMenu set and a seasoned save. A test waits for a battle turn or the main screen,
 * takes the menu from DevContent.Existing, and finds a control by its label among the menu's
 * widget models. It then acts on the view held in widgetInstance, by a finger tap or a direct
 * Click, or sets the model's value. What follows is read mostly from outside the menu: the level
 * manager, the currency, the popups on screen and the scene's renderers.
 */
using Korvane.Content;
using Korvane.Engine.Input;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Colors;
using Korvane.Game.Foundation.Rating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Popups;
using Korvane.Game.Ui.Widgets;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The cheat menu of a development launch, played by its controls during a battle.</summary>
public sealed class CheatMenuPlaythroughTests
{
    [Fact]
    public void F1_opens_the_cheat_menu_over_the_battle_and_it_ends_the_battle_with_the_chosen_result() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(new LaunchOptions { Seed = 2, HasCheatMenu = true }, SeasonedSave.Write);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            // Existing is null when no menu was installed, so the launch option is checked here
            // with a clear message instead of a null reference later.
            var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
            Assert.False(menu.IsShown);

            // The press and the release each get a frame of their own, so the game sees the key go
            // down and then up. The menu is checked after the release, which must not close it
            // again.
            game.World.World.Input.Queue.PressKey(Key.F1);
            game.World.Step();
            game.World.World.Input.Queue.ReleaseKey(Key.F1);
            game.World.Step();
            Assert.True(menu.IsShown);

            // Tabs count from 0, so the second child of the container must select tab 1.
            game.Finger.Tap(menu.tabs.tabsContainer.Children[1]);
            Assert.Equal(1, menu.tabs.SelectedTab);
            var result = menu.Widgets.OfType<DropdownModel>().First(widget => widget.Label == "Level success");
            game.Finger.Tap(((DropdownView)result.widgetInstance!).dropdown.SceneObject);
            // The entry is chosen by its place in the opened list, and the next check proves that
            // this place stands for Draw. The model holds the enum as a number, hence the cast.
            game.Finger.Tap(game.Finger.Find("List/Entries/Content/Option 3"));
            Assert.Equal((int)LevelResultType.Draw, result.Value);

            // Null means that no end was reported yet, which no result value could say. The
            // handler is attached before the button is tapped, so the event can't be missed.
            LevelResultType? finished = null;
            CachedServices.LevelManager.OnLevelFinished += (_, type) => finished = type;
            var complete = menu.Widgets.OfType<ButtonModel>().First(widget => widget.Label == "Level");
            game.Finger.Tap(((ButtonView)complete.widgetInstance!).button.SceneObject);
            game.WaitUntil(() => finished is not null, "the battle to end");
            // The button was given no result of its own, so a Draw here shows that it used the
            // choice made in the dropdown.
            Assert.Equal(LevelResultType.Draw, finished);
        });

    [Fact]
    public void An_interstitial_closes_the_cheat_menu_and_it_stays_closed_when_the_ad_ends() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(new LaunchOptions { HasCheatMenu = true }, SeasonedSave.Write);
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
            // The menu is opened from code, since this test is about what the ad does to a menu
            // that is already open.
            menu.SetActive(true);
            var ads = Services.GetService<IAdvertisingManager>()!;
            var closed = false;

            ads.TryShowAdByModule(AdModule.Interstitial, "debug_interstitial", _ => closed = true);
            game.WaitUntil(() => ads.IsFullScreenAdShowing, "the ad on screen");
            game.Show("cheat_menu_under_ad");
            Assert.False(menu.IsShown);
            game.Tap("CloseAd");
            game.WaitUntil(() => closed, "the ad to end");
            // The world runs on after the ad has ended, so a menu that came back a few frames late
            // would still be caught.
            game.World.Run(1);
            game.Show("cheat_menu_after_ad");
            Assert.False(menu.IsShown);
        });

    [Fact]
    public void A_sample_reward_of_the_content_tab_shows_its_popup_in_place_of_the_menu_and_pays_once_when_it_closes() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(
                new LaunchOptions { HasCheatMenu = true },
                static () =>
                {
                    // The tutorial mark is added to the seasoned save, so the save has to be
                    // written first.
                    SeasonedSave.Write();
                    new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                }
            );
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
            menu.SetActive(true);
            menu.tabs.SelectTab(2);
            var soft = CachedServices.PlayerPrefs.SoftCurrency;
            // The reward is measured against the balance the save starts with, so the test doesn't
            // depend on that amount.
            var before = soft.CurrencyCount;

            // Click is called on the button itself, with a dummy pointer position, so it doesn't
            // matter where the button lies within the tab.
            var sample = menu.Widgets.OfType<ButtonModel>().First(widget => widget.Label == "Reward for 10 coins");
            ((IClickHandler)((ButtonView)sample.widgetInstance!).button).Click(new PointerEvent(Vector2.Zero));
            Assert.False(menu.IsShown);
            game.WaitFor($"{UiItemType.CurrencyRewardPopup}/CollectButton");
            // Nothing is paid while the popup is still open; the coins come only after the tap on
            // its collect button.
            Assert.Equal(before, soft.CurrencyCount);

            game.Tap($"{UiItemType.CurrencyRewardPopup}/CollectButton");
            game.WaitUntil(
                () => !game.Finger.CanPress($"{UiItemType.CurrencyRewardPopup}/CollectButton"),
                "the popup to close"
            );
            // The extra time lets a second payment show itself: paid twice, the balance would be
            // 20 above the start instead of 10.
            game.World.Run(1);
            Assert.Equal(before + 10, soft.CurrencyCount);
        });

    [Fact]
    public void The_service_tab_s_rate_us_rates_low_in_place_and_sends_four_stars_or_more_to_the_store_and_shows_once() =>
        Isolated.Run(static () =>
        {
            // Collects the addresses that the game asks to open. The Browser delegate records them
            // and returns true, in place of opening a real browser.
            List<Uri> opened = [];
            using var game = new TestGame(
                new LaunchOptions
                {
                    HasCheatMenu = true,
                    Browser = address =>
                    {
                        opened.Add(address);
                        return true;
                    },
                },
                SeasonedSave.Write
            );
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
            var settings = RateUsSettings.Instance;
            // Leaves the menu closed and the popup open with its first star on screen. Each call
            // must find the former popup gone, which is why WaitForItToClose runs between two
            // calls.
            void OpenFromTheMenu()
            {
                menu.SetActive(true);
                menu.tabs.SelectTab(5);
                var show = menu.Widgets.OfType<ButtonModel>().First(widget => widget.Label == "Rate us");
                game.Finger.Tap(((ButtonView)show.widgetInstance!).button.SceneObject);
                Assert.False(menu.IsShown);
                game.WaitFor("Rate_Us_Popup/Star1");
            }
            void WaitForItToClose() =>
                game.WaitUntil(() => !game.Finger.Sees(UiItemType.RateUsPopup), "the popup to close");

            (int[] Stars, int Filled, bool IsSentToTheStore)[] cases =
            [
                ([3], 3, false),
                ([5, 1], 1, false),
                ([4], 4, true),
            ];
            // The last star tapped decides. With [5, 1] the second tap takes the rating down from
            // five to one, so one star stays filled and the store isn't opened; [4] fills four and
            // opens it.
            foreach (var (stars, filled, isSent) in cases)
            {
                // Every case ends with the flag set and may leave an address behind, so both are
                // reset to keep one case from answering for the next.
                settings.WasGameRated = false;
                opened.Clear();
                OpenFromTheMenu();
                // The RATE button stays hidden until a star has been chosen.
                Assert.False(game.Finger.Sees("Rate_Us_Popup/RATE"));
                foreach (var star in stars)
                    game.Tap($"Rate_Us_Popup/Star{star}");
                // Counts active objects named Filled in all scenes, so another active object of
                // that name would upset the number.
                Assert.Equal(
                    filled,
                    game.World.World.Scenes.AllObjects.Count(node => node.Name == "Filled" && node.IsActiveInHierarchy)
                );
                game.Tap("Rate_Us_Popup/RATE");
                WaitForItToClose();
                Assert.True(settings.WasGameRated);
                // Compares whole lists, so a store page opened twice fails as well as one not
                // opened. OriginalString keeps the address as it was given, without the changes
                // Uri makes when it normalises.
                Assert.Equal(isSent ? [StoreSettings.RateUs.UrlAndroid] : [], opened.Select(uri => uri.OriginalString));
            }

            // Once shown, never again, even when it was closed without a rating.
            settings.WasGameRated = false;
            OpenFromTheMenu();
            game.Tap("Rate_Us_Popup/LATER");
            WaitForItToClose();
            // The flag is still false here, so the refusal can't come from a rating. The menu's
            // button opened the popup several times in this test, while this direct call must
            // decline once it has been shown.
            Assert.False(RateUsPopup.Show());
            game.World.Run(1);
            Assert.False(game.Finger.Sees(UiItemType.RateUsPopup));
            Assert.False(settings.WasGameRated);
        });

    [Fact]
    public void The_ua_tab_s_red_cross_follows_a_finger_on_the_battlefield_and_its_background_colour_tints_the_sky() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(new LaunchOptions { Seed = 2, HasCheatMenu = true }, SeasonedSave.Write);
            new BattlePlayer(game).WaitForTurn();
            var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
            menu.SetActive(true);
            menu.tabs.SelectTab(6);
            var cross = menu.Widgets.OfType<TumblerModel>().First(widget => widget.Label == "Red Cross On/Off");
            ((IClickHandler)((TumblerView)cross.widgetInstance!).button).Click(new PointerEvent(Vector2.Zero));
            Assert.True(cross.Value);
            // The menu is closed so that the finger lands on the battlefield and not on the menu
            // above it.
            menu.SetActive(false);
            var mark = game.World.World.Scenes.AllObjects.Single(node => node.Find<RedCrossController>() is not null);
            // Switching the cross on only arms it: it stays hidden until a finger is down.
            Assert.False(mark.Find<RedCrossController>()!.RedCross.SceneObject.IsActive);

            // In the sky, y up.
            var point = new Vector2(300, 480);
            // The finger goes down at (300, 480) and moves by (100, 50), so the cross is expected
            // at (400, 530), within 4 pixels.
            game.Finger.PressAt(point);
            game.Finger.MoveBy(new Vector2(100, 50), frames: 3);
            game.World.Step();
            var shown = mark.Find<RedCrossController>()!.RedCross;
            Assert.True(shown.SceneObject.IsActiveInHierarchy);
            var ui = game.World.World.Ui;
            // Layouts are brought up to date first, so that WorldRect tells where the cross is
            // after the last move.
            ui.UpdateLayouts();
            var middle = ui.WorldToScreen(shown.WorldRect.Center);
            Assert.InRange(Vector2.Distance(middle, point + new Vector2(100, 50)), 0, 4);
            game.Finger.Release();
            game.World.Step();
            Assert.False(shown.SceneObject.IsActive);

            menu.SetActive(true);
            var background = menu.Widgets.OfType<ColorModel>().First(widget => widget.Label == "Background Color");
            background.Value = new Color(0, 1, 0);
            var skies = game
                .World.World.Scenes.AllObjects.Select(node => node.Find<ColorChanger>())
                .OfType<ColorChanger>()
                .SelectMany(changer => changer.RendererTargets)
                .ToArray();
            // Assert.All passes on an empty list, so without this check a scene with no sky to
            // tint would count as a success.
            Assert.NotEmpty(skies);
            Assert.All(
                skies,
                sky => Assert.Equal(new Color(0, 1, 0), sky.Renderer.Properties.GetColor(Material.MainColor))
            );
        });
}
