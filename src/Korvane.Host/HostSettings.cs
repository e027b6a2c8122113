using System.Text.Json;
using System.Text.RegularExpressions;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.Amplitude;
using Korvane.Game.Online.Attribution;
using Korvane.Game.Online.ServerTime;

namespace Korvane.Host;

/// <summary>Server addresses and keys, from a JSON object of strings. Its values are secrets: no message quotes them.</summary>
public sealed partial class HostSettings(IReadOnlyDictionary<string, string?> values)
{
    public static readonly HostSettings None = new(new Dictionary<string, string?>());

    /// <summary>Without a server the game sends nothing off the machine.</summary>
    public bool NamesServer => values.Values.Any(value => Web.TryParseAddress(value, out _));

    public string? this[string name] => values.GetValueOrDefault(name);

    /// <summary>Those that have a value.</summary>
    public IReadOnlyDictionary<string, string> Values =>
        values.Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!);

    /// <summary>The settings that name a server; an empty one names none.</summary>
    public static IReadOnlyList<string> AddressNames { get; } =
    [
        AbTestServiceSettings.ServerSetting,
        PrivacyServerSettings.ServerKey,
        ZkAppsFlyerManager.ImpressionEndpointSetting,
        ZkAppsFlyerManager.ClickEndpointSetting,
        CheckServerTimeService.ServerSetting,
    ];

    /// <summary>Every setting that the game reads; any other name in a file is a mistake, most likely a misspelling.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. AddressNames,
        PrivacyServerSettings.AppIdKey,
        PrivacyServerSettings.SecretKey,
        ZkAppsFlyerSettings.AppIdSetting,
        ZkAppsFlyerSettings.DevKeySetting,
        AmplitudeSettings.ApiKeySetting,
        DeviceInfo.SaltSetting,
    ];

    /// <summary>The names in the file that the game does not read, each said once at start by the host.</summary>
    public IReadOnlyList<string> UnknownNames => [.. values.Keys.Where(name => !Names.Contains(name))];

    /// <exception cref="StartupException">The file cannot be read, is malformed, or holds a setting the game cannot use.</exception>
    public static HostSettings Load(string path)
    {
        Dictionary<string, string?> values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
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
        foreach (var (name, value) in values)
            if (
                (!string.IsNullOrEmpty(value) || name == DeviceInfo.SaltSetting)
                && Fault(name, value ?? "") is { } fault
            )
                throw new StartupException($"The setting '{name}' in the settings file '{path}' {fault}.");
        return new HostSettings(values);
    }

    /// <summary>Why the value cannot stand, in words that never quote it; none when it can.</summary>
    private static string? Fault(string name, string value) =>
        name switch
        {
            _ when AddressNames.Contains(name) => Web.TryParseAddress(value, out var address)
            && address.UserInfo.Length == 0
                ? null
                : "is not an http or https address without a user name",
            PrivacyServerSettings.AppIdKey => ZkPrivacySettings.AppIdFormatRegex.IsMatch(value)
                ? null
                : "is not a package name such as com.studio.game",
            DeviceInfo.SaltSetting => SaltFormat().IsMatch(value) ? null : "is not 32 lower-case letters and digits",
            _ => null,
        };

    [GeneratedRegex(@"^[a-z0-9]{32}\z")]
    private static partial Regex SaltFormat();
}
