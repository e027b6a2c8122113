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

    /// <summary>The battle after which the managed heap is first weighed; by then every kind of battle has been seen.</summary>
    private const int SettledBattle = 20;

    /// <summary>Longer runs are weighed again at these battles, and at their last.</summary>
    private static readonly int[] WeighedBattles = [SettledBattle, 200, 2000, 20000];

    /// <summary>
    /// How much the managed heap may grow from one weighing to the next, from battle 200 on. A random sweep meets some
    /// weapons and pool sizes for the first time long after the settled battle, so its heap steps up once and stays:
    /// a leak keeps growing from weighing to weighing.
    /// </summary>
    private const double HeapGrowthAllowed = 0.05;

    private readonly List<MemoryReading> readings = [];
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
        if (!WeighedBattles.Contains(battle) && !Manager.IsBattleCountReached)
            return;

        using var process = Process.GetCurrentProcess();
        var reading = new MemoryReading(battle, GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
        readings.Add(reading);
        Log.Info(reading.ToString());

        if (battle >= 200 && readings is [.., { Battle: >= SettledBattle } before, _] && before.Battle < battle)
        {
            if (reading.ManagedHeap > before.ManagedHeap * (1 + HeapGrowthAllowed))
                Log.Error($"The managed heap grew by over {HeapGrowthAllowed:P0}: from {before} to {reading}.");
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
