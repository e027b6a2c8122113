/*
 * Runs one crate from its fall to its removal. A touch by a tank with no crate weapon hands over
 * the weapon and moves BonusBoxFlow to collection, whose callback removes the crate without the
 * destruction effect; damage goes through Shatter and shows it. Both end in PerformDestroy, which
 * announces the destruction and then reports the object ready to be removed. Initialize must come
 * first, as these paths rely on the data, events and flow it sets.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Opponent.Crates.Flow;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Contacts;
using Korvane.Game.Opponent.TerrainObjects.Motion;

namespace Korvane.Game.Opponent.Crates;

/// <summary>A crate: it arms the first tank to touch it that has no crate weapon yet, and any damage destroys it.</summary>
public sealed class BonusBox : BaseTerrainObject
{
    public required Transform Skin { get; init; }
    public required TerrainObjectStaticMotionController Motion { get; init; }
    public required TerrainObjectCollision Collision { get; init; }
    public required TerrainObjectDamageReceiver DamageReceiver { get; init; }
    public required BonusBoxFallConfig FallConfig { get; init; }
    public required BonusBoxAnimationController AnimationController { get; init; }
    public required BonusBoxSoundsPlayer SoundsPlayer { get; init; }

    /// <summary>
    /// BonusBoxManager also reads this from the template's prototype to learn a crate's width, so
    /// it must work without Initialize.
    /// </summary>
    public override Vector2 BoundsSize => Collision.BoundsSize;

    private BonusBoxData Data
    {
        get => field.Required();
        set;
    }
    private IBonusBoxEvents Events
    {
        get => field.Required();
        set;
    }
    private BonusBoxFlow Flow
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        float splineTf,
        IMotionResolver motionResolver,
        SceneObject vfxRoot,
        BonusBoxData data,
        IBonusBoxEvents bonusBoxEvents,
        ITerrainEvents terrainEvents
    )
    {
        Initialize(splineTf, motionResolver, vfxRoot);
        (Data, Events) = (data, bonusBoxEvents);
        data.BoxTransform = AnimationController.RotationBoneTransform;
        Motion.Initialize(terrainEvents, splineTf, Depth, motionResolver);
        Collision.Initialize();
        SoundsPlayer.Initialize();
        Flow = new BonusBoxFlow(
            this,
            bonusBoxEvents,
            data,
            onCollectCallback: () => PerformDestroy(createDestroyVfx: false)
        );
        Collision.OnCollisionEnter += TryArmTank;
        DamageReceiver.OnDamaged += Shatter;
    }

    public override void Deinitialize(bool killVfx)
    {
        // May already be gone if a tank was armed; removing an absent handler does nothing.
        Collision.OnCollisionEnter -= TryArmTank;
        DamageReceiver.OnDamaged -= Shatter;
        Flow.Deinitialize();
        Motion.Deinitialize();
        Collision.Deinitialize();
        base.Deinitialize(killVfx);
    }

    /// <summary>Offers the weapon again to a tank that stands on the crate and was refused.</summary>
    public void ResetCollision() => Collision.ResetIgnoredColliders();

    private void TryArmTank(IReadOnlyList<Collider> colliders)
    {
        // Returns when there is no holder, no inventory or already a crate weapon in it; the
        // subscription then stays, so a later contact can still succeed.
        if (
            Collision.Meet<IWeaponInventoryHolder>(colliders)?.WeaponsInventory
            is not { CurrentBoxWeapons.Count: 0 } inventory
        )
            return;

        // Dropped before the weapon is given, so that further contacts during the collection
        // cannot hand it out twice.
        Collision.OnCollisionEnter -= TryArmTank;
        inventory.AddBoxWeapon([new InventoryWeapon(Data.Weapon, isBoxWeapon: true)]);
        Flow.ExecuteTransition(BonusBoxFlow.Transitions.ToCollect);
    }

    private void Shatter() => PerformDestroy(createDestroyVfx: true);

    private void PerformDestroy(bool createDestroyVfx)
    {
        if (createDestroyVfx)
            CreateDestroyVfx(Skin.Position);
        // Raised before the removal; BonusBoxManager frees the place on it and throws if the same
        // crate comes twice.
        Events.DestroyBonusBox(Data);
        DispatchOnReadyToDestroy();
    }
}
