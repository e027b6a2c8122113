/*
 * Builds the breakable scenery of five battlefields and the settings by which it is strewn over
 * the ground. Each public spawn config comes from Scattered, which takes weighted templates made
 * by Tree, Shrub or Rock. Those three choose the sway, debris, burst and breaking sound, and Plant
 * wires them with a drawing and a collider into one StaticTerrainObject. The static fields are
 * filled from top to bottom, so the colour and sprites must stand above the configs that read
 * them.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Game;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;

namespace Korvane.Content.Battlefields.Plants;

/// <summary>What grows, or merely stands, in each place. All of it breaks.</summary>
public static class Flora
{
    /// <summary>How far the foot of a drawing is buried, so that no slope shows its edge.</summary>
    private const float Rooting = 0.9f;

    private static readonly Color Bark = Color.Hex("#8a5638");

    public static readonly Sprite Branch = Art.File("Battlefields/Plants/branch.svg", width: 3.6f);
    public static readonly Sprite Chunk = Art.File("Battlefields/Plants/chunk.svg", width: 2);
    public static readonly Sprite Leaf = Art.File("Battlefields/Plants/leaf.svg");

    /// <summary>
    /// The first number in each pair is a weight, and the weights need no common total: these add
    /// up to 7, those of the desert to 6.5. The id of a plant is also the name of its drawing, so
    /// each id needs an SVG of that name among the plants.
    /// </summary>
    public static readonly TerrainObjectSpawnConfig Dusk = Scattered(
        "dusk",
        15,
        (3, Tree("pine", 8.5f, 14, "#3aa66e")),
        (1.5f, Tree("apple_tree", 10, 11, "#6cc657")),
        (2.5f, Shrub("berry_bush", 6.5f, 3.5f, "#5cb857"))
    );

    /// <summary>
    /// A sway of 0 keeps the barrel cactus still: Plant then adds no Animator at all. The saguaro
    /// passes 0.6 to move less than the 2 degrees a shrub has by default.
    /// </summary>
    public static readonly TerrainObjectSpawnConfig Desert = Scattered(
        "desert",
        11,
        (3, Shrub("saguaro", 7.5f, 11, "#5fb866", sway: 0.6f)),
        (2, Shrub("barrel_cactus", 4.6f, 4, "#6cc670", sway: 0)),
        (1.5f, Rock("hoodoo", 6.5f, 7.5f, "#d98a52"))
    );

    public static readonly TerrainObjectSpawnConfig Tundra = Scattered(
        "tundra",
        13,
        (4, Tree("fir", 8.5f, 14, "#e4f1ff")),
        (0.8f, Rock("snowman", 6.5f, 7, "#f6faff")),
        (2, Rock("ice_spikes", 6, 5.5f, "#8fdcf7"))
    );

    public static readonly TerrainObjectSpawnConfig Jungle = Scattered(
        "jungle",
        17,
        (3, Tree("palm", 13, 15, "#58c058")),
        (3, Shrub("fern", 8, 4.5f, "#58c058", sway: 3)),
        (1.5f, Shrub("toadstool", 5.5f, 4.5f, "#f0508c"))
    );

    public static readonly TerrainObjectSpawnConfig Volcano = Scattered(
        "volcano",
        11,
        (3, Tree("burnt_tree", 9, 11, "#ff8a3d", sway: 0.5f)),
        (1.5f, Rock("obsidian", 6, 5.5f, "#8a63cc")),
        (2, Rock("lava_rock", 6.5f, 4, "#75627e"))
    );

    /// <summary>
    /// Turns each fixed weight into a constant curve, since WeightedTemplate takes a curve, and
    /// gives all places the same spacing and slope limits. Only the name, the amount and the mix of
    /// kinds differ from one place to another.
    /// </summary>
    private static TerrainObjectSpawnConfig Scattered(
        string place,
        int amount,
        params (float Weight, Template Plant)[] kinds
    ) =>
        new()
        {
            Name = $"Plants/{place}",
            Templates = [.. kinds.Select(kind => new WeightedTemplate(Curve.Constant(kind.Weight), kind.Plant))],
            MaxAmount = amount,
            TankNoSpawnExtentsX = 15,
            NearbyNoSpawnExtentsX = 6,
            MaxSlopeAngle = 32,
        };

    /// <summary>
    /// The colour tints only the bits that fly off when the tree breaks; the standing picture keeps
    /// the colours of its file. Branches are always bark brown, whatever the leaves.
    /// </summary>
    private static Template Tree(string id, float width, float height, string leaves, float sway = 1.5f) =>
        Plant(
            id,
            width,
            height,
            sway,
            Scatter(id, Leaf, leaves, height),
            Pieces(id, Branch, new(3.2f, 0.7f), Bark, 3),
            BattleSounds.WoodBreaking
        );

    /// <summary>
    /// Leaves no solid debris: the empty array means that only the burst of leaves and the rustle
    /// mark its end.
    /// </summary>
    private static Template Shrub(string id, float width, float height, string leaves, float sway = 2) =>
        Plant(id, width, height, sway, Scatter(id, Leaf, leaves, height), [], BattleSounds.Rustle);

    /// <summary>
    /// Stands rigid, with sway fixed at 0, and uses one colour for both the shards and the three
    /// chunks, so the debris matches the stone it came from.
    /// </summary>
    private static Template Rock(string id, float width, float height, string color) =>
        Plant(
            id,
            width,
            height,
            sway: 0,
            Scatter(id, EffectSprites.Shard, color, height),
            Pieces(id, Chunk, new(1.5f, 1.2f), Color.Hex(color), 3),
            BattleSounds.CrateLanding
        );

    /// <summary>
    /// Stick is called once and its result repeated, so the array holds the same template several
    /// times over. A change to that template would show in every piece.
    /// </summary>
    private static Template[] Pieces(string id, Sprite sprite, Vector2 size, Color color, int count) =>
        [.. Enumerable.Repeat(DebrisPieces.Stick(id, sprite, size, color), count)];

    /// <summary>
    /// Taller plants shed more bits from a taller area. A pine of height 14 bursts into 6 + 14 = 20
    /// bits from an area 3 wide and 9.8 high; the cast drops fractions, so a height of 3.5 gives 9.
    /// </summary>
    private static Template<ParticleSystemWrapper> Scatter(string id, Sprite bit, string color, float height) =>
        Effect.Of(
            $"Plants/{id}_bits",
            fx =>
                fx.Particles("bits", bit, Color.Hex(color))
                    .Burst(6 + (int)height)
                    .FromArea(3, 0.7f * height)
                    .Living((0.6f, 1.2f))
                    .Sized((0.9f, 1.7f), EffectStyle.Shrink)
                    .Thrown((6, 20), arc: 220, drag: 2.5f)
                    .Falling(28)
                    .Tumbling(360)
                    .Shaded(0.25f)
        );

    /// <param name="sway">Degrees to either side, in the wind.</param>
    private static Template<StaticTerrainObject> Plant(
        string id,
        float width,
        float height,
        float sway,
        Template<ParticleSystemWrapper> bits,
        Template[] debris,
        SoundConfig breaking
    )
    {
        // The pivot is the middle of the bottom edge, so the picture turns about its foot when it
        // sways, and its height above the ground needs no offset of its own.
        var sprite = Art.File($"Battlefields/Plants/{id}.svg", width, pivot: new(0.5f, 0));
        return new(
            $"Plants/{id}",
            root =>
            {
                // Two nested nodes keep two movements apart: the jump controller moves the figure,
                // while the wind turns only the picture inside it. On a single node the two would
                // act on the same transform.
                var figure = root.AddChild("Figure");
                var picture = figure.AddChild("Picture", new(0, -Rooting)).Showing(sprite);
                // Half a sway, in the clip's time, and longer for taller plants: a height of 12
                // gives 2, so the loop takes 4. The last key repeats the angle of the first, which
                // lets the clip loop without a jerk.
                var swing = 1 + height / 12;
                if (sway > 0)
                    root.Add(new Animator { IsScenery = true })
                        .State("sway", new Clip().Rotate(picture, (0, -sway), (swing, sway), (2 * swing, -sway)))
                        .Looping();

                // The collider takes 0.55 of the drawing's width but its full height, so the outer
                // leaves do not count as solid. A pine 8.5 wide gets a body about 4.7 wide.
                var bulk = root.Bulk(
                    new(0.55f * width, height),
                    Layers.Foliage,
                    touchedBy: Layers.Default | Layers.Shell
                );
                // Squat plants lean with the slope and tall ones stay upright, the limit being 1.1
                // times the width. A fern of 8 by 4.5 leans, as 4.5 is below 8.8; a pine of 8.5 by
                // 14 does not, as 14 is above 9.35.
                var plant = new StaticTerrainObject
                {
                    Skin = figure.AddChild("Middle", new(0, height / 2)).Transform,
                    Motion = root.Pinned(leansWithGround: height < 1.1f * width),
                    Collision = bulk,
                    DamageReceiver = root.Add(new TerrainObjectDamageReceiver()),
                    PushReceiver = root.Add(new TerrainObjectPushReceiver()),
                    ExplosionJumpController = root.Add(
                        new TerrainObjectJumpController
                        {
                            TargetTransform = figure.Transform,
                            JumpPowerBase = 2,
                            JumpPowerMultiplier = 0.05f,
                            JumpDurationBase = 0.35f,
                        }
                    ),
                    DebrisTemplates = debris,
                    DebrisRandomVelocity = new(16, 36),
                    DestroyVfxTemplate = bits,
                    DestroyChanceAfterTankCollision = 0.7f,
                    MainAnchor = AnchorType.UnderTerrain,
                };
                // The sound is prepared while the object is built, and the handler only plays it.
                // The event's argument is not needed.
                var crack = root.Sounding(breaking);
                plant.OnReadyToDestroy += _ => crack();
                return root.Behind(bulk, plant);
            }
        );
    }
}
