/*
 * Adds to the row a preview cell that cannot be clicked. After a shot the used cell goes, the
 * previewed weapon joins the end of the row, and a new preview is made.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Ui.Hud.Inventory.Cells;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>The bar of a hand of weapons, with a preview of the one that the next shot draws.</summary>
public sealed class DynamicInventoryController : RowInventoryController
{
    /// <summary>
    /// Stands in neither list of the base class, so the base would not release it. Null when the
    /// inventory has no next weapon.
    /// </summary>
    private BaseInventoryCell? createdNextCell;

    public required RectNode NextCellsRoot { get; init; }

    public override void Deinitialize()
    {
        DestroyNextCell();
        base.Deinitialize();
    }

    public void DestroyNextCell()
    {
        if (createdNextCell is not null)
            ReleaseCell(createdNextCell);
        createdNextCell = null;
    }

    protected override void FillRow()
    {
        if (RequireInventory<DynamicInventory>("Not matching inventory (DynamicInventory)").NextWeapon is { } next)
            createdNextCell = CreateCell(next, NextCellsRoot, isClickable: false);
    }

    protected override void RefreshRow()
    {
        ReleaseCell(SelectedCell.Required());
        // Takes the weapon out of the preview before DestroyNextCell, because releasing a cell
        // clears its weapon.
        AddCells([createdNextCell.Required().InventoryWeapon]);
        DestroyNextCell();
        FillRow();
    }
}
