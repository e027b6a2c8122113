using System.Diagnostics;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation;

namespace Korvane.Benchmarks;

/// <summary>The frames of the busiest shots in a real battle, each from the muzzle until the turn has passed.</summary>
internal sealed class VolleyBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const int IdleFrames = 600;

    private static readonly string[] Heaviest = ["firestorm", "meteor_shower", "nuke"];

    public IEnumerable<Figure> Run()
    {
        // The build that players run: a development build also writes the game's log, a line for each turn's state.
        using var battle = new TestBattle(isDevelopmentBuild: false);
        // As in the window: a picture that is not ready yet shows at the nearest size at hand until it is.
        battle.World.World.Graphics.Atlas.PaintsInBackground = true;

        // A first round of each is not counted: it loads code, and paints the drawings into the atlas.
        foreach (var id in Heaviest)
            Shoot(battle, id);

        List<Figure> figures = [];
        var (drawCalls, frameCount, coverage) = (0, 0, default(Coverage));
        List<double> comparing = [];
        foreach (var id in Heaviest)
        {
            var frames = Enumerable.Range(0, Rounds).SelectMany(_ => Shoot(battle, id)).ToList();
            var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
            var walls = frames.Select(frame => frame.Wall).Order().ToList();
            figures.Add(
                new(
                    $"update and draw list, {id}, 99th percentile",
                    times[times.Count * 99 / 100],
                    1.6,
                    "ms",
                    $"{ThreadClock.Kind} of tick and draw list, {times.Count} frames of {Rounds} shots at top level, each in a new battle, after one of each weapon; by the wall clock {walls[walls.Count * 99 / 100]:0.###} ms",
                    Spare: 0
                )
            );
            comparing.AddRange(frames.Select(frame => frame.Comparing));
            drawCalls = Math.Max(drawCalls, frames.Max(frame => frame.DrawCalls));
            coverage = frames.Aggregate(coverage, (most, frame) => Coverage.Max(most, frame.Coverage));
            frameCount += frames.Count;
        }
        return
        [
            .. figures,
            new(
                "finding what changed since the frame before, the heaviest volleys, 99th percentile",
                comparing.Order().ElementAt(comparing.Count * 99 / 100),
                2,
                "ms",
                $"{ThreadClock.Kind} of comparing each of those {comparing.Count} draw lists with the one before, and cutting what changed, as the window does"
            ),
            new(
                "draw calls in a battle frame, at most",
                drawCalls,
                40,
                "calls",
                $"batches drawn over the frame before, the most of those {frameCount} frames"
            ),
            .. CoverageBenchmark.Rows("the heaviest volley, most", coverage, 6, 2.5),
            Idle(battle),
        ];
    }

    /// <summary>In a new battle, whose pools are empty.</summary>
    private static List<(double Milliseconds, double Wall, double Comparing, int DrawCalls, Coverage Coverage)> Shoot(
        TestBattle battle,
        string weaponId
    )
    {
        StartTurn(battle);
        battle.Arm(weaponId, CachedServices.Weapons.GetConfig(weaponId).MaxLevel);
        battle.Fire(0.75f * Vector2.FromAngle(50));

        List<(double, double, double, int, Coverage)> frames = [];
        var damage = new FrameDamage();
        while (battle.State is not ("player_action" or "final"))
        {
            var (start, wallStart) = (ThreadClock.Now, Stopwatch.GetTimestamp());
            battle.World.Step();
            var list = battle.World.World.Graphics.DrawFrame();
            var (milliseconds, wall) = (ThreadClock.Now - start, Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds);
            start = ThreadClock.Now;
            damage.Compare(list);
            var comparing = ThreadClock.Now - start;
            frames.Add((milliseconds, wall, comparing, damage.Batches.Length, Coverage.Of(list, damage)));
        }
        return frames;
    }

    /// <summary>The player's turn, with nobody touching anything: nothing is created, so nothing should be allocated.</summary>
    private static Figure Idle(TestBattle battle)
    {
        StartTurn(battle);
        var world = battle.World.World;
        var damage = new FrameDamage();
        var frames = new Samples(
            IdleFrames,
            () =>
            {
                world.Tick(1 / 60f);
                damage.Compare(world.Graphics.DrawFrame());
            }
        );
        return new(
            "allocation in a battle frame where nothing is created",
            frames.BytesPerRun,
            0,
            "bytes",
            $"allocated bytes of this thread over {IdleFrames} frames of tick, draw list and what changed while the player's turn waits"
        );
    }

    private static void StartTurn(TestBattle battle)
    {
        battle.Begin(new BattleSetup { RightLevel = 10 });
        battle.WaitForTurn();
        battle.World.World.Graphics.DrawFrame();
    }
}
