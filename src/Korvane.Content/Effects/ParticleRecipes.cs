using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Effects;

/// <summary>
/// The words in which one layer of an effect is written:
/// <c>fx.Particles("sparks", Disc, gold).Burst(12).Living((0.3f, 0.5f)).Thrown((20, 40)).Falling().Streaked(0.05f)</c>.
/// </summary>
public static class ParticleRecipes
{
    /// <summary>Adds a layer, on top of those before it. Its particles stay behind when the effect moves.</summary>
    public static ParticleSystem Particles(this SceneObject effect, string name, Sprite sprite, Color color)
    {
        var layer = effect.AddChild(name);
        var system = layer.Add(new ParticleSystem { Birth = { Color = color } });
        layer.Add(new ParticleRenderer(system) { Sprite = sprite });
        return system;
    }

    extension(ParticleSystem system)
    {
        private ParticleRenderer Renderer => system.SceneObject.Get<ParticleRenderer>();

        public ParticleSystem Burst(int count = 1, float at = 0) =>
            system.With(it => it.Emission.Bursts.Add(new Burst(count, at)));

        /// <summary>Emits until it is stopped.</summary>
        public ParticleSystem Steadily(float perSecond = 0, float perUnitMoved = 0) =>
            system.With(it =>
                (it.Emission.IsLooping, it.Emission.Rate, it.Emission.RateOverDistance) = (
                    true,
                    perSecond,
                    perUnitMoved
                )
            );

        public ParticleSystem Living(FloatRange seconds) => system.With(it => it.Birth.Lifetime = seconds);

        /// <param name="overLife">One of <see cref="EffectStyle"/>'s curves, as a rule.</param>
        public ParticleSystem Sized(FloatRange width, Curve? overLife = null) =>
            system.With(it => (it.Birth.Size, it.Life.Size) = (width, overLife));

        /// <summary>In a fan of <paramref name="arc"/> degrees around a direction, which is up unless given.</summary>
        public ParticleSystem Thrown(FloatRange speed, float arc = 360, float direction = 90, float drag = 0) =>
            system.With(it =>
                (it.Birth.Speed, it.Birth.Arc, it.Birth.Direction, it.Life.Drag) = (speed, arc, direction, drag)
            );

        public ParticleSystem FromRing(FloatRange radius) => system.With(it => it.Birth.Radius = radius);

        public ParticleSystem FromArea(float width, float height = 0) =>
            system.With(it => it.Birth.Area = new Vector2(width, height));

        public ParticleSystem Offset(float x, float y) =>
            system.With(it => it.Transform.LocalPosition = new Vector2(x, y));

        public ParticleSystem Falling(float gravity = EffectStyle.Gravity) =>
            system.With(it => it.Life.Gravity = gravity);

        public ParticleSystem Rising(float lift) => system.Falling(-lift);

        public ParticleSystem Wandering(float reach, float swingsPerSecond = 1) =>
            system.With(it => (it.Life.NoiseStrength, it.Life.NoiseFrequency) = (reach, swingsPerSecond));

        /// <summary>Starts within <paramref name="tilt"/> degrees of upright, and turns either way.</summary>
        public ParticleSystem Tumbling(float degreesPerSecond, float tilt = 180) =>
            system.With(it =>
                (it.Birth.Rotation, it.Birth.Spin) = ((-tilt, tilt), (-degreesPerSecond, degreesPerSecond))
            );

        /// <inheritdoc cref="ParticleBirth.Shading"/>
        public ParticleSystem Shaded(float amount) => system.With(it => it.Birth.Shading = amount);

        /// <summary>Multiplies the colour over a particle's life.</summary>
        public ParticleSystem Tinted(Gradient overLife) => system.With(it => it.Life.Color = overLife);

        public ParticleSystem Glowing() => system.With(it => it.Renderer.Blend = BlendMode.Additive);

        /// <inheritdoc cref="ParticleRenderer.Streak"/>
        public ParticleSystem Streaked(float seconds) => system.With(it => it.Renderer.Streak = seconds);

        /// <summary>The particles move, turn and mirror with the effect: on a gun, and on anything in the interface.</summary>
        public ParticleSystem Attached() => system.With(it => it.Space = it.Transform);

        /// <inheritdoc cref="ParticleSystem.IsScenery"/>
        public ParticleSystem AsScenery() => system.With(it => it.IsScenery = true);

        public ParticleSystem With(Action<ParticleSystem> change)
        {
            change(system);
            return system;
        }
    }
}
