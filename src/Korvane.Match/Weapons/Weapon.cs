using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Opponent.Animals;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons;

/// <summary>The root of a projectile: its face to the battle, and the keeper of its place in the shot.</summary>
public sealed class Weapon
    : Component,
        ITrajectoryPredictable,
        IHolderIgnorableComponent,
        IPreparable,
        IExternalSettingsReceiver,
        IInitializable,
        IDeinitializable,
        IFixedUpdatable,
        IColorSchemeChanger,
        IPoolBlocker,
        IAnimalInteractable
{
    private WeaponComponentData? context;
    private bool isAlreadyExcludedFromShot;

    public required WeaponComponentsHolder ComponentsHolder { get; init; }

    /// <summary>The key of the weapon's balance record.</summary>
    public required string ExternalSettingsId { get; init; }
    public bool UseDevExternalSettings { get; set; }
    public AnchorType AnchorType { get; init; } = AnchorType.OverTerrain;
    public bool CanHarmAnimal { get; init; } = true;

    /// <summary>No shot waits for such a weapon: it stays in the battle and may act in a later turn.</summary>
    public bool IsDelayedActionWeapon { get; init; }

    /// <summary>The manager removes the weapon at its next visit.</summary>
    public bool IsReadyToDestroy { get; set; }
    public bool IsFixedUpdateDisabled { get; set; }

    public bool IsExternalSettingsIdNullOrEmpty => string.IsNullOrEmpty(ExternalSettingsId);
    public bool CanDealDamage => DamageDealers.Count > 0;
    public bool CanReturnToPool => ComponentsHolder.CanReturnToPool;
    public IReadOnlyList<AbstractDamageDealer> DamageDealers => ComponentsHolder.DamageDealers;
    public IReadOnlyList<IMotion> MotionComponents => ComponentsHolder.Motions;
    public IMotion? MainMotion => ComponentsHolder.MainMotion;
    public AiAimCorrection? AiAimCorrection => ComponentsHolder.AiAimCorrection;

    public void ValidateExternalSettingsInfo()
    {
        if (IsExternalSettingsIdNullOrEmpty)
            throw new WeaponException($"External settings weapon ID not set (object name: {Name}).");
        if (UseDevExternalSettings)
            throw new WeaponException(
                $"Dev external settings is not available for release build (ENGINE_EDITOR || DEVELOPMENT_BUILD || UA_BUILD only) (object name: {Name})."
            );
    }

    /// <summary>Validates, prepares and hands over the balance record: all that a template needs to predict and aim.</summary>
    public void Configure(IExternalGameSettingsService balance)
    {
        ValidateExternalSettingsInfo();
        var settings = balance.GetWeaponSettings(ExternalSettingsId, UseDevExternalSettings);
        Prepare();
        SetExternalSettings(settings);
    }

    public void Prepare() => ComponentsHolder.Prepare();

    public void SetExternalSettings(ExternalWeaponSettings settings) => ComponentsHolder.SetExternalSettings(settings);

    public void ApplyColorScheme(ColorScheme colorScheme) => ComponentsHolder.ApplyColorScheme(colorScheme);

    public void Initialize(WeaponComponentData context)
    {
        IsFixedUpdateDisabled = IsReadyToDestroy = isAlreadyExcludedFromShot = false;
        this.context = context;
        ComponentsHolder.Initialize(context);
    }

    public void Deinitialize()
    {
        context = null;
        ComponentsHolder.Deinitialize();
    }

    public void Launch(ShotData shotData)
    {
        if (IsReadyToDestroy)
            throw new WeaponException("Can't launch after IsReadyToDestroy has already been set to true");

        ComponentsHolder.Launch(shotData);
    }

    public void CustomFixedUpdate(float fixedDeltaTime) => ComponentsHolder.CustomFixedUpdate(fixedDeltaTime);

    /// <summary>A weapon without a motion stays where it is.</summary>
    public Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector) =>
        (MainMotion as ITrajectoryPredictable)?.PredictTrajectoryAtTime(time, aimVector) ?? Vector2.Zero;

    /// <summary>Lets the shot go on without this weapon. Children must be spawned first, or the shot completes early.</summary>
    public void ExcludeFromShot()
    {
        if (isAlreadyExcludedFromShot)
            return;

        isAlreadyExcludedFromShot = true;
        context.Required().WeaponEvents.RequestWeaponExclusionFromShot(this);
    }

    public void PrepareToDestroy()
    {
        ExcludeFromShot();
        IsReadyToDestroy = true;
    }
}
