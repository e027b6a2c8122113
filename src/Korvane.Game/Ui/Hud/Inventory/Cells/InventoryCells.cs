/*
 * Gives the kinds of cell that differ in what they show besides icon and level: nothing more, the
 * localized name, or a lock with the turns left. The last one also ties its button to whether the
 * weapon can be used.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Game.Ui.Hud.Inventory.Cells;

/// <summary>A weapon of a hand.</summary>
public sealed class DynamicCell : BaseInventoryCell;

/// <summary>A weapon with its name.</summary>
public sealed class StaticCell : BaseInventoryCell
{
    public required Label WeaponName { get; init; }

    public override void Initialize(
        InventoryWeapon inventoryWeapon,
        ILocalizationService localization,
        bool isClickable
    )
    {
        base.Initialize(inventoryWeapon, localization, isClickable);
        WeaponName.Text = localization.GetTextForKey(inventoryWeapon.Data.Config.NameLocalizationKey);
    }
}

/// <summary>A weapon that is locked while it rests, and shows for how many turns.</summary>
public sealed class CooldownCell : BaseInventoryCell
{
    public required Label CooldownText { get; init; }
    public required SceneObject LockedCell { get; init; }
    public int CooldownFontIconIndex { get; init; } = 2;

    public bool IsAvailable
    {
        get => Button.IsInteractable;
        // Keeps the button and the lock opposite: a cell that can be clicked shows no lock.
        set => (Button.IsInteractable, LockedCell.IsActive) = (value, !value);
    }

    public override void Initialize(
        InventoryWeapon inventoryWeapon,
        ILocalizationService localization,
        bool isClickable
    )
    {
        // Has to run first, since RefreshCooldown reads the weapon that it binds. The refresh then
        // replaces the clickable state set here with the weapon's own availability.
        base.Initialize(inventoryWeapon, localization, isClickable);
        RefreshCooldown();
    }

    public override void RefreshCooldown()
    {
        IsAvailable = InventoryWeapon.IsAvailableToUse;
        // The tag puts an icon from the font before the number: index 2 with a cooldown of 3 gives
        // "<sprite=2>3".
        CooldownText.Text = $"<sprite={CooldownFontIconIndex}>{InventoryWeapon.CurrentCooldown}";
    }
}
