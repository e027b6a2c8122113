using System.Diagnostics.CodeAnalysis;
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Ui.Manager;

/// <summary>Which template stands behind each alias.</summary>
public sealed class UiItemTemplatesContainer(IReadOnlyList<UiItemTemplatesContainer.ItemTemplateInfo> itemTemplates)
{
    public bool HasDuplicates => itemTemplates.DistinctBy(entry => entry.Key).Count() < itemTemplates.Count;

    public bool ContainsKey(string key) => TryGetAssetLink(key, out _);

    public bool TryGetAssetLink(string key, [NotNullWhen(true)] out AssetLink? link) =>
        (link = itemTemplates.FirstOrDefault(entry => entry.Key == key)?.Resource) is not null;

    public sealed record ItemTemplateInfo(string Key, AssetLink Resource);
}
