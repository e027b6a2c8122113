/*
 * Builds what a battle throws about: two kinds of stone, the crumbs around them and the pieces of
 * broken objects, together with the manager that is handed the three stone templates. The solid
 * pieces follow one path: Body gives the root its layer, collider and rigid body, and Reported
 * then links the collider to the piece and returns the piece as the result of the template.
 * StonePicture gives both stones a picture on a child node.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Content.Battlefields;

/// <summary>What flies out of craters and broken things.</summary>
public static class DebrisPieces
{
    /// <summary>
    /// Unlike Stone, a clod gets no collider, rigid body or collision reporter. The component has
    /// only a radius and a layer mask to work out its contacts with.
    /// </summary>
    public static readonly Template<TemporaryStone> Clod = Template.Of(
        "Debris/clod",
        root =>
            root.Add(
                new TemporaryStone
                {
                    SpriteRenderer = root.StonePicture(width: 1.9f),
                    Radius = 0.4f,
                    ContactFilter = Layers.Solid,
                }
            )
    );

    public static readonly Template<PersistentStone> Stone = Template.Of(
        "Debris/stone",
        root =>
        {
            // Made ahead of the piece, which needs the finished body in its initializer. The call
            // also moves the root to the debris layer.
            var body = root.Body(new CircleCollider { Radius = 0.85f });
            return root.Reported(
                new PersistentStone
                {
                    Body = body,
                    SpriteRenderer = root.StonePicture(width: 2.4f),
                    PushReceiver = root.Add(new TerrainObjectPushReceiver()),
                }
            );
        }
    );

    /// <summary>
    /// One play throws five particles, two of dust and three chips, and the last is gone after 0.55
    /// at most. The chips start plain white, because their look comes from the colour scheme's
    /// material through the changer below.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> Crumbs = Effect.Of(
        "Debris/crumbs",
        fx =>
        {
            var dust = fx.Particles("dust", EffectSprites.Puff, EffectStyle.Dust)
                .Burst(2)
                .Living((0.3f, 0.55f))
                .Sized((1.4f, 2.4f), EffectStyle.Pop)
                .Thrown((2, 6), arc: 140, drag: 3)
                .Tumbling(40);
            var chips = fx.Particles("chips", EffectSprites.Clod, Color.White)
                .Burst(3)
                .Living((0.25f, 0.45f))
                .Sized((0.4f, 0.8f), EffectStyle.Shrink)
                .Thrown((8, 16), arc: 120)
                .Falling()
                .Tumbling(300);
            fx.Add(new DustColorChanger(dust));
            fx.Add(new StoneMaterialChanger(chips));
            fx.Add(new ColorSchemeChangersController());
        }
    );

    /// <summary>
    /// The x speeds are symmetric around 0 and the y speeds stay between 22 and 62, so stones fly
    /// to either side but always start upwards.
    /// </summary>
    public static DebrisManager AddDebrisManager(this SceneObject level) =>
        level
            .AddChild("Debris")
            .Add(
                new DebrisManager
                {
                    PersistentStoneTemplate = Stone,
                    TemporaryStoneTemplate = Clod,
                    StonesParticles = Crumbs,
                    StonesAnchorType = AnchorType.UnderTank,
                    StonesParticlesAnchorType = AnchorType.UnderTank,
                    // Dust counts against the cap on effects: more of it would cut the blasts short.
                    StoneParticlesCreationInterval = 3,
                    StonesGridSize = new(2.6f),
                    StonesGridAdditionalBorder = new(-0.8f),
                    StonesSpeedRandomX = new(-24, 24),
                    StonesSpeedRandomY = new(22, 62),
                    PersistentStonesGenerationInterval = new(6, 11),
                }
            );

    /// <summary>A piece of a broken object, which tumbles as a box of that size.</summary>
    public static Template<Stick> Stick(string name, Sprite sprite, Vector2 size, Color color) =>
        Template.Of(
            $"Debris/{name}",
            root =>
                root.Reported(
                    new Stick
                    {
                        Body = root.Body(new BoxCollider { Size = size }),
                        SpriteRenderer = root.Add(new SpriteRenderer { Sprite = sprite, Color = color }),
                        PushReceiver = root.Add(new TerrainObjectPushReceiver()),
                        DamageReceiver = root.Add(new TerrainObjectDamageReceiver()),
                    }
                )
        );

    /// <summary>
    /// The scale sits on a child, so it enlarges the picture without also scaling a collider on the
    /// root. The renderer is returned without a sprite, and shows no stone until one is set.
    /// </summary>
    private static SpriteRenderer StonePicture(this SceneObject root, float width)
    {
        var picture = root.AddChild("Picture");
        picture.Transform.LocalScale = new Vector2(width);
        return picture.Add(new SpriteRenderer());
    }

    /// <summary>
    /// Call it once for each piece, since each call adds another collider and rigid body.
    /// </summary>
    private static RigidBody Body(this SceneObject root, Collider collider)
    {
        root.Layer = Layers.Debris;
        root.Add(collider);
        return root.Add(new RigidBody { Ground = Layers.Terrain });
    }

    /// <summary>Lets a splash find the piece behind its collider.</summary>
    private static T Reported<T>(this SceneObject root, T piece)
        where T : Component
    {
        // Arguments are evaluated first, so the collider and body that the piece was built with
        // are already on the root here. The reporter needs only the reference, so it can precede
        // the piece.
        root.Add(new CollisionReporter2D { Target = piece });
        return root.Add(piece);
    }
}
