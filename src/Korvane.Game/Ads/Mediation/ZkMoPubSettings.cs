/*
 * Holds the configured mediation settings and serves them through static members that read the
 * single Instance. Reflection gathers the adapter properties once into cached dictionaries, and
 * the moPubAdapterTypes mask then decides which of them are in use. SetAbTestKeysData lays remote
 * ids and keys over the configured ones, and GetMoPubSettings packs the result for ZkMoPubManager.
 * The override therefore has to come before GetMoPubSettings if its keys are to count from the
 * start.
 */
using System.Reflection;
using Korvane.Game.Foundation.Inspection;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Mediation;

/// <summary>The mediation layer's settings: the kinds of ad to load with their ad-unit ids, the banner, and the networks with their keys.</summary>
public sealed class ZkMoPubSettings : AssetSingleton<ZkMoPubSettings>
{
    /// <summary>
    /// Filled at the first read and kept. The dictionaries hold the same adapter objects as the
    /// instance, so a change to an adapter is seen through both.
    /// </summary>
    private static Dictionary<string, MoPubAdapter>? adapters;
    private static Dictionary<string, CustomMoPubAdapter>? customAdapters;
    /// <summary>
    /// Null until SetAbTestKeysData runs; until then ModuleInfos serves the configured list.
    /// </summary>
    private static List<ModuleInfo>? remoteModuleInfos;

    public List<ModuleInfo> moduleInfos { get; init; } = [];
    public MoPubBannerSettings bannerSettings { get; init; } = new();
    public bool isTestModeActive { get; init; }

    /// <summary>
    /// A mask, tested bit by bit in Selected; a network whose bit is missing is left out of
    /// SelectedAdapters.
    /// </summary>
    [EnumFlags]
    public MoPubAdapterType moPubAdapterTypes { get; init; } = MoPubAdapterType.All;

    /// <summary>
    /// Selection in this class goes by the adapter's own GetAdapterType, not by this attribute, so
    /// the two need to agree.
    /// </summary>
    [Adapter(MoPubAdapterType.AdColony)]
    public AdColonyMoPubAdapter adColonyMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.AdMob)]
    public AdMobMoPubAdapter adMobMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Applovin)]
    public ApplovinMoPubAdapter applovinMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Chartboost)]
    public ChartboostMoPubAdapter chartboostMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Facebook)]
    public FacebookMoPubAdapter facebookMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.IronSource)]
    public IronSourceMoPubAdapter ironSourceMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.EngineAds)]
    public EngineAdsMoPubAdapter engineAdsMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Vungle)]
    public VungleMoPubAdapter vungleMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Pangle)]
    public PangleMoPubAdapter pangleMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Mintegral)]
    public MintegralMoPubAdapter mintegralMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Fyber)]
    public FyberMoPubAdapter fyberMoPubAdapter { get; init; } = new();

    [Adapter(MoPubAdapterType.Tencent)]
    public TencentMoPubAdapter tencentMoPubAdapter { get; init; } = new();

    /// <summary>After an A/B override, the entries with their remote ids.</summary>
    public static List<ModuleInfo> ModuleInfos => remoteModuleInfos ?? Instance.moduleInfos;

    /// <summary>
    /// Runs parallel to ModuleIds: both follow the order of ModuleInfos.
    /// </summary>
    public static AdModule[] Modules => [.. ModuleInfos.Select(info => info.module)];

    public static AdModule AllSelectedModules => Modules.Aggregate(AdModule.None, (all, module) => all | module);

    public static string[] ModuleIds => [.. ModuleInfos.Select(info => info.moduleId)];

    public static MoPubBannerSettings BannerSettings => Instance.bannerSettings;

    /// <summary>Only ever in a development build.</summary>
    public static bool IsTestModeActive => Instance.isTestModeActive && World.Current.Platform.IsDevelopmentBuild;

    public static bool IsNeedShowUserConsentDialog => false;

    /// <summary>Every adapter of the settings, by member name.</summary>
    public static IReadOnlyDictionary<string, MoPubAdapter> Adapters => adapters ??= Collect<MoPubAdapter>();

    /// <summary>
    /// A subset of Adapters, holding the properties whose declared type derives from
    /// CustomMoPubAdapter. The objects are shared between the two.
    /// </summary>
    public static IReadOnlyDictionary<string, CustomMoPubAdapter> CustomAdapters =>
        customAdapters ??= Collect<CustomMoPubAdapter>();

    /// <summary>
    /// Filtered anew into a fresh dictionary at each read, so adding to or removing from the result
    /// changes nothing here.
    /// </summary>
    public static Dictionary<string, MoPubAdapter> SelectedAdapters => Selected(Adapters);

    public static Dictionary<string, CustomMoPubAdapter> SelectedCustomAdapters => Selected(CustomAdapters);

    public static string[] CustomAdaptersName =>
        [.. SelectedCustomAdapters.Values.Select(adapter => adapter.GetAdapterConfigurationClassName())];

    /// <summary>
    /// The adapters go into a new list, but ModuleInfos is handed over as it is, so whoever edits
    /// the list in the result edits these settings too.
    /// </summary>
    public static MoPubSettings GetMoPubSettings() =>
        new(ModuleInfos, BannerSettings, IsTestModeActive, [.. SelectedAdapters.Values]);

    /// <summary>The record's ids and keys take the place of the configured ones where they are not empty.</summary>
    public static void SetAbTestKeysData(MoPubAbTestKeysData record)
    {
        // Reaches selected adapters only; one outside the mask keeps the record it had.
        foreach (var adapter in SelectedAdapters.Values)
            adapter.AbTestKeysData = record;
        // The same entries as the asset's, so that settings built from them already see the remote ids.
        remoteModuleInfos = [.. Instance.moduleInfos];
        foreach (var info in remoteModuleInfos)
        {
            // Compares whole values, so an entry that joins several kinds matches no case and gets
            // an empty remote id, as does any kind not named here.
            var remote = info.module switch
            {
                AdModule.RewardedVideo => record.moPubRewardedVideoModuleId,
                AdModule.Interstitial => record.moPubInterstitialModuleId,
                AdModule.Banner => record.moPubBannerModuleId,
                _ => "",
            };
            // Writes into the shared entry, so the fallback on a second call is the id left by the
            // first. Configured "A", then remote "B", then an empty remote id: the last call
            // passes "" and "B".
            info.moduleId = MoPubAdapter.GetValidKey(remote, info.moduleId);
        }
    }

    /// <summary>
    /// Finds adapters by property type, so a new public adapter property is picked up without
    /// further registration. Static properties are not searched, which keeps Adapters and its like
    /// out.
    /// </summary>
    private static Dictionary<string, T> Collect<T>()
        where T : MoPubAdapter
    {
        var settings = Instance;
        // Property names are unique keys. The value must not be null, which the new() defaults
        // provide unless an initializer sets null.
        return typeof(ZkMoPubSettings)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.PropertyType.IsAssignableTo(typeof(T)))
            .ToDictionary(property => property.Name, property => (T)property.GetValue(settings)!);
    }

    /// <summary>
    /// Keeps an entry when its type shares a bit with the mask: a mask of AdMob and Vungle keeps
    /// those two, and a mask of 0 keeps none.
    /// </summary>
    private static Dictionary<string, T> Selected<T>(IReadOnlyDictionary<string, T> all)
        where T : MoPubAdapter =>
        all.Where(entry => (entry.Value.GetAdapterType() & Instance.moPubAdapterTypes) != 0)
            .ToDictionary(entry => entry.Key, entry => entry.Value);
}
