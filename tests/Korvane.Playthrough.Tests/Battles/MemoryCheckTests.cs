using Korvane.Game.Flow.Emulation;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The managed heap is the whole process's, so these runs have it to themselves.</summary>
[CollectionDefinition(nameof(MemoryCheckTests), DisableParallelization = true)]
public sealed class MemoryCheckCollection;

[Collection(nameof(MemoryCheckTests))]
public sealed class MemoryCheckTests
{
    /// <summary>
    /// Weighings as a sweep gives them: some hundreds of kilobytes either way from one battle to the next, a heap a
    /// little higher until battle 60, and whatever a leak adds. The check allows 1 kB a battle.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 3000, true)]
    [InlineData(4, 3000, true)]
    public void The_heaps_trend_tells_a_leak_whatever_one_battle_leaves_more_than_another(
        int seed,
        int leakedBytes,
        bool isLeak
    )
    {
        var chance = new Random(seed);
        var trend = new HeapTrend();
        for (var battle = 20; battle <= 300; battle++)
        {
            var jitter = (chance.NextDouble() + chance.NextDouble() + chance.NextDouble() - 1.5) * 600_000;
            var settling = battle < 60 ? 170_000 : 0;
            trend.Add(battle, (long)(8_500_000 + jitter + settling + leakedBytes * battle));
        }

        Assert.True(isLeak == trend.Slope > 1000, trend.ToString());
        Assert.Equal((20, 300, 281), (trend.FirstBattle, trend.LastBattle, trend.Count));
        Assert.Matches(@"^from battle 20 to 300: the managed heap grows by -?\d+\.\d\d kB a battle$", trend.ToString());
    }

    [Fact]
    public void A_long_sweep_fails_when_the_heap_keeps_a_few_kilobytes_of_each_battle()
    {
        using var folder = new TemporaryFolder();
        Isolated.Run(
            folder.Path,
            static path =>
            {
                var emulation = new Emulation(
                    Emulation.Sweep(new BattleEmulatorConfig { BattlesCount = 300, MaxRoundsInBattle = 2 }),
                    new LaunchOptions { ProfileFolder = path, Seed = 3 }
                );
                var kept = new List<byte[]>();
                emulation.Manager.OnBattleFinished += () => kept.Add(new byte[3000]);
                emulation.RunHeadless();
            }
        );

        var weighings = string.Join(
            '\n',
            File.ReadLines(folder.PathOf("korvane.log")).Where(line => line.Contains("managed heap"))
        );
        Assert.Matches(
            @"\[Error\] Memory leaks from battle 20 to 300: the managed heap grows by \d+\.\d\d kB a battle, more than the 1 kB allowed\.",
            weighings
        );
    }
}
