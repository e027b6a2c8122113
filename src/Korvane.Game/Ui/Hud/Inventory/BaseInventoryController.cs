/*
 * Binds a weapon bar to one tank's inventory at a time. Initialize builds the cells, marks the
 * selected one and subscribes; Deinitialize undoes this and has to run before the bar is bound to
 * another tank. A click on a cell goes to the inventory, and the inventory's own event then moves
 * the highlight. The fire button is passed on as an event, and it is blocked while the tank
 * reports a move in progress. Derived bars add their own parts around these steps.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Hud.Inventory.Cells;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>A weapon bar: the acting tank's weapons as cells, and the fire button. It changes only the selection.</summary>
public abstract class BaseInventoryController : Component
{
    /// <summary>
    /// Set from Initialize until the end of Deinitialize. The inventory and the services are
    /// reached through it, so code that needs them has to run in between.
    /// </summary>
    private IGuiInventorySettings? currentInventorySettings;

    public event Action? OnShootButtonClicked;
    public event Action<InventoryWeapon>? OnWeaponSelected;

    /// <summary>By weapon rarity, from 1. Each carries a <see cref="BaseInventoryCell"/>.</summary>
    public required IReadOnlyList<Template> CellTemplates { get; init; }

    public required RectNode CurrentCellsRoot { get; init; }
    public required RectNode BoxCellsRoot { get; init; }
    public required BoxWeaponsController BoxWeaponsController { get; init; }
    public required Button ShootButton { get; init; }

    public bool IsVisible
    {
        get => SceneObject.IsActive;
        set => SceneObject.IsActive = value;
    }

    /// <summary>
    /// Virtual so that a bar with more buttons can switch them together with this one, as
    /// StaticInventoryController does.
    /// </summary>
    public virtual bool IsShootingEnabled
    {
        get => ShootButton.IsInteractable;
        set => ShootButton.IsInteractable = value;
    }

    protected BaseWeaponsInventory CurrentTankInventory => Settings.WeaponsInventory;
    protected List<BaseInventoryCell> CreatedCurrentCells { get; } = [];
    protected List<BaseInventoryCell> CreatedBoxCells { get; } = [];
    /// <summary>
    /// Refers to a cell in one of the two lists above, or is null once ReleaseCell has returned
    /// that cell to the pool.
    /// </summary>
    protected BaseInventoryCell? SelectedCell { get; private set; }

    private IGuiInventorySettings Settings => currentInventorySettings.Required();

    public virtual void Initialize(IGuiInventorySettings settings)
    {
        currentInventorySettings = settings;
        // The order matters: BoxWeaponsController counts the crate cells to know how many slots
        // are empty, and SetSelectedCell searches both rows for the selected weapon.
        AddCells(CurrentTankInventory.CurrentCommonWeapons);
        AddCells(CurrentTankInventory.CurrentBoxWeapons);
        BoxWeaponsController.Initialize(CreatedBoxCells, PoolHolder.GameplayPool);
        // This already raises OnWeaponSelected, so a listener that wants the first selection has
        // to subscribe before Initialize.
        SetSelectedCell();
        EnableShooting();

        ShootButton.Clicked += Shoot;
        CurrentTankInventory.OnBoxWeaponAdded += AddBoxWeapons;
        CurrentTankInventory.OnWeaponSelected += FollowSelection;
        settings.ReadOnlyTankEvents.OnMoveStarted += DisableShooting;
        settings.ReadOnlyTankEvents.OnMoveFinished += EnableShooting;
    }

    public virtual void Deinitialize()
    {
        DisableShooting();
        ShootButton.Clicked -= Shoot;
        CurrentTankInventory.OnBoxWeaponAdded -= AddBoxWeapons;
        CurrentTankInventory.OnWeaponSelected -= FollowSelection;
        Settings.ReadOnlyTankEvents.OnMoveStarted -= DisableShooting;
        Settings.ReadOnlyTankEvents.OnMoveFinished -= EnableShooting;

        // ReleaseCell removes the cell from its list, so the loop runs over a copy; changing a
        // list while it is enumerated throws.
        foreach (var cell in CreatedCurrentCells.Concat(CreatedBoxCells).ToList())
            ReleaseCell(cell);
        BoxWeaponsController.Deinitialize();
        // Comes last because the unsubscriptions above still reach the inventory and the tank
        // events through the settings.
        currentInventorySettings = null;
    }

    public void EnableShooting() => IsShootingEnabled = true;

    public void DisableShooting() => IsShootingEnabled = false;

    /// <summary>
    /// New crate weapons take over empty slots: as many placeholders go as weapons came, or as many
    /// as are left.
    /// </summary>
    protected virtual void AddBoxWeapons(IReadOnlyList<InventoryWeapon> weapons)
    {
        AddCells(weapons);
        BoxWeaponsController.Remove(weapons.Count);
    }

    protected virtual void HandleWeaponSelection(InventoryWeapon weapon) => OnWeaponSelected?.Invoke(weapon);

    /// <param name="mismatch">The message when the tank's inventory is of another kind.</param>
    protected T RequireInventory<T>(string mismatch)
        where T : BaseWeaponsInventory => CurrentTankInventory as T ?? throw new GuiInventoryException(mismatch);

    /// <summary>Each goes to the end of its row: the tank's own, or the crates'.</summary>
    protected void AddCells(IEnumerable<InventoryWeapon> weapons)
    {
        foreach (var weapon in weapons)
        {
            var cell = CreateCell(weapon, weapon.IsBox ? BoxCellsRoot : CurrentCellsRoot, isClickable: true);
            cell.OnClicked += Select;
            RowOf(weapon).Add(cell);
        }
    }

    /// <summary>
    /// Neither adds the cell to a row nor listens to its clicks; AddCells does both. That lets
    /// DynamicInventoryController use it for a preview that stands outside the rows.
    /// </summary>
    protected BaseInventoryCell CreateCell(InventoryWeapon weapon, RectNode root, bool isClickable)
    {
        // Without a template the upper bound below would be -1, and Math.Clamp throws when the
        // maximum is under the minimum.
        if (CellTemplates.Count == 0)
            throw new GuiInventoryException("No cell templates");
        // Rarity counts from 1 and the list from 0, and values out of range take the nearest
        // template. With three templates, rarity 1 gives index 0, rarity 5 gives index 2, and
        // rarity 0 gives index 0.
        var template = CellTemplates[Math.Clamp(weapon.Data.Config.Rarity - 1, 0, CellTemplates.Count - 1)];
        var cell = ObjectCreator.CreateObject<BaseInventoryCell>(template, root.SceneObject, PoolHolder.GameplayPool);
        cell.Initialize(weapon, Settings.LocalizationService, isClickable);
        return cell;
    }

    protected void ReleaseCell(BaseInventoryCell cell)
    {
        if (cell == SelectedCell)
            SelectedCell = null;
        // The row is found through the cell's weapon, which Deinitialize clears, so this has to
        // come first. For a preview cell, which is in no row and not tied to Select, this line and
        // the next do nothing.
        RowOf(cell.InventoryWeapon).Remove(cell);
        cell.OnClicked -= Select;
        cell.Deinitialize();
        ObjectCreator.DestroyObject(cell.SceneObject, PoolHolder.GameplayPool);
    }

    /// <summary>A hand can hold one weapon twice, so a slot is known by its weapon and its place.</summary>
    private static bool IsSameSlot(InventoryWeapon a, InventoryWeapon b) =>
        a.CachedIndex is null || b.CachedIndex is null
            ? throw new GuiInventoryException("Index is not cached")
            : a.Data == b.Data && a.CachedIndex == b.CachedIndex;

    private List<BaseInventoryCell> RowOf(InventoryWeapon weapon) =>
        weapon.IsBox ? CreatedBoxCells : CreatedCurrentCells;

    private void SetSelectedCell()
    {
        var selected = CurrentTankInventory.SelectedInventoryWeapon.Required();
        // If a hand holds the same weapon at indexes 0 and 2 and the one at 2 is selected, only
        // the cell with index 2 matches. A weapon without a cached index makes the comparison
        // throw.
        SelectedCell =
            RowOf(selected).Find(cell => IsSameSlot(cell.InventoryWeapon, selected))
            ?? throw new GuiInventoryException("Gui inventory does not contain selected weapon");
        SelectedCell.SetSelected(true);
        HandleWeaponSelection(SelectedCell.InventoryWeapon);
    }

    /// <summary>
    /// Runs for a selection made by a click as well as for one made by other code. There may be no
    /// old cell to unmark, since DynamicInventoryController releases the selected one after a shot.
    /// </summary>
    private void FollowSelection()
    {
        SelectedCell?.SetSelected(false);
        SetSelectedCell();
    }

    private void Select(BaseInventoryCell cell)
    {
        var weapon = cell.InventoryWeapon;
        if (weapon.IsBox)
            CurrentTankInventory.SelectBoxWeapon(weapon);
        else
            CurrentTankInventory.SelectCommonWeapon(weapon);
        Settings.DataCollectorService.IncreaseWeaponSwitchedCount(weapon.Data.Config.Id);
    }

    private void Shoot() => OnShootButtonClicked?.Invoke();
}
