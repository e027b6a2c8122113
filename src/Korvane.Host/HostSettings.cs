using System.Text.Json;
using Korvane.Engine.Platform;

namespace Korvane.Host;

/// <summary>Server addresses and keys, from a JSON object of strings. Its values are secrets: no message quotes them.</summary>
public sealed class HostSettings(IReadOnlyDictionary<string, string?> values)
{
    public static readonly HostSettings None = new(new Dictionary<string, string?>());

    /// <summary>Without a server the game sends nothing off the machine.</summary>
    public bool NamesServer => values.Values.Any(value => Web.TryParseAddress(value, out _));

    public string? this[string name] => values.GetValueOrDefault(name);

    /// <summary>Those that have a value.</summary>
    public IReadOnlyDictionary<string, string> Values =>
        values.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!);

    /// <exception cref="StartupException">The file cannot be read or is malformed.</exception>
    public static HostSettings Load(string path)
    {
        try
        {
            return new HostSettings(
                JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? []
            );
        }
        catch (JsonException exception)
        {
            var position = $"line {exception.LineNumber + 1}, column {exception.BytePositionInLine + 1}";
            throw new StartupException($"The settings file '{path}' is not a JSON object of strings: see {position}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file '{path}' cannot be read: {exception.Message}");
        }
    }
}
