using System.Text.RegularExpressions;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Weapons.Kit;

/// <summary>Reads the drawings of weapons.</summary>
internal static class WeaponArt
{
    private const string IconFolder = "Weapons/Icons/";

    /// <summary>Drawn in a square around the origin, pointing up.</summary>
    public static Sprite Projectile(string name) =>
        Art.File($"Weapons/Drawings/{name}.svg", Projectiles.Size, maxResolution: 256);

    /// <summary>An icon is a small scene. It borrows other drawings with <c>&lt;use href="file.svg#art"/&gt;</c>.</summary>
    public static Sprite Icon(string weaponId) =>
        new(IconFolder + weaponId, () => WithBorrowedDrawings(ContentFiles.Read($"{IconFolder}{weaponId}.svg")));

    /// <summary>The parser follows no links to other files, so their drawings are copied in.</summary>
    private static string WithBorrowedDrawings(string icon)
    {
        var links = Regex.Matches(icon, """href="([^"]+\.svg)#art""").Select(link => link.Groups[1].Value).Distinct();
        foreach (var link in links.ToList())
        {
            var id = Path.GetFileNameWithoutExtension(link);
            var file = ContentFiles.Read((IconFolder + link).Replace("Icons/../", ""));
            var drawing = file[
                file.IndexOf("<g ", StringComparison.Ordinal)..file.LastIndexOf("</svg>", StringComparison.Ordinal)
            ];
            icon = icon.Replace($"{link}#art", $"#{id}")
                .Replace("</svg>", $"<defs>{drawing.Replace("\"art\"", $"\"{id}\"")}</defs></svg>");
        }
        return icon;
    }
}
