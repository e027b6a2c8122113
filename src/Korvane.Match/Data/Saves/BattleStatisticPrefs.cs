/*
 * Keeps four overall counters and one dictionary of records by tank id, all in the save data.
 * IncrementBattleStatistics is the one writer and updates both sets together; the other members
 * read the store afresh and derive their answers. Its writes stay in memory until something saves
 * the store.
 */
using Korvane.Game.Data.Levels;

namespace Korvane.Game.Data.Saves;

/// <summary>The player's record: battles, wins and streaks, in all and for each tank.</summary>
public interface IBattleStatisticPrefs
{
    int TotalBattlesCount { get; }

    /// <summary>The number of the coming battle, counted from 1.</summary>
    int CurrentBattleNumber { get; }

    int TotalBattlesWon { get; }

    /// <summary>From 0 to 1.</summary>
    float WinRate { get; }

    int WinStreak { get; }

    /// <summary>Every battle that was not won counts, a draw too.</summary>
    int LoseStreak { get; }

    void IncrementBattleStatistics(string tankId, LevelResultType levelResult);
    bool CheckIfDayPassedSinceLastVictory(string tankId);
    int GetTankBattlesCount(string tankId);
}

/// <inheritdoc cref="IBattleStatisticPrefs"/>
public sealed class BattleStatisticPrefs : IBattleStatisticPrefs
{
    private readonly SavedValue<int> battles = Saved.Int(PlayerPrefsKeys.BattleStatisticTotalBattlesCount);
    private readonly SavedValue<int> wins = Saved.Int(PlayerPrefsKeys.BattleStatisticTotalBattlesWon);
    /// <summary>
    /// A recorded battle raises one streak and sets the other to 0, so the two are not both above 0
    /// afterwards.
    /// </summary>
    private readonly SavedValue<int> winStreak = Saved.Int(PlayerPrefsKeys.BattleStatisticWinStreak);
    private readonly SavedValue<int> loseStreak = Saved.Int(PlayerPrefsKeys.BattleStatisticLoseStreak);
    private readonly SavedValue<Dictionary<string, TankBattleData>> byTank = Saved.Json<
        Dictionary<string, TankBattleData>
    >(PlayerPrefsKeys.BattleStatisticTanksData);

    public int TotalBattlesCount => battles.Value;

    public int CurrentBattleNumber => TotalBattlesCount + 1;

    public int TotalBattlesWon => wins.Value;

    /// <summary>
    /// The zero check avoids 0/0, which is NaN in floating point, and the cast avoids integer
    /// division: 3 wins in 4 battles give 0.75, not 0.
    /// </summary>
    public float WinRate => TotalBattlesCount == 0 ? 0 : (float)TotalBattlesWon / TotalBattlesCount;

    public int WinStreak => winStreak.Value;

    public int LoseStreak => loseStreak.Value;

    public void IncrementBattleStatistics(string tankId, LevelResultType levelResult)
    {
        var records = byTank.Value;
        // A missing or invalid record is replaced by a reset one, already placed in the
        // dictionary, so the increments below reach it.
        if (records.GetValueOrDefault(tankId) is not { IsValid: true } record)
        {
            records[tankId] = record = new TankBattleData();
            record.Reset();
        }

        battles.Add(1);
        record.BattlesCount++;
        if (levelResult == LevelResultType.Success)
        {
            wins.Add(1);
            winStreak.Add(1);
            loseStreak.Value = 0;
            record.Wins++;
            record.LastVictoryDate = Time.UtcNow;
        }
        else
        {
            winStreak.Value = 0;
            loseStreak.Add(1);
        }
        // The dictionary was a fresh copy parsed from JSON, so without this write the changes to
        // the tank's record would be lost.
        byTank.Value = records;
    }

    /// <summary>
    /// Measures 24 elapsed hours, not a change of calendar date: a win at 23:00 still gives false
    /// at 01:00. A tank without a record gives true.
    /// </summary>
    public bool CheckIfDayPassedSinceLastVictory(string tankId) =>
        byTank.Value.GetValueOrDefault(tankId) is not { } record
        || (Time.UtcNow - record.LastVictoryDate).TotalDays >= 1;

    public int GetTankBattlesCount(string tankId) => byTank.Value.GetValueOrDefault(tankId)?.BattlesCount ?? 0;
}
