/*
 * Instantiates each effect, moves it for 60 frames and checks that each of its particle layers has
 * shown something, then stops it and checks that no layer is still live after a run of 2.5.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Tests.Effects;

public sealed class CommonEffectsTests
{
    [Fact]
    public void Every_layer_of_every_effect_shows_and_dies_down_soon_after_it_is_stopped()
    {
        using var world = new TestWorld();
        SceneObject.Create("camera").Add(new Camera { OrthographicSize = 50 });
        // Puts four layer builders into one effect so that they pass through the same loop as the
        // ready templates.
        var auras = Effect.Of(
            "auras",
            fx =>
            {
                fx.Flames(4);
                fx.Frost(4);
                fx.Radiation(4);
                fx.DustTrail(2);
            }
        );
        foreach (
            var template in new[]
            {
                CommonEffects.SmallBlast,
                CommonEffects.LargeBlast,
                CommonEffects.MuzzleFlash,
                CommonEffects.DustCloud,
                CommonEffects.SparkTrail,
                CommonEffects.FireTrail,
                CommonEffects.Shine,
                auras,
            }
        )
        {
            var effect = template.Instantiate();
            // The first particle system found is left out; the rest are the layers under test.
            var layers = effect.SceneObject.FindAllInChildren<ParticleSystem>()[1..];
            var unseen = layers.ToList();
            for (var frame = 0; frame < 60; frame++)
            {
                // Half a unit a frame carries the effect 30 units in all.
                effect.Transform.Position += Vector2.Right / 2;
                world.Step();
                world.World.Graphics.DrawFrame();
                // A layer is struck off as soon as it has a particle in any frame, so a short
                // burst counts even if it is gone by frame 60.
                unseen.RemoveAll(layer => layer.ParticleCount > 0);
            }
            Assert.Empty(unseen);

            effect.Stop();
            world.Run(2.5f);
            Assert.DoesNotContain(layers, layer => layer.IsLive);
        }
    }
}
