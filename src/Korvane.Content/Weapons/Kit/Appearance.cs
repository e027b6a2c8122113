using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Engine.Animation;
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Feedback;
using Korvane.Game.Weapons.Spawning;

namespace Korvane.Content.Weapons.Kit;

/// <summary>How a projectile looks on its way.</summary>
internal static class Appearance
{
    /// <summary>The share of a drawing's square that counts as solid.</summary>
    private const float SolidShare = 0.4f;

    extension(Projectile projectile)
    {
        /// <summary>Gives it a picture, and a round shape to match.</summary>
        /// <param name="size">The side of the drawing's square; a tank is 12 long.</param>
        public Projectile Looks(Sprite picture, float size = Projectiles.Size) =>
            projectile.Looks(picture, size, new CircleCollider { Radius = SolidShare * size / 2 });

        /// <summary>Gives it a picture, and the shape of a needle.</summary>
        public Projectile LooksSlim(Sprite picture, float size = Projectiles.Size) =>
            projectile.Looks(picture, size, new BoxCollider { Size = new Vector2(SolidShare * size, 0.6f) });

        /// <summary>Lifts the picture, so that it stands on the ground and not in it.</summary>
        public Projectile Raised(float height)
        {
            projectile.Body.Transform.LocalPosition = new Vector2(0, height);
            return projectile;
        }

        /// <summary>Draws it over the tanks.</summary>
        public Projectile InFront()
        {
            projectile.Body.Transform.LocalZ = -Cues.BeforeTanks;
            return projectile;
        }

        public Projectile Swells(float from, float seconds, Ease ease)
        {
            projectile.Body.Add(
                new ObjectScaler
                {
                    StartScale = new Vector2(from),
                    EndScale = Vector2.One,
                    ScaleDuration = seconds,
                    ScaleEasing = ease,
                }
            );
            return projectile;
        }

        /// <summary>Particles that follow it to its end.</summary>
        public Projectile Trails(Template<ParticleSystemWrapper> wake)
        {
            var trail = projectile
                .Root.AddChild("wake", localZ: 1)
                .Add(new WeaponVfxSpawner { VfxTemplate = wake, CreateAsChild = true });
            projectile.Ended += trail.StopVfx;
            return projectile;
        }

        /// <summary>A tapering band behind it, or behind one of its parts.</summary>
        public Projectile Streaks(Color color, float width, float seconds = 0.16f, SceneObject? from = null)
        {
            (from ?? projectile.Root)
                .AddChild("streak", localZ: 1)
                .Add(
                    new TrailRenderer
                    {
                        Width = width,
                        Lifetime = seconds,
                        WidthCurve = Curve.Linear((0, 1), (1, 0.1f)),
                        ColorGradient = Gradient.Even(color, color.WithAlpha(0.2f)),
                    }
                );
            return projectile;
        }

        /// <summary>A warning light, for what waits too long to hold one of the battle's few effects.</summary>
        public Projectile Blinks(Color color, float height, float period)
        {
            var lamp = projectile.Body.AddChild("lamp", new Vector2(0, height), localZ: -0.1f);
            var glow = lamp.Add(
                new SpriteRenderer
                {
                    Sprite = EffectSprites.Glow,
                    Size = new Vector2(7),
                    Color = color,
                }
            );
            lamp.Loops(new Clip().Fade(glow, (0, 0), (0.1f * period, 1), (0.5f * period, 0), (period, 0)));
            return projectile;
        }

        /// <summary>Leaves a tunnel, and throws up dust in the colours of the battlefield.</summary>
        public Projectile Burrows()
        {
            var spoil = projectile.Root.AddChild("spoil", localZ: -0.5f);
            var dust = spoil.Smoke(2.6f, Color.White, perSecond: 34).Living((0.4f, 0.7f));
            var changer = spoil.Add(new TerrainDrillDustColorChanger(dust));
            spoil.Add(
                new WeaponColorSchemeSwitcher
                {
                    ColorSchemeChanger = spoil.Add(new ColorSchemeChangersController { Changers = [changer] }),
                }
            );

            var tunnel = projectile.Root.Add(new LineDecalFollower { LineDecalTemplate = Marks.Tunnel });
            projectile.Ended += dust.Stop;
            projectile.Ended += tunnel.EndLineDecal;
            projectile.Body.Transform.LocalZ = -1;
            return projectile;
        }

        private Projectile Looks(Sprite picture, float size, Collider shape)
        {
            var renderer = projectile.Body.Get<SpriteRenderer>();
            (renderer.Sprite, renderer.Size) = (picture, new Vector2(size));
            projectile.Body.Add(shape).IsTrigger = true;
            projectile.Body.Add(new CollisionReporter2D { Target = projectile.Weapon });
            return projectile;
        }
    }

    public static void Loops(this SceneObject part, Clip clip) =>
        part.Add(new Animator()).State("loop", clip).Looping();
}
