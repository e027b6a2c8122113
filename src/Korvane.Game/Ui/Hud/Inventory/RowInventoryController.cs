using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>A weapon bar whose cells all stand in one row, which shrinks when crates make it too long.</summary>
public abstract class RowInventoryController : BaseInventoryController
{
    public required RectNode RebuildingLayout { get; init; }
    public required InventoryScaleFitter InventoryScaleFitter { get; init; }

    public override void Initialize(IGuiInventorySettings settings)
    {
        base.Initialize(settings);
        FillRow();
        CurrentTankInventory.OnRefreshed += HandleRefresh;
        RebuildLayout();
    }

    public override void Deinitialize()
    {
        InventoryScaleFitter.KillTween();
        CurrentTankInventory.OnRefreshed -= HandleRefresh;
        base.Deinitialize();
    }

    public void RebuildLayout()
    {
        RebuildingLayout.RebuildLayout();
        InventoryScaleFitter.IsDirty = true;
    }

    /// <summary>Adds what is particular to the kind of bar, once the cells are made.</summary>
    protected abstract void FillRow();

    /// <summary>Catches up with the inventory after a shot.</summary>
    protected abstract void RefreshRow();

    protected override void AddBoxWeapons(IReadOnlyList<InventoryWeapon> weapons)
    {
        base.AddBoxWeapons(weapons);
        RebuildLayout();
    }

    private void HandleRefresh()
    {
        RefreshRow();
        InventoryScaleFitter.IsDirty = true;
    }
}
