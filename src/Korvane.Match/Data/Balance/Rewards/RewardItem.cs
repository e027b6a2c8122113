using System.Runtime.CompilerServices;

namespace Korvane.Game.Data.Balance.Rewards;

/// <summary>An entry of a reward pool.</summary>
public interface IRewardItem
{
    /// <summary>"ITEM" for a content item, "LIST" for another pool.</summary>
    string Type { get; }

    /// <summary>The id of that item or pool.</summary>
    string Field { get; }

    /// <summary>The present chance in percent, in a pool without a drop size.</summary>
    int Probability { get; }

    int ValueMin { get; }

    /// <summary>Never reached, unless it equals the minimum.</summary>
    int ValueMax { get; }

    /// <summary>Counts in a pool with a drop size.</summary>
    int Weight { get; }

    int RankMin { get; }
    int RankMax { get; }
}

/// <inheritdoc cref="IRewardItem"/>
public sealed class RewardItem(
    string? type = null,
    string? field = null,
    int? valueMin = null,
    int? valueMax = null,
    int? weight = null,
    int? rankMin = null,
    int? rankMax = null,
    int? probability = null,
    [Newtonsoft.Json.JsonProperty("probability_up")] int? probabilityIncrease = null,
    string? probabilityId = null
) : IRewardItem, IIdEvaluator<string>
{
    private int? cachedProbability;

    /// <summary>The key of the entry's saved chance.</summary>
    public string Id => probabilityId ?? "";

    public bool IsIdValid => Id.Length > 0;

    public string Type => Required(type);

    public string Field => Required(@field);

    public int ValueMin => valueMin ?? 1;

    public int ValueMax => valueMax ?? 1;

    public int Weight => weight ?? 1;

    public int RankMin => rankMin ?? int.MinValue;

    public int RankMax => rankMax ?? int.MaxValue;

    public int DefaultProbability => probability ?? 100;

    public int Probability => cachedProbability ?? DefaultProbability;

    public void ValidateId()
    {
        if (!IsIdValid)
            throw new ExternalSettingsException("Invalid id");
    }

    /// <summary>False for an entry whose chance does not grow after a miss.</summary>
    public bool TryIncreaseDropProbability()
    {
        if (probabilityIncrease is not { } increase)
            return false;
        cachedProbability = Probability + increase;
        return true;
    }

    public void SetDropProbability(int value) => cachedProbability = value;

    public void ResetDropProbability() => cachedProbability = null;

    public override string ToString() => $"{nameof(RewardItem)} {Id}";

    private string Required(string? value, [CallerMemberName] string member = "") =>
        string.IsNullOrEmpty(value) ? throw new ExternalSettingsException(Id, member) : value;
}
