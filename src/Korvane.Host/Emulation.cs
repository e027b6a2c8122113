using System.Diagnostics;
using Korvane.Content;
using Korvane.Content.Battlefields;
using Korvane.Content.Tanks;
using Korvane.Engine.Platform;
using Korvane.Game.Flow.Emulation;

namespace Korvane.Host;

/// <summary>One run of the battle emulator: what to launch, and what came of it.</summary>
public sealed class Emulation
{
    public const int HighestAiDifficulty = 15;
    public const int HighestTankLevel = 10;

    /// <summary>The frame of a run without a window, in real seconds: one fixed step, at a time scale of 1.</summary>
    private const float HeadlessFrame = Time.FixedDeltaTime;

    /// <summary>Seconds of game time that one turn may last, intro included. No sound turn comes near it.</summary>
    private const float TurnAllowance = 120;

    /// <summary>
    /// The battle after which the managed heap is weighed after every battle; by then every kind of battle has been
    /// seen.
    /// </summary>
    private const int SettledBattle = 20;

    /// <summary>The weighings among them that are also kept, with the resident memory, and the last.</summary>
    private static readonly int[] WeighedBattles = [SettledBattle, 200, 2000, 20000];

    /// <summary>
    /// Battles weighed before the heap's trend is judged, at each kept weighing from then on, so that a run of 300
    /// battles is judged. Over 200, what some battles leave behind more than others has tilted the line of a run
    /// without a leak up by 1.8 kB a battle, and that of a run with a leak of 3 kB a battle down to 0.2 kB: the heap
    /// also stays a little higher for some tens of battles after the settled one.
    /// </summary>
    private const int JudgedBattles = 281;

    /// <summary>
    /// How many bytes a battle the managed heap may grow on its trend. Over 300 battles of sweeps without a leak the
    /// trend has lain between -1.4 and +0.7 kB a battle, and a leak adds its own size to it.
    /// </summary>
    private const double HeapGrowthAllowed = 1000;

    private readonly List<MemoryReading> readings = [];
    private readonly HeapTrend trend = new();
    private int errorCount;

    public Emulation(BattleEmulatorConfig config, LaunchOptions options)
    {
        Manager = new BattleEmulatorManager(config);
        Manager.OnBattleFinished += WeighMemory;
        Options = options with
        {
            Scene = BootScenes.Emulator(Manager),
            Settings = HostSettings.None,
            UsesThrowAwaySave = true,
            LogListener = options.LogListener + CountErrors,
        };
    }

    public static IReadOnlyList<string> AllTankIds => TankRoster.Storage.Keys;

    public static IReadOnlyList<string> AllTerrainIds => Terrains.Common.Keys;

    public BattleEmulatorManager Manager { get; }

    public LaunchOptions Options { get; }

    public int ErrorCount => errorCount;

    /// <summary>The process's memory after some of the battles, the last among them.</summary>
    public IReadOnlyList<MemoryReading> Readings => readings;

    /// <summary>The managed heap's growth over the battles since the settled one; none over too few to judge.</summary>
    public HeapTrend? Trend => trend.Count >= JudgedBattles ? trend : null;

    /// <summary>
    /// Draws every battle's tanks, upgrade levels, difficulties and terrain from the game's seed, so that a long run
    /// covers them all and the same seed repeats it.
    /// </summary>
    public static BattleEmulatorConfig Sweep(BattleEmulatorConfig config) =>
        config with
        {
            DrawBattle = battle =>
            {
                var chance = new Random(unchecked(World.Current.Platform.Seed * 100_003 + battle));
                return config with
                {
                    TerrainName = Pick(chance, AllTerrainIds),
                    LeftTankId = Pick(chance, AllTankIds),
                    LeftTankUpgradesLevel = chance.Next(1, HighestTankLevel + 1),
                    LeftAiDifficulty = chance.Next(1, HighestAiDifficulty + 1),
                    RightTankId = Pick(chance, AllTankIds),
                    RightTankUpgradesLevel = chance.Next(1, HighestTankLevel + 1),
                    RightAiDifficulty = chance.Next(1, HighestAiDifficulty + 1),
                };
            },
        };

    /// <summary>Plays as fast as the processor allows. A turn that hangs ends the run with an error.</summary>
    public void RunHeadless()
    {
        using var profile = Profile.Open(Options.ProfileFolder);
        using var host = new GameHost(profile, Options);
        var world = host.World;
        var (turn, turnStart) = ((-1, -1), 0d);

        host.Start();
        while (!world.Lifecycle.IsQuitRequested)
        {
            world.Tick(HeadlessFrame);
            if ((Manager.BattleCounter, Manager.TurnCounter) != turn)
                (turn, turnStart) = ((Manager.BattleCounter, Manager.TurnCounter), world.Clock.Elapsed);
            else if (world.Clock.Elapsed - turnStart > TurnAllowance)
            {
                Log.Error(
                    $"Turn {Manager.TurnCounter} of battle {Manager.BattleCounter} ({Manager.Match ?? Manager.Config.Describe()}) has lasted {TurnAllowance} s of game time and does not end."
                );
                return;
            }
        }
    }

    private static string Pick(Random chance, IReadOnlyList<string> choices) => choices[chance.Next(choices.Count)];

    private void WeighMemory()
    {
        var battle = Manager.BattleCounter;
        var isKept = WeighedBattles.Contains(battle) || Manager.IsBattleCountReached;
        if (battle < SettledBattle && !isKept)
            return;

        var heap = GC.GetTotalMemory(forceFullCollection: true);
        if (battle >= SettledBattle)
            trend.Add(battle, heap);
        if (!isKept)
            return;

        using var process = Process.GetCurrentProcess();
        var reading = new MemoryReading(battle, heap, process.WorkingSet64);
        readings.Add(reading);
        Log.Info(reading.ToString());
        if (Trend is { } judged)
        {
            Log.Info($"Memory {judged}.");
            if (judged.Slope > HeapGrowthAllowed)
                Log.Error($"Memory leaks {judged}, more than the {HeapGrowthAllowed / 1e3:0.#} kB allowed.");
        }
    }

    private void CountErrors(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Interlocked.Increment(ref errorCount);
    }
}

/// <summary>The managed heap after a full collection, and the resident memory, in bytes.</summary>
public readonly record struct MemoryReading(int Battle, long ManagedHeap, long Resident)
{
    public override string ToString() =>
        $"after battle {Battle}: managed heap {ManagedHeap / 1e6:F1} MB, resident {Resident / 1e6:F0} MB";
}
