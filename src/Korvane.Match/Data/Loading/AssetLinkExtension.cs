/*
 * Loads the assets behind a sequence of links into a list, in link order, and releases them by
 * disposing each link.
 */
using Korvane.Game.Foundation.Links;

namespace Korvane.Game.Data.Loading;

/// <summary>Loads and releases several asset links at once.</summary>
public static class AssetLinkExtension
{
    extension(IEnumerable<IAssetLink> links)
    {
        public List<T> GetAssets<T>()
            where T : EngineObject => [.. links.Select(link => link.GetAsset<T>())];

        // Enumerates the sequence afresh, so pass a stored collection: a lazy query that creates
        // links would dispose new ones.
        public void UnloadAssets()
        {
            foreach (var link in links)
                link.Dispose();
        }
    }
}
