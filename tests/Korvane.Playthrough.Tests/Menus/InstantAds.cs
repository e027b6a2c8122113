using Korvane.Game.Ads.Contracts;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Playthrough.Tests.Menus;

/// <summary>Videos that are always there and always watched to the end, answered on the next frame as a real one would be.</summary>
internal sealed class InstantAds : IAdvertisingManager
{
    private readonly World world;

    private InstantAds(World world) => this.world = world;

    public List<string> Shown { get; } = [];

    /// <summary>Registers itself before the game boots.</summary>
    public static InstantAds Register()
    {
        var ads = new InstantAds(World.Current);
        Services.CreateServiceSingleton<IAdvertisingManager, InstantAds>(ads);
        return ads;
    }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName) => true;

    public void TryShowAdByModule(
        AdModule module,
        string adShowingPlacement,
        Action<AdActionResultType>? callback = null
    )
    {
        Shown.Add(adShowingPlacement);
        world.MainThread.Post(() => callback?.Invoke(AdActionResultType.Success));
    }

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new();
}
