/*
 * Builds effects that go off once, as bursts of short-lived particles. Blast adds flying earth to
 * AirBlast, which combines a glow, a shockwave, sparks, a fireball and a flash; MuzzleFlash is the
 * counterpart for a gun. The smaller methods each add one layer and return it for further changes.
 * Slowness stretches the lifetimes of the glow, the fireball and the earth as the radius grows, so
 * the parts of a blast stay in step.
 */
using Korvane.Engine.Particles;
using static Korvane.Content.Effects.EffectSprites;
using static Korvane.Content.Effects.EffectStyle;

namespace Korvane.Content.Effects;

/// <summary>Layers for what goes off once. Sizes are in world units.</summary>
public static class Blasts
{
    /// <summary>
    /// A blast's radius must be above zero: Slowness is 0 at zero, and Fireball divides by it.
    /// </summary>
    extension(SceneObject fx)
    {
        /// <summary>A whole explosion on the ground. A plain shell's has a radius of about 8.</summary>
        public void Blast(float radius, FireColors? colors = null)
        {
            fx.Clods(radius);
            fx.AirBlast(radius, colors);
        }

        /// <summary>An explosion that throws no earth.</summary>
        public void AirBlast(float radius, FireColors? colors = null)
        {
            // The colours run from Outer to Core, cool to hot, and the layers that should look
            // brightest take Core or a tint near it.
            colors ??= FireColors.Fire;
            fx.Afterglow(5.5f * radius, colors.Outer, 0.55f * Slowness(radius));
            fx.Shockwave(1.9f * radius, colors.Core);
            fx.Sparks(radius, Color.Lerp(colors.Inner, colors.Core, 0.6f));
            fx.Fireball(radius, colors);
            // At 0.11 seconds this is the shortest layer of the blast, a bright frame or few
            // before the fire shows.
            fx.Particles("flash", Flash, colors.Core.Lighter(0.6f))
                .Burst()
                .Living(0.11f)
                .Sized(2.7f * radius, Pop)
                .Tumbling(0);
        }

        /// <summary>Shells of fire inside smoke, which burn out from the heart and leave the smoke to drift up.</summary>
        public void Fireball(float radius, FireColors colors)
        {
            var slowness = Slowness(radius);
            // Starts a little late and outlives the rest. At radius 8 it begins at 0.16 seconds
            // and its last puffs go at about 1.66, while the smoke shell is gone by 0.94.
            fx.Particles("plume", Puff, colors.Smoke.Lighter(0.16f))
                .Burst(6, at: 0.16f * slowness)
                .Living(new FloatRange(0.9f, 1.5f) * slowness)
                .Sized(new FloatRange(0.65f, 1.05f) * radius, Swell)
                .FromRing(new FloatRange(0.1f, 0.5f) * radius)
                .Thrown(new FloatRange(0.3f, 2.4f) * radius, arc: 110, drag: 2)
                .Rising(2.4f * radius / slowness)
                .Tumbling(25, tilt: 30)
                .Shaded(0.12f);
            // The farther out a shell reaches, the longer it lives, from 0.36 seconds for the core
            // to 0.85 for the smoke. This order makes the fire die from the inside out.
            Shell("smoke", colors.Smoke, count: 12, reach: 0.74f, width: 0.8f, seconds: 0.85f);
            Shell("outer fire", colors.Outer, count: 11, reach: 0.56f, width: 0.72f, seconds: 0.6f);
            Shell("inner fire", colors.Inner, count: 8, reach: 0.32f, width: 0.66f, seconds: 0.48f);
            Shell("core", colors.Core, count: 5, reach: 0.13f, width: 0.52f, seconds: 0.36f);

            void Shell(string name, Color color, int count, float reach, float width, float seconds)
            {
                // Under linear drag a particle coasts for its speed divided by the drag, so
                // throwing at reach * radius * Drag makes it stop near reach * radius. For the
                // smoke at radius 8, a speed of about 65 carries it about 5.9 units. Changing the
                // drag alters how abruptly a shell opens, not how far.
                const float Drag = 11;
                fx.Particles(name, Disc, color)
                    .Burst(count)
                    .Living(new FloatRange(0.8f, 1.1f) * (seconds * slowness))
                    .Sized(new FloatRange(0.8f, 1.15f) * (width * radius), Pop)
                    .Thrown(new FloatRange(0.85f, 1.1f) * (reach * radius * Drag), drag: Drag)
                    .Rising(7 * radius / slowness);

                // Without a heart of its own, a shell would open into a ring as it dwindles.
                fx.Particles($"{name} heart", Disc, color)
                    .Burst()
                    .Living(0.95f * seconds * slowness)
                    .Sized(2 * reach * radius, Pop)
                    .Thrown(0, drag: Drag)
                    .Rising(7 * radius / slowness);
            }
        }

        /// <summary>Earth thrown up by a blast of that radius.</summary>
        public ParticleSystem Clods(float radius, Color? color = null) =>
            fx.Particles("earth", Clod, color ?? Earth)
                .Burst(5 + (int)(1.3f * radius))
                .Living(new FloatRange(0.65f, 1.05f) * Slowness(radius))
                .Sized(new FloatRange(0.35f, 0.8f) * MathF.Sqrt(radius), Shrink)
                .FromRing(0.5f * radius)
                .Thrown(new FloatRange(12, 26) * MathF.Sqrt(radius), arc: 130, drag: 1.6f)
                .Falling()
                .Tumbling(420)
                .Shaded(0.3f);

        /// <summary>Streaks that fly about three times the radius.</summary>
        public ParticleSystem Sparks(float radius, Color? color = null) =>
            fx.Particles("sparks", Disc, color ?? Spark)
                .Burst(7 + (int)radius)
                .Living((0.3f, 0.65f))
                .Sized(new FloatRange(0.16f, 0.26f) * MathF.Sqrt(radius), Shrink)
                .Thrown(new FloatRange(7, 15) * radius, arc: 230, drag: 4)
                .Falling(0.6f * Gravity)
                .Streaked(0.055f);

        // Takes a radius, while particles are sized by their full width, hence the doubling.
        // Afterglow takes the width itself.
        public ParticleSystem Shockwave(float radius, Color color) =>
            fx.Particles("shockwave", Ring, color).Burst().Living(0.3f).Sized(2 * radius, Expand).Tinted(FadeOut);

        public ParticleSystem Afterglow(float width, Color color, float seconds) =>
            fx.Particles("glow", Glow, color).Burst().Living(seconds).Sized(width).Tinted(FadeOut).Glowing();

        /// <summary>Rolls out to both sides along the ground, as after a landing.</summary>
        public ParticleSystem DustCloud(float radius, Color? color = null) =>
            fx.Particles("dust", Puff, color ?? Dust)
                .Burst(9)
                .Living((0.5f, 0.85f))
                .Sized(new FloatRange(0.45f, 0.8f) * radius, Pop)
                .FromArea(radius)
                .Thrown(new FloatRange(1.5f, 4.5f) * radius, arc: 190, drag: 5)
                .With(it => it.Transform.LocalScale = new Vector2(1, 0.4f))
                .Rising(radius)
                .Tumbling(40, tilt: 30)
                .Shaded(0.1f);

        /// <summary>Splinters of ice, glass or a crate.</summary>
        public ParticleSystem Shards(float radius, Color color) =>
            fx.Particles("shards", Shard, color)
                .Burst(12)
                .Living((0.5f, 0.85f))
                .Sized(new FloatRange(0.35f, 0.65f) * radius, Shrink)
                .Thrown(new FloatRange(4, 13) * radius, arc: 170, drag: 2.5f)
                .Falling()
                .Streaked(0);

        /// <summary>Fires along the effect's x axis. A tank's gun flashes about 7 long.</summary>
        public void MuzzleFlash(float length, FireColors? colors = null)
        {
            // The tongues, sparks and smoke share direction 0, the x axis, so the effect has to be
            // turned to the barrel before it plays.
            colors ??= FireColors.Fire;
            fx.Afterglow(2.4f * length, colors.Inner, 0.2f);
            // Starts 0.03 seconds late, while the fire still burns, and outlasts it, so the flash
            // seems to leave the smoke behind.
            fx.Particles("smoke", Puff, PaleSmoke)
                .Burst(6, at: 0.03f)
                .Living((0.45f, 0.8f))
                .Sized(new FloatRange(0.26f, 0.48f) * length, Pop)
                .Thrown(new FloatRange(1, 7) * length, arc: 45, direction: 0, drag: 7)
                .Rising(3 * length)
                .Tumbling(60, tilt: 30)
                .Shaded(0.15f);
            fx.Particles("sparks", Disc, Spark)
                .Burst(5)
                .Living((0.15f, 0.3f))
                .Sized(0.05f * length, Shrink)
                .Thrown(new FloatRange(7, 13) * length, arc: 50, direction: 0, drag: 5)
                .Streaked(0.03f);
            // Three nested tongues; the hotter, the shorter in size and in life. At length 7 they
            // are about 8, 6.3 and 3.9 long, and the core goes out first.
            fx.Particles("fire", Tongue, colors.Outer).Burst().Living(0.16f).Sized(1.15f * length, Pop).Attached();
            fx.Particles("inner fire", Tongue, colors.Inner).Burst().Living(0.15f).Sized(0.9f * length, Pop).Attached();
            fx.Particles("core", Tongue, colors.Core).Burst().Living(0.13f).Sized(0.55f * length, Pop).Attached();
        }
    }

    /// <summary>What is large must look slow, or it looks small and near.</summary>
    private static float Slowness(float radius) => MathF.Pow(radius / 8, 0.3f);
}
