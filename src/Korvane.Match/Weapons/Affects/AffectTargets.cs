namespace Korvane.Game.Weapons.Affects;

/// <summary>A zone that slows.</summary>
public interface IColdAffect : IAffectZone
{
    float AffectSpeedMultiplier { get; }
}

/// <summary>A zone that hurts once in each act.</summary>
public interface IDamageAffect : IAffectZone;

/// <summary>A blast that freezes.</summary>
public interface IFrostAffect : IExplosionAffect;

/// <summary>Is slowed by one cold zone at a time.</summary>
public interface IColdAffectable : IAffectable
{
    bool IsColdAffected { get; }

    IColdAffect? CurrentColdAffect { get; }

    void SetColdAffected(IColdAffect affect);

    /// <summary>May be called while it holds none.</summary>
    void StopCurrentColdAffect();
}

/// <summary>Holds at most one damage zone of each type.</summary>
public interface IDamageAffectable : IAffectable
{
    bool IsDamageAffected { get; }

    IReadOnlyList<IDamageAffect> CurrentDamageAffects { get; }

    void SetDamageAffected(IDamageAffect affect);

    /// <summary>May be called while it holds none of that type.</summary>
    void StopCurrentDamageAffect(AffectType currentAffectType);

    void ApplyDamage(IDamageAffect affect, float damage);
}

/// <summary>Burns.</summary>
public interface IFireAffectable : IDamageAffectable;

/// <summary>Suffers from radiation.</summary>
public interface IRadiationAffectable : IDamageAffectable;

/// <summary>Cannot move while a frost holds it.</summary>
public interface IFrostAffectable : IAffectable
{
    bool IsFrostAffected { get; }

    IFrostAffect? CurrentFrostAffect { get; }

    /// <summary>Called again at every processing for as long as the frost lasts.</summary>
    void SetFrostAffected(IFrostAffect frostAffect);

    /// <summary>May be called while it holds none.</summary>
    void StopCurrentFrostAffect();
}
