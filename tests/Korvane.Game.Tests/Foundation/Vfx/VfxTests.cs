/*
 * Checks batched effects, effect scaling and rewards that fly to a target. Each test opens a
 * TestWorld, builds small effects in code and advances frames before reading particle counts,
 * positions or callbacks. Dots makes the plain layer used by the batching and scaling tests, and
 * RewardSpawner builds a spawner with its target for the two reward tests. A batcher lends out
 * emitters that feed one shared particle system, whereas the spawner keeps a list of active
 * systems that empties as they finish.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Foundation.Vfx.Gravity;

namespace Korvane.Game.Tests.Foundation.Vfx;

public sealed class VfxTests
{
    [Fact]
    public void Batched_copies_emit_at_their_own_places_and_each_brings_a_share_of_capacity() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var batcher = Effect
                .Batched(
                    "patches",
                    fx =>
                    {
                        Dots(fx).Steadily(16).Offset(0, 2).MaxParticles = 100;
                        // This second layer has its emission off, so an emitter taken below
                        // carries one id, not two.
                        Dots(fx).Steadily(16).Emission.IsEnabled = false;
                    }
                )
                .Instantiate();
            var shared = batcher.SceneObject.FindInChildren<ParticleSystem>()!;
            Assert.Equal(200, shared.MaxParticles);

            var (left, right) = (batcher.GetEmitter(), batcher.GetEmitter());
            (left.Transform.Position, right.Transform.Position) = (new(-10, 0), new(10, 5));
            // The shared capacity starts at 200 and each emitter adds 100; returning both further
            // down brings it back to 200.
            Assert.Equal((400, 1), (shared.MaxParticles, left.EmitterIds.Count));

            // Two frames gather a particle and the third emits it.
            world.Step(6, frameTime: 1 / 32f);
            // At 16 a second, a frame of 1/32 s gathers half a particle, so six frames give two
            // per emitter. The layer's offset of (0, 2) is added to each emitter's place, making
            // (10, 5) into (10, 7).
            Assert.Equal(
                [new(-10, 2), new(10, 7), new(-10, 2), new Vector2(10, 7)],
                shared.GetParticles().ToArray().Select(it => it.Position)
            );

            batcher.ReturnEmitter(left);
            batcher.ReturnEmitter(right);
            // Gives the particles already emitted time to die, so that the count can reach 0.
            world.Run(2);
            Assert.Equal((200, 0), (shared.MaxParticles, shared.ParticleCount));

            var inUse = batcher.GetEmitter();
            // Destroying the batcher also takes the emitter that was never returned.
            batcher.SceneObject.Destroy();
            world.Step(2);
            Assert.False(inUse.IsAlive);
        });

    [Fact]
    public void Scaling_changes_the_world_unit_settings_of_world_space_layers()
    {
        using var world = new TestWorld();
        var effect = SceneObject.Create("effect");
        var scaler = effect.Add(new VfxScaler { NewScale = 2 });
        // Rescale needs a child named FX_root, which is not there yet, and fails with this message
        // instead of doing nothing.
        Assert.Equal("Couldn't find fxRoot!", Assert.Throws<NullReferenceException>(scaler.Rescale).Message);

        var root = effect.AddChild("FX_root");
        var (loose, attached) = (
            Dots(root).Falling(10).Steadily(0, 4),
            Dots(root).Falling(10).Steadily(0, 4).Attached()
        );
        scaler.Rescale();
        Assert.Equal(new Vector2(2), root.Transform.LocalScale);
        // At scale 2 gravity doubles on both layers. The rate over distance is halved from 4 to 2
        // on the loose layer and kept on the attached one.
        Assert.Equal((20, 2), (loose.Life.Gravity, loose.Emission.RateOverDistance));
        Assert.Equal((20, 4), (attached.Life.Gravity, attached.Emission.RateOverDistance));
    }

    /// <summary>
    /// The number of bursts runs evenly between the 2 and 10 set in Coins: 2 + 0.5 * 8 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0.5f, 6)]
    [InlineData(1, 10)]
    public void A_reward_flies_into_its_target_in_as_many_bursts_as_it_is_large(float abundance, int bursts)
    {
        using var world = new TestWorld();
        var (spawner, finishes) = (RewardSpawner(), 0);
        spawner.SpawnData.RewardAbundance = abundance;
        spawner.SpawnData.OnAnimationComplete = () => finishes++;
        spawner.Spawn();

        world.Run(0.6f);
        // By now all bursts have fired one particle each and none has reached the target, so the
        // particle count equals the burst count.
        Assert.Equal(bursts, spawner.ActiveSystems[0].RootSystem.ParticleCount);
        world.Run(3);
        // Particles would live for 60 seconds, so finishing this early shows that the target
        // collected them.
        Assert.Equal((1, 0), (finishes, spawner.ActiveSystems.Count));
    }

    [Fact]
    public void Killing_all_rewards_calls_each_back_once()
    {
        using var world = new TestWorld();
        var (spawner, finishes) = (RewardSpawner(), 0);
        spawner.SpawnData.OnAnimationComplete = () => finishes++;
        spawner.Spawn();
        spawner.Spawn();
        // The first system is stopped before all are killed, and it must still be called back
        // once, making two in total.
        spawner.ActiveSystems[0].Stop();
        spawner.KillAllSystems();
        world.Step(2);
        Assert.Equal((2, 0), (finishes, spawner.SceneObject.Children.Count));
    }

    private static ParticleSystem Dots(SceneObject fx) => fx.Particles("dots", EffectSprites.Disc, Color.White);

    private static PredefinedGravityVfxSpawner RewardSpawner()
    {
        var purse = SceneObject.Create("purse");
        purse.Transform.Position = new Vector2(30, 0);
        // The field draws the coins to the purse, and the trigger circle around it is where they
        // arrive.
        purse.Add(new ParticleForceField { Strength = 40 });
        purse.Add(new CircleCollider { Radius = 3, IsTrigger = true });

        var root = SceneObject.Create("spawner");
        var data = new SerializableGravityVfxSpawnData
        {
            VfxTemplate = new("coins", Coins),
            SpawnRoot = root,
            Target = purse.Add(new GravityVfxTarget()),
        };
        return root.Add(new PredefinedGravityVfxSpawner { SpawnData = data });

        static ParticleSystemWrapper Coins(SceneObject fx)
        {
            // These limits count because dynamic abundance is on; the controller turns
            // RewardAbundance into a number of bursts between them.
            fx.Add(
                new ParticleSystemBurstsController
                {
                    IsDynamicAbundanceEnabled = true,
                    MinBurstCycles = 2,
                    MaxBurstCycles = 10,
                }
            );
            fx.Add(new ParticleSystemForcesController());
            fx.Add(new ParticleSystemTriggersController());
            fx.Add(new GravityVfxController());
            return fx.Add(
                new EngineParticleSystemWrapper { RootSystem = fx.Add(new ParticleSystem()).Burst().Living(60) }
            );
        }
    }
}
