/*
 * Keeps the record of the affects on one tank and turns them into changes elsewhere: cold scales
 * the motion controller's speed multiplier, frost blocks movement through a callback, and damage
 * goes to the tank's damage receiver. Cold and frost have one current slot each, while damage
 * affects share a list. Initialize supplies the callbacks that tell whether the tank moves or can
 * be affected, and the one that blocks it. Deinitialize drops them, after which the
 * null-conditional calls do nothing.
 */
using Korvane.Game.Battle.Tanks.Movement;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Tanks.Health;

/// <summary>Lets fire, cold, frost and radiation act on a tank. They decide when they start and stop; this carries it out.</summary>
public sealed class AffectController
    : Component,
        IAffectable,
        IActingAffectable,
        IColdAffectable,
        IFrostAffectable,
        IFireAffectable,
        IRadiationAffectable
{
    private readonly HashSet<AffectType> affecting = [];
    /// <summary>
    /// Marks stay until ResetAffectMemory or Deinitialize clears the whole set; a type marked twice
    /// counts once.
    /// </summary>
    private readonly HashSet<AffectType> affectedInCurrentAct = [];
    private readonly List<IDamageAffect> damageAffects = [];
    private Func<bool>? isMoving;
    private Func<bool>? canBeAffected;
    private Action<bool>? blockMovement;
    /// <summary>
    /// Remembered from the start of the cold, so that the stop divides by the factor that was
    /// multiplied in; 1 means no change.
    /// </summary>
    private float coldSpeedMultiplier = 1;

    public event Action<IAffectable>? OnAffectStateChanged;

    public required TankDamageReceiver DamageReceiver { get; init; }
    public required TankMotionController MotionController { get; init; }

    public Vector2 WorldPosition2D => Transform.Position;

    /// <summary>A tank is affected as a point.</summary>
    public float SizeX => 0;

    /// <summary>
    /// False before Initialize and after Deinitialize, when there is no callback to ask.
    /// </summary>
    public bool CanBeAffected => canBeAffected?.Invoke() ?? false;

    public IColdAffect? CurrentColdAffect { get; private set; }
    public bool IsColdAffected => CurrentColdAffect is not null;

    public IFrostAffect? CurrentFrostAffect { get; private set; }
    public bool IsFrostAffected => CurrentFrostAffect is not null;

    public IReadOnlyList<IDamageAffect> CurrentDamageAffects => damageAffects;

    /// <summary>True for as long as the tank is in the battle, even with nothing in <see cref="CurrentDamageAffects"/>.</summary>
    public bool IsDamageAffected { get; private set; }

    public void Initialize(Func<bool> isMoving, Action<bool> isMovementBlocked, Func<bool> canBeAffected)
    {
        (this.isMoving, blockMovement, this.canBeAffected) = (isMoving, isMovementBlocked, canBeAffected);
        IsDamageAffected = true;
    }

    /// <summary>The affects outlive the tanks at the end of a battle, and may still let go of this one.</summary>
    public void Deinitialize()
    {
        (isMoving, blockMovement, canBeAffected, IsDamageAffected) = (null, null, null, false);
        affectedInCurrentAct.Clear();
        damageAffects.Clear();
    }

    public void CustomUpdate(float deltaTime)
    {
        // A tank that stands still raises nothing, and without a callback the comparison with true
        // fails as well.
        if (isMoving?.Invoke() == true)
            OnAffectStateChanged?.Invoke(this);
    }

    public bool IsAffectingByType(AffectType type) => affecting.Contains(type);

    public void SetIsAffectingByType(AffectType type, bool isAffecting)
    {
        if (isAffecting)
            affecting.Add(type);
        else
            affecting.Remove(type);
    }

    public void SetAffectedInCurrentActByType(AffectType type) => affectedInCurrentAct.Add(type);

    public bool IsAffectedInCurrentActByType(AffectType type) => affectedInCurrentAct.Contains(type);

    public void ResetAffectMemory() => affectedInCurrentAct.Clear();

    public void SetColdAffected(IColdAffect affect)
    {
        (CurrentColdAffect, coldSpeedMultiplier) = (affect, affect.AffectSpeedMultiplier);
        MotionController.DynamicSpeedMultiplier *= coldSpeedMultiplier;
        CustomDebug.Log($"AFFECT - COLD - START - speed mul: {MotionController.DynamicSpeedMultiplier}");
    }

    public void StopCurrentColdAffect()
    {
        if (!IsColdAffected)
            return;
        // Dividing, rather than setting 1, keeps factors from elsewhere: a multiplier of 0.8 that
        // cold halved to 0.4 returns to 0.8.
        MotionController.DynamicSpeedMultiplier /= coldSpeedMultiplier;
        (CurrentColdAffect, coldSpeedMultiplier) = (null, 1);
        CustomDebug.Log($"AFFECT - COLD - STOP - speed mul: {MotionController.DynamicSpeedMultiplier}");
    }

    public void SetFrostAffected(IFrostAffect? frostAffect)
    {
        // The first frost holds: another is ignored until the current one stops, so movement is
        // blocked once for each frost taken on.
        if (IsFrostAffected || frostAffect is null)
            return;
        CurrentFrostAffect = frostAffect;
        blockMovement?.Invoke(true);
        CustomDebug.Log($"AFFECT - FROST - active - level {frostAffect.Level} - rounds {frostAffect.RemainingRounds}");
    }

    public void StopCurrentFrostAffect()
    {
        if (!IsFrostAffected)
            return;
        blockMovement?.Invoke(false);
        CurrentFrostAffect = null;
        CustomDebug.Log("AFFECT - FROST - stop");
    }

    public void SetDamageAffected(IDamageAffect affect)
    {
        damageAffects.Add(affect);
        CustomDebug.Log("AFFECT - DAMAGE - START");
    }

    public void StopCurrentDamageAffect(AffectType currentAffectType)
    {
        // Removes just the first affect of the type, so two of the same type need two calls.
        // Returning right after RemoveAt keeps the loop clear of the shifted indices.
        for (var i = 0; i < damageAffects.Count; i++)
        {
            if (damageAffects[i].AffectType != currentAffectType)
                continue;
            damageAffects.RemoveAt(i);
            CustomDebug.Log("AFFECT - DAMAGE - STOP");
            return;
        }
    }

    public void ApplyDamage(IDamageAffect affect, float damage)
    {
        // No more than the health left, and not below 0: 30 damage against 20 health gives 20, and
        // against -5 gives 0. The unclamped damage travels along in the data, but the receiver
        // subtracts the clamped one, after its modifier.
        var clamped = MathF.Max(0, MathF.Min(damage, DamageReceiver.CurrentHealthPoints));
        DamageReceiver.ApplyTankDamage(
            new TankDamageData(
                Shooter: null,
                affect.AffectType.ToString(),
                clamped,
                damage,
                DistanceFraction: 1,
                CurrentShotIteration: 0,
                FirstDamagingShotIteration: null,
                DamageReceiver.MaxHealthPoints
            )
        );
        CustomDebug.Log($"AFFECT - DAMAGE: {clamped}");
    }
}
