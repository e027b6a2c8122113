namespace Korvane.Game.Foundation.Files;

/// <summary>Operations on the paths of assets and of the loose files that ship beside the game.</summary>
public static class PathUtils
{
    public const string FilePrefix = "file://";
    public const string JarPrefix = "jar:";

    /// <summary>The folder of loose files.</summary>
    public static string GetDataRoot() => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public static string GetStreamingAssetsFile(string fileName, string? extension = null)
    {
        var path = AppendPathComponent(GetDataRoot(), fileName);
        return string.IsNullOrEmpty(extension) ? path : AppendPathExtension(path, extension);
    }

    public static string GetStreamingAssetsCsv(string fileName) => GetStreamingAssetsFile(fileName, "csv");

    public static string GetStreamingAssetsPng(string fileName) => GetStreamingAssetsFile(fileName, "png");

    public static string GetStreamingAssetsCaf(string fileName) => GetStreamingAssetsFile(fileName, "caf");

    public static string AppendPathComponent(string path, string component) => Path.Combine(path, component);

    public static string AppendPathExtension(string path, string extension) => $"{path}.{extension}";

    public static string AppendWwwFilePrefix(string path) => path.Contains(FilePrefix) ? path : FilePrefix + path;

    public static string AppendWwwJarPrefix(string path) => path.Contains(JarPrefix) ? path : JarPrefix + path;

    /// <summary>The empty string, not the path, when there is no extension.</summary>
    public static string RemovePathExtension(string path) => CutAtLast(path, '.');

    /// <summary>The empty string when there is only one component.</summary>
    public static string RemoveLastPathComponent(string path) => CutAtLast(path, Path.DirectorySeparatorChar);

    /// <summary>An asset's file name without its folder and extension.</summary>
    public static string GetBareName(string assetPath) => RemovePathExtension(assetPath).Split('/')[^1];

    /// <summary>The path in double quotes, for showing in a command line. It escapes nothing.</summary>
    public static string ShellString(string path) => $"\"{path}\"";

    /// <summary>The path with this platform's separators, none doubled and none at either end.</summary>
    public static string ValidatePathSeparators(string path) =>
        string.Join(Path.DirectorySeparatorChar, Components(path));

    /// <summary>The first file or folder under the game's folder whose path ends like the pattern, or the empty string.</summary>
    /// <param name="pattern">Its last component may hold wildcards when a file is sought.</param>
    /// <param name="type">Whether a file or a folder is sought.</param>
    /// <param name="root">Another folder to search.</param>
    public static string FindPathByPattern(string pattern, PathPatternType type, string? root = null)
    {
        if (Components(pattern) is not [.. var folders, var name] parts)
            return "";
        if (!Enum.IsDefined(type))
        {
            CustomDebug.LogWarning("Unknown path pattern type!");
            return "";
        }

        root ??= AppContext.BaseDirectory;
        var found =
            type == PathPatternType.File
                ? Directory
                    .EnumerateFiles(root, name, SearchOption.AllDirectories)
                    .Where(file => Components(file).AsSpan(..^1).EndsWith(folders))
                : Directory
                    .EnumerateDirectories(root, name, SearchOption.AllDirectories)
                    .Where(folder => Components(folder).AsSpan().EndsWith(parts));
        var matches = found.Order(StringComparer.Ordinal).ToList();
        if (matches.Count > 1)
            CustomDebug.LogWarning(
                $"Found multiple paths with pattern: {pattern}. It may leads to inconsistent results!"
            );
        return matches.FirstOrDefault("");
    }

    private static string[] Components(string path) => path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A mark at either end of the text does not count.</summary>
    private static string CutAtLast(string text, char mark) =>
        text.Length > 1 && text.LastIndexOf(mark, text.Length - 2) is > 0 and var index ? text[..index] : "";
}

/// <summary>What a path pattern stands for.</summary>
public enum PathPatternType
{
    File = 1,
    Directory = 2,
}
