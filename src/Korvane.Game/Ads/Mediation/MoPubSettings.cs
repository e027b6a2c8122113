/*
 * Carries the choices that mediation starts with: ad units, banner layout, test mode and networks.
 * ZkMoPubSettings.GetMoPubSettings builds one and ZkMoPubManager.Initialize reads it. The arrays
 * and the mask are worked out from the lists at each call, so a change to a list counts if it is
 * made before Initialize.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Mediation;

/// <summary>One kind of ad to load, and its ad-unit id.</summary>
public sealed class ModuleInfo
{
    public AdModule module { get; set; }

    public string moduleId { get; set; } = "";
}

/// <summary>
/// Goes to the host as a number counted from 0 in this order, so BannerType_300x250 is 1; inserting
/// or moving a member changes what the host receives.
/// </summary>
public enum MoPubBannerSizeType
{
    BannerType_320x50,
    BannerType_300x250,
    BannerType_728x90,
    BannerType_160x600,
    BaneerType_Custom,
    BannerType_SmartBanner,
}

/// <summary>
/// Sent by number too, from Top as 0 to BottomRight as 5.
/// </summary>
public enum MoPubBannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>Where a banner sits, and how big it is.</summary>
public sealed class MoPubBannerSettings
{
    public bool isNeedUseSafeArea { get; init; } = true;

    public MoPubBannerSizeType sizeType { get; init; }

    public MoPubBannerPosition position { get; init; }

    /// <summary>Width and height, for the custom size.</summary>
    public Vector2 customBannerSize { get; init; }
}

/// <summary>What the mediation layer of the host is started with.</summary>
public sealed class MoPubSettings
{
    public MoPubSettings() { }

    /// <summary>
    /// Keeps the given lists themselves, not copies, and leaves IsNeedShowUserConsentDialog false.
    /// </summary>
    public MoPubSettings(
        List<ModuleInfo> moduleInfos,
        MoPubBannerSettings bannerSettings,
        bool isTestModeActive,
        List<MoPubAdapter> adapters
    ) =>
        (ModuleInfos, BannerSettings, IsTestModeActive, Adapters) = (
            moduleInfos,
            bannerSettings,
            isTestModeActive,
            adapters
        );

    public List<ModuleInfo> ModuleInfos { get; set; } = [];

    public MoPubBannerSettings BannerSettings { get; set; } = new();

    public bool IsTestModeActive { get; set; }

    public List<MoPubAdapter> Adapters { get; set; } = [];

    public bool IsNeedShowUserConsentDialog { get; set; }

    public List<CustomMoPubAdapter> CustomAdapters => [.. Adapters.OfType<CustomMoPubAdapter>()];

    public AdModule[] GetModules() => [.. ModuleInfos.Select(info => info.module)];

    /// <summary>
    /// ORs the kinds into one mask. An empty list gives None, with which Initialize takes no
    /// adapter.
    /// </summary>
    public AdModule GetAllSelectedModules() => GetModules().Aggregate(AdModule.None, (all, module) => all | module);

    /// <summary>
    /// Same order as GetModules: index i in both arrays is one entry.
    /// </summary>
    public string[] GetModuleIds() => [.. ModuleInfos.Select(info => info.moduleId)];

    public string[] GetCustomAdaptersNames() =>
        [.. CustomAdapters.Select(adapter => adapter.GetAdapterConfigurationClassName())];
}
