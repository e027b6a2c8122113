using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Platforms;

namespace Korvane.Game.Online.PlayGames;

public interface IGpgsSettings
{
    bool IsGpgsEnabled { get; }

    string AppId { get; }

    string WebClientId { get; }
}

/// <summary>Whether the game uses the store's games service, and its ids there.</summary>
public sealed class ZkGPGSSettings : AssetSingleton<ZkGPGSSettings>, IGpgsSettings
{
    public bool isGpgsEnabled { get; init; }

    public string appId { get; init; } = "";

    /// <summary>Optional; without it no server auth code is asked for.</summary>
    public string webClientId { get; init; } = "";

    /// <summary>Only on the store that has the service.</summary>
    public bool IsGpgsEnabled => isGpgsEnabled && PlatformInfo.AndroidTarget == AndroidTarget.GooglePlay;

    public string AppId => appId;

    public string WebClientId => webClientId;
}
