/*
 * Builds a world without the game, loads the showcase scene and adds 2000 sprites under one
 * parent, then ticks and draws it on this thread through Samples. The figures come from that same
 * world: allocation from the timed frames, draw calls from one more frame drawn after them.
 */
using Korvane.Content;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering;
using Korvane.Host.Demos;

namespace Korvane.Benchmarks;

/// <summary>The engine alone in a busy frame: the showcase, and a crowd of turning sprites of many kinds.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int Crowd = 2000;
    private const int Kinds = 100;

    public IEnumerable<Figure> Run()
    {
        using var world = new World(new PlatformServices());
        world.Scenes.Load(Showcase.Scene);
        // Each kind is a little wider than the last, from 0.5 to 2.48, so the crowd needs 100
        // different pictures.
        var sprites = Enumerable
            .Range(0, Kinds)
            .Select(i => Art.Inline($"{i}", (10, 10), """<circle cx="5" cy="5" r="4"/>""", width: 0.5f + 0.02f * i))
            .ToArray();
        var crowd = SceneObject.Create("Crowd");
        for (var i = 0; i < Crowd; i++)
            crowd
                .AddChild("Sprite", Vector2.FromAngle(i * 7) * (i % 9), localZ: i % 5)
                .Add(new SpriteRenderer { Sprite = sprites[i % Kinds] });

        var frames = new Samples(
            2000,
            () =>
            {
                // Turning the parent moves all 2000 children, so no frame repeats the one before.
                crowd.Transform.LocalRotation++;
                world.Tick(1 / 60f);
                // Its result is dropped here; building the list is part of the measured work.
                world.Graphics.DrawFrame();
            },
            warmUp: 600
        );
        return
        [
            new(
                $"draw calls in a frame of the showcase and {Crowd} sprites",
                world.Graphics.DrawFrame().Batches.Length,
                40,
                "calls",
                "batches in the draw list"
            ),
            new(
                "allocation by the engine in a frame where nothing is created",
                frames.BytesPerRun,
                0,
                "bytes",
                "allocated bytes of this thread over those 2000 frames, in a world without the game"
            ),
        ];
    }
}
