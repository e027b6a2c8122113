/*
 * Accumulates one tank's results over many battles: shots and mean damage per weapon, and mean
 * health and shots over its wins. AddShot and AddWin fold each sample into a stored mean, so no
 * samples are kept, and Describe turns the totals into text.
 */
using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Emulation;

/// <summary>How one side has done over an emulator run.</summary>
internal sealed class TankStats
{
    private readonly OrderedDictionary<string, WeaponStats> weaponStats = [];

    public TankStats(string tankName, string tankId, int upgradesLevel, int aiDifficulty)
    {
        var config = CachedServices.Tanks.GetConfig(tankId);
        (TankName, TankId, UpgradesLevel, AiDifficulty) = (tankName, tankId, upgradesLevel, aiDifficulty);
        MaxHP = (int)config.GetHealthPoints(upgradesLevel);
        // Entering the tank's own weapons at zero fixes their order and lists even those that
        // never fire.
        foreach (var weaponId in config.WeaponIds)
            weaponStats[weaponId] = default;
    }

    public string TankName { get; }

    public string TankId { get; }

    public int UpgradesLevel { get; }

    public int AiDifficulty { get; }

    /// <summary>At <see cref="UpgradesLevel"/>.</summary>
    public int MaxHP { get; }

    public int BattlesWon { get; private set; }

    public float AverageShotsToWin { get; private set; }

    public float AverageHpWhenWon { get; private set; }

    /// <summary>A weapon from a crate is listed after the tank's own.</summary>
    public void AddShot(string weaponId, float damage)
    {
        // An unseen weapon yields zero for both, so its first shot sets the average to its own
        // damage.
        var (count, average) = weaponStats.GetValueOrDefault(weaponId);
        weaponStats[weaponId] = new WeaponStats(count + 1, Including(damage, average, count));
    }

    public void AddWin(float healthPoints, int shots)
    {
        // Both averages weigh the old value by the number of earlier wins, so BattlesWon must rise
        // only after them.
        AverageHpWhenWon = Including(healthPoints, AverageHpWhenWon, BattlesWon);
        AverageShotsToWin = Including(shots, AverageShotsToWin, BattlesWon);
        BattlesWon++;
    }

    /// <summary>
    /// The cast keeps the fraction: 3 wins in 4 battles give 0.75, not 0.
    /// </summary>
    public string Describe(int totalBattlesCount) =>
        $"{TankName}: {TankId}, Lvl {UpgradesLevel}, HP {MaxHP}, Difficulty {AiDifficulty}\n"
        + $"AvgWin {(float)BattlesWon / totalBattlesCount:F2}\nAvgHP {AverageHpWhenWon:F0}\nAvgShot {AverageShotsToWin:F2}\n"
        + string.Concat(
            weaponStats.Select(it =>
                $"{it.Key}: ShotsCount {it.Value.ShotsCount}, AvgDmg {it.Value.AverageDamage:F0}\n"
            )
        );

    /// <summary>
    /// An average of 40 over 2 samples and a new sample of 70 give (80 + 70) / 3 = 50.
    /// </summary>
    private static float Including(float sample, float average, int count) => (average * count + sample) / (count + 1);

    private readonly record struct WeaponStats(int ShotsCount, float AverageDamage);
}
