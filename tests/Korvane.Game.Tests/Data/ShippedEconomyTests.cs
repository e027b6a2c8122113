/*
 * Checks that the shipped economy holds together, from items and ranks to pools, chests and the
 * road. Each test starts a world on the shipped content and asks the real services, and the long
 * sweeps wrap each entry in a labelled Checklist step. Pool draws are random, so they are
 * repeated. CheckPool holds the rules for what a pool may pay, and PictureOf finds the sprite that
 * belongs to an item.
 */
using Korvane.Content;
using Korvane.Content.Economy;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Chests;
using Korvane.Game.Menus.Items;
using Korvane.Game.Menus.Progression;
using Korvane.Game.Menus.Rewards;
using Korvane.Game.Weapons.Catalogue;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Tests.Data;

/// <summary>Reads every item, pool, road level and rank of the shipped content through the real services.</summary>
public sealed class ShippedEconomyTests
{
    private static IContentService Content => CachedServices.Content;

    private static IProgressionService Road => CachedServices.ProgressionService;

    [Fact]
    public void Every_item_and_rank_has_a_name_and_every_picture_draws() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            using var check = new Checklist();
            var ids = CachedServices.ExternalGameSettingsService.GetAllItemIds();

            check.That(
                "item ids",
                () => Assert.Equal(Prizes.Database.ItemsList.Select(entry => entry.Id).Order(), ids.Order())
            );
            foreach (var id in ids)
            {
                check.That(
                    $"item {id}",
                    () =>
                    {
                        // Taking the first entry also fails for an item that yields an empty
                        // reward.
                        Assert.NotEmpty(Content.GenerateReward(id, 1).Items[0].FormattedRewardString);
                        PictureOf(Content.GetContentItem(id)).Prepare();
                    }
                );
            }
            // MaxRank is itself a rank, so the loop includes it, and Badges needs an entry for
            // each index up to it.
            for (var rank = 0; rank <= Road.MaxRank; rank++)
            {
                check.That(
                    $"rank {rank}",
                    () =>
                    {
                        Assert.NotEmpty(
                            CachedServices.Localization.GetTextForKey(Road.GetRankConfig(rank).LocalizationNameKey)
                        );
                        Ranks.Badges[rank].Prepare();
                    }
                );
            }
        });

    /// <summary>
    /// Runs once on a new save and once with each tank at its top level, because what a player owns
    /// can change which items a pool still pays.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pool_pays_at_every_rank(bool isEverythingMaxed) =>
        Isolated.Run(
            isEverythingMaxed,
            static isEverythingMaxed =>
            {
                using var world = GameData.Start();
                using var check = new Checklist();
                foreach (
                    var tank in CachedServices.Tanks.GetAllTankConfigs(exceptDebug: false).Where(_ => isEverythingMaxed)
                )
                    CachedServices.PlayerPrefs.Tank.SetTankLevel(tank.Id, tank.MaxLevel);

                foreach (
                    var pool in JObject.Parse(ContentFiles.Read("Balance/pools.json"))["Lists"]!.Children<JProperty>()
                )
                {
                    for (var rank = 0; rank <= Road.MaxRank; rank++)
                        check.That($"pool {pool.Name}, rank {rank}", () => CheckPool(pool.Name, rank));
                }
                foreach (var chestId in Chests.Storage.AllChestsIds)
                    check.That($"chest {chestId}", () => Assert.Equal(chestId, Content.GetPoolConfig(chestId).ListId));
            }
        );

    [Fact]
    public void The_first_chest_always_pays_for_the_two_upgrades_of_the_tutorial() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var (tank, weapon) = (CachedServices.TanksUpgrade, CachedServices.WeaponsUpgrade);
            var chest = CachedServices.ChestService.GetChest(CachedServices.ChestService.CurrentBonusChestId);
            // One victory must bring exactly enough medals for the first chest.
            Assert.Equal(CachedServices.ChestService.VictoryMedalsBonus, chest.PriceMedals);

            // The contents are random, so the promise is tested over many draws. Coins must cover
            // both upgrades together, as both are paid from the same purse, while the two kinds of
            // cards are counted apart.
            for (var draw = 0; draw < 200; draw++)
            {
                var reward = Content.GetPoolReward(chest.Id);
                Assert.True(
                    reward.CountOf("Coins")
                        >= tank.GetCoinsCountToLevelUp("abrams") + weapon.GetCoinsCountToLevelUp("abrams", 1, 1)
                );
                Assert.True(reward.CountOf("TankAbrams") >= tank.GetCardsCountToLevelUp("abrams"));
                Assert.True(reward.CountOf("WeaponCardMedium") >= weapon.GetCardsCountToLevelUp("abrams", 1, 1));
            }
        });

    [Fact]
    public void The_road_rises_rank_by_rank_and_hands_out_every_tank_once() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var levels = Enumerable.Range(0, Road.MaxLevel + 1).Select(Road.GetProgressData).ToList();

            Assert.All(levels, level => Assert.True(level.TargetExperience > level.StartExperience, $"{level}"));
            // Pairs each level with the next one: the rank may stay or go up by one, but never
            // fall or skip.
            Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.InRange(pair.Second.Rank - pair.First.Rank, 0, 1));
            Assert.False(Content.TryGetContentItem<TankUnlockItem>(levels[0].NextRewardId, out _));
            Assert.True(Content.TryGetContentItem<TankUnlockItem>(levels[1].NextRewardId, out _));
            Assert.Equal("UnlockTankBuratino", levels.First(level => level.Rank == 1).NextRewardId);

            // Enough experience for the whole road and for one endless reward on top.
            Road.AddExperience(Road.MaxExperience + Road.EndlessProgressData.TargetExperience);
            Player.CollectRoadPrizes();
            // Pays the endless prize directly without marking it as collected, which is why it is
            // still available below.
            Content
                .GenerateReward(Road.EndlessProgressData.NextRewardId, Road.EndlessProgressData.NextRewardCount)
                .ApplyPrizes("");

            Assert.True(Road.IsEndlessRewardAvailable());
            // Paying an unlock for a tank already owned throws, so getting here with no tank
            // locked means that none was handed out twice.
            Assert.Empty(CachedServices.Tanks.GetAllLockedTankConfigs(exceptDebug: true));
        });

    /// <summary>
    /// Random draws are repeated five times. No pool may pay a chest inside a reward. Video pools
    /// must pay exactly one item, the default pool none and chests at least one. Any other pool may
    /// come up empty, for instance when the player has no use for its items.
    /// </summary>
    private static void CheckPool(string poolId, int rank)
    {
        for (var draw = 0; draw < 5; draw++)
        {
            var reward = Content.GetPoolReward(poolId, rank);
            Assert.DoesNotContain(reward.Items, entry => entry is ChestContentReward);
            if (CachedServices.AdsPopupService.RewardPools.Contains(poolId))
                Assert.Single(reward.Items);
            else if (poolId == RewardPool.DefaultContentPool)
                Assert.Empty(reward.Items);
            else if (Chests.Storage.AllChestsIds.Contains(poolId))
                Assert.NotEmpty(reward.Items);
        }
    }

    /// <summary>
    /// The icon link of an item leads to a different asset type for each kind of item. Whatever has
    /// no arm of its own is read as CurrencyAssets, so a new kind with other assets needs its arm
    /// above the last one.
    /// </summary>
    private static Sprite PictureOf(IContentItem item) =>
        item switch
        {
            TankItem tank => tank.TankTypeIconLink.GetAsset<Sprite>(),
            ChestItem => item.IconAssetLink.GetAsset<ChestAssets>().UiIcon,
            WeaponCardItem => item.IconAssetLink.GetAsset<WeaponCardAssets>().FullCardIconSmall,
            _ => item.IconAssetLink.GetAsset<CurrencyAssets>().Icon,
        };
}
