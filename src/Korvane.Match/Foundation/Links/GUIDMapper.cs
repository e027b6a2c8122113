using System.Diagnostics;

namespace Korvane.Game.Foundation.Links;

/// <summary>The project path of every asset by its GUID, read once per process.</summary>
public static class GUIDMapper
{
    private static IReadOnlyDictionary<string, string>? guidMap;

    /// <summary>Reads the table ahead of the first lookup.</summary>
    public static void RuntimeInitialize() => Parse();

    public static IReadOnlyDictionary<string, string> Parse()
    {
        if (guidMap is not null)
            return guidMap;
        var start = Stopwatch.GetTimestamp();
        guidMap = World.Current.Assets.GuidTable;
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        CustomDebug.Log($"GUIDMapper.Parse by : {milliseconds:f10} milliseconds for {guidMap.Count}");
        return guidMap;
    }

    /// <summary>The empty string for an unknown GUID.</summary>
    public static string GUIDToAssetPath(string guid)
    {
        if (Parse().TryGetValue(guid, out var path))
            return path;
        CustomDebug.Log($"GUIDMapper.Log can't find path for Guid : {guid}");
        return "";
    }
}
