/*
 * Stands in the field as a target and records what the affect code does to it. Tests create and
 * register it with At, move it with DriveTo, and read back the damage total and the affects that
 * hold it. The affect code writes that state through the interface methods, and the dummy decides
 * almost nothing itself.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Tests.Weapons.Affects;

/// <summary>A target for every kind of affect, which only keeps count.</summary>
internal sealed class AffectDummy : Component, IFireAffectable, IRadiationAffectable, IColdAffectable, IFrostAffectable
{
    /// <summary>
    /// Types that hold the target now. They stay across acts until switched off, whereas actedOn
    /// below is the memory that ResetAffectMemory empties.
    /// </summary>
    private readonly HashSet<AffectType> held = [];
    private readonly HashSet<AffectType> actedOn = [];
    private readonly List<IDamageAffect> damageAffects = [];

    public event Action<IAffectable>? OnAffectStateChanged;

    public float Damage { get; private set; }
    public float SizeX { get; set; }
    public bool CanBeAffected { get; set; } = true;
    public IColdAffect? CurrentColdAffect { get; private set; }
    public IFrostAffect? CurrentFrostAffect { get; private set; }

    public Vector2 WorldPosition2D => Transform.Position;
    public IReadOnlyList<IDamageAffect> CurrentDamageAffects => damageAffects;
    public bool IsDamageAffected => damageAffects.Count > 0;
    public bool IsColdAffected => CurrentColdAffect is not null;
    public bool IsFrostAffected => CurrentFrostAffect is not null;
    /// <summary>
    /// Checks the flags as well as the current affects, so an affect that clears only one of the
    /// two on leaving still shows up.
    /// </summary>
    public bool IsFree => held.Count == 0 && !IsDamageAffected && !IsColdAffected && !IsFrostAffected;

    public static AffectDummy At(float x, IExternalAffectEvents events)
    {
        var node = SceneObject.Create("AffectDummy");
        var dummy = node.Add(new AffectDummy());
        node.Transform.Position = new Vector2(x, 0);
        node.Add(new CircleCollider { Radius = 1 });
        node.Add(new CollisionReporter2D { Target = dummy });
        // Registration comes last, when the position, the collider and the reporter are in place.
        events.AddAffectable(dummy);
        return dummy;
    }

    public void DriveTo(float x)
    {
        Transform.Position = new Vector2(x, 0);
        // Raised after the move, since listeners read the position. Driving to the same x is a way
        // to have the affects look again.
        OnAffectStateChanged?.Invoke(this);
    }

    public bool IsAffectingByType(AffectType affectType) => held.Contains(affectType);

    public void SetIsAffectingByType(AffectType affectType, bool isAffecting) =>
        _ = isAffecting ? held.Add(affectType) : held.Remove(affectType);

    public void SetAffectedInCurrentActByType(AffectType affectType) => actedOn.Add(affectType);

    public bool IsAffectedInCurrentActByType(AffectType affectType) => actedOn.Contains(affectType);

    public void ResetAffectMemory() => actedOn.Clear();

    public void SetDamageAffected(IDamageAffect affect) => damageAffects.Add(affect);

    public void StopCurrentDamageAffect(AffectType currentAffectType) =>
        damageAffects.RemoveAll(affect => affect.AffectType == currentAffectType);

    public void ApplyDamage(IDamageAffect affect, float damage) => Damage += damage;

    public void SetColdAffected(IColdAffect affect) => CurrentColdAffect = affect;

    public void StopCurrentColdAffect() => CurrentColdAffect = null;

    /// <summary>
    /// The first frost stays until StopCurrentFrostAffect is called, so a successor must stop it
    /// before setting itself. A new cold affect simply replaces the old one.
    /// </summary>
    public void SetFrostAffected(IFrostAffect frostAffect) => CurrentFrostAffect ??= frostAffect;

    public void StopCurrentFrostAffect() => CurrentFrostAffect = null;
}
