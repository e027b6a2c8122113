/*
 * Writes the lines of a run to one text file under the platform's data folder. CreateLogFile must
 * come first, since it sets the Path that the other methods require. BattleEmulatorManager then
 * logs each battle as it happens, and LogAggregatedStats rewrites the whole file with the summary
 * on top.
 */
namespace Korvane.Game.Flow.Emulation;

/// <summary>The text log of one emulator run. Every line reaches the file at once, so a run cut short leaves its battles.</summary>
internal sealed class BattleEmulatorLogger
{
    private const string FolderName = "BattleEmulatorLogs";

    public string? Path { get; private set; }

    public void CreateLogFile(BattleEmulatorConfig config)
    {
        var folder = Directory.CreateDirectory(
            System.IO.Path.Combine(World.Current.Platform.DataFolder.Required(), FolderName)
        );
        // For the default config at 14:07 the name ends in 14h07m_abrams_1_vs_abrams_1.txt.
        var name =
            $"{Time.Now:dd.MM.yyyy_HH'h'mm'm'}_{config.LeftTankId}_{config.LeftAiDifficulty}_vs_{config.RightTankId}_{config.RightAiDifficulty}.txt";
        Path = System.IO.Path.Combine(folder.FullName, name);
        File.WriteAllText(Path, "");
    }

    /// <summary>
    /// The manager passes the count of battles already finished, so the first is logged as battle
    /// 0.
    /// </summary>
    public void LogLevelStart(int battleNumber, string? match) =>
        AddLogLine(match is null ? $"StartBattle {battleNumber}" : $"StartBattle {battleNumber}: {match}");

    public void LogShoot(string actingSide, string usedWeaponId, float damage) =>
        AddLogLine($"{actingSide}: \"{usedWeaponId}\", \"{damage:F0}\"");

    public void LogDamage(string tankName, string damageSourceId, float fullDamage) =>
        AddLogLine($"{tankName} damaged: \"{damageSourceId}\", \"{fullDamage:F0}\"");

    /// <summary>
    /// Cuts the fraction off where damage is rounded: 37.6 HP is written as 37, 37.6 damage as 38.
    /// </summary>
    public void LogLevelResult(string winningTankName, float winningTankHp) =>
        AddLogLine($"{winningTankName}: \"win\", \"HP {(int)winningTankHp}\"\n-------");

    public void LogDrawResult() => AddLogLine("Battle ended: \"draw\"\n-------");

    /// <summary>Puts the summary before the battles' lines.</summary>
    public void LogAggregatedStats(int totalBattlesCount, string leftTankStatsLog, string rightTankStatsLog)
    {
        // Must be read before the write below, which replaces the file's whole content.
        var battles = File.ReadAllText(Path.Required());
        File.WriteAllText(
            Path!,
            $"Fight result.\nBattles: {totalBattlesCount}\n\n{leftTankStatsLog}\n{rightTankStatsLog}\nStarted emulation.\n{battles}\n"
        );
    }

    private void AddLogLine(string line) => File.AppendAllText(Path.Required(), line + "\n");
}
