using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Opponent.Crates;

/// <summary>One crate, from its drop to its removal. It is told from the others by reference.</summary>
/// <param name="splineTf">Where it lies, as a fraction of the ground line's length.</param>
public sealed class BonusBoxData(Template<BonusBox> template, WeaponData weapon, float splineTf)
{
    public Template<BonusBox> Template => template;
    public WeaponData Weapon => weapon;
    public float SplineTf => splineTf;

    /// <summary>The part that is seen to fall; there once the crate has been requested.</summary>
    public Transform? BoxTransform { get; set; }
}

/// <summary>The life of one battle's crates.</summary>
public interface IBonusBoxEvents
{
    event Action<BonusBoxData>? OnBonusBoxRequested;

    /// <summary>Never comes for a crate that is caught or shot in the air.</summary>
    event Action<BonusBoxData>? OnBonusBoxLanded;
    event Action<BonusBoxData>? OnBonusBoxCollected;

    /// <summary>Comes for every crate, collected or shot.</summary>
    event Action<BonusBoxData>? OnBonusBoxDestroyed;

    /// <summary>The crate is in the scene when this returns.</summary>
    void RequestBonusBox(BonusBoxData data);
    void LandBonusBox(BonusBoxData data);
    void CollectBonusBox(BonusBoxData data);
    void DestroyBonusBox(BonusBoxData data);
}

/// <inheritdoc cref="IBonusBoxEvents"/>
public sealed class BonusBoxEvents : IBonusBoxEvents
{
    public event Action<BonusBoxData>? OnBonusBoxRequested;
    public event Action<BonusBoxData>? OnBonusBoxLanded;
    public event Action<BonusBoxData>? OnBonusBoxCollected;
    public event Action<BonusBoxData>? OnBonusBoxDestroyed;

    public void RequestBonusBox(BonusBoxData data) => OnBonusBoxRequested?.Invoke(data);

    public void LandBonusBox(BonusBoxData data) => OnBonusBoxLanded?.Invoke(data);

    public void CollectBonusBox(BonusBoxData data) => OnBonusBoxCollected?.Invoke(data);

    public void DestroyBonusBox(BonusBoxData data) => OnBonusBoxDestroyed?.Invoke(data);
}
