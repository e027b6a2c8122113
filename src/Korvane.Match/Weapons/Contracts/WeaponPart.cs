using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Contracts;

/// <summary>A part of a weapon that holds the weapon's context for the length of one use.</summary>
public abstract class WeaponPart : Component, IInitializable, IDeinitializable
{
    private WeaponComponentData? context;

    protected WeaponComponentData Context => context.Required();
    protected bool IsInitialized => context is not null;

    public void Initialize(WeaponComponentData context)
    {
        this.context = context;
        WhenInitialized();
    }

    public void Deinitialize()
    {
        if (!IsInitialized)
            return;

        WhenDeinitialized();
        context = null;
    }

    /// <summary>A pooled weapon comes here again: whatever one use changes is reset here or in the other hook.</summary>
    protected virtual void WhenInitialized() { }

    /// <summary>The context is still there.</summary>
    protected virtual void WhenDeinitialized() { }
}
