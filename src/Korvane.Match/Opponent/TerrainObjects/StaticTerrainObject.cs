/*
 * Joins the parts of a breakable plant and decides when it breaks. Initialize connects ground
 * changes, collisions, damage and pushes to handlers here; the first three can lead to Break,
 * while a push makes it hop. Break spawns debris and an effect and then signals that the object is
 * ready to be destroyed, which TerrainObjectsManager answers by calling Deinitialize, where the
 * same handlers are detached.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>A bush, a tree or the like. Damage breaks it, as do a slope too steep and, at times, a tank at speed.</summary>
public sealed class StaticTerrainObject : BaseTerrainObject
{
    /// <summary>
    /// The same limit, from the spawn config, by which TerrainObjectPlacement passed the spot as
    /// level enough.
    /// </summary>
    private float maxSlopeAngle;

    public required Transform Skin { get; init; }
    public required TerrainObjectStaticMotionController Motion { get; init; }
    public required TerrainObjectCollision Collision { get; init; }
    public required TerrainObjectDamageReceiver DamageReceiver { get; init; }
    public required TerrainObjectPushReceiver PushReceiver { get; init; }
    public required TerrainObjectJumpController ExplosionJumpController { get; init; }

    /// <summary>The fastest that a piece flies to either side, and upwards.</summary>
    public Vector2 DebrisRandomVelocity { get; init; }
    public IReadOnlyList<Template> DebrisTemplates { get; init; } = [];
    public float DestroyChanceAfterTankCollision { get; init; } = 0.5f;
    public float CollidingTankSpeedToDestroy { get; init; } = 10;

    public override Vector2 BoundsSize => Collision.BoundsSize;

    private ITerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        float splineTf,
        ITerrainEvents terrainEvents,
        IMotionResolver motionResolver,
        SceneObject vfxRoot,
        float maxSlopeAngle
    )
    {
        Initialize(splineTf, motionResolver, vfxRoot);
        (TerrainEvents, this.maxSlopeAngle) = (terrainEvents, maxSlopeAngle);
        Motion.Initialize(terrainEvents, splineTf, Depth, motionResolver);
        Collision.Initialize();
        // Records the current local position as the place to which hops return, so the hopping
        // part must be at rest here.
        ExplosionJumpController.Initialize();
        Motion.OnPositionAutoAdjusted += BreakIfUndermined;
        Collision.OnCollisionEnter += Brush;
        DamageReceiver.OnDamaged += Break;
        PushReceiver.OnPushRequested += Hop;
    }

    public override void Deinitialize(bool killVfx)
    {
        base.Deinitialize(killVfx);
        Motion.Deinitialize();
        Collision.Deinitialize();
        ExplosionJumpController.Deinitialize();
        Motion.OnPositionAutoAdjusted -= BreakIfUndermined;
        Collision.OnCollisionEnter -= Brush;
        DamageReceiver.OnDamaged -= Break;
        PushReceiver.OnPushRequested -= Hop;
    }

    protected override void PerformDestroyActions(Vector2 position)
    {
        var (chance, limit) = (World.VisualRandom, DebrisRandomVelocity);
        foreach (var template in DebrisTemplates)
        {
            // With a limit of (3, 5), a piece gets between -3 and 3 sideways and between 0 and 5
            // upwards, so none starts downwards.
            var velocity = new Vector2(chance.Range(-limit.X, limit.X), chance.Range(0, limit.Y));
            TerrainEvents.RequestDebrisSpawn(new DebrisSpawnData(template, position, velocity));
        }
    }

    private void Break()
    {
        PerformDestroyActions(Skin.Position);
        CreateDestroyVfx(Skin.Position);
        // Comes last because the manager's answer deinitializes and destroys this object.
        DispatchOnReadyToDestroy();
    }

    private void BreakIfUndermined()
    {
        if (!Motion.IsValidAngle(maxSlopeAngle))
            Break();
    }

    /// <summary>
    /// The hit point plays no part, since a hop ends at the resting position whatever side the
    /// blast came from.
    /// </summary>
    private void Hop(float pushForce, Vector2 hitPoint, float pushForceFraction) =>
        ExplosionJumpController.Jump(pushForce, pushForceFraction);

    /// <summary>A mover gets one roll for each contact, and shakes some leaves off whatever comes of it.</summary>
    private void Brush(IReadOnlyList<Collider> colliders)
    {
        var mover = Collision.Meet<ITerrainMotion>(colliders);
        // For a mover, the speed is tested first, so one slower than CollidingTankSpeedToDestroy
        // makes no roll and just shakes leaves off. With the defaults, a mover at speed 12 breaks
        // the plant on a roll of 0.5 or less.
        if (
            mover is null
            || (mover.Speed >= CollidingTankSpeedToDestroy && Rng.Value() <= DestroyChanceAfterTankCollision)
        )
            Break();
        else
            CreateDestroyVfx(Skin.Position);
    }
}
