/*
 * Builds smoke, sparks, fire and dust out of the words in ParticleRecipes, with most sizes, speeds
 * and rates scaled by one width. FireTrail and DustTrail start from SmokeTrail; DustTrail then
 * renames that layer and calls Thrown again, which replaces the speed, arc and drag set before.
 * Widths must be above zero, since they divide the rates over distance.
 */
using Korvane.Engine.Particles;
using static Korvane.Content.Effects.EffectSprites;
using static Korvane.Content.Effects.EffectStyle;

namespace Korvane.Content.Effects;

/// <summary>Layers that a moving thing leaves behind, until they are stopped. Widths are in world units.</summary>
public static class Trails
{
    extension(SceneObject fx)
    {
        // Puffs come by distance as well as by time, so the trail does not thin out at speed: at a
        // width of 3, one for each 2 units moved, besides 4 a second.
        public ParticleSystem SmokeTrail(float width, Color? color = null, float seconds = 0.7f) =>
            fx.Particles("smoke", Puff, color ?? PaleSmoke.WithAlpha(0.9f))
                .Steadily(perSecond: 4, perUnitMoved: 1.5f / width)
                .Living(new FloatRange(0.7f, 1.15f) * seconds)
                .Sized(new FloatRange(0.7f, 1.2f) * width, Pop)
                .Thrown(new FloatRange(0, 1.3f) * width, drag: 2)
                .Rising(1.5f * width)
                .Tumbling(60, tilt: 30)
                .Shaded(0.1f);

        public ParticleSystem SparkTrail(float width, Color? color = null) =>
            fx.Particles("sparks", Sparkle, color ?? Spark)
                .Steadily(perSecond: 14, perUnitMoved: 1 / width)
                .Living((0.3f, 0.7f))
                .Sized(new FloatRange(0.4f, 1) * width, Pop)
                .Thrown(new FloatRange(1, 5) * width, drag: 3)
                .Falling(0.25f * Gravity)
                .Tumbling(180);

        /// <summary>A rocket's or a comet's: a tapering fire that turns into smoke.</summary>
        public void FireTrail(float width, FireColors? colors = null)
        {
            colors ??= FireColors.Fire;
            // Later layers lie on top, so the order runs from the smoke to the core.
            fx.SmokeTrail(width, colors.Smoke.Lighter(0.15f));
            Tail("outer fire", colors.Outer, 1.1f, 0.22f);
            Tail("inner fire", colors.Inner, 0.8f, 0.15f);
            Tail("core", colors.Core, 0.5f, 0.08f);

            // A smaller share gives smaller discs set closer together, three to each disc's width:
            // at a width of 2 the core's are 1 wide and come 3 to a unit. Hotter layers also live
            // for less time, so they reach less far back and the fire tapers.
            void Tail(string name, Color color, float share, float seconds) =>
                fx.Particles(name, Disc, color)
                    .Steadily(perSecond: 30, perUnitMoved: 3 / (share * width))
                    .Living(new FloatRange(0.8f, 1.1f) * seconds)
                    .Sized(share * width, Curve.Linear((0, 1), (1, 0.1f)))
                    .Thrown(new FloatRange(0, 1.5f) * width);
        }

        /// <summary>What tracks or a drill kick up: its two layers, for a colour scheme to recolour.</summary>
        public (ParticleSystem Dust, ParticleSystem Rocks) DustTrail(float width) =>
            (
                fx.SmokeTrail(width, Dust)
                    .With(it => it.Name = "dust")
                    .Thrown(new FloatRange(0.5f, 2) * width, arc: 120, drag: 2),
                fx.Particles("rocks", Clod, Earth)
                    .Steadily(perUnitMoved: 1.5f / width)
                    .Living((0.35f, 0.55f))
                    .Sized(new FloatRange(0.18f, 0.35f) * width, Shrink)
                    .Thrown((9, 18), arc: 70)
                    .Falling()
                    .Tumbling(360)
            );
    }
}
