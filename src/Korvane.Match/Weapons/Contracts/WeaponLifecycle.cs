using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Contracts;

/// <summary>A part that readies itself before the balance record arrives. Templates are prepared too, without a world.</summary>
public interface IPreparable
{
    void Prepare();
}

/// <summary>A part that takes the battle's colours.</summary>
public interface IColorSchemeChanger
{
    void ApplyColorScheme(ColorScheme colorScheme);
}

/// <summary>A part that is set up for each shot. A weapon's parts are set up in the order of its tree.</summary>
public interface IInitializable
{
    void Initialize(WeaponComponentData context);
}

/// <summary>A part that readies itself for the pool.</summary>
public interface IDeinitializable
{
    void Deinitialize();
}

/// <summary>A part that other parts switch on and off.</summary>
public interface IActivatable
{
    bool IsActive { get; set; }
}

/// <summary>A part that can keep its finished weapon out of the pool.</summary>
public interface IPoolBlockerComponent
{
    bool CanReturnToPool { get; }
}

/// <summary>A finished weapon, which may have to wait before it is pooled.</summary>
public interface IPoolBlocker
{
    bool CanReturnToPool { get; }
    SceneObject SceneObject { get; }
}

/// <summary>Marks a component that passes the life cycle on, and so is not one of the parts.</summary>
public interface IHolderIgnorableComponent;
