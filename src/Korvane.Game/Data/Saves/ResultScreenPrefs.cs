/*
 * Stores a watch count and an expiration date under two separate keys, passing reads and writes
 * straight through. It never compares the date with the clock or clears the count, so both are
 * left to the caller.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>How often the result screen's video has been watched lately.</summary>
public interface IResultScreenPrefs
{
    int RvWatchesCount { get; set; }
    DateTime LastRvWatchesExpirationDate { get; set; }
}

/// <inheritdoc cref="IResultScreenPrefs"/>
public sealed class ResultScreenPrefs : IResultScreenPrefs
{
    private readonly SavedValue<int> watches = Saved.Int(PlayerPrefsKeys.RvWatchesCount);
    private readonly SavedValue<DateTime> expiration = Saved.Date(PlayerPrefsKeys.LastRvWatchesExpirationDate);

    public int RvWatchesCount
    {
        get => watches.Value;
        set => watches.Value = value;
    }

    public DateTime LastRvWatchesExpirationDate
    {
        get => expiration.Value;
        set => expiration.Value = value;
    }
}
