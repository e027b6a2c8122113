using System.Diagnostics;
using Korvane.Content.Battlefields;
using Korvane.Content.Tanks;

namespace Korvane.Benchmarks;

/// <summary>
/// The computer against itself, every tank on every terrain, for 200 battles: how long a plan takes, how fast battles
/// run, whether the collector ever stops the world in one, and whether the heap stays flat.
/// </summary>
internal sealed class OpponentBenchmark : IBenchmark
{
    private const int Battles = 200;
    private const int Settled = 20;
    private const double HeapGrowth = 5;

    private readonly List<double> planMilliseconds = [];
    private int fullCollections;

    public IEnumerable<Figure> Run()
    {
        // The build that players run: a development build also writes the game's log, a line for each turn's state.
        using var battle = new TestBattle(isDevelopmentBuild: false);
        var setups = Setups().ToList();
        var (gameTime, realTime) = (0.0, TimeSpan.Zero);
        long settledHeap = 0;
        for (var number = 1; number <= Battles; number++)
        {
            // The first battle loads code: its plans are not counted.
            if (number == 2)
                planMilliseconds.Clear();
            var (gameStart, realStart) = (battle.World.World.Clock.Elapsed, Stopwatch.GetTimestamp());
            Play(battle, setups[(number - 1) % setups.Count]);
            if (number > 1)
                (gameTime, realTime) = (
                    gameTime + battle.World.World.Clock.Elapsed - gameStart,
                    realTime + Stopwatch.GetElapsedTime(realStart)
                );
            if (number == Settled)
                settledHeap = Heap(battle);
        }
        var change = 100.0 * Math.Abs(Heap(battle) - settledHeap) / settledHeap;

        planMilliseconds.Sort();
        var turns = planMilliseconds.Count;
        return
        [
            new(
                "the computer's plan, 99th percentile",
                planMilliseconds[turns * 99 / 100],
                16,
                "ms",
                $"each of {turns} turns of battles 2-{Battles}, planned again on a stopwatch before the tank moves"
            ),
            new(
                "battles without a window, against real time",
                gameTime / realTime.TotalSeconds,
                200,
                "times",
                $"game seconds over wall seconds of battles 2-{Battles}, each tank on each terrain, levels 3 and 8",
                MoreIsBetter: true
            ),
            new(
                "full collections during a battle",
                fullCollections,
                0,
                "",
                $"GC.CollectionCount(2) from the start of each of {Battles} battles to its result, summed"
            ),
            new(
                $"managed heap, battle {Battles} against battle {Settled}, either way",
                change,
                HeapGrowth,
                "%",
                $"GC.GetTotalMemory after a full collection, once battle {Settled} and battle {Battles} have been torn down"
            ),
        ];
    }

    /// <summary>Without the lines that the test driver keeps from the log, which the game does not hold.</summary>
    private static long Heap(TestBattle battle)
    {
        battle.End();
        battle.World.ForgetAllButErrors();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static IEnumerable<BattleSetup> Setups() =>
        from terrain in Terrains.Common.Keys
        from tank in TankRoster.Storage.Keys
        select new BattleSetup
        {
            Terrain = terrain,
            Left = tank,
            Right = tank,
            LeftAi = 3,
            RightAi = 8,
        };

    /// <summary>Each turn is planned a second time, on the clock, before the tank has moved.</summary>
    private void Play(TestBattle battle, BattleSetup setup)
    {
        battle.Begin(setup);
        battle.Level.LevelFlowEvents.OnPlayerActionStarted += acting =>
        {
            var planner = battle.Managers.AiManager.PlannerOf(acting.TankController);
            var start = Stopwatch.GetTimestamp();
            planner.Plan([planner.TargetTank]);
            planMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        };
        var collections = GC.CollectionCount(2);
        battle.PlayOut();
        fullCollections += GC.CollectionCount(2) - collections;
    }
}
