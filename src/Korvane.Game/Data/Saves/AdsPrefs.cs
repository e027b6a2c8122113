namespace Korvane.Game.Data.Saves;

/// <summary>Whether the player has ever been shown a rewarded video.</summary>
public interface IAdsPrefs
{
    void SetRewardWatcher();
    bool IsRewardWatcher();
}

/// <inheritdoc cref="IAdsPrefs"/>
public sealed class AdsPrefs : IAdsPrefs
{
    private readonly SavedValue<bool> isWatcher = Saved.Flag(PlayerPrefsKeys.RvWatcher);

    public void SetRewardWatcher() => isWatcher.Value = true;

    public bool IsRewardWatcher() => isWatcher.Value;
}
