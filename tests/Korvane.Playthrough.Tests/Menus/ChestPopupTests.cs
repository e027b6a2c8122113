/*
 * Plays the chest popup in a booted game, from the tap that opens it to its collect button. One
 * test builds a reward by hand and shows the popup through the UI manager, so it knows exactly
 * which cards to expect. The other prepares the save before the boot and opens the chest from the
 * main screen, so the game picks the reward itself. Game services are used only after main_screen
 * is reached, and all input goes through taps on named nodes.
 */
using Korvane.Content.Economy;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Ui;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class ChestPopupTests
{
    /// <summary>
    /// Gems, ammunition and a new tank: only the gems' holder shows, the tank has its card, and the chest's collect button comes
    /// only once the tank's own popup has been closed.
    /// </summary>
    [Fact]
    public void A_chest_with_a_tank_presents_it_on_top_before_its_own_collect_and_shows_only_the_currency_it_gives() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned();
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            var content = CachedServices.Content;
            var reward = new Reward();
            reward.AddItem(content.GetContentItem("Gems"), 30);
            reward.AddItem(content.GetContentItem("UnlockTankLeopard"), 1);
            reward.AddItem(content.GetContentItem($"{WeaponCardType.WeaponCardMedium}"), 5);
            // The player holds these 3 cards before the popup opens, and the reward gives 5 of the
            // same type, so the card must show "5" given and 3 + 5 = "8" held.
            CachedServices.WeaponsUpgrade.AddWeaponCards(WeaponCardType.WeaponCardMedium, 3, "");
            reward.SortItems();
            var closed = 0;
            var popup = CachedServices.UiManager.Show<ChestPopup, IChestPopupSettings>(
                UiItemType.ChestOpenPopup,
                new ChestPopupSettings
                {
                    ChestReward = reward,
                    ChestData = CachedServices.ChestService.GetData(Chests.Common),
                    OnCloseRequested = () => closed++,
                }
            );
            game.WaitFor("OpenChestButton");
            game.Tap("OpenChestButton");
            game.World.Run(0.6f);
            game.Show("chest_building");
            game.WaitUntil(() => popup.RewardCardsContainer.Children.Count > 0, "the cards laid out");
            Assert.True(popup.GemsContainer.IsActiveInHierarchy);
            Assert.False(popup.CoinsContainer.IsActiveInHierarchy);
            // Inactive children are left out, so only a card that is really showing counts.
            Assert.Single(popup.RewardCardsContainer.FindAllInChildren<TankUnlockRewardCard>(includeInactive: false));

            // The weapon card counts what it gives, and what the player will hold with it.
            var ammo = Assert.Single(
                popup.RewardCardsContainer.FindAllInChildren<WeaponRewardCard>(includeInactive: false)
            );
            Assert.Equal(("5", "8"), (ammo.AmountText.Text, ammo.CurrentCardsText.Text));

            // The tank's popup is on top; the chest's collect button waits behind it.
            game.WaitFor("CollectButton");
            game.World.Run(0.5f);
            game.Show("chest_tank_on_top");
            // Both popups have a node named CollectButton. While the chest's own is parked under
            // HiddenContainer, the tap below reaches the tank popup's button; once it has moved to
            // ContentContainer, the same name reaches the chest's.
            Assert.Same(popup.HiddenContainer, popup.CollectButton.SceneObject.Parent);
            game.Tap("CollectButton");
            game.WaitUntil(
                () => popup.CollectButton.SceneObject.Parent == popup.ContentContainer,
                "the chest's collect"
            );
            // The first tap must have closed the tank's popup only, without asking the chest to
            // close.
            Assert.Equal(0, closed);
            game.Tap("CollectButton");
            game.WaitUntil(() => closed > 0, "the chest gone");
            // Gives a second, unwanted close request time to arrive before the count is checked.
            game.World.Run(1);
            Assert.Equal(1, closed);
        });

    /// <summary>The sixth chest, an epic one, counts its cards in two digits; no badge covers the next card or a title.</summary>
    [Fact]
    public void Two_digit_counts_stand_clear_of_the_next_card_and_of_the_titles_at_every_size() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(beforeBoot: () =>
            {
                // The seasoned save is written first, so that the chest count and the medals are
                // changed on top of it, all before the game boots.
                SeasonedSave.Write();
                var chests = new ChestPrefs();
                // Five chests opened make the next one the sixth; the check after the boot
                // confirms that this is the epic one.
                for (var opened = 0; opened < 5; opened++)
                    chests.IncreaseOpenedChestsCount();
                chests.AddMedals(100, 100);
            });
            game.WaitForState("main_screen", 60);
            Assert.Equal(Chests.Epic, CachedServices.ChestService.CurrentBonusChestId);
            game.Tap("ChestButton");
            game.Tap("OpenChestButton");
            game.WaitFor("CollectButton");
            // The game opened this popup itself, so it is reached by climbing from its button.
            var popup = game.Finger.Find("CollectButton").FindInParents<ChestPopup>()!;
            var counts = popup
                .RewardCardsContainer.FindAllInChildren<BaseRewardCard>()
                .Select(card => card.AmountText.Text)
                .ToList();
            // Makes sure that the layout check meets a count of two digits; with single digits
            // alone it would pass without testing anything.
            Assert.Contains(counts, count => count.Length == 2);
            Layouts.AtEverySize(game, "epic-chest-cards", size => Layouts.AssertCardsClear(game, popup, size));
        });
}
