/*
 * Adds the common parts of ground objects to a scene node, as extension members which callers
 * combine. Pinned or Walking ties the node to the ground, Bulk gives it a box for contacts, and
 * Behind makes that box answer to the object's main component. Bulk therefore has to come before
 * Behind, which takes its result. Showing and Sounding add a picture and a sound.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Terrain.Smoothing;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;
using Korvane.Game.Weapons.Motions;

namespace Korvane.Content.Battlefields;

/// <summary>The parts that crates, graves, plants and animals are put together from.</summary>
public static class GroundObjects
{
    public static TerrainObjectsManager AddTerrainObjectsManager(this SceneObject level) =>
        level.AddChild("Terrain objects").Add(new TerrainObjectsManager());

    /// <summary>
    /// The members below are called as if they were methods of SceneObject, and node is the object
    /// they are called on. They add components to it at once and do not check whether it already
    /// has them.
    /// </summary>
    extension(SceneObject node)
    {
        /// <summary>Rests on the ground at its x.</summary>
        internal TerrainObjectStaticMotionController Pinned(bool leansWithGround = true) =>
            node.Add(
                new TerrainObjectStaticMotionController
                {
                    Resolver = node.Add(
                        new SplinePathManualResolver
                        {
                            TargetTransform = node.Transform,
                            AutoRotate = leansWithGround,
                            ClampPosition = false,
                        }
                    ),
                }
            );

        /// <summary>Can walk along the ground, and is too light to flatten it.</summary>
        internal TerrainObjectMotionController Walking(float walkSpeed = 0, float runSpeed = 0)
        {
            // Created first because the rotation below must follow this very instance: one moves
            // the node along the path and the other turns the same transform to suit.
            var motion = node.Add(
                new SplinePathMotion
                {
                    TargetTransform = node.Transform,
                    TerrainSmoothSettings = new() { EnableSmoothing = false },
                }
            );
            return node.Add(
                new TerrainObjectMotionController
                {
                    SplinePathMotion = motion,
                    SplinePathRotation = node.Add(
                        new SplinePathSimpleRotation { TargetTransform = node.Transform, SplineMotion = motion }
                    ),
                    WalkSpeed = walkSpeed,
                    RunSpeed = runSpeed,
                }
            );
        }

        /// <summary>A box standing on this node, which splashes find on <paramref name="layer"/> and which feels <paramref name="touchedBy"/>.</summary>
        internal TerrainObjectBoxCollision Bulk(Vector2 size, Layer layer, LayerMask touchedBy)
        {
            // A node has a single layer, so this replaces any set before. Parts that must be found
            // on different layers need nodes of their own.
            node.Layer = layer;
            // The offset of half the height puts the bottom edge at the node's origin. A box of
            // size (4, 6) is centred at y = 3 and reaches from 0 to 6.
            var collider = node.Add(
                new BoxCollider
                {
                    Size = size,
                    Offset = new(0, size.Y / 2),
                    IsTrigger = true,
                }
            );
            return node.Add(new TerrainObjectBoxCollision { BoxCollider = collider, ContactFilter = touchedBy });
        }

        /// <summary>Adds the object's own component, and has the collider of <paramref name="bulk"/> answer to it.</summary>
        internal T Behind<T>(Component bulk, T terrainObject)
            where T : Component
        {
            // The reporter goes on the node that holds the box, which may be a child of this one,
            // while the component itself goes on this node.
            bulk.SceneObject.Add(new CollisionReporter2D { Target = terrainObject });
            return node.Add(terrainObject);
        }

        // Without a tint the sprite keeps its own colours, as white leaves them unchanged. Returns
        // the node, so that the call can be chained after AddChild.
        internal SceneObject Showing(Sprite sprite, Color? tint = null)
        {
            node.Add(new SpriteRenderer { Sprite = sprite, Color = tint ?? Color.White });
            return node;
        }

        // Each call adds another player and returns its PlaySound method, so keep the delegate and
        // invoke that for repeated sounds.
        internal Action Sounding(SoundConfig sound) => node.Add(new SoundPlayer { Config = sound }).PlaySound;
    }
}
