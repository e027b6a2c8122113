using Korvane.Engine.Rendering;

namespace Korvane.Content;

/// <summary>
/// Makes sprites. A width is in world or canvas units, and without one a unit of the drawing is one of those. A pivot
/// runs from (0, 0) at the bottom left to (1, 1). See <see cref="Sprite"/> for the border and the resolution.
/// </summary>
public static class Art
{
    /// <summary>From an .svg file of this project, such as "Tanks/Scout/hull.svg". The path names the sprite.</summary>
    public static Sprite File(
        string path,
        float? width = null,
        Vector2? pivot = null,
        SpriteBorder border = default,
        int maxResolution = Artwork.HighestResolution
    ) => Make(Path.ChangeExtension(path, null), () => ContentFiles.Read(path), width, pivot, border, maxResolution);

    /// <summary>From SVG elements drawn in a view box that starts at (0, 0), with y down.</summary>
    public static Sprite Inline(
        string name,
        (float Width, float Height) viewBox,
        string elements,
        float? width = null,
        Vector2? pivot = null,
        SpriteBorder border = default,
        int maxResolution = Artwork.HighestResolution
    ) => Make(name, () => Document(viewBox, elements), width, pivot, border, maxResolution);

    private static string Document((float Width, float Height) viewBox, string elements) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {viewBox.Width} {viewBox.Height}">{elements}</svg>""";

    private static Sprite Make(
        string name,
        Func<string> readSvg,
        float? width,
        Vector2? pivot,
        SpriteBorder border,
        int maxResolution
    ) =>
        new(name, readSvg)
        {
            Width = width,
            Pivot = pivot ?? new Vector2(0.5f),
            Border = border,
            MaxResolution = maxResolution,
        };
}
