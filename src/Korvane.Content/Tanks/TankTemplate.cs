/*
 * Assembles the object that stands for any tank, leaving an empty "skin" child as the place for
 * its looks. Build calls BuildTank for the battle parts and then adds the tutorial parts around
 * the result. BuildTank gathers motion, health, aiming, inventories and feedback, partly through
 * the Add helpers, and hands them to one TankController. Parts that several components need, such
 * as health and motion, are made once and passed to each of them.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Text;
using Korvane.Engine.Tweens;
using Korvane.Game;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Tanks.Movement;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Flow.Tutorials.Lessons;

namespace Korvane.Content.Tanks;

/// <summary>What every tank is under its skin.</summary>
public static class TankTemplate
{
    /// <summary>
    /// The circle reaches 9 from the centre, 7.5 of radius and half of the 3 wide stroke, which
    /// leaves a margin of 1 in the 20 wide box. At a width of 1 the visible dot is therefore 0.9
    /// across.
    /// </summary>
    public static readonly Sprite AimDot = Art.Inline(
        "Tanks/aim_dot",
        (20, 20),
        """<circle cx="10" cy="10" r="7.5" fill="#fff" stroke="#1b1530" stroke-width="3"/>""",
        width: 1
    );

    public static readonly Sprite Pointer = Art.File("Tanks/Drawings/pointer.svg", width: 4);

    /// <summary>
    /// Sets only the size and outline. Colour, turn and movement come from the config in
    /// AddDamageNumbers.
    /// </summary>
    public static readonly Template<TextRenderer> DamageNumber = new(
        "Tanks/damage_number",
        root =>
            root.Add(
                new TextRenderer
                {
                    Style = new TextStyle
                    {
                        Size = 5.5f,
                        OutlineWidth = 0.12f,
                        OutlineColor = Palette.Outline,
                    },
                }
            )
    );

    /// <summary>
    /// Teams passes this template to the TeamManager, so both sides get the same build.
    /// </summary>
    public static readonly Template<TankController> Tank = new("Tanks/tank", Build);

    private static TankController Build(SceneObject root)
    {
        // Comes first, because the tutorial controller below needs the finished tank and its aim
        // trajectory.
        var tank = BuildTank(root);
        // The reference path gets a child of its own, since AddAimTrajectory puts its component on
        // the object it is called on, and the root already holds the player's.
        var lessonPath = root.AddChild("lesson path");
        var reference = lessonPath.AddAimTrajectory(Palette.MainAction);
        root.Add(
            new TutorialTankController
            {
                TankController = tank,
                AimTrajectory = root.Add(new TutorialAimTrajectory { AimTrajectory = tank.AimTrajectory }),
                ReferenceAimTrajectory = lessonPath.Add(new TutorialAimTrajectory { AimTrajectory = reference }),
            }
        );
        // The tutorial parts hang on the root and are not returned, as the template is typed by
        // its TankController.
        return tank;
    }

    private static TankController BuildTank(SceneObject root)
    {
        var motion = AddMotion(root);
        var health = root.Add(new TankDamageReceiver());
        // Kept in a variable because TankImpactsHelper below needs this same controller. The
        // entries stand in rising order of threshold, burning at 0.25 before smoke at 0.55.
        var wounds = root.Add(
            new HealthDependentEffectsController
            {
                HealthDependentEffects =
                [
                    new(0.25f, TankSkinEffectsIds.Burn_Effect),
                    new(0.55f, TankSkinEffectsIds.Smoke_Effect),
                ],
            }
        );
        // The arguments are worked out before the outer Add runs, so the parts are on the root
        // before the TankController joins them. DamageReceiver and AffectController must share one
        // health, and AffectController must get the motion that drives this tank, or effects would
        // act on parts that the controller doesn't use.
        return root.Add(
            new TankController
            {
                SkinRoot = root.AddChild("skin"),
                MotionController = motion,
                FuelController = root.Add(new TankFuelController()),
                PushReceiver = root.Add(new TankPushReceiver()),
                PushController = root.Add(
                    new TankPushController
                    {
                        GravityMultiplier = 70,
                        PushVelocityY = 1.5f,
                        TargetCastLayer = Layers.Terrain,
                        CastPoint = root.AddChild("landing circle", new Vector2(0, 2.2f)).Transform,
                        CircleCastRadius = 0.6f,
                    }
                ),
                AimHandler = root.Add(new AimHandler { Sensitivity = 13 }),
                AimTrajectory = root.AddAimTrajectory(),
                TankPointerController = AddPointer(root),
                WeaponsInventoriesContainer = AddInventories(root),
                DamageReceiver = health,
                ImpactsHelper = root.Add(new TankImpactsHelper { HealthDependentEffectsController = wounds }),
                AffectController = root.Add(
                    new AffectController { DamageReceiver = health, MotionController = motion }
                ),
                DamageAnnouncersManager = AddDamageNumbers(root),
                ExplosionTemplate = TankDeaths.Explosion,
                SoundPlayer = root.Add(new TankSoundPlayer()),
                TapticPlayer = root.Add(
                    new TankTapticPlayer
                    {
                        Taptics =
                        [
                            new(TapticIds.TankAim, 0.12f),
                            new(TapticIds.TankMove, 0.25f),
                            new(TapticIds.TankPlayerStartTurn),
                            new(TapticIds.TankExplosion),
                        ],
                    }
                ),
            }
        );
    }

    /// <summary>The dotted preview of a shot.</summary>
    /// <param name="color">Of the dots, which fade along the path.</param>
    public static AimTrajectory AddAimTrajectory(this SceneObject root, Color? color = null)
    {
        // With no colour given the dots are white, as for the tank's own aim. The tutorial's
        // reference path passes a colour to stand out from it.
        var tint = color ?? Color.White;
        var row = root.AddChild("aim dots");
        // The 13 dots are made up front and are all there is to draw with, so
        // DotsAtMinimumStrength must not go above that number. The end colour is the same tint at
        // an alpha of 0.35, which makes the path fade without changing hue. After a delay of 0.3
        // and a fade of 0.3, the path is fully shown at 0.6.
        return root.Add(
            new AimTrajectory
            {
                DotsAnchor = row,
                Dots =
                [
                    .. Enumerable
                        .Range(0, 13)
                        .Select(_ => row.AddChild("dot").Add(new SpriteRenderer { Sprite = AimDot })),
                ],
                DotsAtMinimumStrength = 5,
                MinDotTimeInterval = 0.035f,
                MaxDotTimeInterval = 0.06f,
                MinDotScale = 1,
                MaxDotScale = 2,
                DotsSpeedMultiplier = 1.5f,
                StartColor = tint,
                EndColor = tint.WithAlpha(0.35f),
                AppearDelay = 0.3f,
                AppearDuration = 0.3f,
            }
        );
    }

    private static TankMotionController AddMotion(SceneObject root)
    {
        // Made before the tilt, which follows this motion through SplineMotion. Both act on the
        // root's transform, one for its place and the other for its angle.
        var drive = root.Add(
            new SplinePathMotion
            {
                TargetTransform = root.Transform,
                TerrainSmoothSettings = new() { SmoothRange = 5 },
            }
        );
        var tilt = root.Add(
            new SplinePathRotation
            {
                TargetTransform = root.Transform,
                SplineMotion = drive,
                EndPointsOffsetX = 4.5f,
                HeightTValue = 0.5f,
            }
        );
        return root.Add(new TankMotionController { SplinePathMotion = drive, SplinePathRotation = tilt });
    }

    private static TankPointerController AddPointer(SceneObject root)
    {
        // Two levels keep two movements apart: the controller is given the anchor, while the
        // bobbing clip moves only the arrow inside it.
        var anchor = root.AddChild("pointer");
        var arrow = anchor.AddChild("arrow", new Vector2(0, 11));
        arrow.Add(new SpriteRenderer { Sprite = Pointer });
        // The clip has to be defined before Play can find it by name. It starts and ends at 0, so
        // the loop of 0.9 closes without a jump.
        anchor
            .Add(new Skeleton { IsScenery = true })
            .Define("bob", new Clip().MoveY(arrow, (0, 0), (0.45f, 1.3f), (0.9f, 0)))
            .Play("bob", loop: true);
        return root.Add(new TankPointerController { PointerAnchor = anchor, AnchorType = AnchorType.UnderUi });
    }

    /// <summary>
    /// Each tank carries all three inventories, keyed by type, whichever one its config names in
    /// OwnInventoryType. A new type used in TankRoster needs an entry here too.
    /// </summary>
    private static WeaponsInventoriesContainer AddInventories(SceneObject root) =>
        root.Add(
            new WeaponsInventoriesContainer
            {
                Inventories =
                [
                    new(InventoryType.Dynamic, root.Add(new DynamicInventory())),
                    new(InventoryType.Static, root.Add(new StaticInventory())),
                    new(InventoryType.Cooldown, root.Add(new CooldownInventory())),
                ],
            }
        );

    /// <summary>
    /// The numbers start 7 above the tank's foot. The move ends at 0.9 and the colour begins to
    /// change at 1, so a number comes to rest before it fades. It is gone at 1.35, when the colour
    /// reaches an alpha of 0.
    /// </summary>
    private static DamageAnnouncersManager AddDamageNumbers(SceneObject root) =>
        root.AddChild("damage numbers", new Vector2(0, 7))
            .Add(
                new DamageAnnouncersManager
                {
                    DamageInfoTemplate = DamageNumber,
                    Config = new()
                    {
                        ColorStartValue = Palette.MainAction,
                        ColorEndValue = Palette.Alert.WithAlpha(0),
                        ColorTweenSettings = new() { Delay = 1, Duration = 0.35f },
                        RotationStartBaseAngle = 0,
                        RotationStartRandomRange = 90,
                        RotationTweenSettings = new() { Duration = 0.45f, Ease = Ease.OutBack },
                        MoveDistance = 15,
                        StackSpacing = 5,
                        StackRows = 3,
                        MoveTweenSettings = new() { Duration = 0.9f, Ease = Ease.OutCubic },
                    },
                }
            );
}
