using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.AbTests;

/// <summary>What identifies the player's manifest.</summary>
public interface IAbTestManifestInfo
{
    string? AbTestGroupName { get; }

    string? ETag { get; }
}

/// <summary>The player's own manifest: the group they are in and the configuration last merged.</summary>
public interface IAbTestManifest : IAbTestManifestInfo
{
    string? RemoteConfigVersion { get; }

    JObject? RemoteConfigData { get; }

    JObject? AbTestData { get; }

    string RemoteConfigAlias { get; }

    void PopulateTestsData(IEnumerable<KeyValuePair<Type, Framework.AbTests.IAbTestData>> testsData);
}

/// <inheritdoc cref="IAbTestManifest"/>
public sealed class AbTestManifest : IAbTestManifest
{
    public const string DefaultGroupName = "hardcoded";

    [JsonProperty("ETag")]
    public string? ETag { get; set; }

    [JsonProperty("RemoteConfigVersion")]
    public string? RemoteConfigVersion { get; set; }

    [JsonProperty("RemoteConfigData")]
    public JObject? RemoteConfigData { get; set; }

    [JsonProperty("AbTestGroupName")]
    public string? AbTestGroupName { get; set; } = DefaultGroupName;

    [JsonProperty("AbTestData")]
    public JObject? AbTestData { get; set; }

    [JsonIgnore]
    public string RemoteConfigAlias => RemoteConfigData is null ? DefaultGroupName : $"{RemoteConfigVersion}_default";

    public static AbTestManifest CreateDefault() => new();

    /// <summary>
    /// Every object takes the remote configuration first and its group's values after, so a group's value wins. A
    /// value of the wrong type is logged and leaves that one member at what it was.
    /// </summary>
    public void PopulateTestsData(IEnumerable<KeyValuePair<Type, Framework.AbTests.IAbTestData>> testsData)
    {
        var serializer = JsonSerializer.Create(AbTestServiceUtils.CreateAdvancedJsonSerializerSettings());
        foreach (var (type, data) in testsData)
        {
            foreach (var source in (JObject?[])[RemoteConfigData, AbTestData])
            {
                if (source is null)
                    continue;
                foreach (var property in source.Properties())
                    Populate(serializer, type, data, property);
            }
        }
    }

    private static void Populate(JsonSerializer serializer, Type type, object data, JProperty property)
    {
        try
        {
            using var reader = new JObject(property).CreateReader();
            serializer.Populate(reader, data);
        }
        catch (Exception exception)
            when (exception is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            Log.Warning($"[ABTest] {type.Name} keeps its own value of '{property.Name}': {exception.Message}");
        }
    }
}

/// <summary>How a manifest request went wrong, if it did.</summary>
public enum AbTestManifestErrorStatus
{
    None,
    NoInternet,
    TimedOut,
    Corrupted,
}

/// <summary>What the service keeps on the device: the local manifest under its format version.</summary>
public interface IAbTestServiceData
{
    string? ManifestVersion { get; set; }

    JObject? ManifestData { get; set; }

    bool IsModified { get; }

    void SetModified();

    IAbTestManifestInfo? GetManifestInfo();
}

/// <inheritdoc cref="IAbTestServiceData"/>
public sealed class AbTestServiceData : IAbTestServiceData
{
    public const string CurrentManifestVersion = "2.0";

    [JsonProperty("ManifestVersion")]
    public string? ManifestVersion { get; set; }

    [JsonProperty("ManifestData")]
    public JObject? ManifestData { get; set; }

    [JsonIgnore]
    public bool IsModified { get; private set; }

    public void SetModified() => IsModified = true;

    public IAbTestManifestInfo? GetManifestInfo() => ApiClient.CreateManifestFromJson(ManifestData);
}

/// <summary>Project names and the serializer settings of the A/B test module.</summary>
public static class AbTestServiceUtils
{
    public static string FormatProjectName(string name) =>
        string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_'));

    public static bool IsValidProjectName(string name) =>
        string.Equals(name, FormatProjectName(name), StringComparison.OrdinalIgnoreCase);

    /// <summary>Member objects are replaced, not merged into.</summary>
    public static JsonSerializerSettings CreateDefaultJsonSerializerSettings() =>
        new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>Also reads and writes colours as objects of "a", "r", "g" and "b".</summary>
    public static JsonSerializerSettings CreateAdvancedJsonSerializerSettings()
    {
        var settings = CreateDefaultJsonSerializerSettings();
        settings.Converters.Add(new ColorJsonConverter());
        return settings;
    }

    public static JsonSerializer CreateDefaultJsonSerializer(JsonSerializerSettings? settings = null) =>
        JsonSerializer.Create(settings ?? CreateDefaultJsonSerializerSettings());
}
