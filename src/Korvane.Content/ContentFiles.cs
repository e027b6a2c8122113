using Korvane.Engine.Assets;

namespace Korvane.Content;

/// <summary>The drawings and documents built into this assembly, and the catalogue of all its assets.</summary>
public static class ContentFiles
{
    private static readonly Lazy<AssetCatalog> All = new(() =>
        AssetCatalog.FromStaticFields(typeof(ContentFiles).Assembly)
    );

    /// <summary>
    /// Holds every asset that a class of this assembly keeps in a public static field. Made once, on whichever thread
    /// asks first; another that asks meanwhile waits for it.
    /// </summary>
    public static AssetCatalog Catalog => All.Value;

    /// <param name="path">From the project's folder, such as "Balance/tanks.json".</param>
    public static string Read(string path)
    {
        using var stream =
            typeof(ContentFiles).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException($"The content has no file '{path}'.", path);
        return new StreamReader(stream).ReadToEnd();
    }

    public static TextAsset Document(string path) => new(Path.ChangeExtension(path, null), () => Read(path));
}
