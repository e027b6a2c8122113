/*
 * Applies a weapon's damage, either to one receiver or to everything with a reported target in a
 * circle, where it also pushes. Settings are created in Prepare, take the balance record next, and
 * are initialized for each shot with the upgrades and level multiplier, so calls must keep that
 * order. Splash hits and direct hits meet in one method, which limits the damage to the health
 * left and tells tanks from other receivers.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Numbers;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Damage;

/// <summary>Hurts and shoves all that a splash reaches, the less the farther its nearest point is.</summary>
public abstract class AbstractDamageDealer : WeaponPart, IActivatable, IExternalSettingsReceiver, IPreparable
{
    private const float FullDamageFraction = 1;

    private readonly List<Collider> splashOverlapResults = [];

    public ContactFilter ContactFilter { get; init; } = ContactFilter.Everything;
    public bool IsActive { get; set; } = true;

    public DamageSettings Settings
    {
        get => field.Required();
        private set;
    }

    /// <summary>
    /// Governs direct damage as well, so a weapon with splash damage disabled deals none of either
    /// kind.
    /// </summary>
    private bool CanDeal => IsActive && Settings.EnableSplashDamage;

    public void Prepare() => Settings = CreateDamageSettings();

    public void SetExternalSettings(ExternalWeaponSettings settings) => Settings.SetExternalSettings(settings);

    public void CreateSplashDamage() => CreateSplashDamage(new ContactData(Transform.Position));

    public void CreateSplashDamage(ContactData data)
    {
        if (!CanDeal)
            return;

        World.Physics.OverlapCircle(data.Point, Settings.SplashRadius, ContactFilter, splashOverlapResults);
        // Going by index, the loop ends quietly if a hit leads to this list being cleared, where
        // foreach would throw.
        for (var i = 0; i < splashOverlapResults.Count; i++)
            TryApplyDamage(splashOverlapResults[i], data.Point);
    }

    /// <summary>The full damage, without a shove.</summary>
    public void CreateBasicDamage(IDamageReceiver damageReceiver)
    {
        if (CanDeal)
            ApplyDamageToDamageReceiver(Settings.SplashDamage, FullDamageFraction, damageReceiver);
    }

    protected abstract DamageSettings CreateDamageSettings();

    protected sealed override void WhenInitialized() =>
        Settings.Initialize(Context.UpgradeData, Context.ShotData.WeaponLevelMultiplier);

    protected sealed override void WhenDeinitialized()
    {
        IsActive = true;
        // Keeps a pooled weapon from holding on to colliders of the last battle.
        splashOverlapResults.Clear();
    }

    private void TryApplyDamage(Collider collider, Vector2 origin)
    {
        if (collider.ReportedTarget?.SceneObject is not { } target)
            return;

        var nearestPoint = collider.ClosestPoint(origin);
        // Falls from 1 at the origin to 0 at the rim: with a radius of 4 and a nearest point 1
        // away, it is 0.75.
        var fraction = 1 - Mathf.InverseLerp(0, Settings.SplashRadius, Vector2.Distance(nearestPoint, origin));

        if (target.TryGet<IDamageReceiver>(out var receiver))
            ApplyDamageToDamageReceiver(Settings.CalculateDamage(fraction), fraction, receiver);
        // Checked after the damage, so a receiver that this hit has just emptied is not pushed. A
        // target without a damage receiver still is.
        if (Settings.IsPushEnabled && receiver is not { IsEmptyHealthPoints: true })
            target.Find<IPushReceiver>()?.RequestPush(Settings.PushForce, nearestPoint, fraction);
    }

    private void ApplyDamageToDamageReceiver(float damage, float distanceFraction, IDamageReceiver receiver)
    {
        // With 50 damage against 30 health this gives 30, and a tank is told both numbers. At zero
        // health it gives 0, and the hit is dropped.
        var clamped = Mathf.Clamp(damage, 0, receiver.CurrentHealthPoints);
        if (!clamped.IsAbsolutelyGreater(0))
            return;

        if (receiver is not ITankDamageReceiver tank)
        {
            // Other receivers learn only where the weapon is, not how much damage it dealt.
            receiver.ApplyDamage(Transform.Position);
            return;
        }

        var shot = Context.ShotData;
        tank.ApplyTankDamage(
            new TankDamageData(
                shot.Shooter,
                shot.WeaponId,
                clamped,
                damage,
                distanceFraction,
                shot.CurrentShotIteration,
                shot.FirstDamagingShotIteration,
                tank.MaxHealthPoints
            )
        );
    }
}

/// <summary>Deals the damage of its weapon's balance record.</summary>
public sealed class DefaultDamageDealer : AbstractDamageDealer
{
    protected override DamageSettings CreateDamageSettings() => new DefaultDamageSettings();
}
