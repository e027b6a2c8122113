/*
 * Defines the particle effects that projectiles trail and that markers or waiting pieces show in
 * place. Most are made by Wake, which files a name under one path and hands the layers to
 * Effect.Of; Smoke, Fire and Glitter are other names for shared CommonEffects. A layer that must
 * keep going emits steadily, by time or by distance moved, and one that must be seen at once also
 * gets a burst. Weapons pick these up through calls such as Trails, Marks and Shows, so a change
 * here reaches each weapon that names the field.
 */
using Korvane.Content.Effects;
using Korvane.Game.Foundation.Vfx;
using static Korvane.Content.Effects.EffectStyle;

namespace Korvane.Content.Weapons;

/// <summary>What projectiles leave in the air behind them, and what markers give off while they wait.</summary>
public static class Wakes
{
    /// <summary>
    /// The same template as CommonEffects.SmokeTrail, not a copy, and so not filed under the path
    /// that Wake uses.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Smoke = CommonEffects.SmokeTrail;
    public static readonly Template<ParticleSystemWrapper> Fire = CommonEffects.FireTrail;
    public static readonly Template<ParticleSystemWrapper> ThinSmoke = Wake(
        "thin_smoke",
        fx => fx.SmokeTrail(1.1f, seconds: 0.4f)
    );
    public static readonly Template<ParticleSystemWrapper> Soot = Wake(
        "soot",
        fx => fx.SmokeTrail(2.2f, FireColors.Fire.Smoke.Lighter(0.2f))
    );
    public static readonly Template<ParticleSystemWrapper> Dust = Wake("dust", fx => fx.DustTrail(2));
    public static readonly Template<ParticleSystemWrapper> Exhaust = Wake("exhaust", fx => fx.FireTrail(1.5f));
    public static readonly Template<ParticleSystemWrapper> Blaze = Wake("blaze", fx => fx.FireTrail(3.8f));
    public static readonly Template<ParticleSystemWrapper> Plasma = Wake(
        "plasma",
        fx => fx.FireTrail(3.2f, FireColors.Plasma)
    );
    public static readonly Template<ParticleSystemWrapper> RedSmoke = Wake(
        "red_smoke",
        fx => fx.SmokeTrail(1.7f, Palette.Alert)
    );
    public static readonly Template<ParticleSystemWrapper> Glitter = CommonEffects.SparkTrail;
    public static readonly Template<ParticleSystemWrapper> Stardust = Wake(
        "stardust",
        fx => fx.SparkTrail(2, FireColors.Plasma.Inner)
    );

    /// <summary>
    /// Pale smoke with white specks in it. All five tundra shots and the running sled trail it, so
    /// its density and cost count for the whole set.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Snow = Wake(
        "snow",
        fx =>
        {
            fx.SmokeTrail(1.5f, FireColors.Ice.Inner.WithAlpha(0.8f), seconds: 0.5f);
            fx.SparkTrail(1.8f, Color.White);
        }
    );

    /// <summary>
    /// Built like Snow, with the same sizes and smoke time, in toxic colours.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Fumes = Wake(
        "fumes",
        fx =>
        {
            fx.SmokeTrail(1.7f, FireColors.Toxic.Outer.WithAlpha(0.8f), seconds: 0.5f);
            fx.SparkTrail(1.8f, FireColors.Toxic.Inner);
        }
    );

    /// <summary>
    /// Rings are spaced by distance and not by time: 0.2 per unit is one ring for every 5 units, so
    /// 50 units of travel leave 10, and a projectile at rest leaves none.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Ripples = Wake(
        "ripples",
        fx =>
            fx.Particles("rings", EffectSprites.Ring, FireColors.Toxic.Inner)
                .Steadily(perUnitMoved: 0.2f)
                .Living(0.5f)
                .Sized(14, Expand)
                .Tinted(FadeOut)
    );

    public static readonly Template<ParticleSystemWrapper> RedColumn = Wake(
        "red_column",
        fx => fx.Smoke(4, Palette.Alert, perSecond: 16).Offset(0, 3)
    );

    public static readonly Template<ParticleSystemWrapper> ColdColumn = Wake("cold_column", fx => fx.Frost(7));

    /// <summary>Rings and specks that close in on a point: a pull, or a charge building up.</summary>
    public static readonly Template<ParticleSystemWrapper> Inrush = Wake(
        "inrush",
        fx =>
        {
            var plasma = FireColors.Plasma;
            // Released once, as a backdrop, while the rings and specks below keep coming.
            fx.Haze(26, plasma.Outer.WithAlpha(0.7f)).Burst();
            // The burst gives a ring at once; the steady rate then adds one about every 0.29
            // seconds. With a life of 0.8, two or three are closing in at a time. Each shrinks
            // from 62 to 0.03 of that, about 1.9.
            fx.Particles("rings", EffectSprites.Ring, plasma.Inner)
                .Burst()
                .Steadily(3.5f)
                .Living(0.8f)
                .Sized(62, Curve.Eased((0, 1), (1, 0.03f)))
                .Tinted(FadeInAndOut);
            // The negative speed sends specks inwards from the ring. In 0.45 seconds they cover 44
            // × 0.45 = 19.8 units, so one that starts at 20 dies just short of the centre instead
            // of shooting out on the far side. Speed, life and inner radius have to change
            // together.
            fx.Particles("specks", EffectSprites.Disc, plasma.Core)
                .Steadily(45)
                .Living(0.45f)
                .Sized(0.7f, Swell)
                .FromRing((20, 26))
                .Thrown(-44)
                .Streaked(0.07f);
        }
    );

    /// <summary>A sight that closes on its mark under a thin ray from orbit: a strike being aimed.</summary>
    public static readonly Template<ParticleSystemWrapper> Lock = Wake(
        "lock",
        fx =>
        {
            // At 1.6 a second a new sight comes every 0.625 seconds, and each lives 0.6, so the
            // steady ones follow one another without overlapping. Each closes from 30 to 9.
            fx.Particles("sight", Projectiles.Reticle, Color.White)
                .Burst()
                .Steadily(1.6f)
                .Living(0.6f)
                .Sized(30, Curve.Eased((0, 1), (1, 0.3f)))
                .Tinted(FadeInAndOut);
            // Drawn out twentyfold, the specks join into a ray that reaches up out of the view.
            fx.Particles("ray", EffectSprites.Disc, FireColors.Ice.Inner)
                .Steadily(70)
                .Living(0.25f)
                .Sized(2.4f, Swell)
                .FromArea(0, 21)
                .Offset(0, 230)
                .Attached()
                .Glowing()
                .With(ray => ray.Transform.LocalScale = new Vector2(1, 20));
        }
    );

    /// <summary>
    /// Rings that widen and fade, the opposite of Inrush. Three a second living 0.7 keeps about two
    /// in view.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Signal = Wake(
        "signal",
        fx =>
            fx.Particles("rings", EffectSprites.Ring, Spark)
                .Burst()
                .Steadily(3)
                .Living(0.7f)
                .Sized(24, Expand)
                .Tinted(FadeOut)
                .Offset(0, 4)
    );

    /// <summary>
    /// Names must differ from one another, because the name alone sets the path under
    /// Effects/Wakes.
    /// </summary>
    private static Template<ParticleSystemWrapper> Wake(string name, Action<SceneObject> layers) =>
        Effect.Of($"Effects/Wakes/{name}", layers);
}
