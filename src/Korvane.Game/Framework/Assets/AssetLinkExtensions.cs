using Korvane.Engine.Rendering;

namespace Korvane.Game.Framework.Assets;

/// <summary>Links to pictures.</summary>
public static class AssetLinkExtensions
{
    public static bool IsValid(this AssetLink? link) => !string.IsNullOrEmpty(link?.AssetGUID);

    /// <summary>None when the link leads to anything else.</summary>
    public static Sprite? GetSprite(this AssetLink link) => link.GetAsset() as Sprite;

    public static void GetSpriteAsync(this AssetLink link, Action<Sprite?> callback) =>
        link.GetAssetAsync(asset => callback(asset as Sprite));
}
