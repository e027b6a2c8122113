using Korvane.Game.Ads.Contracts;

namespace Korvane.Game.Framework.Advertising;

/// <summary>The ad service, as the game sees it.</summary>
// PENDING(online): the other members.
public interface IAdvertisingManager
{
    bool IsAdModuleByPlacementAvailable(AdModule module, string placementName);

    /// <param name="callback">Called once, on the main thread.</param>
    void TryShowAdByModule(AdModule module, string adShowingPlacement, Action<AdActionResultType>? callback = null);

    RewardedVideoPlacementSettings GetPlacementSettings(string placement);
}
