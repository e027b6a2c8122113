/*
 * Defines the wildlife that can spawn in five places and assembles each animal in code. A Species
 * record gives the look; Herd turns it into a spawn config whose template calls Animal, and Animal
 * puts together the figure, the walking body and the damage, push, jump and sensing components.
 * The configs are static, so the animals of a place share one Species and one puff template, while
 * each run of the template makes its own nodes and components.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Engine.Physics;
using Korvane.Game;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Opponent.Animals;
using Korvane.Game.Opponent.Animals.Perception;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;

namespace Korvane.Content.Battlefields.Animals;

/// <summary>The animal of each place.</summary>
public static class Fauna
{
    /// <summary>
    /// Used twice: as the radius of the trigger circle in Senses and, with 6 added, as the extent
    /// kept clear of tanks when spawning. Changing it moves both.
    /// </summary>
    private const float SenseRadius = 20;

    public static readonly TerrainObjectSpawnConfig Dusk = Herd(
        new(
            "sheep",
            Coat: Color.Hex("#fff6e6"),
            Legs: Color.Hex("#5c4f78"),
            Width: 5.4f,
            Neck: new(1.9f, 2.7f),
            Hips: [-1.3f, 1.2f]
        )
    );
    public static readonly TerrainObjectSpawnConfig Desert = Herd(
        new(
            "fennec",
            Coat: Color.Hex("#f0a850"),
            Legs: Color.Hex("#e09448"),
            Width: 5.8f,
            Neck: new(1.9f, 2.9f),
            Hips: [-0.2f, 1.7f]
        )
    );
    /// <summary>
    /// The only species here with a single pair of legs, and its belly is at 0.45 instead of the
    /// default 0.8, so the body sits lower over them.
    /// </summary>
    public static readonly TerrainObjectSpawnConfig Tundra = Herd(
        new(
            "penguin",
            Coat: Color.Hex("#f6faff"),
            Legs: Color.Hex("#ffb43d"),
            Width: 3.6f,
            Neck: new(-0.4f, 4),
            Hips: [0.2f],
            Belly: 0.45f
        )
    );
    public static readonly TerrainObjectSpawnConfig Jungle = Herd(
        new(
            "boar",
            Coat: Color.Hex("#a5673f"),
            Legs: Color.Hex("#7a4638"),
            Width: 5.3f,
            Neck: new(1.5f, 2.2f),
            Hips: [-1.2f, 1.2f]
        )
    );
    public static readonly TerrainObjectSpawnConfig Volcano = Herd(
        new(
            "newt",
            Coat: Color.Hex("#3fc9b0"),
            Legs: Color.Hex("#52d8bc"),
            Width: 6.5f,
            Neck: new(2.5f, 1.6f),
            Hips: [-0.6f, 1.8f],
            Belly: 0.6f
        )
    );

    /// <summary>
    /// The Id must match the art as well as being a name: "sheep" leads to sheep_body.svg and
    /// sheep_head.svg, and also names the puff, the animal's template and the herd.
    /// </summary>
    private static TerrainObjectSpawnConfig Herd(Species species)
    {
        // Made once per herd, outside the template's lambda, so that all of its animals share it.
        // The tufts take the coat's colour, while the dust is the same for every species.
        var puff = Effect.Of(
            $"Animals/{species.Id}_puff",
            fx =>
            {
                fx.DustCloud(3, EffectStyle.PaleSmoke);
                fx.Particles("tufts", EffectSprites.Puff, species.Coat)
                    .Burst(10)
                    .Living((0.6f, 1.1f))
                    .Sized((0.8f, 1.6f), EffectStyle.Shrink)
                    .Thrown((8, 22), arc: 200, drag: 3)
                    .Falling(20)
                    .Tumbling(200);
            }
        );
        // The extent kept clear of tanks comes to 20 + 6 = 26. Being derived, it stays wider than
        // the sensing radius when that is tuned.
        return new()
        {
            Name = $"Animals/{species.Id}_herd",
            Templates =
            [
                new(Curve.Constant(1), Template.Of($"Animals/{species.Id}", root => Animal(root, species, puff))),
            ],
            MaxAmount = 2,
            TfRange = new(0.14f, 0.86f),
            TankNoSpawnExtentsX = SenseRadius + 6,
            NearbyNoSpawnExtentsX = 12,
        };
    }

    private static AnimalTerrainObject Animal(SceneObject root, Species species, Template<ParticleSystemWrapper> puff)
    {
        // The figure and the Skin point hang under this node, which is the jump controller's
        // target, while the collider and the walking belong to the root. A jump applied here lifts
        // the drawing and leaves the body where it is.
        var hopper = root.AddChild("Hopper", localZ: -1);
        var bulk = root.Bulk(new(4, 3.5f), Layers.Animal, touchedBy: Layers.Default | Layers.Shell);
        var animal = new AnimalTerrainObject
        {
            Skin = hopper.AddChild("Middle", new(0, 1.5f)).Transform,
            SkeletonAnimation = species.Rig(hopper.AddChild("Figure")),
            Motion = root.Walking(walkSpeed: 4, runSpeed: 17),
            Collision = bulk,
            DamageReceiver = root.Add(new TerrainObjectDamageReceiver()),
            PushReceiver = root.Add(new TerrainObjectPushReceiver()),
            JumpController = root.Add(
                new TerrainObjectJumpController
                {
                    TargetTransform = hopper.Transform,
                    JumpPowerBase = 6,
                    JumpPowerMultiplier = 0.1f,
                }
            ),
            PerceptionZone = Senses(root.AddChild("Senses")),
            AffectableComponent = root.Add(new AffectableTerrainObject()),
            BloodDecalTemplate = Marks.Stain,
            RandomIdleCooldown = new(1.5f, 4),
            PerceptionZoneCheckInterval = 0.2f,
            DestroyVfxTemplate = puff,
        };
        // The sound is bound to this root beforehand, so the handler can ignore the event's
        // argument.
        var squeak = root.Sounding(BattleSounds.Squeak);
        animal.OnReadyToDestroy += _ => squeak();
        return root.Behind(bulk, animal);
    }

    /// <summary>
    /// The wide trigger gets a child node of its own, which keeps its contacts apart from those of
    /// the 4 by 3.5 body on the root.
    /// </summary>
    private static AnimalPerceptionZone Senses(SceneObject node)
    {
        // Created first because two others need this same instance: the reporter as its target,
        // and the zone as its affectable.
        var affectable = node.Add(new AffectableAnimalPerceptionZone());
        node.Add(new CollisionReporter2D { Target = affectable });
        return node.Add(
            new AnimalPerceptionZone
            {
                ZoneCollider = node.Add(new CircleCollider { Radius = SenseRadius, IsTrigger = true }),
                ContactFilter = Layers.Default | Layers.Shell,
                AffectablePerceptionZone = affectable,
            }
        );
    }
}
