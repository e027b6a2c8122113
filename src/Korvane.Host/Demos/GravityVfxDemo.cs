/*
 * Sets up a spawner on the left and a purse on the right, and leaves the spawning and killing to
 * an example component wired to two buttons. The spawner gets a template built by Coins and the
 * purse's target component. The purse also carries a force field and a trigger collider, the
 * counterparts of the forces and triggers controllers that Coins puts on its particles.
 */
using Korvane.Content;
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Foundation.Vfx.Gravity;

namespace Korvane.Host.Demos;

/// <summary>Reward effects that fly from the left to a purse on the right, spawned and killed from two buttons.</summary>
public static class GravityVfxDemo
{
    public static readonly Vector2 PursePosition = new(7, 2);

    public static readonly SceneAsset Scene = new(
        "GravityVfxDemo",
        stage =>
        {
            var canvas = DemoStage.Build(stage, "Gravity effects");
            var purse = stage.AddChild("Purse", PursePosition);
            purse.Add(new SpriteRenderer { Sprite = EffectSprites.Disc, Color = Palette.MainAction });
            purse.Add(new ParticleForceField { Strength = 60 });
            purse.Add(new CircleCollider { Radius = 1, IsTrigger = true });

            // One object serves as both parent and starting point, so effects begin at (-7, -2),
            // 14 units left of the purse and 4 below it.
            var root = stage.AddChild("Spawner", new Vector2(-7, -2));
            var spawner = root.Add(
                new PredefinedGravityVfxSpawner
                {
                    SpawnData = new SerializableGravityVfxSpawnData
                    {
                        VfxTemplate = new("coins", Coins),
                        SpawnRoot = root,
                        SpawnPoint = root,
                        Target = purse.Add(new GravityVfxTarget()),
                    },
                }
            );
            // The buttons come back in the order of their captions, which the indexes below rely
            // on.
            var buttons = DemoStage.Buttons(canvas, "Spawn", "Kill");
            canvas.SceneObject.Add(
                new GravityVfxExample
                {
                    VfxSpawner = spawner,
                    SpawnButton = buttons[0],
                    KillVfxButton = buttons[1],
                }
            );
        }
    );

    /// <summary>
    /// Fills the empty object of a new effect. The controllers sit on the child that holds the
    /// particle system, while the wrapper goes on the root and points to that system.
    /// </summary>
    private static ParticleSystemWrapper Coins(SceneObject fx)
    {
        var coins = fx.Particles("coins", EffectSprites.Disc, Palette.MainAction)
            .Burst(12)
            .Living(6)
            .Thrown((4, 9), arc: 120)
            .Sized(0.5f);
        var holder = coins.SceneObject;
        // Lets the number of burst cycles vary from 1 to 4 instead of staying fixed.
        holder.Add(
            new ParticleSystemBurstsController
            {
                IsDynamicAbundanceEnabled = true,
                MinBurstCycles = 1,
                MaxBurstCycles = 4,
            }
        );
        holder.Add(new ParticleSystemForcesController());
        holder.Add(new ParticleSystemTriggersController());
        holder.Add(new GravityVfxController());
        return fx.Add(new EngineParticleSystemWrapper { RootSystem = coins });
    }
}
