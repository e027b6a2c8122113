using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Online.Analytics.Dispatch;

namespace Korvane.Game.Online.AbTests;

/// <summary>Where the manifest comes from, and the objects it fills, in the order in which they are looked up.</summary>
public sealed class AbTestServiceSettings : IAbTestServiceSettings
{
    /// <summary>The setting that holds the A/B test server's address.</summary>
    public const string ServerSetting = "abTestServer";

    public AbTestServiceSettings()
    {
        foreach (var type in RequiredAbDataStorage.Instance.GetAllTestDataTypes().OfType<Type>())
        {
            if (Activator.CreateInstance(type) is IAbTestData data)
                TestsData[type] = data;
        }
    }

    /// <summary>The server's address with the path "/v2"; none when no server is configured.</summary>
    public string Endpoint { get; set; } =
        World.Current.Platform.Settings.TryGetValue(ServerSetting, out var server) ? $"{server.TrimEnd('/')}/v2" : "";

    public string? ProjectName { get; set; }

    public int ManifestRequestingTimeout { get; set; } = 3;

    public Dictionary<Type, IAbTestData> TestsData { get; } = [];

    /// <summary>A document built into the game, read in place of the server's.</summary>
    public string? TestManifestAssetPath { get; set; }

    public IEventLogger? EventLogger { get; set; }

    /// <summary>Each object goes under its own type: in the place of one of that type, or at the end.</summary>
    public IAbTestData[] TestData
    {
        get => [.. TestsData.Values];
        set
        {
            foreach (var data in value)
                TestsData[data.GetType()] = data;
        }
    }

    public IApiClient CreateApiClient()
    {
        var logger = EventLogger ?? Services.AnalyticsManager;
        if (logger is null)
            Log.Warning("A/B test service requires analytics service. Please set it up before build release.");
        if (TestManifestAssetPath is not null)
            return new TestApiClient(logger, TestManifestAssetPath);
        var project = string.IsNullOrEmpty(ProjectName) ? "" : AbTestServiceUtils.FormatProjectName(ProjectName);
        return new WebApiClient(logger, Endpoint, project);
    }
}
