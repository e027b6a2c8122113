/*
 * Folds the weapon cells into a panel that a button opens. Selecting a weapon puts its icon on
 * that button and closes the panel, as the close button also does. The base class selects a weapon
 * while it initializes, so a newly bound bar starts closed and with the right icon.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>The bar that shows only the selected weapon, on a button that opens a panel of them all.</summary>
public sealed class StaticInventoryController : BaseInventoryController
{
    public required Button CloseButton { get; init; }
    public required SceneObject InventoryPanel { get; init; }
    public required Button WeaponButton { get; init; }
    public required Image WeaponIconImage { get; init; }

    public Sprite? WeaponIcon
    {
        get => WeaponIconImage.Sprite;
        set => WeaponIconImage.Sprite = value;
    }

    public bool IsInventoryOpened
    {
        // Reads the state in the hierarchy but sets the panel's own flag, so it can still give
        // false after being set to true while a parent is inactive.
        get => InventoryPanel.IsActiveInHierarchy;
        set => InventoryPanel.IsActive = value;
    }

    public override bool IsShootingEnabled
    {
        // Also blocks the button that opens the panel, so it cannot be opened during a move. The
        // getter is inherited and reports the fire button.
        set => base.IsShootingEnabled = WeaponButton.IsInteractable = value;
    }

    public override void Initialize(IGuiInventorySettings settings)
    {
        base.Initialize(settings);
        RequireInventory<StaticInventory>("Not matching inventory (StaticInventory)");
        WeaponButton.Clicked += Open;
        CloseButton.Clicked += Close;
    }

    public override void Deinitialize()
    {
        WeaponButton.Clicked -= Open;
        CloseButton.Clicked -= Close;
        base.Deinitialize();
    }

    protected override void HandleWeaponSelection(InventoryWeapon weapon)
    {
        // Raises OnWeaponSelected first, so its listeners run before the icon changes and the
        // panel closes.
        base.HandleWeaponSelection(weapon);
        WeaponIcon = weapon.Data.GuiAssets.Icon;
        Close();
    }

    private void Open() => IsInventoryOpened = true;

    private void Close() => IsInventoryOpened = false;
}
