/*
 * Builds the menu version of each tank, sized for a canvas. Skin prepares the effect templates of
 * one look and returns a template whose Build assembles the skin: a scaled stage with shadow and
 * figure, a skeleton, a tap area, effects and sounds. The figure keeps its world units, because
 * only the stage is scaled; whatever hangs directly on the root must multiply by Scale itself.
 * AddHangarTank puts a loader on a screen's object and gives it the shared Controller template.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks.Figures;
using Korvane.Engine.Animation;
using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Hangar.Skins;

namespace Korvane.Content.Tanks;

/// <summary>The tanks as they stand in the menus.</summary>
public static class HangarSkins
{
    /// <summary>Canvas units to a world unit. A hull is about 12.5 long; with gun and flag a tank is 16 by 11.</summary>
    public const float Scale = 52;

    private const float GunElevation = 16;

    /// <summary>
    /// The 140 drawing units become 14 world units, the same ten to one as in TankDrawing. On the
    /// stage that makes 14 * 52 = 728 canvas units.
    /// </summary>
    public static readonly Sprite Shadow = Art.Inline(
        "Tanks/shadow",
        (140, 14),
        """<ellipse cx="70" cy="7" rx="69" ry="6" fill="#1b1530" opacity=".35"/>""",
        width: 14
    );

    /// <summary>
    /// Skin runs for each look while the class initialises, so it can use only static fields
    /// declared above this one. Build runs inside the template's lambda.
    /// </summary>
    public static readonly IReadOnlyList<Template<TankUiSkin>> All = [.. TankLook.All.Select(Skin)];

    /// <summary>
    /// Holds no tank of its own, only the empty child that it hands over as SkinAnchor.
    /// </summary>
    public static readonly Template<HangarTankController> Controller = new(
        "Tanks/hangar_tank",
        root => root.Add(new HangarTankController { SkinAnchor = root.AddChild("skin") })
    );

    /// <summary>Makes an object of a screen the place for a tank, whose tracks stand on the object's origin.</summary>
    public static HangarTankLoader AddHangarTank(this SceneObject place, bool firesWhenTapped = true) =>
        place.Add(new HangarTankLoader { HangarTankControllerTemplate = Controller, IsShootEnabled = firesWhenTapped });

    /// <summary>
    /// The effects depend on the look, so their names carry its id to keep the tanks apart. They
    /// are made outside the lambda, so skins built from one template share them.
    /// </summary>
    private static Template<TankUiSkin> Skin(TankLook look)
    {
        var fumes = CanvasEffect($"Effects/{look.Id}_hangar_fumes", fx => fx.Fumes(look));
        var flash = CanvasEffect($"Effects/{look.Id}_hangar_flash", fx => fx.MuzzleFlash(4.5f, look.Fire));
        return new(RosterPaths.TankUiSkin(look.Id), root => Build(root, look, fumes, flash));
    }

    private static TankUiSkin Build(
        SceneObject root,
        TankLook look,
        Template<ParticleSystemWrapper> fumes,
        Template<ParticleSystemWrapper> flash
    )
    {
        var stage = root.AddChild("stage");
        stage.Transform.LocalScale = new Vector2(Scale);
        stage.Add(new SpriteRenderer { Sprite = Shadow });
        var figure = new TankFigure(stage, look);
        figure.GunMount.Transform.LocalRotation = GunElevation;
        // Here the colour is set once, at building; in battle the markings go to TankSkinPaint
        // instead.
        foreach (var marking in figure.Markings)
            marking.Color = Teams.Blue;

        // The sounds player supplies this name, and it serves both to define the clip and to list
        // it in IdleAnimationNames, so the three cannot disagree.
        const string idle = TankUiSkinSoundsPlayer.SoundingIdleAnimation;
        // The gun rests until 2.2, rises to 9, waits, sinks to -4, waits, and is back at 0 by 7.2,
        // so a repeat starts without a jump. It turns the mount, while Recoil moves the barrel and
        // the chassis, so the clips do not compete for a part.
        var skeleton = root.Add(new Skeleton { IsScenery = true })
            .Define(
                idle,
                new Clip().Rotate(
                    figure.GunMount,
                    (0, 0),
                    (2.2f, 0),
                    (3, 9),
                    (4.6f, 9),
                    (5.6f, -4),
                    (6.6f, -4),
                    (7.2f, 0)
                )
            )
            .Define("shoot", figure.Recoil(look));

        var tapArea = root.AddChild("Tank", new Vector2(0, 4 * Scale));
        // The area is 676 by 416 canvas units. Its centre is raised by 208, half its height, so
        // its lower edge lies on the ground line.
        tapArea.Add(new NonDrawingGraphic()).Sized(13 * Scale, 8 * Scale).CenteredOn(Anchor.Center, y: 4 * Scale);

        // Fumes and flash hang on points inside the figure, so they follow its rocking and the
        // turn of the gun.
        TankSkinBaseEffect[] effects =
        [
            root.Add(
                new TankUiSkinRootEffect
                {
                    EffectId = TankUiSkinEffectsIds.Smoke_Effect,
                    EffectTemplate = fumes,
                    EffectRoot = figure.Exhaust,
                }
            ),
            root.Add(
                new TankUiSkinAnchorEffect
                {
                    EffectId = TankUiSkinEffectsIds.Shoot_Effect,
                    EffectTemplate = flash,
                    EffectAnchor = figure.Muzzle,
                }
            ),
        ];
        // The idle engine takes its pitch from the look's battle engine, so a new engine sound
        // alters the menu as well.
        return root.Add(
            new TankUiSkin
            {
                AnimationController = root.Add(new TankUiSkinAnimationController { UiSkeleton = skeleton }),
                IdleAnimationNames = [idle],
                ShootAnimationNames = ["shoot"],
                EffectsController = root.Add(new TankSkinEffectsController { EffectsContainer = new(effects) }),
                ShootEventTrigger = tapArea.Add(new PointerTrigger()),
                TankUiSkinTaptic = root.Add(new TankUiSkinTaptic()),
                UiSkinSkinSoundsConfigsPlayer = root.Add(
                    new TankUiSkinSoundsPlayer
                    {
                        TankUiSounds =
                        [
                            new(
                                TankUiSkinSoundsIds.Background_Sound,
                                [BattleSounds.IdleEngine.Pitched(look.Engine.Pitch)]
                            ),
                            new(TankUiSkinSoundsIds.Idle_Sound, [BattleSounds.GunDrive]),
                            new(TankUiSkinSoundsIds.Shoot_Sound, [look.Gun]),
                        ],
                    }
                ),
            }
        );
    }

    /// <summary>On a canvas, particles take their scale from the figure only if they are attached to it.</summary>
    private static Template<ParticleSystemWrapper> CanvasEffect(string name, Action<SceneObject> layers) =>
        Effect.Of(
            name,
            fx =>
            {
                // The layers must be added first: the loop attaches only the particle systems that
                // it finds, and before this call it would miss the new ones.
                layers(fx);
                foreach (var layer in fx.FindAllInChildren<ParticleSystem>())
                    layer.Attached();
            }
        );
}
