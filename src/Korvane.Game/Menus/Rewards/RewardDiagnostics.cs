using Korvane.Game.Foundation;

namespace Korvane.Game.Menus.Rewards;

/// <summary>The ids of the pools that exist for trying rewards out.</summary>
public sealed class RewardIds : ConstantsContainer<RewardIds, string>
{
    public const string CommonDrop = "CommonDrop";
    public const string KingDrop = "KingDrop";
}

/// <summary>A developer's probes into the reward pools. They change the save data, as real draws do.</summary>
public static class RewardDiagnostics
{
    extension(IContentService content)
    {
        public void Test_Reward_CommonDrop() => Pay(content.GetPoolReward(RewardIds.CommonDrop));

        public void Test_Reward_KingDrop() => Pay(content.GetPoolReward(RewardIds.KingDrop));

        /// <summary>Logs how often a pool gives more than one item, none, and exactly one.</summary>
        public void TestPoolRewards(string poolId, int attemptsCount, int rank)
        {
            var counts = new int[attemptsCount];
            for (var i = 0; i < attemptsCount; i++)
            {
                counts[i] = content.GetPoolReward(poolId, rank).ItemsCount;
                CustomDebug.Log(
                    $"REWARD POOL TEST. {i}. Pool: {poolId}, Rank: {rank}, Reward items count: {counts[i]}"
                );
            }

            int[] tally =
            [
                counts.Count(count => count > 1),
                counts.Count(count => count == 0),
                counts.Count(count => count == 1),
            ];
            CustomDebug.Log(
                $"REWARD POOL TEST. Total. Pool: {poolId}, Rank: {rank}, More/Less/Equal: {string.Join('/', tally)}, "
                    + $"Percentage: {string.Join('/', tally.Select(count => 100f * count / attemptsCount))}"
            );
        }

        public void TestRvSlots(int attemptsCountForEachPool)
        {
            foreach (var poolId in CachedServices.AdsPopupService.RewardPools)
            {
                for (var rank = 0; rank <= CachedServices.ProgressionService.MaxRank; rank++)
                    content.TestPoolRewards(poolId, attemptsCountForEachPool, rank);
            }
        }
    }

    private static void Pay(Reward reward)
    {
        reward.SortItems();
        reward.ApplyPrizes(eventSource: "");
    }
}
