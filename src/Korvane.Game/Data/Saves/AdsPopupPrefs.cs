/*
 * Stores the popup's schedule, with each settable property reading and writing one saved value
 * under its own key. The values are independent: nothing here ties the reward count to the slots
 * or to the dates, so the caller has to update them together.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>The schedule of the popup that trades videos for rewards. Dates are local time.</summary>
public interface IAdsPopupPrefs
{
    DateTime LastRewardsRefreshDate { get; set; }

    /// <summary>None while slots are left.</summary>
    DateTime? LastAllRewardsTakenDate { get; set; }

    int MaxSlotsCount { get; }
    /// <summary>
    /// Stored as given, without a check against MaxSlotsCount.
    /// </summary>
    int ReceivedRewardsCount { get; set; }

    /// <summary>Negative before the first refresh.</summary>
    int LastRewardsRefreshPlayerRank { get; set; }

    DateTime LastDateTimerSkipped { get; set; }
}

/// <inheritdoc cref="IAdsPopupPrefs"/>
public sealed class AdsPopupPrefs : IAdsPopupPrefs
{
    private readonly SavedValue<DateTime> refreshed = Saved.Date(PlayerPrefsKeys.LastRewardsRefreshDate);
    private readonly SavedValue<DateTime> allTaken = Saved.Date(PlayerPrefsKeys.LastAllRewardsTakenDate);
    private readonly SavedValue<DateTime> skipped = Saved.Date(PlayerPrefsKeys.LastDateTimerSkipped);
    private readonly SavedValue<int> received = Saved.Int(PlayerPrefsKeys.ReceivedRewardsCount);
    /// <summary>
    /// The lowest int stands for no refresh yet, so a saved rank of 0 can still be told from a
    /// missing one.
    /// </summary>
    private readonly SavedValue<int> rank = Saved.Int(
        PlayerPrefsKeys.LastRewardsRefreshPlayerRank,
        fallback: int.MinValue
    );

    public DateTime LastRewardsRefreshDate
    {
        get => refreshed.Value;
        set => refreshed.Value = value;
    }

    public DateTime? LastAllRewardsTakenDate
    {
        // Existence is asked first, so that a date never saved reads as null and not as a date.
        get => allTaken.Exists ? allTaken.Value : null;
        set
        {
            // Null is stored by deleting the key, which is what makes the getter return null
            // again.
            if (value is { } date)
                allTaken.Value = date;
            else
                allTaken.Delete();
        }
    }

    /// <summary>
    /// Fixed in code and not saved.
    /// </summary>
    public int MaxSlotsCount => 4;

    public int ReceivedRewardsCount
    {
        get => received.Value;
        set => received.Value = value;
    }

    public int LastRewardsRefreshPlayerRank
    {
        get => rank.Value;
        set => rank.Value = value;
    }

    public DateTime LastDateTimerSkipped
    {
        get => skipped.Value;
        set => skipped.Value = value;
    }
}
