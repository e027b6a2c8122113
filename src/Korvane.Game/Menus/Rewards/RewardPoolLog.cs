/*
 * Compares a finished reward with the limits of its pool and logs the result, leaving both
 * unchanged. While debug logging is on, each check first logs the player's progress and then warns
 * if the reward is empty or outside the pool's drop size.
 */
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Foundation;
using Newtonsoft.Json;

namespace Korvane.Game.Menus.Rewards;

/// <summary>Tells a developer when a draw came out oddly, and how far the player had come at the time.</summary>
internal static class RewardPoolLog
{
    public static void ValidatePoolReward(ExternalPoolItemsConfig pool, Reward reward)
    {
        // Leaves before any progress is gathered, so the services are not touched while logging is
        // off.
        if (!CustomDebug.Enable)
            return;

        CustomDebug.Log($"[RewardPool] User progress - {DescribeProgress()}");
        if (Oddity(pool, reward.ItemsCount) is { } oddity)
            CustomDebug.LogWarning($"Reward from pool '{pool.Id}' {oddity}");
    }

    /// <summary>
    /// Emptiness is tested first because it is odd for any pool, while the bounds count only for
    /// pools with a size limit. Both bounds are inclusive: with 2 to 4, a count of 1 or 5 is
    /// reported and 4 is not. The count is of entries after merging, so two picks of one item count
    /// once.
    /// </summary>
    private static string? Oddity(ExternalPoolItemsConfig pool, int count) =>
        count == 0 ? "is empty."
        : !pool.UseDropSizeLimit ? null
        : count < pool.DropSizeMin ? "has less items than min drop size."
        : count > pool.DropSizeMax ? "has more items than max drop size."
        : null;

    private static string DescribeProgress()
    {
        var saves = CachedServices.PlayerPrefs;
        // Each part has its own guard, so a failed read leaves out that part alone. The rank is
        // logged one higher than it is stored.
        return Guarded(() => $"rank: {saves.Progression.Rank + 1}, ")
            + Guarded(() => $"matchCount: {saves.BattleStatistic.TotalBattlesCount}, ")
            + Guarded(() => $"softCurrency: {saves.SoftCurrency.CurrencyCount}, ")
            + Guarded(() => $"hardCurrency: {saves.HardCurrency.CurrencyCount}, ")
            + Guarded(() => $"tanksProgress: {JsonConvert.SerializeObject(OwnedTanks())}");
    }

    private static IReadOnlyList<TankProgressData> OwnedTanks() =>
        CachedServices.TanksUpgrade.GetTanksProgressData(CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: true));

    // A line in the log must never cost the player a reward.
    private static string Guarded(Func<string> describe)
    {
        try
        {
            // The text is built inside the try because callers pass a function, not a finished
            // string.
            return describe();
        }
        catch (Exception exception)
        {
            CustomDebug.LogWarning($"[PROGRESS LOGGING ERROR]: {exception.Message}");
            return "";
        }
    }
}
