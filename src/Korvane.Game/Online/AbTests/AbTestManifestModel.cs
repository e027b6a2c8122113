using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.Online.AbTests;

/// <summary>The manifest document as the server gives it.</summary>
public interface IAbTestManifestModel
{
    IRemoteConfigModel? RemoteConfig { get; set; }

    IAbTestDataModel? AbTest { get; set; }
}

public interface IRemoteConfigModel
{
    string? Version { get; }

    JObject? Data { get; }
}

public interface IAbTestDataModel
{
    int Percent { get; }

    JObject? Data { get; }

    (string Name, JObject Group)? GetRandomTestData();
}

/// <inheritdoc cref="IAbTestManifestModel"/>
public sealed class AbTestManifestModel : IAbTestManifestModel
{
    [JsonProperty("config")]
    public RemoteConfigModel? RemoteConfigModel { get; set; }

    [JsonProperty("ab_test")]
    public AbTestDataModel? AbTestDataModel { get; set; }

    [JsonIgnore]
    public IRemoteConfigModel? RemoteConfig
    {
        get => RemoteConfigModel;
        set => RemoteConfigModel = value as RemoteConfigModel;
    }

    [JsonIgnore]
    public IAbTestDataModel? AbTest
    {
        get => AbTestDataModel;
        set => AbTestDataModel = value as AbTestDataModel;
    }

    /// <summary>The player's manifest made from this document: the group is rolled here, "hardcoded" for none.</summary>
    public AbTestManifest ToManifest()
    {
        var group = AbTestDataModel?.GetRandomTestData();
        return new AbTestManifest
        {
            AbTestGroupName = group?.Name ?? AbTestManifest.DefaultGroupName,
            RemoteConfigData = RemoteConfigModel?.Data,
            RemoteConfigVersion = RemoteConfigModel?.Version,
            AbTestData = group?.Group,
        };
    }
}

/// <summary>Values for every player, under a version.</summary>
public sealed class RemoteConfigModel : IRemoteConfigModel
{
    public string? Version { get; set; }

    public JObject? Data { get; set; }
}

/// <summary>The test: the share of players who enter it, and its groups by name.</summary>
public sealed class AbTestDataModel : IAbTestDataModel
{
    public const string DistributionPercent = "distributionPercent";

    [JsonProperty("percent")]
    public int Percent { get; set; }

    [JsonProperty("data")]
    public JObject? Data { get; set; }

    /// <summary>
    /// One roll decides whether the player enters the test, a second which group: groups in ascending order of their
    /// share, equal shares in the document's order, the first whose running sum passes the roll.
    /// </summary>
    public (string Name, JObject Group)? GetRandomTestData()
    {
        if (Data is not { Count: > 0 })
            return null;
        if (AbTestRolls.Next() >= Percent)
            return null;
        var roll = AbTestRolls.Next();
        var sum = 0;
        foreach (
            var (name, percent) in Data.Properties()
                .Select(group => (group.Name, Percent: GetTestGroupPercent(group)))
                .Where(group => group.Percent > 0)
                .OrderBy(group => group.Percent)
        )
        {
            sum += percent;
            if (sum > roll)
                return (name, (JObject)Data[name]!);
        }
        return null;
    }

    private static int GetTestGroupPercent(JProperty group)
    {
        if (
            group.Value is JObject data
            && data.GetValue(DistributionPercent, StringComparison.OrdinalIgnoreCase) is { } value
        )
        {
            try
            {
                return value.Value<int>();
            }
            catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
            {
                Log.Warning($"Test group `{group.Name}` has a `{DistributionPercent}` that is not a whole number");
                return 0;
            }
        }
        Log.Info($"Test group `{group.Name}` data has no `{DistributionPercent}` property");
        return 0;
    }
}

/// <summary>The group rolls: apart from the game's chance, so that the network never changes how a seed plays.</summary>
internal static class AbTestRolls
{
    private static RandomSource? source;
    private static int seed;

    /// <summary>A whole number from 0 to 99.</summary>
    public static int Next()
    {
        var worldSeed = World.Current.Platform.Seed;
        if (source is null || seed != worldSeed)
            (source, seed) = (new RandomSource(~worldSeed * 31 + 0x4AB), worldSeed);
        return source.Range(0, 100);
    }
}
