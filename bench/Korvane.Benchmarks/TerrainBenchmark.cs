/*
 * Lays flat ground in a fresh world, once at 320 units and once at 1280, and times cratering on
 * both. The narrow ground then goes on to the smoothing and casting measurements, in that order,
 * so the casts meet ground that is already cratered and smoothed. The spots come from one random
 * source shared by every step, and each figure is yielded as soon as it is taken.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Physics;
using Korvane.Engine.Platform;
using Korvane.Game;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Benchmarks;

/// <summary>What it costs to change the ground, up to the first query that sees the change, and to cast against it.</summary>
internal sealed class TerrainBenchmark : IBenchmark
{
    private const float Width = 320;
    private const float CraterRadius = 10;

    /// <summary>
    /// The fixed seed repeats the same draws in each run. Every Spot takes one, so a step added or
    /// removed shifts the spots of all steps after it.
    /// </summary>
    private readonly RandomSource random = new(seed: 1);
    /// <summary>
    /// Handed to every cast, so that the benchmark itself creates no list per cast.
    /// </summary>
    private readonly List<CastHit> hits = [];

    public IEnumerable<Figure> Run()
    {
        foreach (var widths in (int[])[1, 4])
        {
            // Lives for one width: it is disposed when the caller asks for the figure after the
            // last one of this pass.
            using var world = new World(new PlatformServices());
            var terrain = StartTerrain(widths * Width);
            var craters = Craters(world, terrain);
            yield return new(
                $"one crater with meshes and colliders, {widths * Width} units of ground, median",
                craters.Percentile(50),
                0.3,
                "ms",
                "a stopwatch around 2000 craters and mounds in turn, each up to the first overlap query that sees it"
            );
            // Only the crater cost is compared across widths; the rest is measured on the narrow
            // ground alone.
            if (widths > 1)
                continue;

            var settings = new TerrainSmoothSettings();
            var steps = new Samples(
                2000,
                () => terrain.TerrainEvents.ProcessObjectMovement(Spot(terrain), 1 / 60f, settings)
            );
            yield return new(
                "allocation while a tank smooths the ground",
                steps.BytesPerRun,
                0,
                "bytes",
                "allocated bytes of this thread over 2000 steps of a tank smoothing the ground"
            );

            // Each sample is a batch of 1000 casts, so the percentile below is the time of a whole
            // batch, not of one cast.
            var casts = new Samples(200, () => Casts(world, terrain));
            yield return new(
                "1000 circle casts into cratered ground, median",
                casts.Percentile(50),
                4,
                "ms",
                "a stopwatch around 200 runs of 1000 casts from random spots on the ground"
            );
        }
    }

    private static TerrainController StartTerrain(float width)
    {
        var level = SceneObject.Create("Level");
        level.DepthLayers().Initialize();
        var (nothing, nobody) = (new Template("Nothing", _ => { }), new TerrainObjectSpawnConfig());
        // The point's X is 160 for the narrow ground and 1120 for the wide one.
        var terrain = TerrainRecipe.Through("Flat", [(width - Width / 2, 0)]).Instantiate(level);
        terrain.Initialize(
            GroundStyle.Grass.Scheme("Bare", nothing, nothing, nobody, nobody),
            new LevelFlowEvents(),
            new TerrainEvents()
        );
        return terrain;
    }

    /// <summary>Craters and mounds take turns, so that the ground never wears down to its floor.</summary>
    private Samples Craters(World world, TerrainController terrain)
    {
        var indent = SceneObject
            .Create("Blast")
            .Add(new CircleIndentInternalSettings(CraterRadius) { Terrain = terrain });
        indent.Initialize(upgradeData: null);
        var raise = false;
        return new Samples(
            2000,
            () =>
            {
                indent.Transform.Position = Spot(terrain).WithY(0);
                // Flips before it is passed, so the first call gets true and the next false. The
                // 100 warm-up runs are even in number, so the counted runs also start with true
                // and split evenly.
                indent.Interact(raise = !raise);
                // The result is unused: the query is inside the timed action so that work put off
                // until the ground is next queried is counted too.
                world.Physics.OverlapCircle(indent.Transform.Position, CraterRadius, Layers.Terrain);
            }
        );
    }

    private void Casts(World world, TerrainController terrain)
    {
        // Each cast starts three units above its spot and heads down at 45 degrees, towards the
        // ground.
        for (var i = 0; i < 1000; i++)
            world.Physics.CastCircle(Spot(terrain) + Vector2.Up * 3, 1, new Vector2(1, -1), 5, Layers.Solid, hits);
    }

    /// <summary>
    /// Turns a random value into a position along the ground's spline, then into a point in the
    /// world, using the terrain as it is at that moment.
    /// </summary>
    private Vector2 Spot(TerrainController terrain) =>
        terrain.MotionResolver.ResolvePosition(terrain.MotionResolver.GetSplinePosition(random.Value()));
}
