using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>The bar of all a tank's weapons, of which those that rest are locked.</summary>
public sealed class CooldownInventoryController : RowInventoryController
{
    protected override void FillRow()
    {
        RequireInventory<CooldownInventory>("Not matching inventory (CooldownInventory)");
        RefreshRow();
    }

    protected override void RefreshRow() => CreatedCurrentCells.ForEach(cell => cell.RefreshCooldown());
}
