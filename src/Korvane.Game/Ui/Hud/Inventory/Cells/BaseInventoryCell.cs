/*
 * Shows a weapon's icon and level, and passes on clicks and animator events with the cell itself
 * as the argument. Initialize binds the cell to a weapon and Deinitialize releases it, so that one
 * pooled object can serve many weapons in turn. The weapon can be read only between the two.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Foundation.Localization;

namespace Korvane.Game.Ui.Hud.Inventory.Cells;

/// <summary>One weapon of a bar. While it shows one, its object is named after it.</summary>
public abstract class BaseInventoryCell : Component
{
    private InventoryWeapon? weapon;

    public event Action<BaseInventoryCell>? OnClicked;
    public event Action<BaseInventoryCell>? OnHidden;
    public event Action<BaseInventoryCell>? OnAnimatorInitialized;

    public required Image IconImage { get; init; }
    public required Button Button { get; init; }
    public required Label WeaponLevel { get; init; }
    public required CellAnimatorController AnimatorController { get; init; }

    public InventoryWeapon InventoryWeapon => weapon.Required();

    public virtual void Initialize(InventoryWeapon inventoryWeapon, ILocalizationService localization, bool isClickable)
    {
        weapon = inventoryWeapon;
        Name = weapon.Data.Config.Id;
        IconImage.Sprite = weapon.Data.GuiAssets.Icon;
        WeaponLevel.Text = $"{weapon.Data.CurrentLevel}";
        Button.Clicked += ReportClick;
        Button.IsInteractable = isClickable;
        AnimatorController.OnInitialized += ReportInitialized;
    }

    /// <summary>
    /// A cell may be released before its animator has reported, or halfway through hiding, so both
    /// handlers are removed here too; otherwise they would carry over to its next use.
    /// </summary>
    public void Deinitialize()
    {
        Button.Clicked -= ReportClick;
        AnimatorController.OnInitialized -= ReportInitialized;
        AnimatorController.OnCellHidden -= ReportHidden;
        AnimatorController.Reset();
        weapon = null;
    }

    /// <summary>
    /// Does nothing for a cell without a cooldown, so a bar can call it on its whole row without
    /// checking the kind of cell.
    /// </summary>
    public virtual void RefreshCooldown() { }

    public void SetSelected(bool isSelected) => AnimatorController.SetSelected(isSelected);

    public void PlayHideAnimation()
    {
        // Subscribes before playing, because an animator without a hide behaviour reports the cell
        // as hidden during the call itself.
        AnimatorController.OnCellHidden += ReportHidden;
        AnimatorController.PlayHideAnimation();
    }

    private void ReportClick() => OnClicked?.Invoke(this);

    private void ReportInitialized()
    {
        AnimatorController.OnInitialized -= ReportInitialized;
        OnAnimatorInitialized?.Invoke(this);
    }

    private void ReportHidden()
    {
        AnimatorController.OnCellHidden -= ReportHidden;
        OnHidden?.Invoke(this);
    }
}
