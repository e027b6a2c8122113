/*
 * Turns a weapon's balance record into splash damage, splash radius and push force for one level,
 * and works out how much damage lands at a given distance from the centre. SetExternalSettings has
 * to come first: it builds the three tables by level through the abstract Create methods.
 * Initialize then reads those tables with the upgrade data and fills the public properties, and
 * CalculateDamage works from the result.
 */
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Damage;

/// <summary>The splash and the shove of one weapon at its level.</summary>
public abstract class DamageSettings : IExternalSettingsReceiver
{
    /// <summary>
    /// Turns BorderPercent into a fraction for CalculateDamage. With SplashDamage 100,
    /// BorderPercent 20 and PowerFactor 1, a target halfway out (0.5) gets Lerp(1, 0.2, 0.5) = 0.6,
    /// so 60 damage; PowerFactor 2 gives Lerp(1, 0.2, 0.25) = 0.8, so 80.
    /// </summary>
    private const float PercentMultiplier = 0.01f;

    private ValueByLevel<float>? splashDamageByLevel;
    private ValueByLevel<float>? splashRadiusByLevel;
    private ValueByLevel<float>? pushForceByLevel;

    public bool EnableSplashDamage { get; private set; }

    /// <summary>At the centre, with the shot's multiplier.</summary>
    public float SplashDamage { get; private set; }
    public float SplashRadius { get; private set; }

    /// <inheritdoc cref="ExternalWeaponSettings.BorderPercent"/>
    public float BorderPercent { get; private set; }

    /// <inheritdoc cref="ExternalWeaponSettings.PowerFactor"/>
    public float PowerFactor { get; private set; }
    public bool IsPushEnabled { get; private set; }
    public float PushForce { get; private set; }

    public void SetExternalSettings(ExternalWeaponSettings settings)
    {
        (BorderPercent, PowerFactor) = (settings.BorderPercent, settings.PowerFactor);
        splashDamageByLevel = CreateSplashDamageSettings(settings);
        splashRadiusByLevel = CreateSplashRadiusSettings(settings);
        pushForceByLevel = CreatePushForceSettings(settings);
    }

    /// <summary>A negative entry in a table switches the splash or the shove off.</summary>
    public void Initialize(UpgradeData data, float? levelMultiplier)
    {
        var damage = splashDamageByLevel.Required().GetValueByLevel(data);
        var radius = splashRadiusByLevel.Required().GetValueByLevel(data);
        var push = pushForceByLevel.Required().GetValueByLevel(data);

        // Zero still counts as on: damage 0 with radius 3 leaves the splash enabled, while -1 in
        // either table turns it off.
        EnableSplashDamage = damage >= 0 && radius >= 0;
        // A missing multiplier counts as 1. It scales the damage alone, not the radius or the
        // shove.
        SplashDamage = MathF.Max(0, damage) * (levelMultiplier ?? 1);
        // A negative radius does not clear SplashDamage, so EnableSplashDamage is the property
        // that tells whether there is a splash.
        SplashRadius = EnableSplashDamage ? radius : 0;
        IsPushEnabled = push >= 0;
        PushForce = MathF.Max(0, push);
    }

    /// <param name="distanceFraction">1 at the centre, 0 at the edge.</param>
    public float CalculateDamage(float distanceFraction) =>
        SplashDamage * Mathf.Lerp(1, BorderPercent * PercentMultiplier, MathF.Pow(1 - distanceFraction, PowerFactor));

    /// <summary>
    /// Called after BorderPercent and PowerFactor have been set, so an override can read them.
    /// </summary>
    protected abstract ValueByLevel<float> CreateSplashDamageSettings(ExternalWeaponSettings settings);

    protected abstract ValueByLevel<float> CreateSplashRadiusSettings(ExternalWeaponSettings settings);

    protected abstract ValueByLevel<float> CreatePushForceSettings(ExternalWeaponSettings settings);
}

/// <summary>Takes the balance record's tables as they are.</summary>
public sealed class DefaultDamageSettings : DamageSettings
{
    protected override ValueByLevel<float> CreateSplashDamageSettings(ExternalWeaponSettings settings) =>
        new(settings.SplashDamage);

    protected override ValueByLevel<float> CreateSplashRadiusSettings(ExternalWeaponSettings settings) =>
        new(settings.SplashRadius);

    protected override ValueByLevel<float> CreatePushForceSettings(ExternalWeaponSettings settings) =>
        new(settings.PushForce);
}
