/*
 * Tests how a reward is drawn from pools, merged, sorted and paid out. Start replaces the shipped
 * pools document with the small one in Pools, so the expected amounts can be worked out by hand.
 * Content then draws from those pools, and CachedServices.PlayerPrefs shows what was saved or
 * paid. Draws are random, so the tests rely on fixed amounts, on many repeats or on chances that
 * reach certainty.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Tests.Data;

public sealed class RewardTests
{
    /// <summary>
    /// The tests depend on these numbers. An item without ValueMin and ValueMax counts as one, and
    /// RankMax 0 shuts an item out from rank 1 upwards.
    /// </summary>
    private const string Pools = """
        { "Lists": {
          "DefaultContent": { "DropSizeMin": -1, "Items": [{ "Type": "ITEM", "Field": "UnlockTankAbrams", "ProbabilityId": "d" }] },
          "Pair": { "DropSizeMin": 1, "DropSizeMax": 1, "Items": [
            { "Type": "ITEM", "Field": "Coins", "ValueMin": 2, "ValueMax": 2, "RankMax": 0, "ProbabilityId": "p" }] },
          "Nested": { "DropSizeMin": -1, "Items": [
            { "Type": "LIST", "Field": "Pair", "ValueMin": 3, "ValueMax": 3, "ProbabilityId": "n1" },
            { "Type": "ITEM", "Field": "Coins", "RankMax": 0, "ProbabilityId": "n2" },
            { "Type": "ITEM", "Field": "TankLeopard", "ProbabilityId": "n3" }] },
          "Weighted": { "DropSizeMin": 1, "DropSizeMax": 3, "Items": [
            { "Type": "ITEM", "Field": "Coins", "Weight": 98, "ProbabilityId": "w1" },
            { "Type": "ITEM", "Field": "Gems", "ProbabilityId": "w2" },
            { "Type": "ITEM", "Field": "TankAbrams", "ProbabilityId": "w3" }] },
          "Pity": { "DropSizeMin": -1, "Items": [
            { "Type": "ITEM", "Field": "Gems", "Probability": 20, "probability_up": 30, "ProbabilityId": "pity" }] },
          "ChestCommon": { "DropSizeMin": -1, "Items": [
            { "Type": "ITEM", "Field": "Gems", "ValueMin": 1, "ValueMax": 100000, "ProbabilityId": "c" }] }
        } }
        """;

    /// <summary>
    /// Looked up on each use, so it must be read only after Start has set up the services.
    /// </summary>
    private static IContentService Content => CachedServices.Content;

    [Fact]
    public void Nested_pools_multiply_like_items_merge_and_useless_ones_are_left_out() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var reward = Content.GetPoolReward("Nested", playerRank: 0);
            // Pair gives 2 coins and is taken 3 times, which makes 6, and the plain coin entry
            // adds 1. The 7 coins merge into one item, and TankLeopard adds none.
            Assert.Equal((1, 7), (reward.ItemsCount, reward.CountOf("Coins")));

            // At rank 1 both coin entries are past their RankMax of 0, so nothing is left and the
            // empty draw is logged.
            Assert.True(Content.GetPoolReward("Nested", playerRank: 1).IsEmpty);
            Assert.Contains(world.Entries, entry => entry.Message == "Reward from pool 'Nested' is empty.");
        });

    [Fact]
    public void A_limited_pool_draws_distinct_entries_by_weight_and_never_its_maximum() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var draws = Enumerable.Range(0, 200).Select(_ => Content.GetPoolReward("Weighted")).ToList();

            // DropSizeMax is 3 but is itself excluded, so sizes 1 and 2 are the only ones, and 200
            // draws are enough to see both.
            Assert.Equal([1, 2], draws.Select(reward => reward.ItemsCount).Distinct().Order());
            // An entry drawn twice would merge into 2 coins and fall out of this count, so it
            // checks distinct entries as well as the heavy weight of coins.
            Assert.InRange(draws.Count(reward => reward.CountOf("Coins") == 1), 190, 200);
        });

    [Fact]
    public void A_chance_grows_in_the_save_with_each_miss_and_starts_over_after_a_hit() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var misses = 0;
            for (var draw = 0; draw < 50; draw++)
            {
                misses = Content.GetPoolReward("Pity").IsEmpty ? misses + 1 : 0;
                // The chance goes 20, 50, 80, 110 over three misses, so a fourth draw in a row
                // cannot miss. A hit puts the saved chance back to 20.
                Assert.InRange(misses, 0, 3);
                Assert.Equal(20 + 30 * misses, CachedServices.PlayerPrefs.RewardPool.GetProbability("pity", -1));
            }

            // A saved chance below zero can never hit, so this draw has to be empty.
            CachedServices.PlayerPrefs.RewardPool.SetProbability("pity", -1);
            Assert.True(Content.GetPoolReward("Pity").IsEmpty);
        });

    [Fact]
    public void A_reward_is_sorted_and_paid_once_and_a_chest_pays_what_it_showed() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var reward = Content.GenerateReward("Coins", 5);
            // The same unlock is added twice with a count of 2 and must still end up as one entry.
            // The rest is added out of order to give SortItems work to do.
            foreach (var id in (string[])["TankAbrams", "ChestCommon", "UnlockTankLeopard", "UnlockTankLeopard"])
                reward.AddItem(Content.GetContentItem(id), 2);
            reward.SortItems();
            Assert.Equal(
                ["New tank: Leopard", "Supply Chest", "Abrams", "<sprite=0>5"],
                reward.Items.Select(entry => entry.FormattedRewardString)
            );
            // Read before payment. The gems range from 1 to 100000, so a chest that drew again
            // when paying would almost surely miss this number.
            var shown = reward.Items.OfType<ChestContentReward>().Single().Reward.CountOf("Gems");

            reward.ApplyPrizes("");

            Assert.EndsWith(
                "action: ApplyPrizes",
                Assert.Throws<ContentException>(() => reward.ApplyPrizes("")).Message
            );
            // Checked after the refused second payment, so the amounts also prove that nothing was
            // paid twice.
            Assert.Equal(
                (5, shown),
                (
                    CachedServices.PlayerPrefs.SoftCurrency.CurrencyCount,
                    CachedServices.PlayerPrefs.HardCurrency.CurrencyCount
                )
            );
            // The first reward already unlocked this tank, and paying for the same unlock again is
            // an error. An unknown id also throws, even from the Try method, which returns false
            // for an item of another type.
            Assert.Throws<ContentException>(() => Content.GenerateReward("UnlockTankLeopard", 1).ApplyPrizes(""));
            Assert.Throws<ContentException>(() => Content.TryGetContentItem<ChestItem>("Nothing", out _));
        });

    private static TestWorld Start() => GameData.Start(documents: new Dictionary<string, string> { ["pools"] = Pools });
}
