/*
 * Picks a colour scheme's id, takes an asset link for it from the storage, and keeps link, id and
 * asset together until Unload disposes the link and clears all three.
 */
using Korvane.Game.Foundation.Links;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Battle.ColorSchemes;

/// <summary>Holds one colour scheme from a load to the next unload. A developer's choice outranks the caller's.</summary>
public sealed class ColorSchemeLoader : Component
{
    private AssetLink? colorSchemeLink;
    private ColorScheme? colorScheme;

    public required ReferencesStorageString ColorSchemeStorage { get; init; }

    public ColorScheme CurrentColorScheme => colorScheme.Required();

    public string? CurrentColorSchemeId { get; private set; }

    private static string? OverrideId => DeveloperOverrides.ColorSchemeId is { Length: > 0 } id ? id : null;

    public void LoadRandom(string? exceptColorSchemeId) =>
        LoadById(OverrideId ?? ColorSchemeStorage.DrawKeyAvoiding(exceptColorSchemeId));

    public void LoadById(string colorSchemeId)
    {
        // The override is tested here as well as in LoadRandom, so it also wins over an explicit
        // id: with "desert" set, LoadById("snow") loads desert, and CurrentColorSchemeId reports
        // desert.
        var id = OverrideId ?? colorSchemeId;
        colorSchemeLink = ColorSchemeStorage.TakeAssetLink(id);
        (CurrentColorSchemeId, colorScheme) = (id, colorSchemeLink.GetAsset<ColorScheme>());
    }

    public void Unload()
    {
        colorSchemeLink?.Dispose();
        (colorSchemeLink, colorScheme, CurrentColorSchemeId) = (null, null, null);
    }
}
