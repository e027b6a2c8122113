namespace Korvane.Game.Framework.AbTests;

/// <summary>Holds one object of each A/B test data type, filled in for this player's test group.</summary>
public interface IAbTestService
{
    bool IsReady { get; }

    Dictionary<Type, IAbTestData> TestsData { get; set; }

    /// <summary>Takes effect at the next start.</summary>
    bool ShouldUseTestUrl { get; set; }

    /// <summary>The player's group after the last manifest request; none before it has ended.</summary>
    string? CurrentGroupName { get; }

    string GetDefaultGroupName();

    /// <summary>The first registered object that can stand for <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">The service is not ready.</exception>
    /// <exception cref="KeyNotFoundException">No registered object can stand for it.</exception>
    T GetTestData<T>()
        where T : class, IAbTestData;

    /// <summary>Deletes the stored manifests, and then every saved key, progress with them.</summary>
    void ResetAbTestData();
}

/// <summary>What the A/B test service needs to start.</summary>
public interface IAbTestServiceSettings
{
    /// <summary>Seconds for the whole manifest request; 0 or less for no limit.</summary>
    int ManifestRequestingTimeout { get; }

    Dictionary<Type, IAbTestData> TestsData { get; }

    Online.AbTests.IApiClient CreateApiClient();
}
