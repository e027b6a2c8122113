/*
 * Ties the parts of a wandering animal to an AnimalFlow, which decides what it does. Initialize
 * prepares the parts, builds the flow and subscribes it to contacts, damage, shoves, sensed danger
 * and changes of the ground; these reach the flow as transitions or as a corrected waypoint. On
 * entering its death state the flow calls back Die, which shows the effects and reports the animal
 * ready for removal. Deinitialize undoes the subscriptions and stops the flow, and relies on
 * Initialize having run.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Animals.Flow;
using Korvane.Game.Opponent.Animals.Perception;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.Animals;

/// <summary>The names of an animal's clips.</summary>
public sealed record AnimalAnimations(string Idle = "idle", string Walk = "walk", string Run = "run");

/// <summary>A creature that wanders between the tanks, flees from danger, and dies of any harm.</summary>
public sealed class AnimalTerrainObject : BaseTerrainObject
{
    public required Transform Skin { get; init; }

    /// <summary>Drawn facing right.</summary>
    public required Skeleton SkeletonAnimation { get; init; }
    public AnimalAnimations Animations { get; init; } = new();
    public required TerrainObjectMotionController Motion { get; init; }
    public required TerrainObjectCollision Collision { get; init; }
    public required TerrainObjectDamageReceiver DamageReceiver { get; init; }
    public required TerrainObjectPushReceiver PushReceiver { get; init; }
    public required TerrainObjectJumpController JumpController { get; init; }
    public required AnimalPerceptionZone PerceptionZone { get; init; }
    public required AffectableTerrainObject AffectableComponent { get; init; }
    public required Template<Decal> BloodDecalTemplate { get; init; }
    public AnchorType BloodDecalAnchor { get; init; } = AnchorType.OverTerrain;
    public float BloodDecalFadeOutDelay { get; init; } = 10;

    /// <summary>How far across its stretch of ground the animal goes in one walk.</summary>
    public MinMaxFloat RandomTargetPositionLerpFactor { get; init; } = new(0.6f, 0.9f);
    /// <summary>
    /// Drawn afresh on entry to IdleState, so the defaults give a rest of 0.5 to 2.5 between walks.
    /// </summary>
    public MinMaxFloat RandomIdleCooldown { get; init; } = new(0.5f, 2.5f);
    public float PerceptionZoneCheckInterval { get; init; } = 0.5f;

    /// <summary>With no more room than this, the animal is trapped.</summary>
    public float MinDistanceToMove { get; init; } = 3;
    /// <summary>
    /// After this wait the trapped animal goes to idle, not straight to a walk, so with the
    /// defaults a new attempt comes 1.5 to 3.5 after it was trapped: 1 here plus the idle cooldown.
    /// </summary>
    public float TrappedWaitDelay { get; init; } = 1;

    public override Vector2 BoundsSize => Collision.BoundsSize;

    private AnimalFlow Flow
    {
        get => field.Required();
        set;
    }
    private ITerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }
    private IExternalAffectEvents AffectEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        float splineTf,
        ITerrainEvents terrainEvents,
        IExternalAffectEvents affectEvents,
        IMotionResolver motionResolver,
        SceneObject vfxRoot,
        IReadOnlyCollection<ITerrainMotion> tankMotions
    )
    {
        Initialize(splineTf, motionResolver, vfxRoot);
        (TerrainEvents, AffectEvents) = (terrainEvents, affectEvents);
        Motion.Initialize(terrainEvents, splineTf, Depth, motionResolver);
        Collision.Initialize();
        JumpController.Initialize();
        PerceptionZone.Initialize(PerceptionZoneCheckInterval);
        AffectableComponent.Initialize(BoundsSize.X / 2);
        // Built after the parts are initialised, because its constructor sets the idle state,
        // which brakes Motion and plays a clip. The subscriptions below need it in turn: Flow.Kill
        // and the like bind to the instance that Flow holds at that moment.
        Flow = new AnimalFlow(this, motionResolver, tankMotions, Die);

        Collision.OnCollisionEnter += KillIfHarmed;
        DamageReceiver.OnDamaged += Flow.Kill;
        PushReceiver.OnPushRequested += Flow.Push;
        PerceptionZone.OnDangerSensed += Flow.Flee;
        terrainEvents.OnTerrainRefreshed += Flow.KeepWaypointInReach;
        AffectableComponent.OnAffectContacted += Flow.Kill;
        affectEvents.AddAffectable(AffectableComponent);
        affectEvents.AddAffectable(PerceptionZone.AffectablePerceptionZone);
    }

    public override void Deinitialize(bool killVfx)
    {
        base.Deinitialize(killVfx);
        // The removals from here on work because Flow still holds the instance that was
        // subscribed; a flow replaced in between would leave the old one attached.
        Collision.OnCollisionEnter -= KillIfHarmed;
        DamageReceiver.OnDamaged -= Flow.Kill;
        PushReceiver.OnPushRequested -= Flow.Push;
        PerceptionZone.OnDangerSensed -= Flow.Flee;
        TerrainEvents.OnTerrainRefreshed -= Flow.KeepWaypointInReach;
        AffectableComponent.OnAffectContacted -= Flow.Kill;
        AffectEvents.RemoveAffectable(AffectableComponent);
        AffectEvents.RemoveAffectable(PerceptionZone.AffectablePerceptionZone);

        // Stopped once the events above are detached and before the parts that its states drive
        // are deinitialised.
        Flow.Stop();
        Motion.Deinitialize();
        Collision.Deinitialize();
        JumpController.Deinitialize();
        PerceptionZone.Deinitialize();
        AffectableComponent.Deinitialize();
    }

    protected override void PerformDestroyActions(Vector2 position) =>
        TerrainEvents.CreateDecal(
            new DecalData(
                BloodDecalTemplate,
                position.SetGlobalPositionZ(BloodDecalAnchor),
                World.VisualRandom.Range(0f, 360f),
                BloodDecalFadeOutDelay
            )
        );

    private void KillIfHarmed(IReadOnlyList<Collider> colliders)
    {
        // Touch alone does not kill: the list must hold a harming collider, whereas damage and
        // effect contacts go to Flow.Kill unchecked.
        if (AnimalHelper.HasAnyHarmingObject(colliders))
            Flow.Kill();
    }

    private void Die()
    {
        // The effects come first, since the last call hands the animal over for removal and they
        // still need the position of its skin.
        CreateDestroyVfx(Skin.Position);
        PerformDestroyActions(Skin.Position);
        DispatchOnReadyToDestroy();
    }
}
