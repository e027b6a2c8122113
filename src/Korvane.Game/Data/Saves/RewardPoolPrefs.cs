namespace Korvane.Game.Data.Saves;

/// <summary>The present drop chances of pool entries, in percent, which grow while an entry keeps missing.</summary>
public interface IRewardPoolPrefs
{
    int GetProbability(string rewardId, int defaultValue);
    void SetProbability(string rewardId, int newValue);
}

/// <inheritdoc cref="IRewardPoolPrefs"/>
public sealed class RewardPoolPrefs : IRewardPoolPrefs
{
    private readonly SavedValue<Dictionary<string, int>> chances = Saved.Json<Dictionary<string, int>>(
        PlayerPrefsKeys.RewardProbabilities
    );

    public int GetProbability(string rewardId, int defaultValue) =>
        chances.Value.GetValueOrDefault(rewardId, defaultValue);

    public void SetProbability(string rewardId, int newValue) => chances.Change(all => all[rewardId] = newValue);
}
