/*
 * Joins a tank's parts into one object and turns the battle's requests into changes of those parts
 * and of a TankFlow. Initialize creates the skin, starts the parts, subscribes to their events and
 * builds the flow; Deinitialize takes this down again, and in between the updater calls
 * CustomUpdate. A move request checks the tank's condition, sets the motion up and then asks the
 * flow for a transition. News goes out through one TankEvents object, which the flow, the damage
 * receiver and the fuel controller share.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Flow;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Tanks.Movement;
using Korvane.Game.Battle.Tanks.Skins;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Catalogue;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Tanks;

/// <summary>A tank's root: it owns the tank's parts, and is all that the rest of the battle talks to.</summary>
/// <remarks>Requests become transitions of its <see cref="TankFlow"/>, which ignores those that do not fit the moment.</remarks>
public sealed class TankController
    : Component,
        IShooter,
        IWeaponInventoryHolder,
        IMoveDirectionDelegate,
        IAimSource,
        IMineTrigger,
        IForcedMovable,
        IUpdatable
{
    /// <summary>In degrees.</summary>
    public const float MaxAimAngleFromTankNormal = 100;

    private readonly TankEvents events = new();
    private TankData? data;
    private TankFlow? flow;
    private ITankSkin? skin;
    /// <summary>
    /// Null means that no check is set; StartMove then asks this tank itself, which allows both
    /// directions.
    /// </summary>
    private IMoveDirectionDelegate? moveDirectionCheck;

    public required SceneObject SkinRoot { get; init; }
    public required AimTrajectory AimTrajectory { get; init; }
    public required AimHandler AimHandler { get; init; }
    public required WeaponsInventoriesContainer WeaponsInventoriesContainer { get; init; }
    public required DamageAnnouncersManager DamageAnnouncersManager { get; init; }
    public required Template<ExplosionController> ExplosionTemplate { get; init; }
    public AnchorType AnchorType { get; init; } = AnchorType.Tank;
    public required TankMotionController MotionController { get; init; }
    public required TankDamageReceiver DamageReceiver { get; init; }
    public required TankPushController PushController { get; init; }
    public required TankFuelController FuelController { get; init; }
    public required TankPushReceiver PushReceiver { get; init; }
    public required TankPointerController TankPointerController { get; init; }
    public required TankSoundPlayer SoundPlayer { get; init; }
    public required TankTapticPlayer TapticPlayer { get; init; }
    public required TankImpactsHelper ImpactsHelper { get; init; }
    public required AffectController AffectController { get; init; }

    public TankData Data => data.Required();
    /// <summary>
    /// Empty until Initialize. Teardown does not clear the data, so both ids can still be read
    /// after the skin has gone.
    /// </summary>
    public string TankId => data?.TankId ?? "";
    public string SkinId => data?.SkinId ?? "";
    public ITankSkin CurrentSkin => skin.Required();

    /// <summary>From its initialisation to its teardown.</summary>
    public bool HasSkin => skin is not null;
    public IReadOnlyTankEvents ReadOnlyTankEvents => events;
    public ITerrainMotion Motion => MotionController;
    public IAffectable AffectableComponent => AffectController;

    public BaseWeaponsInventory WeaponsInventory
    {
        get => field.Required();
        private set;
    }

    /// <summary>
    /// Needs a selected weapon as well as an initialised inventory.
    /// </summary>
    public WeaponData CurrentWeapon => WeaponsInventory.SelectedInventoryWeapon.Required().Data;

    public Collider Collider => CurrentSkin.Collider;
    public Transform WeaponSpawnAnchor => CurrentSkin.WeaponSpawnAnchor;
    public Vector2 AimStartPoint => WeaponSpawnAnchor.Position;
    public Vector2 CenterPosition => CurrentSkin.PointerAnchor.Position;
    public TankDirection Direction => CurrentSkin.TankDirection;
    public MovementDirection MovementDirection => MotionController.MovementDirection;

    public float HealthPoints => DamageReceiver.CurrentHealthPoints;
    public float MaxHealthPoints => DamageReceiver.MaxHealthPoints;
    public float CurrentFuelAmount => FuelController.CurrentAmount;
    public float MaxFuelAmount => FuelController.MaxAmount;
    public float AvailableMoveDistance => FuelController.AvailableDistance;

    /// <summary>
    /// Reaches as far as the remaining fuel allows, so it shifts as the tank drives or refuels.
    /// </summary>
    public Vector2 MaxLeftMovementPosition =>
        MotionController.CalculateMaxPosition(MovementDirection.Left, AvailableMoveDistance);

    public Vector2 MaxRightMovementPosition =>
        MotionController.CalculateMaxPosition(MovementDirection.Right, AvailableMoveDistance);

    /// <summary>Set by <see cref="KillTank"/>, not by running out of health.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Whether it is this tank's turn.</summary>
    public bool IsActing { get; set; }

    /// <summary>The tank faces the side that it aims at.</summary>
    public Vector2 AimVector
    {
        get;
        set
        {
            field = value;
            // The side is judged in the tank's own space, so tilt counts: on a hull turned 30
            // degrees anticlockwise, an aim straight up has a local X of 0.5 and faces right. An X
            // of exactly 0 also faces right.
            var facesRight = Transform.InverseTransformVector(value).X >= 0;
            // The direction must be set before the muzzle, whose angle is worked out from the new
            // facing.
            CurrentSkin.TankDirection = facesRight ? TankDirection.Right : TankDirection.Left;
            CurrentSkin.SetMuzzleAngle(value);
        }
    }

    public bool IsControlsEnabled
    {
        get;
        set
        {
            // Keeps the trajectory's Initialize and Deinitialize in pairs, whatever value is set
            // twice in a row.
            if (field == value)
                return;
            field = value;
            if (value)
            {
                // The aim is corrected before the trajectory opens, so that the line starts from
                // the corrected aim.
                AimHandler.CorrectAim();
                AimTrajectory.Initialize(SelectedWeapon, this, Presentation.IsAimTrajectoryVisible);
            }
            else
            {
                AimTrajectory.Deinitialize();
            }
        }
    }

    /// <summary>Whether frost holds the tank.</summary>
    public bool IsMovementBlocked
    {
        get;
        set
        {
            // A tank that is frozen again while frozen stops here, so the ice does not replay and
            // no second event goes out.
            if (field == value)
                return;
            CurrentSkin.IsFrozen = field = value;
            events.SendMovementBlockingChanged();
        }
    }

    private TankFlow Flow => flow.Required();
    private ITrajectoryPredictable SelectedWeapon => WeaponsInventory.SelectedWeaponTemplate.Prototype;

    private ILevelFlowEvents LevelFlowEvents
    {
        get => field.Required();
        set;
    }

    private TankPresentationSettings Presentation
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        TankData data,
        TankInitializationData tankInitData,
        TankPresentationSettings presentationSettings
    )
    {
        (this.data, LevelFlowEvents, Presentation) = (data, tankInitData.LevelFlowEvents, presentationSettings);
        var (config, common) = (data.Config, data.CommonData);

        // The skin comes before the other parts because setting AimVector and several calls below
        // read it.
        skin = ObjectCreator.CreateObject<ITankSkin>(data.SkinTemplate, SkinRoot);
        skin.Initialize(tankInitData.ColorScheme);
        skin.CollisionReporter.SetTarget(this);
        skin.TreadReporter?.SetTarget(this);

        // Throws a TankDataException if the tank's own inventory type does not suit it, for
        // instance a cooldown inventory with too many weapons.
        WeaponsInventory = WeaponsInventoriesContainer.GetInventoryByType(config.GetInventoryType());
        AimHandler.Initialize(data.Direction, this);
        // Turns the new skin and its muzzle to the starting aim, which AimHandler has only just
        // received.
        AimVector = AimHandler.WorldAimVector;
        AimTrajectory.Prepare();
        MotionController.Initialize(
            config.Speed,
            data.StartPosition,
            common.MotionResolver,
            AnchorType,
            AimHandler,
            tankInitData.TerrainEvents
        );
        DamageReceiver.Initialize(events, data.MaxHealthPoints);
        PushController.Initialize(common.MotionBounds);
        WeaponsInventory.Initialize([
            .. data.Weapons.Select(weapon => new InventoryWeapon(weapon, isBoxWeapon: false)),
        ]);
        DamageAnnouncersManager.Initialize(common.LevelRoot);
        FuelController.Initialize(config.FuelReductionRatio, config.StartFuelAmount, events, MotionController);
        SoundPlayer.Initialize(skin.Sounds);
        TapticPlayer.Initialize(presentationSettings);
        ImpactsHelper.Initialize(skin);
        TankPointerController.Initialize(skin.PointerAnchor);

        // Each of these four subscriptions has its counterpart in Deinitialize; add or remove them
        // in pairs.
        PushReceiver.OnPushRequested += StartPush;
        DamageReceiver.OnDamaged += ShowDamage;
        LevelFlowEvents.OnTurnStarted += GreetTurn;
        WeaponsInventory.OnWeaponSelected += PreviewSelectedWeapon;

        flow = new TankFlow(data.TankId)
        {
            TankController = this,
            TankEvents = events,
            Battle = tankInitData,
        };
        flow.Build();
        // The effects get functions rather than values, so they read the movement and the turn as
        // they stand at the time of asking. Blocking goes through the property, which also shows
        // the ice and sends the event.
        AffectController.Initialize(() => Flow.IsMoving, isBlocked => IsMovementBlocked = isBlocked, () => IsActing);
        // Registered last, so that no update reaches this tank before its parts and flow are
        // ready.
        MatchServices.Updater.Register(this);
    }

    /// <summary>
    /// Runs once for each Initialize: it needs the flow and the skin, and clears both at the end.
    /// </summary>
    public void Deinitialize()
    {
        MatchServices.Updater.Unregister(this);
        PushReceiver.OnPushRequested -= StartPush;
        DamageReceiver.OnDamaged -= ShowDamage;
        LevelFlowEvents.OnTurnStarted -= GreetTurn;
        WeaponsInventory.OnWeaponSelected -= PreviewSelectedWeapon;

        // Closes the aim trajectory if it is open, while the skin that it starts from still
        // exists.
        IsControlsEnabled = false;
        // The flow goes before the skin and the parts that it works with through this tank.
        Flow.Deinitialize();
        CurrentSkin.Deinitialize();
        TankPointerController.Disable();
        PushController.Deinitialize();
        MotionController.Deinitialize();
        DamageAnnouncersManager.Deinitialize();
        FuelController.Deinitialize();
        SoundPlayer.Deinitialize();
        TapticPlayer.Deinitialize();
        ImpactsHelper.Deinitialize();
        AffectController.Deinitialize();
        (flow, skin) = (null, null);
    }

    /// <summary>
    /// Moves the tank along the ground and advances its effects. A throw is not driven from here,
    /// since PushController registers with the updater itself.
    /// </summary>
    public void CustomUpdate(float deltaTime)
    {
        // A battle that ends in the middle of a frame still gets that frame's call.
        if (flow is null)
            return;
        MotionController.CustomUpdate(deltaTime);
        AffectController.CustomUpdate(deltaTime);
    }

    /// <param name="direction">1 drives right, -1 left.</param>
    public void StartMove(float direction)
    {
        // A frozen, dead or thrown tank refuses silently, as does a forbidden direction. The fuel
        // is checked only after these, so the event for an empty tank is sent only when fuel alone
        // stops the drive.
        if (IsMovementBlocked || IsDead || Flow.IsPushed || !(moveDirectionCheck ?? this).IsDirectionEnabled(direction))
            return;
        if (!FuelController.HasAvailableFuel)
        {
            events.DispatchOnFuelRanOut();
            return;
        }
        // Set before the transition, so that the drive begins with the right direction.
        MotionController.SetSpeedDirection(direction);
        events.StartMove();
        Flow.ExecuteTransition(TankFlow.Transitions.ToMove);
    }

    /// <summary>
    /// May be called on a tank that stands still, since the flow ignores a transition that does not
    /// fit.
    /// </summary>
    public void FinishMove() => Flow.ExecuteTransition(TankFlow.Transitions.ToBrake);

    /// <summary>Drags the tank towards something, whatever its fuel and even when it is frozen.</summary>
    public void StartForcedMove(Transform destination)
    {
        // Turns the speed towards the target at once, and motion updates repeat this while the
        // target is alive: from X 10, a target at 12 gives 1 and one at 8 gives -1. None of
        // StartMove's checks apply.
        MotionController.StartForcedMove(destination);
        Flow.ExecuteTransition(TankFlow.Transitions.ToMove);
        // Told like a drive, so that the controls hold off the fire button until the move has finished.
        if (Flow.IsMoving)
            events.StartMove();
    }

    public void FinishForcedMove()
    {
        // The target is dropped before the brake, or the next motion update would set the
        // direction towards it again.
        MotionController.StopForcedMove();
        FinishMove();
    }

    public void RefreshFuel()
    {
        // Refilled before the event, so that listeners read the new amount.
        FuelController.RefreshFuel();
        events.RefreshFuel();
    }

    public bool IsDirectionEnabled(float direction) => true;

    /// <summary>
    /// Holds one check at a time; a new one replaces the last.
    /// </summary>
    public void SetMoveDirectionCheck(IMoveDirectionDelegate check) => moveDirectionCheck = check;

    public void ResetMoveDirectionCheck() => moveDirectionCheck = null;

    /// <param name="delta">A drag, in pixels.</param>
    public void MoveAim(Vector2 delta) => AimHandler.MoveAim(delta);

    public void SetAim(Vector2 worldAimVector) => AimHandler.SetAim(worldAimVector);

    public void UpdateAim(Vector2 worldAimVector)
    {
        // The skin turns first, because the trajectory starts at its muzzle.
        AimVector = worldAimVector;
        // An aim that is merely carried along by the hull gives no haptic tap.
        if (!AimHandler.IsFollowingHull)
            TapticPlayer.PlayTaptic(TapticIds.TankAim);
        AimTrajectory.ShowForced();
    }

    /// <summary>The turn waits for this shot: a tank that drives, or is dragged, brakes and fires; one in the air fires when it has landed.</summary>
    public void RequestShot()
    {
        if (Flow.IsMoving)
        {
            // Does nothing on an ordinary drive, which has no target.
            MotionController.StopForcedMove();
            FinishMove();
        }
        // Comes after the brake, so that the flow already knows the tank is to stop when the shot
        // is asked for.
        Flow.RequestShot();
    }

    public void PlayShootAnimation() => CurrentSkin.Shoot();

    public void SetDamageModifier(IDamageModifier modifier) => DamageReceiver.SetDamageModifier(modifier);

    public void ResetDamageModifier() => DamageReceiver.ResetDamageModifier();

    public void KillTank()
    {
        // Set before the event and the transition, so that whoever reacts to them sees a dead
        // tank, and StartMove refuses from here on.
        IsDead = true;
        // Thaws the picture only: IsMovementBlocked keeps its value and its event is not sent.
        CurrentSkin.IsFrozen = false;
        events.KillTank(this);
        Flow.ExecuteTransition(TankFlow.Transitions.ToDeath);
    }

    /// <summary>Called by the tank's grave when its animation has ended.</summary>
    public void CompleteTankDeath() => events.CompleteTankDeath(this);

    private void StartPush(float pushForce, Vector2 hitPoint)
    {
        // Sets the velocity before the flow is asked, so a second blast redirects a tank in the
        // air even if the transition is ignored. For a tank at X 5 hit at X 3, with force 10 and
        // slope 1, the throw is about (7.1, 7.1), away to the right.
        PushController.ApplyConfiguration(pushForce, hitPoint);
        Flow.ExecuteTransition(TankFlow.Transitions.ToPush);
    }

    private void ShowDamage(float damage)
    {
        DamageAnnouncersManager.AnnounceDamage(damage, DamageAnnouncersManager.Transform.Position);
        SoundPlayer.PlaySound(TankSoundIds.Damage);
        CurrentSkin.Flash();
        // Shudders only when no health is left: 1 of 100 does nothing, 0 of 100 starts it.
        CurrentSkin.TryShake(MaxHealthPoints, HealthPoints);
        ImpactsHelper.TryShowHealthDependentEffects(MaxHealthPoints, HealthPoints);
        // Empty health ends the player action but does not set IsDead, which waits for KillTank.
        if (!DamageReceiver.IsEmptyHealthPoints)
            return;

        // The action ends whoever's it is, so that the turn gets to the death.
        LevelFlowEvents.PrepareToCompletePlayerAction();
        // The tank is told to brake before the action is completed, in case the damage caught it
        // driving.
        FinishMove();
        LevelFlowEvents.CompletePlayerAction();
    }

    private void GreetTurn(TankEntity actingEntity)
    {
        // A turn's start reaches each initialised tank, so the tank whose turn it is gives the tap
        // and the others may silence their affect sounds.
        if (actingEntity.TankController == this)
            TapticPlayer.PlayTaptic(TapticIds.TankPlayerStartTurn);
        else if (Presentation.IsAffectSoundEnabled)
            SoundPlayer.StopAllAffectSounds();
    }

    /// <summary>
    /// Swaps the weapon that the trajectory predicts as soon as the selection changes, without
    /// closing and reopening it.
    /// </summary>
    private void PreviewSelectedWeapon() => AimTrajectory.SelectedWeapon = SelectedWeapon;
}
