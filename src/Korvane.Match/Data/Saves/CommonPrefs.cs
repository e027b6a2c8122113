/*
 * Exposes launch and battle progress as properties over the save data, so reads and writes go
 * straight to the store. Constructing CommonPrefs itself writes the first-launch flag, so create
 * it once per launch.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>Launches and battles played.</summary>
public interface ICommonPrefs
{
    event Action<int>? OnPlayedBattlesCountChanged;

    bool IsFirstLaunch { get; }
    DateTime LastBattleCompletedDate { get; set; }

    /// <summary>Battles won or drawn: the place in the level sequence.</summary>
    int PlayedBattlesCount { get; set; }

    int CurrentBattle { get; }
    uint CurrentLoaderIndex { get; set; }
}

/// <inheritdoc cref="ICommonPrefs"/>
public sealed class CommonPrefs : ICommonPrefs
{
    /// <summary>
    /// The constructor sets this to true only if the entry did not exist yet; a second object in
    /// the same launch would therefore turn it to false.
    /// </summary>
    private readonly SavedValue<bool> isFirstLaunch = Saved.Flag(PlayerPrefsKeys.IsFirstLaunch, fallback: true);
    private readonly SavedValue<DateTime> lastBattle = Saved.Date(PlayerPrefsKeys.LastBattleCompletedDate);
    private readonly SavedValue<int> playedBattles = Saved.Int(PlayerPrefsKeys.PlayedBattlesCount);
    private readonly SavedValue<int> loaderIndex = Saved.Int(PlayerPrefsKeys.CurrentLoaderIndex);

    /// <summary>Records this launch.</summary>
    public CommonPrefs() => isFirstLaunch.Value = !isFirstLaunch.Exists;

    public event Action<int>? OnPlayedBattlesCountChanged;

    public bool IsFirstLaunch => isFirstLaunch.Value;

    public DateTime LastBattleCompletedDate
    {
        get => lastBattle.Value;
        set => lastBattle.Value = value;
    }

    public int PlayedBattlesCount
    {
        get => playedBattles.Value;
        set
        {
            // Stored before the event is raised, so handlers that read the property see the new
            // count. Assigning an equal value raises the event too.
            playedBattles.Value = value;
            OnPlayedBattlesCountChanged?.Invoke(value);
        }
    }

    public int CurrentBattle => PlayedBattlesCount + 1;

    public uint CurrentLoaderIndex
    {
        // The store has no unsigned type; in an unchecked context both casts keep the bits, so an
        // index above int.MaxValue is stored as negative and still reads back unchanged.
        get => (uint)loaderIndex.Value;
        set => loaderIndex.Value = (int)value;
    }
}
