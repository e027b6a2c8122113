/*
 * Lets area effects find a target while it answers that it is never affected. The Set methods
 * store the affect and then call WhenTouched, which a subclass turns into a reaction; the Stop
 * methods only forget it. Initialize supplies the size, and Deinitialize drops the stored affects.
 */
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Opponent.TerrainObjects.Contacts;

/// <summary>A target that area effects touch but never hold or hurt: it only learns that they are there.</summary>
public abstract class PassiveAffectable
    : Component,
        IFireAffectable,
        IRadiationAffectable,
        IColdAffectable,
        IFrostAffectable
{
    /// <summary>
    /// Holds at most one affect of each type, because SetDamageAffected, which alone adds to it,
    /// first removes the previous one.
    /// </summary>
    private readonly List<IDamageAffect> damageAffects = [];

    public event Action<IAffectable>? OnAffectStateChanged;

    public Vector2 WorldPosition2D => Transform.Position;
    public float SizeX { get; private set; }
    public bool CanBeAffected => true;
    /// <summary>
    /// Stays false even while an affect is stored, as do the cold and frost answers.
    /// </summary>
    public bool IsDamageAffected => false;
    public bool IsColdAffected => false;
    public bool IsFrostAffected => false;
    public IReadOnlyList<IDamageAffect> CurrentDamageAffects => damageAffects;
    public IColdAffect? CurrentColdAffect { get; private set; }
    public IFrostAffect? CurrentFrostAffect { get; private set; }

    public void Initialize(float radius) => SizeX = 2 * radius;

    /// <summary>
    /// Leaves the size and the event subscribers in place; whoever subscribed must unsubscribe.
    /// </summary>
    public void Deinitialize()
    {
        damageAffects.Clear();
        (CurrentColdAffect, CurrentFrostAffect) = (null, null);
    }

    /// <summary>Has the active effects examine this target at once.</summary>
    public void UpdateState() => OnAffectStateChanged?.Invoke(this);

    public void SetDamageAffected(IDamageAffect affect)
    {
        // A zone reports again at every examination, since this target never counts as held.
        StopCurrentDamageAffect(affect.AffectType);
        // Stored before the report, so that a reaction which deinitializes this target clears the
        // new affect too. In the other order it would be added after the clearing and remain.
        damageAffects.Add(affect);
        WhenTouched(affect);
    }

    /// <summary>
    /// Does nothing when no affect of that type is stored.
    /// </summary>
    public void StopCurrentDamageAffect(AffectType affectType)
    {
        if (DamageAffectOf(affectType) is { } affect)
            damageAffects.Remove(affect);
    }

    /// <summary>
    /// The assignment is evaluated first, so the reaction already finds the new affect as the
    /// current one. Setting the same affect again reports again.
    /// </summary>
    public void SetColdAffected(IColdAffect affect) => WhenTouched(CurrentColdAffect = affect);

    public void StopCurrentColdAffect() => CurrentColdAffect = null;

    public void SetFrostAffected(IFrostAffect frostAffect) => WhenTouched(CurrentFrostAffect = frostAffect);

    public void StopCurrentFrostAffect() => CurrentFrostAffect = null;

    /// <summary>
    /// Empty because the touch was already reported when the affect was set; damage adds nothing to
    /// it.
    /// </summary>
    public void ApplyDamage(IDamageAffect affect, float damage) { }

    /// <summary>
    /// No memory is kept: the answer is false whatever the setter was given, and the same holds for
    /// the current act.
    /// </summary>
    public bool IsAffectingByType(AffectType affectType) => false;

    public void SetIsAffectingByType(AffectType affectType, bool isAffecting) { }

    public bool IsAffectedInCurrentActByType(AffectType affectType) => false;

    public void SetAffectedInCurrentActByType(AffectType affectType) { }

    public void ResetAffectMemory() { }

    protected IDamageAffect? DamageAffectOf(AffectType affectType)
    {
        foreach (var affect in damageAffects)
            if (affect.AffectType == affectType)
                return affect;
        return null;
    }

    protected abstract void WhenTouched(IAffect affect);
}

/// <summary>The body of a terrain object, which reports the touch of any area effect.</summary>
public sealed class AffectableTerrainObject : PassiveAffectable
{
    /// <summary>
    /// Raised on every Set call, not just the first, so a listener that should react once must
    /// remember that it did.
    /// </summary>
    public event Action? OnAffectContacted;

    protected override void WhenTouched(IAffect affect) => OnAffectContacted?.Invoke();
}
