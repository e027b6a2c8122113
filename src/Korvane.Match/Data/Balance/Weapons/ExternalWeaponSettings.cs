namespace Korvane.Game.Data.Balance.Weapons;

/// <summary>The document of flight and damage numbers, by settings id.</summary>
public sealed class WeaponSettingsContainer(Dictionary<string, ExternalWeaponSettings>? configs = null) : BalanceRecord
{
    public IReadOnlyDictionary<string, ExternalWeaponSettings> Configs => Required(configs);
}

/// <summary>How one weapon flies and what it does. Tables go by weapon level; only what its components read is needed.</summary>
public sealed class ExternalWeaponSettings(
    float? gravity = null,
    float? maxSpeed = null,
    float? speed = null,
    float? angleSpread = null,
    float? strengthSpread = null,
    float? borderPercent = null,
    float? powerFactor = null,
    Dictionary<int, float>? cutoutRadius = null,
    Dictionary<int, float>? splashDamage = null,
    Dictionary<int, float>? splashRadius = null,
    Dictionary<int, float>? pushForce = null,
    Dictionary<int, int>? count = null,
    Dictionary<int, float>? affectRadius = null,
    Dictionary<int, int>? affectLifetimeRounds = null,
    Dictionary<int, float>? affectSpeedMultiplier = null,
    Dictionary<int, float>? affectDamage = null
) : ParameterRecord
{
    /// <summary>Upward acceleration: negative for a shell that falls.</summary>
    public float Gravity => Required(gravity);

    /// <summary>Launch speed at full power.</summary>
    public float MaxSpeed => Required(maxSpeed);

    /// <summary>The constant speed of straight flight.</summary>
    public float Speed => Required(speed);

    /// <summary>Degrees to either side of the aim.</summary>
    public float AngleSpread => Required(angleSpread);

    /// <summary>A fraction of the launch power, either way.</summary>
    public float StrengthSpread => Required(strengthSpread);

    /// <summary>Damage at the edge of the splash, in percent of the full damage.</summary>
    public float BorderPercent => Required(borderPercent);

    /// <summary>The exponent of the damage's falloff towards the edge.</summary>
    public float PowerFactor => Required(powerFactor);

    public IReadOnlyDictionary<int, float> CutoutRadius => Required(cutoutRadius);

    /// <summary>A negative entry switches the splash off.</summary>
    public IReadOnlyDictionary<int, float> SplashDamage => Required(splashDamage);

    /// <inheritdoc cref="SplashDamage"/>
    public IReadOnlyDictionary<int, float> SplashRadius => Required(splashRadius);

    /// <summary>A negative entry switches the push off.</summary>
    public IReadOnlyDictionary<int, float> PushForce => Required(pushForce);

    /// <summary>Projectiles in a volley.</summary>
    public IReadOnlyDictionary<int, int> Count => Required(count);

    public IReadOnlyDictionary<int, float> AffectRadius => Required(affectRadius);

    public IReadOnlyDictionary<int, int> AffectLifetimeRounds => Required(affectLifetimeRounds);

    public IReadOnlyDictionary<int, float> AffectSpeedMultiplier => Required(affectSpeedMultiplier);

    /// <summary>For each round spent in the area.</summary>
    public IReadOnlyDictionary<int, float> AffectDamage => Required(affectDamage);
}
