/*
 * Prepares the weapon bars of a battle and hands them out by inventory type. Initialize creates
 * them, GetInventoryController looks them up, and OnHidden destroys them, so lookups work only
 * between the first and the last. Binding a bar to a tank and showing it is left to the caller.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>Makes one hidden weapon bar for each kind of inventory in a battle. Tanks of one kind share theirs.</summary>
public sealed class WeaponsInventoryLoader : Component, IUiHiddenable
{
    private readonly Dictionary<InventoryType, BaseInventoryController> createdInventories = [];

    public required IReadOnlyList<InventoryControllerByType> InventoryControllers { get; init; }

    public void Initialize(IReadOnlyList<TankEntity> allTankEntities)
    {
        createdInventories.Clear();
        // Three tanks of which two have the same inventory type yield two bars.
        foreach (var type in allTankEntities.Select(tank => tank.TankController.Data.Config.InventoryType).Distinct())
            createdInventories[type] = Create(type);
    }

    /// <summary>
    /// Throws for a type that no tank had at Initialize, and for any type after OnHidden.
    /// </summary>
    public BaseInventoryController GetInventoryController(InventoryType type) =>
        createdInventories.GetValueOrDefault(type)
        ?? throw new GuiInventoryException($"There is no created inventory controller with type : {type}");

    public void OnHidden()
    {
        foreach (var bar in createdInventories.Values)
            ObjectCreator.DestroyObject(bar.SceneObject);
        createdInventories.Clear();
    }

    private BaseInventoryController Create(InventoryType type)
    {
        // If a type is listed twice, the later entry wins. A missing entry or root throws here,
        // while the bars are being made, and not when a tank first needs its bar.
        var entry =
            InventoryControllers.LastOrDefault(candidate => candidate.Type == type)
            ?? throw new GuiInventoryException($"There is no inventory controller with type : {type}");
        var root = entry.Root ?? throw new GuiInventoryException($"There is no root with type : {type}");
        var bar = ObjectCreator.CreateObject<BaseInventoryController>(
            entry.Controller,
            root.SceneObject,
            shouldReset: false
        );
        bar.IsVisible = false;
        return bar;
    }

    /// <summary>The bar of one kind of inventory, and where it goes.</summary>
    public sealed record InventoryControllerByType(InventoryType Type, RectNode? Root, Template Controller);
}
