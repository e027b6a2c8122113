using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ui.Widgets.Videos;

/// <summary>Which videos a <see cref="RewardedVideoButton"/> shows, and whom it tells.</summary>
public interface IRewardedVideoButtonSettings
{
    string PlacementName { get; }
    IAdvertisingManager AdvertisingManager { get; }
    IUpdaterService UpdaterService { get; }
    Action? OnRewardAchieved { get; }
    Action? OnButtonClicked { get; }

    /// <summary>Called with every result, after the callback that is particular to it.</summary>
    Action<AdActionResultType>? OnRewardedVideoShown { get; }

    Action? OnNoInternetConnection { get; }
}

/// <inheritdoc cref="IRewardedVideoButtonSettings"/>
public sealed class RewardedVideoButtonSettings : IRewardedVideoButtonSettings
{
    public required string PlacementName { get; set; }
    public required IAdvertisingManager AdvertisingManager { get; set; }
    public required IUpdaterService UpdaterService { get; set; }
    public Action? OnRewardAchieved { get; set; }
    public Action? OnButtonClicked { get; set; }
    public Action<AdActionResultType>? OnRewardedVideoShown { get; set; }
    public Action? OnNoInternetConnection { get; set; }
}
