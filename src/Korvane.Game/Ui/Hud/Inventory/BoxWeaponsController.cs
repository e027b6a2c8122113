/*
 * Fills the crate row with placeholders up to a fixed number of slots, then takes them away,
 * oldest first, as weapons arrive or when the bar is unbound.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Hud.Inventory.Cells;

namespace Korvane.Game.Ui.Hud.Inventory;

/// <summary>Keeps an empty slot where a crate's weapon would go.</summary>
public sealed class BoxWeaponsController : Component
{
    public const int AvailableBoxCellsCount = 1;

    private readonly Queue<SceneObject> createdAvailableBoxCells = [];
    /// <summary>
    /// Kept so that the placeholders go back to the pool that they came from.
    /// </summary>
    private Pool? pool;

    public required Template AvailableBoxCellTemplate { get; init; }
    public required RectNode BoxCellsRoot { get; init; }

    public void Initialize(IReadOnlyCollection<BaseInventoryCell> boxCells, Pool pool)
    {
        this.pool = pool;
        // With a limit of 1, an empty crate row gets one placeholder, and a row with one or more
        // weapons gets none.
        for (var slot = boxCells.Count; slot < AvailableBoxCellsCount; slot++)
        {
            var placeholder = ObjectCreator.CreateObject(AvailableBoxCellTemplate, BoxCellsRoot.SceneObject, pool);
            createdAvailableBoxCells.Enqueue(placeholder);
        }
    }

    public void Deinitialize() => Remove(createdAvailableBoxCells.Count);

    public void Remove(int count)
    {
        // Ends at the count or at the empty queue, whichever comes first.
        while (count-- > 0 && createdAvailableBoxCells.TryDequeue(out var placeholder))
            ObjectCreator.DestroyObject(placeholder, pool);
    }
}
