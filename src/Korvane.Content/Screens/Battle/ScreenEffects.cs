/*
 * Defines four endless particle effects and ties each to an affect type and a screen edge. Edge
 * lays a haze first and then runs the effect's own layers over it; those layers start with Along,
 * which spreads births over the screen's width, and may go on with Drifting for their flight.
 * AreaEffects makes one anchor node per affect and hands the anchors and templates to a
 * ScreenAffectsController.
 */
using Korvane.Content.Effects;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Ui.Hud.Affects;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Content.Screens.Battle;

/// <summary>What creeps in from the screen's top or bottom edge while the player's tank burns, chills or glows.</summary>
public static class ScreenEffects
{
    /// <summary>Of the widest screen.</summary>
    private const float Width = 2600;

    /// <summary>
    /// Angles in degrees counted from the right, so positive ones climb from the bottom edge and
    /// negative ones fall from the top.
    /// </summary>
    private const float Up = 90;
    private const float Down = -90;

    /// <summary>
    /// Small inner flames are made after the large outer ones and so burn in front of them. At 44 a
    /// second and about 0.8 seconds of life, some 35 outer flames are alive at once.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Fire = Edge(
        "fire",
        FireColors.Fire.Outer,
        fx =>
        {
            fx.Along("flames", EffectSprites.Flame, FireColors.Fire.Outer, 44)
                .Living((0.6f, 1))
                .Sized((170, 300), EffectStyle.Swell);
            fx.Along("hearts", EffectSprites.Flame, FireColors.Fire.Inner, 44)
                .Living((0.5f, 0.8f))
                .Sized((90, 170), EffectStyle.Swell);
            fx.Along("embers", EffectSprites.Disc, EffectStyle.Spark, 22).Drifting(Up, (160, 380), (8, 16));
        }
    );

    /// <summary>
    /// The one effect that falls, which is why AreaEffects puts it at the top. Its direction, -90 -
    /// 15 = -105, slants the snow a little to the left.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Cold = Edge(
        "cold",
        FireColors.Ice.Inner,
        fx =>
            fx.Along("snow", EffectSprites.Snowflake, Color.White, 22)
                .Drifting(Down - 15, (140, 320), (24, 56))
                .Tumbling(80)
    );

    public static readonly Template<ParticleSystemWrapper> Frost = Edge(
        "frost",
        FireColors.Ice.Outer,
        fx =>
        {
            // The curve runs over a crystal's life: one that lives 4 seconds grows for 0.48,
            // stands at full size until 3.4, then shrinks away. Its rotation falls between 65 and
            // 115 degrees, so crystals lean but stay roughly upright.
            fx.Along("crystals", EffectSprites.Shard, FireColors.Ice.Inner, 22)
                .Living((3, 4))
                .Sized((180, 400), Curve.Eased((0, 0), (0.12f, 1), (0.85f, 1), (1, 0)))
                .With(it => it.Birth.Rotation = (Up - 25, Up + 25));
            fx.Along("glints", EffectSprites.Sparkle, Color.White, 14).Drifting(Up, (40, 160), (24, 52));
        }
    );

    public static readonly Template<ParticleSystemWrapper> Radiation = Edge(
        "radiation",
        FireColors.Toxic.Outer,
        fx => fx.Along("bubbles", EffectSprites.Bubble, FireColors.Toxic.Inner, 20).Drifting(Up, (90, 240), (26, 70))
    );

    internal static ScreenAffectsController AreaEffects(this Component screen)
    {
        var layer = screen.Node("AreaEffects").Fill();
        // Names each anchor after its type, so a type should appear only once in the list below.
        ScreenAnchorAffect At(Vector2 edge, AffectType type, Template<ParticleSystemWrapper> effect) =>
            new()
            {
                Type = type,
                Anchor = layer.Node($"{type}").At(edge),
                AffectTemplate = effect,
            };

        return layer.Add(
            new ScreenAffectsController
            {
                Affects =
                [
                    At(Anchor.Top, AffectType.ColdZone, Cold),
                    At(Anchor.Bottom, AffectType.RadiationZone, Radiation),
                    At(Anchor.Bottom, AffectType.FrostExplosion, Frost),
                    At(Anchor.Bottom, AffectType.FireZone, Fire),
                ],
            }
        );
    }

    /// <summary>
    /// The haze gives 6 puffs a second that live 2 seconds, so about 12 overlap across the edge,
    /// each 800 to 1000 wide.
    /// </summary>
    private static Template<ParticleSystemWrapper> Edge(string name, Color haze, Action<SceneObject> layers) =>
        Effect.Of(
            $"Effects/screen_{name}",
            fx =>
            {
                fx.Along("haze", EffectSprites.Glow, haze.WithAlpha(0.5f), 6)
                    .Living(2)
                    .Sized((800, 1000))
                    .Tinted(EffectStyle.FadeInAndOut);
                layers(fx);
            },
            isInfinite: true
        );

    /// <summary>
    /// The rate is for the whole width, so a larger Width thins the effect out. Life and size are
    /// left to the caller, directly or through Drifting.
    /// </summary>
    private static ParticleSystem Along(
        this SceneObject fx,
        string name,
        Sprite sprite,
        Color color,
        float perSecond
    ) => fx.Particles(name, sprite, color).Steadily(perSecond).FromArea(Width).Attached();

    /// <summary>
    /// Speed times life gives the reach: bubbles at 90 to 240 for 1.5 to 2.5 seconds travel about
    /// 135 to 600 before they have shrunk away.
    /// </summary>
    private static ParticleSystem Drifting(
        this ParticleSystem system,
        float direction,
        FloatRange speed,
        FloatRange size
    ) => system.Thrown(speed, arc: 30, direction).Living((1.5f, 2.5f)).Sized(size, EffectStyle.Shrink).Wandering(30);
}
