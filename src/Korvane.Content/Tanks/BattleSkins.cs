/*
 * Builds the battle version of each tank: one template per look, whose Skin method puts together
 * picture, colliders, anchors, effects and sounds under a root object. The picture hangs below a
 * shaker, while the line of fire, the hit box and the anchors hang on the root, so shaking and
 * rocking never shift what the battle measures. Aim flows from the aim object to the picture
 * through RotationFollower. Skin calls Tread for the wider ground trigger and AddEffects for
 * smoke, fire and dust, and hands the lot to TankSkinBase.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks.Figures;
using Korvane.Engine.Animation;
using Korvane.Engine.Physics;
using Korvane.Game;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Skins;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Vfx;
using static Korvane.Game.Battle.Tanks.Skins.Effects.TankSkinEffectsIds;

namespace Korvane.Content.Tanks;

/// <summary>The tanks as they fight.</summary>
public static class BattleSkins
{
    /// <summary>
    /// This list is filled while the class initialises, before HitBox below it has its value. Read
    /// HitBox only inside the root lambda, not directly in the Select.
    /// </summary>
    public static readonly IReadOnlyList<Template<TankSkinBase>> All =
    [
        .. TankLook.All.Select(look => Template.Of(RosterPaths.TankSkin(look.Id), root => Skin(root, look))),
    ];

    /// <summary>The same for every tank, so that a hat or a tail makes none easier to hit.</summary>
    private static readonly Rect HitBox = new(-5.8f, 0, 11.6f, 7);

    private static TankSkinBase Skin(SceneObject root, TankLook look)
    {
        // Only the figure goes under this child. Anything added to the root instead, such as the
        // collider, stays put when the tank shakes.
        var shaker = root.AddChild("shaker").Add(new TankSkinShaker { DeathShakeStrength = new(0.35f, 0.2f) });
        var figure = new TankFigure(shaker.SceneObject, look);
        figure.Exhaust.AddChild("fumes", localZ: 1).Fumes(look).Steadily(perSecond: 3.5f, perUnitMoved: 0.6f);
        // The flash is made waiting and is set off by the shoot clip below, which calls Replay at
        // its time 0.
        var flash = figure
            .Muzzle.AddChild("flash", localZ: -1)
            .AddEffect(fx => fx.MuzzleFlash(6, look.Fire), waits: true);

        // The gun's picture rocks with the hull, but the line of fire must hold still.
        var aim = root.AddChild("aim", look.Drawing.GunPivot);
        // The aim object is what the skin exposes as AimBone; the mount just copies its turn, so
        // turning the mount itself has no lasting effect.
        figure.GunMount.Add(new RotationFollower(aim.Transform));

        // These names must match the animation names given to TankSkinBase below. The sign passed
        // to Braking tells a stop after driving forwards from one after reversing.
        var skeleton = root.Add(new Skeleton { BlendTime = 0.05f })
            .Define("move", figure.Driving(look))
            .Define("stop", figure.Braking(look, 1))
            .Define("stop_back", figure.Braking(look, -1))
            .Define("shoot", figure.Recoil(look).Call(0, flash.Replay));

        // Shots leave at the full GunLength along the aim object, so the point swings round as it
        // turns. The flash sits one unit further back: with a gun of 8 the shot starts at 8 and
        // the flash at 7. The middle and the death explosion both use the centre of the box, 3.5
        // above the ground.
        return root.Add(
            new TankSkinBase
            {
                SkeletalAnimation = skeleton,
                MoveAnimationName = "move",
                StopAnimationName = "stop",
                StopBackAnimationName = "stop_back",
                ShootAnimationName = "shoot",
                AimBone = aim.Transform,
                WeaponSpawnAnchor = aim.AddChild("muzzle", new Vector2(look.Drawing.GunLength, 0)).Transform,
                PointerAnchor = root.AddChild("middle", HitBox.Center).Transform,
                DeathExplosionAnchor = root.AddChild("death explosion", HitBox.Center).Transform,
                Collider = root.Add(new BoxCollider { Size = HitBox.Size, Offset = HitBox.Center }),
                CollisionReporter = root.Add(new CollisionReporter2D()),
                TreadReporter = Tread(root, look),
                Shaker = shaker,
                Paint = root.Add(
                    new TankSkinPaint
                    {
                        Markings = figure.Markings,
                        Glare = figure.AddGlare(),
                        FlashDuration = 0.3f,
                    }
                ),
                BounceSettings = new([new(0.8f, 0.07f), new(1.07f, 0.08f), new(0.97f, 0.06f)]),
                EffectsController = AddEffects(root),
                FreezeOverlayController = root.AddChild("ice", localZ: -2)
                    .Add(new FreezeOverlayController { FreezeOverlayTemplate = TankEffects.Ice }),
                DeathConfig = TankDeaths.Of(look.Id),
                Sounds =
                [
                    new(TankSoundIds.Move, [look.Engine]),
                    new(TankSoundIds.Damage, BattleSounds.ArmourHit.Varied()),
                    new(TankSoundIds.Explosion, [BattleSounds.TankExplosion]),
                ],
            }
        );
    }

    /// <summary>The ground that the tank covers: its box, widened to its wheels and belts, which crates feel.</summary>
    private static CollisionReporter2D Tread(SceneObject root, TankLook look)
    {
        // RunningGear gives (0, 0) for a tank with no wheels or belts, and the box then wins on
        // both sides. Gear from -6.5 to 6 beats the box's -5.8 to 5.8 and gives a width of 12.5
        // and an offset of -0.25.
        var (left, right) = look.Drawing.RunningGear;
        (left, right) = (MathF.Min(left, HitBox.XMin), MathF.Max(right, HitBox.XMax));
        var tread = root.AddChild("tread");
        // The layer belongs to the object, so the trigger needs a child of its own; on the root it
        // would change the layer of the hit box too.
        tread.Layer = Layers.Tread;
        tread.Add(
            new BoxCollider
            {
                Size = new(right - left, HitBox.Height),
                Offset = new((left + right) / 2, HitBox.Center.Y),
                IsTrigger = true,
            }
        );
        return tread.Add(new CollisionReporter2D());
    }

    private static TankSkinEffectsController AddEffects(SceneObject root)
    {
        // Each dust id appears twice, with a trail that rides along and a kick that is left
        // behind, so one id stands for both. Each entry also adds its own child, so two children
        // share that name and a search by name would be ambiguous.
        TankSkinBaseEffect[] effects =
        [
            Riding(Smoke_Effect, TankEffects.Smoking, new(-3, 6), AnchorType.UnderTank),
            Riding(Burn_Effect, TankEffects.Burning, new(-3.4f, 4), AnchorType.Tank),
            Riding(Dust_Left_Effect, TankEffects.DustTrail, new(-5, 0.5f), AnchorType.UnderTank),
            Riding(Dust_Right_Effect, TankEffects.DustTrail, new(5, 0.5f), AnchorType.UnderTank),
            LeftBehind(Dust_Left_Effect, new(-5, 0.5f)),
            LeftBehind(Dust_Right_Effect, new(5, 0.5f)),
        ];
        return root.Add(new TankSkinEffectsController { EffectsContainer = new(effects) });

        TankSkinRootEffect Riding(string id, Template<ParticleSystemWrapper> effect, Vector2 place, AnchorType depth) =>
            root.Add(
                new TankSkinRootEffect
                {
                    EffectId = id,
                    EffectTemplate = effect,
                    EffectRoot = root.AddChild(id, place),
                    AnchorType = depth,
                }
            );

        TankSkinAnchorEffect LeftBehind(string id, Vector2 place) =>
            root.Add(
                new TankSkinAnchorEffect
                {
                    EffectId = id,
                    EffectTemplate = TankEffects.DustKick,
                    EffectAnchor = root.AddChild(id, place),
                    AnchorType = AnchorType.UnderTank,
                }
            );
    }

    /// <summary>
    /// Copies the local turn, not the world one, so the mount still adds the pitch of the chassis.
    /// With the aim at 30 and the chassis at 3, the picture shows 33 while the line of fire stays
    /// at 30.
    /// </summary>
    private sealed class RotationFollower(Transform leader) : Component, ILateFrameListener
    {
        public void LateFrame(float deltaTime) => Transform.LocalRotation = leader.LocalRotation;
    }
}
