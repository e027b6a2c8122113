using System.Text.Json;
using System.Text.Json.Nodes;
using Korvane.Engine.Platform;

namespace Korvane.Host.Device;

/// <summary>
/// What a stand-in SDK would have sent away, one JSON object a line. Past its cap the file becomes the one backup
/// and a new file begins, so the profile never holds more than twice the cap.
/// </summary>
/// <param name="path">Without one, nothing is kept.</param>
/// <param name="keeping">Shared by the files of one folder, which fail together.</param>
/// <param name="capBytes">The size at which the file becomes the backup.</param>
public sealed class EventFile(string? path, FailureStreak? keeping = null, long capBytes = EventFile.DefaultCap)
{
    public const long DefaultCap = 1 << 20;

    private readonly Lock gate = new();
    private readonly FailureStreak keeping = keeping ?? new();

    public string? Path => path;

    /// <summary>Any thread may append. Without a path, nothing is kept.</summary>
    public void Append(JsonObject entry)
    {
        if (path is null)
            return;
        var line = entry.ToJsonString(new JsonSerializerOptions { WriteIndented = false }) + "\n";
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                if (File.Exists(path) && new FileInfo(path).Length + line.Length > capBytes)
                    File.Move(path, path + ".1", overwrite: true);
                File.AppendAllText(path, line);
                keeping.Succeed(Log.Write, "Analytics events are kept again.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                keeping.Fail(Log.Write, LogLevel.Warning, $"Analytics events cannot be kept: {exception.Message}");
            }
        }
    }

    /// <summary>Pairs of names and values, in order; none for absent arrays.</summary>
    public static JsonObject? Parameters(object? names, object? values)
    {
        if (names is not string?[] keys || values is not string?[] texts)
            return null;
        var parameters = new JsonObject();
        for (var i = 0; i < Math.Min(keys.Length, texts.Length); i++)
        {
            if (keys[i] is { } key)
                parameters[key] = texts[i];
        }
        return parameters;
    }
}
