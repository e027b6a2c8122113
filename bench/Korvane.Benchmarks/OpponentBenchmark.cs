using System.Diagnostics;
using Korvane.Content.Battlefields;
using Korvane.Content.Tanks;

namespace Korvane.Benchmarks;

/// <summary>The computer against itself, every tank on every terrain: how fast battles run, and how long a plan takes.</summary>
internal sealed class OpponentBenchmark : IBenchmark
{
    private readonly List<double> planMilliseconds = [];

    public IEnumerable<Figure> Run()
    {
        using var battle = new TestBattle();
        // The first battle is not counted: it loads code.
        Play(battle, Setups().First());
        planMilliseconds.Clear();

        var (gameStart, realStart) = (battle.World.World.Clock.Elapsed, Stopwatch.GetTimestamp());
        foreach (var setup in Setups())
            Play(battle, setup);
        var speed = (battle.World.World.Clock.Elapsed - gameStart) / Stopwatch.GetElapsedTime(realStart).TotalSeconds;

        planMilliseconds.Sort();
        return
        [
            new("the computer's plan, 99th percentile", planMilliseconds[planMilliseconds.Count * 99 / 100], 16, "ms"),
            new("battles without a window, against real time", speed, 200, "times", MoreIsBetter: true),
        ];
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
        battle.PlayOut();
    }
}
