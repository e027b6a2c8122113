/*
 * Builds the supply crate, its effects and the managers that drop it. Both managers take the same
 * Crate template and Contents and differ only in their type. Assemble makes the crate's nodes,
 * three animation clips, collision and sounds, and ties them into a BonusBox. The clips run from
 * fall through idle to collect, and they report back through calls on the animation controller at
 * set times, so timing in a clip is also game logic.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Weapons;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Flow.Tutorials.Lessons;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Opponent.TerrainObjects.Contacts;

namespace Korvane.Content.Battlefields.Crates;

/// <summary>The crate that comes down on a parachute, and what it may hold.</summary>
public static class SupplyCrates
{
    private const float DropHeight = 42;
    /// <summary>
    /// The moment in the fall clip when the load reaches the ground. Movement, sway, dust, sound
    /// and the Rotate call all hang on it, so they shift together.
    /// </summary>
    private const float Touchdown = 1.45f;

    public static readonly Sprite Box = Art.File("Battlefields/Crates/crate.svg", width: 7.2f, pivot: new(0.5f, 0.06f));
    /// <summary>
    /// The pivot at the bottom centre keeps the lower end in place on the load while the canopy
    /// spreads, topples and flattens.
    /// </summary>
    public static readonly Sprite Parachute = Art.File(
        "Battlefields/Crates/parachute.svg",
        width: 15,
        pivot: new(0.5f, 0)
    );
    public static readonly Sprite Plank = Art.File("Battlefields/Crates/plank.svg");

    public static readonly BonusBoxGeneralConfig Contents = new()
    {
        Name = "Crates/contents",
        BoxWeapons = WeaponRoster.BoxWeapons,
        UltimateWeapons = WeaponRoster.UltimateWeapons,
        MiniUltimateWeapons = WeaponRoster.MiniUltimateWeapons,
    };

    public static readonly BonusBoxFallConfig Landing = new()
    {
        Name = "Crates/landing",
        RotationTweenSettings = new TweenSettings { Duration = 0.18f, Ease = Ease.OutQuad },
    };

    /// <summary>
    /// Given to each crate as its destroy effect: a puff of dust and nine planks that fly out over
    /// a wide arc, fall and shrink.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Splinters = Effect.Of(
        "Crates/splinters",
        fx =>
        {
            fx.DustCloud(5);
            fx.Particles("planks", Plank, Color.White)
                .Burst(9)
                .Living((0.7f, 1.1f))
                .Sized((2.5f, 4.5f), EffectStyle.Shrink)
                .Thrown((18, 38), arc: 150)
                .Falling()
                .Tumbling(500);
        }
    );

    /// <summary>
    /// Static fields are set in the order written, so this stands below the sprites, settings and
    /// splinters that Assemble reads.
    /// </summary>
    public static readonly Template<BonusBox> Crate = new("Crates/crate", Assemble);

    public static BonusBoxManager AddBonusBoxManager(this SceneObject level) =>
        level.AddChild("Crates").Add(new BonusBoxManager { BonusBoxTemplate = Crate, GeneralConfig = Contents });

    /// <summary>The crates of a scripted battle, which drop only where the lesson says.</summary>
    public static TutorialBonusBoxManager AddTutorialBonusBoxManager(this SceneObject level) =>
        level
            .AddChild("Crates")
            .Add(new TutorialBonusBoxManager { BonusBoxTemplate = Crate, GeneralConfig = Contents });

    /// <summary>
    /// Each level of nodes has its own mover, so that motions add up instead of overwriting each
    /// other: the root stays at the landing place, the load falls and sways, the box is turned by
    /// the controller, and the picture is squashed, lifted and scaled.
    /// </summary>
    private static BonusBox Assemble(SceneObject root)
    {
        var load = root.AddChild("Load", localZ: -0.5f);
        var box = load.AddChild("Box");
        var animator = root.Add(new Animator());
        var hooks = root.Add(
            new BonusBoxAnimationController { Animator = animator, RotationBoneTransform = box.Transform }
        );
        var picture = box.AddChild("Picture").Showing(Box);
        // A sibling of the picture, so the stirring in idle does not distort the rays. It starts
        // transparent and stays unseen through the fall, until the idle clip fades it in.
        var halo = box.AddChild("Halo", new(0, 3), localZ: 0.2f);
        halo.Add(
            new SpriteRenderer
            {
                Sprite = EffectSprites.Rays,
                Color = Palette.MainAction.WithAlpha(0),
                Size = new(17),
            }
        );

        var fall = animator.State("fall", Fall(load, picture, hooks));
        var idle = animator.State("idle", Idle(picture, halo)).Looping();
        var collect = animator.State("collect", Collect(box, picture, hooks));
        fall.Then(idle, blend: 0.3f);
        animator.On(BonusBoxAnimationController.TankCollisionTrigger, collect, blend: 0.15f);

        // Sits on the box and not on the picture, so it comes down with the load but keeps its
        // size when the picture is squashed or shrinks away.
        var bulk = box.Bulk(new(6.6f, 6), Layers.Crate, touchedBy: Layers.Default | Layers.Tread);
        var damage = root.Add(new TerrainObjectDamageReceiver());
        damage.OnDamaged += root.Sounding(BattleSounds.WoodBreaking);
        return root.Behind(
            bulk,
            new BonusBox
            {
                Skin = halo.Transform,
                Motion = root.Pinned(),
                Collision = bulk,
                DamageReceiver = damage,
                FallConfig = Landing,
                AnimationController = hooks,
                SoundsPlayer = root.Add(
                    new BonusBoxSoundsPlayer { Sounds = [new(BonusBoxSoundsIds.DropSound, BattleSounds.CrateFalling)] }
                ),
                DestroyVfxTemplate = Splinters,
                VfxAnchor = AnchorType.UnderUi,
            }
        );
    }

    /// <summary>
    /// Lowers the load to its root by Touchdown, then folds the parachute until 1.9. It creates the
    /// canopy and dust nodes itself, so it is called once per crate, while that is assembled.
    /// </summary>
    private static Clip Fall(SceneObject load, SceneObject picture, BonusBoxAnimationController hooks)
    {
        const float end = Touchdown + 0.45f;
        var canopy = load.AddChild("Parachute", new(0, 5.6f), localZ: 0.1f).Showing(Parachute);
        // Off until the clip switches it on at 0; the clip switches it off again at the end, when
        // it has faded.
        canopy.IsActive = false;
        // Waits for the Replay at touchdown; otherwise the dust would rise while the crate is
        // still in the air.
        var dust = load.AddChild("Dust").AddEffect(fx => fx.DustCloud(4), isInfinite: true, waits: true);
        // The fall has two speeds: from 42 to 29.4 in 0.35 is 36 a second, then the rest in 1.1 is
        // about 27, slower as the canopy opens at 0.4. The Idle call comes at 1.85, just before
        // the last keys at 1.9.
        return new Clip()
            .MoveY(load, (0, DropHeight), (0.35f, DropHeight * 0.7f, Ease.Linear), (Touchdown, 0, Ease.Linear))
            .MoveX(load, (0, 0), (0.5f, -2), (1, 1.5f), (Touchdown, 0))
            .Rotate(load, (0, 0), (0.5f, -11), (1, 8), (Touchdown, 0))
            .Active(canopy, (0, true), (end, false))
            .ScaleX(canopy, (0, 0.15f), (0.4f, 1, Ease.OutBack), (Touchdown, 1), (end, 0.7f))
            .ScaleY(canopy, (0, 1.2f), (0.4f, 1), (Touchdown, 1), (end, 0.2f))
            .Rotate(canopy, (Touchdown, 0), (end, -50))
            .Fade(canopy.Get<SpriteRenderer>(), (Touchdown + 0.15f, 1), (end, 0))
            .Scale(picture, (0, 0), (0.2f, 1, Ease.OutBack))
            .Call(Touchdown, hooks.Rotate)
            .Call(Touchdown, dust.Replay)
            .Call(Touchdown, load.Sounding(BattleSounds.CrateLanding))
            .Call(end - 0.05f, hooks.Idle);
    }

    /// <summary>It shines, and now and then something inside it stirs.</summary>
    private static Clip Idle(SceneObject picture, SceneObject halo) =>
        new Clip()
            .Spin(halo, 25)
            .Fade(halo.Get<SpriteRenderer>(), (0, 0.35f), (1.2f, 0.7f), (2.4f, 0.35f))
            .ScaleY(picture, (1.7f, 1), (1.85f, 0.88f), (2, 1.1f), (2.2f, 1))
            .ScaleX(picture, (1.7f, 1), (1.85f, 1.08f), (2, 0.94f), (2.2f, 1));

    /// <summary>
    /// The picture leaps up by 10 and vanishes by 0.42, and only then does the controller get its
    /// Die call.
    /// </summary>
    private static Clip Collect(SceneObject box, SceneObject picture, BonusBoxAnimationController hooks)
    {
        // Hung on the box at the height where the leap ends. Under the picture, the stars would
        // shrink to nothing with it.
        var sparkles = box.AddChild("Sparkles", new(0, 10), localZ: -10)
            .AddEffect(
                fx =>
                    fx.Particles("stars", EffectSprites.Sparkle, EffectStyle.Spark)
                        .Burst(12)
                        .Living((0.25f, 0.4f))
                        .Sized((2, 3.5f), EffectStyle.Pop)
                        .Thrown((14, 30), drag: 4),
                isInfinite: true,
                waits: true
            );
        // The stars start at 0.32 and live 0.4 at most, so they are gone by 0.72 and Die at 0.75
        // does not cut them off. Longer lives need a later Die.
        return new Clip()
            .MoveY(picture, (0, 0), (0.3f, 8, Ease.OutQuad), (0.42f, 10))
            .Scale(picture, (0, 1), (0.28f, 1.3f), (0.42f, 0))
            .Call(0.01f, box.Sounding(BattleSounds.CrateCollected))
            .Call(0.32f, sparkles.Replay)
            .Call(0.75f, hooks.Die);
    }
}
