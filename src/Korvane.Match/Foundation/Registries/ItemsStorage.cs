using Korvane.Engine.Assets;

namespace Korvane.Game.Foundation.Registries;

/// <summary>An item that carries its own id.</summary>
public interface IStorageableItem<out TId>
{
    TId Id { get; }
}

/// <summary>A list of items, asked for by an id that exactly one of them has.</summary>
public abstract class ItemsStorage<TId, TItem> : DataAsset
    where TItem : IStorageableItem<TId>
{
    public required IReadOnlyList<TItem> Items { get; init; }

    public TItem GetItemById(TId id) =>
        Items.Where(item => Equals(item.Id, id)).ToList() switch
        {
            [var item] => item,
            [] => throw new StorageException("Found items list is empty"),
            _ => throw new StorageException("Found items list contains more than one items."),
        };
}
