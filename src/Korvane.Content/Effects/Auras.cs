/*
 * Builds lasting effects out of layers of particles that are emitted at a steady rate. Flames,
 * Frost, Radiation and Shine are whole effects; they combine Haze, Smoke, Mist and Motes with
 * layers of their own, and those four return their particle system so that a caller can adjust it
 * further. Sizes, distances and speeds are shares of the width, but rates and lifetimes are not,
 * so a wider patch has larger particles and not more of them.
 */
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using static Korvane.Content.Effects.EffectSprites;
using static Korvane.Content.Effects.EffectStyle;

namespace Korvane.Content.Effects;

/// <summary>Layers that stay in one place until they are stopped. A patch stands on its origin and is as tall as it is wide.</summary>
public static class Auras
{
    extension(SceneObject fx)
    {
        // Without colours it burns as ordinary fire.
        public void Flames(float width, FireColors? colors = null)
        {
            colors ??= FireColors.Fire;
            fx.Haze(2.6f * width, colors.Outer.WithAlpha(0.35f));
            // Two puffs a second instead of the usual six, and starting 0.7 widths up, so that the
            // smoke doesn't hide the flames.
            fx.Smoke(0.6f * width, colors.Smoke.WithAlpha(0.55f), perSecond: 2)
                .Offset(0, 0.7f * width)
                .Tinted(FadeInAndOut);
            Tongues("outer fire", colors.Outer, 1, 13);
            Tongues("inner fire", colors.Inner, 0.68f, 12);
            Tongues("core", colors.Core, 0.36f, 9);
            fx.Motes("embers", Disc, colors.Inner, width, size: 0.08f, perSecond: 3, climb: 2);

            // The share scales both the size and the rise, so the hotter layers stay smaller and
            // lower than the outer one. In a patch 4 wide, the outer tongues are 3.2 to 5.6 in
            // size and the core's about 1.2 to 2.
            void Tongues(string name, Color color, float share, float perSecond) =>
                fx.Particles(name, Flame, color)
                    .Steadily(perSecond)
                    .Living((0.45f, 0.7f))
                    .Sized(new FloatRange(0.8f, 1.4f) * (share * width), Swell)
                    .FromArea(0.75f * width)
                    .Rising(7 * share * width)
                    .Tumbling(20, tilt: 8);
        }

        /// <summary>A column of puffs of that width, as from an exhaust or a wreck.</summary>
        public ParticleSystem Smoke(float width, Color? color = null, float perSecond = 6) =>
            fx.Particles("smoke", Puff, color ?? FireColors.Fire.Smoke)
                .Steadily(perSecond)
                .Living((1.1f, 1.7f))
                .Sized(new FloatRange(0.8f, 1.3f) * width, Swell)
                .Thrown(new FloatRange(1.5f, 2.3f) * width, arc: 25)
                .Rising(0.8f * width)
                .Wandering(0.25f * width, 0.6f)
                .Tumbling(30, tilt: 30)
                .Shaded(0.15f);

        // The haze and the mist are wide and translucent and fill the patch, while the crystals
        // are few, about three or four at a time.
        public void Frost(float width)
        {
            var ice = FireColors.Ice;
            fx.Haze(2.4f * width, ice.Outer.WithAlpha(0.35f));
            fx.Mist(width, ice.Inner.WithAlpha(0.75f));
            // A crystal reaches full size in the first 15% of its life, holds it until 80% and
            // then shrinks away. For a life of 2 seconds, that is growth until 0.3 and shrinking
            // from 1.6.
            fx.Particles("crystals", Shard, ice.Inner.Lighter(0.3f))
                .Steadily(2)
                .Living((1.4f, 2))
                .Sized(new FloatRange(0.8f, 1.6f) * width, Curve.Eased((0, 0), (0.15f, 1), (0.8f, 1), (1, 0)))
                .FromArea(width)
                .With(it => it.Birth.Rotation = (62, 118));
            // Motes doesn't turn its particles, so the flakes get their tumbling here.
            fx.Motes("snow", Snowflake, ice.Core, width, size: 0.36f, perSecond: 2.5f, climb: 0.8f).Tumbling(90);
        }

        // The same build as Frost, with two layers of motes instead of crystals and snow. The
        // specks are smaller than the bubbles and climb faster, which keeps the two apart.
        public void Radiation(float width)
        {
            var toxic = FireColors.Toxic;
            fx.Haze(3 * width, toxic.Outer.WithAlpha(0.25f));
            fx.Mist(1.2f * width, toxic.Outer.WithAlpha(0.55f));
            fx.Motes("bubbles", Bubble, toxic.Inner, width, size: 0.42f, perSecond: 3.5f, climb: 0.9f);
            fx.Motes("specks", Sparkle, toxic.Core, width, size: 0.2f, perSecond: 3, climb: 1.3f);
        }

        /// <summary>Turning rays and twinkles around a prize, in the world or on a canvas.</summary>
        public void Shine(float width, Color color)
        {
            // The bursts in this effect put something on show at once. By its rate of one a second
            // alone, the first ray could be a second late.
            fx.Haze(width, color.WithAlpha(0.45f)).Burst().Attached();
            fx.Particles("rays", Rays, color.WithAlpha(0.8f))
                .Burst()
                .Steadily(1)
                .Living(2.4f)
                .Sized(new FloatRange(0.9f, 1.1f) * width)
                .Tumbling(22)
                .Tinted(FadeInAndOut)
                .Glowing()
                .Attached();
            // The ring keeps the twinkles off the prize itself: at a width of 700, they start 112
            // to 280 from the centre.
            fx.Particles("twinkles", Sparkle, color.Lighter(0.75f))
                .Burst(3)
                .Steadily(7)
                .Living((0.6f, 1))
                .Sized(new FloatRange(0.06f, 0.14f) * width, Swell)
                .FromRing(new FloatRange(0.16f, 0.4f) * width)
                .Thrown(0.06f * width)
                .Attached();
        }

        /// <summary>A breathing light.</summary>
        public ParticleSystem Haze(float width, Color color) =>
            fx.Particles("haze", Glow, color)
                .Steadily(2.5f)
                .Living(1.2f)
                .Sized(new FloatRange(0.85f, 1.1f) * width)
                .Tinted(FadeInAndOut)
                .Glowing();

        // At four puffs a second that live about 1.5 seconds, some six overlap at a time, and
        // their fading hides where one replaces another.
        public ParticleSystem Mist(float width, Color color) =>
            fx.Particles("mist", Puff, color)
                .Steadily(4)
                .Living((1.2f, 1.8f))
                .Sized(new FloatRange(0.55f, 0.9f) * width, Swell)
                .FromArea(width)
                .Thrown(0.2f * width, arc: 160)
                .Tumbling(20, tilt: 30)
                .Tinted(FadeInAndOut);

        /// <summary>Small things that float up from a patch. <paramref name="size"/> and <paramref name="climb"/> are in patch widths.</summary>
        public ParticleSystem Motes(
            string name,
            Sprite sprite,
            Color color,
            float width,
            float size,
            float perSecond,
            float climb
        ) =>
            fx.Particles(name, sprite, color)
                .Steadily(perSecond)
                .Living((0.9f, 1.6f))
                .Sized(new FloatRange(0.6f, 1.2f) * (size * width), Swell)
                .FromArea(width)
                .Thrown(new FloatRange(0.7f, 1.2f) * (climb * width), arc: 30)
                .Wandering(0.14f * width);
    }
}
