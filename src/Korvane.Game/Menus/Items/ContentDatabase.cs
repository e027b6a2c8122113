using Korvane.Engine.Assets;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Menus.Items;

/// <summary>Every content item, by the id that the balance documents use for it.</summary>
public interface IContentDatabase
{
    bool IsValid { get; }

    TItem GetContentItem<TItem>(string id)
        where TItem : class, IContentItem;
}

/// <summary>An entry of the <see cref="ContentDatabase"/>.</summary>
public sealed record ItemById(string Id, ContentItem? Item);

/// <inheritdoc cref="IContentDatabase"/>
/// <remarks>Declares a place in the start-up, but the content service holds it rather than the queue.</remarks>
[InitQueueService(690, typeof(IContentDatabase))]
public sealed class ContentDatabase : DataAsset, IContentDatabase
{
    public required IReadOnlyList<ItemById> ItemsList { get; init; }

    public bool IsValid => ItemsList.Count > 0 && ItemsList.All(entry => entry is { Id.Length: > 0, Item: not null });

    public TItem GetContentItem<TItem>(string id)
        where TItem : class, IContentItem =>
        ItemsList.FirstOrDefault(entry => entry.Id == id) switch
        {
            null => throw new ContentException($"Missing item with id {id}"),
            { Item: null } => throw new ContentException($"Content item not found (id: {id})."),
            { Item: TItem item } => item,
            _ => throw new ContentException("Content item type is invalid."),
        };
}
