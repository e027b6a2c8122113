using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Opponent.Matchmaking.Generators;

/// <summary>The player's standing as a battle starts, and the searches that every kind of opponent is made with.</summary>
public sealed record MatchmakingContext(
    MatchmakingConfig Config,
    IExternalGameSettingsService Balance,
    ITanksService Tanks,
    ITankCreationDataGenerator Player,
    IBattleStatisticPrefs Statistics,
    int CurrentRank,
    MatchmakingLogger Logger
)
{
    public int CurrentBattleNumber => Statistics.CurrentBattleNumber;
    public MatchmakingRetriever<MatchmakingPreset> PresetsRetriever => new(Balance.MatchmakingPresetsContainer.Presets);
    public MatchmakingRetriever<MatchmakingIntroPreset> IntroPresetsRetriever =>
        new(Balance.MatchmakingIntroPresetsContainer.Presets);

    /// <summary>Two multiples of the player's power.</summary>
    public (int Min, int Max) CalculatePowerRange(float minMultiplier, float maxMultiplier)
    {
        var power = Player.GenerateData().Power;
        return (Mathf.RoundToInt(minMultiplier * power), Mathf.RoundToInt(maxMultiplier * power));
    }

    public bool IsWithinRank(TankConfig config) =>
        config.MinRankForAvailability <= CurrentRank + Config.MaxPlayerRankDelta;

    public TankConfig GetTankConfig(TankType type, TankRarity rarity)
    {
        Logger.LogMessage($"Searching for tank configs: {rarity}/{type}");
        return MatchmakingTankConfigSelector.GetRandomTankConfig(
            Tanks,
            config => IsWithinRank(config) && config.Rarity == rarity && config.TankType == type,
            Logger
        );
    }

    /// <summary>Any preset within the range, or else the nearest to it.</summary>
    /// <param name="missLog">What the log says when none lies in the range: {0} the range, {1} the nearest.</param>
    public TPreset DrawPreset<TPreset>(
        MatchmakingRetriever<TPreset> retriever,
        (int Min, int Max) range,
        string missLog
    )
        where TPreset : class, IMatchmakingPreset
    {
        if (retriever.GetPresets(range.Min, range.Max).RandomObject() is { } preset)
            return preset;
        var nearest = retriever.GetNearestPreset(range.Min, range.Max);
        Logger.LogMessage(string.Format(missLog, range, nearest));
        return nearest;
    }
}
