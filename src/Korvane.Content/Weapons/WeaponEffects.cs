/*
 * Defines the one-off effects shown when a weapon fires and when its projectile arrives. Each
 * field goes through Burst, which files it by name and passes a function that adds layers to a
 * scene object. Muzzle flashes first turn their layers with Upright; the ice, confetti and earth
 * effects share Shatter, Party and Upheaval, which derive sizes, speeds and some counts from one
 * radius. The larger set pieces, such as Pillar and MushroomCloud, list their layers in place.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Particles;
using Korvane.Game.Foundation.Vfx;
using static Korvane.Content.Effects.EffectStyle;

namespace Korvane.Content.Weapons;

/// <summary>What weapons show as they leave the gun and as they arrive.</summary>
public static class WeaponEffects
{
    /// <summary>
    /// MuzzleFlash is called on the turned child that Upright returns. Called on fx itself, the
    /// flash would lie across the aim.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> IceMuzzle = Burst(
        "ice_muzzle",
        fx => fx.Upright().MuzzleFlash(7, FireColors.Ice)
    );
    public static readonly Template<ParticleSystemWrapper> ToxicMuzzle = Burst(
        "toxic_muzzle",
        fx => fx.Upright().MuzzleFlash(7, FireColors.Toxic)
    );
    public static readonly Template<ParticleSystemWrapper> PlasmaMuzzle = Burst(
        "plasma_muzzle",
        fx => fx.Upright().MuzzleFlash(7, FireColors.Plasma)
    );

    /// <summary>
    /// This field hides the Pop imported from EffectStyle, which is why the size curve is written
    /// in full as EffectStyle.Pop in this class while Shrink and Expand are not.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Pop = Burst("pop", fx => fx.Blast(3.2f));
    public static readonly Template<ParticleSystemWrapper> SmallBlast = Burst("small_blast", fx => fx.Blast(5.5f));
    public static readonly Template<ParticleSystemWrapper> HeavyBlast = Burst("heavy_blast", fx => fx.Blast(12));
    public static readonly Template<ParticleSystemWrapper> SmallToxicBlast = Burst(
        "small_toxic_blast",
        fx => fx.Blast(5.5f, FireColors.Toxic)
    );
    public static readonly Template<ParticleSystemWrapper> ToxicBlast = Burst(
        "toxic_blast",
        fx => fx.Blast(8, FireColors.Toxic)
    );
    public static readonly Template<ParticleSystemWrapper> SmallPlasmaBlast = Burst(
        "small_plasma_blast",
        fx => fx.Blast(5, FireColors.Plasma)
    );
    public static readonly Template<ParticleSystemWrapper> PlasmaBlast = Burst(
        "plasma_blast",
        fx => fx.Blast(9.5f, FireColors.Plasma)
    );
    public static readonly Template<ParticleSystemWrapper> IceChips = Burst("ice_chips", fx => fx.Shatter(3));
    public static readonly Template<ParticleSystemWrapper> IceBlast = Burst("ice_blast", fx => fx.Shatter(8));
    public static readonly Template<ParticleSystemWrapper> Blizzard = Burst("blizzard", fx => fx.Shatter(16));
    public static readonly Template<ParticleSystemWrapper> SmallConfetti = Burst(
        "small_confetti",
        fx => fx.Party(4.5f)
    );
    public static readonly Template<ParticleSystemWrapper> Confetti = Burst("confetti", fx => fx.Party(8.5f));
    public static readonly Template<ParticleSystemWrapper> EarthBurst = Burst("earth_burst", fx => fx.Upheaval(7));
    public static readonly Template<ParticleSystemWrapper> Landslide = Burst("landslide", fx => fx.Upheaval(15));

    /// <summary>
    /// The strong drag stops the puffs soon after they are thrown, so they stay a small ring of
    /// smoke and do not scatter.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Puff = Burst(
        "puff",
        fx =>
        {
            fx.Particles("smoke", EffectSprites.Puff, PaleSmoke)
                .Burst(7)
                .Living((0.3f, 0.5f))
                .Sized((2, 3.4f), EffectStyle.Pop)
                .Thrown((10, 26), drag: 7);
            fx.Shockwave(7, Color.White);
            fx.Sparks(2.5f);
        }
    );

    public static readonly Template<ParticleSystemWrapper> FireSplash = Burst(
        "fire_splash",
        fx =>
        {
            fx.AirBlast(6.5f);
            // The cast gives the list a type, which foreach cannot infer by itself. Two passes of
            // 10 make 20 gobs, half in the outer and half in the inner fire colour.
            foreach (var color in (Color[])[FireColors.Fire.Outer, FireColors.Fire.Inner])
                fx.Particles("gobs", EffectSprites.Flame, color)
                    .Burst(10)
                    .Living((0.6f, 0.9f))
                    .Sized((2, 3.6f), Shrink)
                    .Thrown((18, 32), arc: 120)
                    .Falling();
        }
    );

    public static readonly Template<ParticleSystemWrapper> SoundWaves = Burst(
        "sound_waves",
        fx =>
        {
            fx.Afterglow(40, Spark, 0.4f);
            // The waves start at 0, 0.09, 0.18, 0.27 and 0.36 seconds and live 0.5 each, so all
            // five are in view together before the first fades, and the last is gone at 0.86. Even
            // ones are white, odd ones take the Spark colour.
            for (var wave = 0; wave < 5; wave++)
                fx.Particles("wave", EffectSprites.Ring, wave % 2 == 0 ? Color.White : Spark)
                    .Burst(at: 0.09f * wave)
                    .Living(0.5f)
                    .Sized(56, Expand)
                    .Tinted(FadeOut);
            // Sets a throw of its own on the sparks, fast but with drag, in place of leaving them
            // as Sparks returns them.
            fx.Sparks(8, Color.White).Thrown((70, 120), drag: 4);
        }
    );

    /// <summary>A column of light from beyond the top of the view.</summary>
    public static readonly Template<ParticleSystemWrapper> Pillar = Burst(
        "pillar",
        fx =>
        {
            var plasma = FireColors.Plasma;
            // Three beams on one axis, from the broad outer colour to the narrow core.
            foreach (
                var (color, width) in ((Color, float)[])[(plasma.Outer, 13), (plasma.Inner, 9), (plasma.Core, 4.5f)]
            )
                fx.Particles("beam", EffectSprites.Disc, color)
                    .Burst(40)
                    .Living(0.6f)
                    .Sized(width, EffectStyle.Pop)
                    .FromArea(0, 14)
                    .Offset(0, 63 + 3.6f * width)
                    .Attached()
                    .With(beam => beam.Transform.LocalScale = new Vector2(1, 9));
            fx.Blast(11, plasma);
        }
    );

    public static readonly Template<ParticleSystemWrapper> MushroomCloud = Burst(
        "mushroom_cloud",
        fx =>
        {
            var fire = FireColors.Fire;
            fx.Afterglow(330, fire.Core, 0.9f);
            fx.Shockwave(85, Color.White).Living(0.6f);
            // Four nested clouds, each smaller and shorter-lived than the one before. The core is
            // gone after 1.5 seconds, then the inner and outer fire, and smoke is left until 2.9,
            // so the cloud seems to burn out from the inside.
            foreach (
                var (color, share, seconds) in ((Color, float, float)[])
                    [(fire.Smoke, 1, 2.9f), (fire.Outer, 0.8f, 2.4f), (fire.Inner, 0.58f, 2), (fire.Core, 0.34f, 1.5f)]
            )
            {
                // The wide speed range, partly below zero, draws the puffs out into a column: some
                // sink while others climb at up to 92. The narrow arc keeps them in line.
                fx.Particles("stem", EffectSprites.Puff, color)
                    .Burst(26)
                    .Living(new FloatRange(0.9f, 1) * seconds)
                    .Sized(new FloatRange(13, 17) * share, EffectStyle.Pop)
                    .Thrown((-18, 92), arc: 4, drag: 2)
                    .Tumbling(20, tilt: 30);
                // Speeds of 94 to 104 are close together and above the stem's fastest, so these
                // puffs rise as one body and stay on top. Size, area and arc shrink with share,
                // which keeps the hot layers inside the smoke.
                fx.Particles("cap", EffectSprites.Puff, color)
                    .Burst(26)
                    .Living(new FloatRange(0.9f, 1) * seconds)
                    .Sized(new FloatRange(19, 27) * share, EffectStyle.Pop)
                    .FromArea(26 * share, 11 * share)
                    .Thrown((94, 104), arc: 28 * share, drag: 2)
                    .Tumbling(20, tilt: 30);
            }
            fx.DustCloud(34).Living((1.4f, 2));
            fx.Blast(20);
        }
    );

    /// <summary>
    /// Makes the template, unlike the Burst chained on particles, which sets how many are released.
    /// The name becomes the path under Effects/Weapons, so it must be unique here.
    /// </summary>
    private static Template<ParticleSystemWrapper> Burst(string name, Action<SceneObject> layers) =>
        Effect.Of($"Effects/Weapons/{name}", layers);

    /// <summary>A weapon points an effect's y axis along its aim, and a flash is drawn along x.</summary>
    private static SceneObject Upright(this SceneObject fx)
    {
        // The turn is put on a child because the weapon sets the direction of fx itself. A quarter
        // turn brings the child's x axis onto the parent's y axis. Layers must be added to the
        // returned child to be turned.
        var turned = fx.AddChild("along the aim");
        turned.Transform.LocalRotation = 90;
        return turned;
    }

    /// <summary>
    /// Called with radii of 3, 8 and 16.
    /// </summary>
    private static void Shatter(this SceneObject fx, float radius)
    {
        fx.AirBlast(radius, FireColors.Ice);
        // Capped at 9, so shards stop growing at a radius of about 7: radius 3 gives 3.9, while 8
        // and 16 both give 9.
        fx.Shards(MathF.Min(1.3f * radius, 9), FireColors.Ice.Core);
        fx.Particles("flakes", EffectSprites.Snowflake, Color.White)
            .Burst((int)(1.5f * radius))
            .Living((0.8f, 1.3f))
            .Sized((1.4f, 2.8f), Shrink)
            .Thrown(new FloatRange(4, 9) * radius, arc: 200, drag: 4)
            .Falling(14)
            .Tumbling(120);
    }

    private static void Party(this SceneObject fx, float radius)
    {
        // The with expression recolours a copy, so the shared Fire colours stay as they are for
        // other effects.
        fx.AirBlast(radius, FireColors.Fire with { Outer = Color.Hex("#ff6ad8"), Smoke = Color.Hex("#7440b8") });
        foreach (var color in (Color[])[Palette.MainAction, Palette.Health, Palette.SecondAction, Palette.Alert])
            fx.Particles("confetti", EffectSprites.Clod, color)
                .Burst((int)(1.4f * radius))
                .Living((0.9f, 1.5f))
                .Sized((0.9f, 1.4f), Shrink)
                .Thrown(new FloatRange(6, 15) * radius, arc: 150, drag: 4.5f)
                .Falling(30)
                .Tumbling(500);
    }

    /// <summary>
    /// Only sizes and speeds follow the radius. The 10 clods and 9 puffs stay the same, so a
    /// landslide has bigger pieces than an earth burst, not more.
    /// </summary>
    private static void Upheaval(this SceneObject fx, float radius)
    {
        fx.DustCloud(1.3f * radius);
        fx.Clods(radius).Burst(10);
        fx.Particles("spout", EffectSprites.Puff, Dust.Lighter(0.1f))
            .Burst(9)
            .Living((0.5f, 0.8f))
            .Sized(new FloatRange(0.5f, 0.8f) * radius, EffectStyle.Pop)
            .Thrown(new FloatRange(2, 9) * radius, arc: 50, drag: 5)
            .Tumbling(60, tilt: 30)
            .Shaded(0.2f);
    }
}
