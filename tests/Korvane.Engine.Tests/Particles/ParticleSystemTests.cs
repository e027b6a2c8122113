/*
 * Checks particle systems from emission to drawing: counts, control of child systems, motion,
 * trails, local space, allocations and the slower pace of scenery. Make builds a configured system
 * through a Template, the TestWorld advances time by steps or seconds, and the tests read back
 * particles or drawn vertices. Several tests run two systems side by side, or the same one at two
 * frame rates, and expect them to agree.
 */
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, 0.02f, 10 + 6)]
    [InlineData(false, 0.1f, 10 + 6)]
    [InlineData(true, 0.02f, 26 + 18)]
    [InlineData(true, 0.1f, 26 + 18)]
    public void Rates_and_bursts_give_the_same_count_at_any_frame_rate(bool loops, float frameTime, int expected)
    {
        var system = Make(it =>
        {
            // Outlives the 3 seconds simulated, so ParticleCount equals the number ever emitted.
            it.Birth.Lifetime = 10;
            (it.Emission.Delay, it.Emission.Duration, it.Emission.IsLooping, it.Emission.Rate) = (
                0.5f,
                1,
                loops,
                10.5f
            );
            it.Emission.Bursts.Add(new Burst(3, Time: 0.1f, Cycles: 2));
        });
        // After the 0.5 delay, a single cycle yields 10 whole particles from 10.5 and two bursts
        // of 3. Looping leaves 2.5 seconds: 26 from 26.25, plus 6 burst particles in each of the
        // three cycles begun.
        world.Step(Mathf.RoundToInt(3 / frameTime), frameTime);
        Assert.Equal((expected, loops), (system.ParticleCount, system.IsEmitting));
    }

    [Fact]
    public void Pausing_stopping_and_clearing_reach_the_systems_below()
    {
        var root = Make(_ => { });
        var child = Make(it => (it.Emission.IsLooping, it.Emission.Rate) = (true, 20), root.SceneObject);
        world.Run(0.5f);
        var count = child.ParticleCount;

        root.Pause();
        world.Run(5);
        Assert.Equal(count, child.ParticleCount);
        root.Play();
        root.Stop();
        // Stopping ends emission but lets living particles finish. The checks at 0.9 and 1.1
        // seconds bracket the death of the last one born before the stop.
        world.Run(0.9f);
        Assert.True(child.IsLive);
        world.Run(0.2f);
        Assert.False(child.IsLive);

        root.Play();
        world.Run(0.5f);
        root.Clear();
        // Clearing removes the particles only; the looping child goes on emitting and so stays
        // live.
        Assert.Equal((0, true), (child.ParticleCount, child.IsLive));
    }

    [Fact]
    public void Looking_at_particles_changes_neither_their_way_nor_their_end()
    {
        var (watched, unseen) = (Make(Fountain), Make(Fountain));
        // Equal seeds give both particles the same speed and lifetime, so any difference comes
        // from the reading.
        watched.Emit(new EmitParams { RandomSeed = 7 });
        unseen.Emit(new EmitParams { RandomSeed = 7 });
        for (var i = 0; i < 40; i++)
        {
            world.Step();
            watched.GetParticles();
        }
        Assert.InRange(
            Vector2.Distance(watched.GetParticles()[0].Position, unseen.GetParticles()[0].Position),
            0,
            1e-3f
        );
        // Stops as soon as either one ends; the assertion then demands that the other ended in the
        // very same step.
        world.RunUntil(() => !watched.IsLive || !unseen.IsLive);
        Assert.False(watched.IsLive || unseen.IsLive);

        static void Fountain(ParticleSystem it) =>
            (it.Birth.Speed, it.Birth.Lifetime, it.Life.Gravity, it.Life.Drag) = ((20, 30), (1, 2), 40, 2);
    }

    [Fact]
    public void A_trail_is_even_along_the_way_and_ignores_the_placing_before_its_first_frame()
    {
        var system = Make(it => (it.Emission.IsLooping, it.Emission.RateOverDistance) = (true, 1));
        system.Transform.Position = new Vector2(100, 0);
        world.Step();
        system.Transform.Position = new Vector2(104, 0);
        world.Step();
        // The move to 100 came before the first step and leaves no trail. The next 4 units give
        // one particle per unit, spread along the way rather than heaped at the end.
        Assert.Equal([101f, 102, 103, 104], system.GetParticles().ToArray().Select(particle => particle.Position.X));
    }

    [Theory]
    [InlineData(true, 400 + 50)]
    [InlineData(false, 400)]
    public void Only_local_particles_are_drawn_moving_with_their_object(bool isLocal, float expectedX)
    {
        world.World.Display.Resize(800, 600);
        // Size 300 is half the view's height, so 600 units fill 600 pixels, one unit is one pixel,
        // and x 0 lands at 400.
        SceneObject.Create("camera").Add(new Camera { OrthographicSize = 300 });
        var system = Make(it => it.Space = isLocal ? it.Transform : null);
        system.SceneObject.Add(new ParticleRenderer(system));
        system.Emit();
        system.Transform.Position = new Vector2(50, 0);

        var corners = world.World.Graphics.DrawFrame().Vertices.ToArray();
        Assert.Equal(expectedX, corners.Average(corner => corner.Position.X), 0.01f);
    }

    [Fact]
    public void A_running_system_allocates_nothing_and_leaves_the_chance_of_play_alone()
    {
        var system = Make(it =>
            (it.Emission.IsLooping, it.Emission.Rate, it.Birth.Speed, it.MaxParticles) = (true, 100, (1, 2), 50)
        );
        // Warms up first, so that one-time allocations fall before the measurement.
        world.Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(system.ParticleCount, 1, 50);
        // The shared Rng still yields the first value of its seed, so the particles have drawn
        // nothing from it.
        Assert.Equal(new RandomSource(world.World.Platform.Seed).Value(), Rng.Value());
    }

    [Fact]
    public void Scenery_holds_still_between_the_scenery_frames_and_keeps_its_pace()
    {
        ParticleSystem Drifting(bool isScenery) =>
            Make(it =>
            {
                it.IsScenery = isScenery;
                (it.Birth.Lifetime, it.Birth.Speed, it.Birth.Direction, it.Birth.Arc) = (10, 6, 0, 0);
                (it.Emission.Duration, it.Emission.Rate) = (0.5f, 0);
                it.Emission.Bursts.Add(new Burst(1, Time: 0));
            });
        var (scenery, watched) = (Drifting(true), Drifting(false));
        world.Step(2);

        // Born at the end of the first step, and so a frame later; from then on, as far in each move.
        var lag = watched.GetParticles()[0].Position - scenery.GetParticles()[0].Position;
        var moves = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            var held = scenery.GetParticles()[0].Position;
            // The reference moves on every step, the scenery only on some. When it does move, it
            // must have caught up with the reference, apart from the constant lag.
            world.Step();
            var now = scenery.GetParticles()[0].Position;
            if (now == held)
                continue;
            moves++;
            Assert.True(
                Vector2.Distance(watched.GetParticles()[0].Position - lag, now) < 1e-4f,
                $"{now} on frame {frame}"
            );
        }
        // Half of the 30 frames, so the scenery moves every second frame and covers two frames'
        // travel each time.
        Assert.Equal(15, moves);
    }

    private static ParticleSystem Make(Action<ParticleSystem> setUp, SceneObject? parent = null) =>
        Template
            .Of(
                "particles",
                root =>
                {
                    // Settings are made inside the template's builder, before Instantiate hands
                    // the system to the test.
                    var system = root.Add(new ParticleSystem());
                    setUp(system);
                    return system;
                }
            )
            .Instantiate(parent);
}
