/*
 * Describes each ad network to the mediation host: which ad kinds and platforms it serves, the
 * class that configures it and the keys it needs. MoPubAdapter supplies the defaults, and the
 * sealed classes override what differs for their network. Configured keys come in through the
 * constructors, and an attached MoPubAbTestKeysData can replace many of them at the moment
 * AdapterDictionaryInfo is read. IsAdapterSupported combines the kind and platform masks to tell
 * whether a network fits a request.
 */
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Mediation;

/// <summary>
/// Values are single bits so that one adapter can name several platforms; None overlaps with
/// nothing and therefore fails each platform test.
/// </summary>
[Flags]
public enum MoPubAdapterPlatform
{
    None = 0,
    Ios = 1,
    Android = 2,
}

/// <summary>
/// Each network has its own bit, so sets can be combined and tested with a mask. A new network
/// needs an unused power of two.
/// </summary>
[Flags]
public enum MoPubAdapterType
{
    AdColony = 1,
    AdMob = 2,
    Applovin = 4,
    Chartboost = 8,
    Facebook = 16,
    IronSource = 32,
    Vungle = 128,
    EngineAds = 256,
    Mintegral = 512,
    Pangle = 1024,
    Tencent = 2048,
    Fyber = 4096,
    /// <summary>
    /// Minus one has all bits set, so it also covers networks added later.
    /// </summary>
    All = -1,
}

/// <summary>Marks a settings member that holds the adapter of one network.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AdapterAttribute(MoPubAdapterType type) : Attribute
{
    public MoPubAdapterType Type => type;
}

/// <summary>One ad network of the mediation layer: the configuration class the host starts it by, and its keys.</summary>
public abstract class MoPubAdapter
{
    private const string AndroidPrefix = "com.mopub.mobileads.";
    private const AdModule AllModules = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    /// <summary>None until an A/B test sets keys.</summary>
    public MoPubAbTestKeysData? AbTestKeysData { get; set; }

    /// <summary>A fresh map of the keys passed to the host.</summary>
    public abstract Dictionary<string, string> AdapterDictionaryInfo { get; }

    /// <summary>
    /// Networks that lack a kind of ad override this; Chartboost, for one, leaves out the banner.
    /// </summary>
    public virtual AdModule AdapterModule => AllModules;

    public virtual int RequiredMoPubInitializationDelay => 0;

    public virtual MoPubAdapterPlatform GetAdapterPlatform() => MoPubAdapterPlatform.Ios | MoPubAdapterPlatform.Android;

    /// <summary>The Android name; the short one, without the package, elsewhere.</summary>
    public virtual string GetAdapterConfigurationClassName() => AndroidPrefix + ShortConfigurationClassName;

    public abstract MoPubAdapterType GetAdapterType();

    /// <summary>
    /// Any overlap in both masks is enough. Tencent serves only Ios (1), so a request for Android
    /// (2) gives 2 &amp; 1 = 0 and is refused, and a banner request to Chartboost fails on the
    /// first mask. An adType that combines kinds passes if just one of them is served.
    /// </summary>
    public bool IsAdapterSupported(AdModule adType, MoPubAdapterPlatform platform) =>
        (adType & AdapterModule) != 0 && (platform & GetAdapterPlatform()) != 0;

    /// <summary>
    /// Null and empty both mean "not set". A string of blanks is not empty and would replace the
    /// default.
    /// </summary>
    public static string GetValidKey(string? remoteKey, string defaultKey) =>
        string.IsNullOrEmpty(remoteKey) ? defaultKey : remoteKey;

    /// <summary>
    /// The default GetAdapterConfigurationClassName puts the package in front:
    /// "VungleAdapterConfiguration" becomes "com.mopub.mobileads.VungleAdapterConfiguration".
    /// </summary>
    protected abstract string ShortConfigurationClassName { get; }

    /// <summary>
    /// The selector runs only when a record is attached, so it needs no null test of its own.
    /// Because the choice is made on each call, a record attached after construction still takes
    /// effect at the next read.
    /// </summary>
    protected string Key(Func<MoPubAbTestKeysData, string?> remote, string own) =>
        AbTestKeysData is { } data ? GetValidKey(remote(data), own) : own;
}

/// <summary>A network that the host starts as a custom adapter.</summary>
public abstract class CustomMoPubAdapter : MoPubAdapter;

public sealed class AdColonyMoPubAdapter(string appId = "", string[]? allZoneIds = null) : MoPubAdapter
{
    /// <summary>
    /// The zones are written as one string in array form: ids a and b give ["a","b"], and no ids
    /// give []. The record's array wins whenever it is not null, and a missing list on both sides
    /// counts as empty.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new()
        {
            ["appId"] = Key(data => data.adColonyMoPubAdapterAppId, appId),
            ["allZoneIds"] =
                "["
                + string.Join(
                    ",",
                    ((AbTestKeysData?.adColonyMoPubAdapterAllZoneIds ?? allZoneIds) ?? []).Select(id => $"\"{id}\"")
                )
                + "]",
        };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.AdColony;

    protected override string ShortConfigurationClassName => "AdColonyAdapterConfiguration";
}

public sealed class AdMobMoPubAdapter(string appId = "", bool npa = false) : MoPubAdapter
{
    /// <summary>
    /// The flag travels as "1" or "0" because the map holds only strings. The npa argument counts
    /// only while no A/B record is attached.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["appid"] = appId, ["npa"] = (AbTestKeysData?.adMobMoPubAdapterNpa ?? npa) ? "1" : "0" };

    /// <summary>
    /// Written out in full because the Android class differs from the short name in more than the
    /// package, so the default joining would give the wrong class.
    /// </summary>
    public override string GetAdapterConfigurationClassName() =>
        "com.mopub.mobileads.GooglePlayServicesAdapterConfiguration";

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.AdMob;

    protected override string ShortConfigurationClassName => "GoogleAdMobAdapterConfiguration";
}

public sealed class ApplovinMoPubAdapter(string sdkKey = "") : MoPubAdapter
{
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["sdk_key"] = Key(data => data.applovinMoPubAdapterSdkKey, sdkKey) };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Applovin;

    protected override string ShortConfigurationClassName => "AppLovinAdapterConfiguration";
}

public sealed class ChartboostMoPubAdapter(string appId = "", string appSignature = "") : MoPubAdapter
{
    /// <summary>
    /// Each key falls back on its own, so a record that sets only the app id is paired with the
    /// configured signature; a test that switches apps has to set both.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new()
        {
            ["appId"] = Key(data => data.chartboostMoPubAdapterAppId, appId),
            ["appSignature"] = Key(data => data.chartboostMoPubAdapterAppSignature, appSignature),
        };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Chartboost;

    protected override string ShortConfigurationClassName => "ChartboostAdapterConfiguration";
}

public sealed class FacebookMoPubAdapter : MoPubAdapter
{
    /// <summary>
    /// Needs no account key. The flag is derived from AdapterModule, which this class does not
    /// narrow, so the banner bit is set and the value is "1".
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["native_banner"] = (AdapterModule & AdModule.Banner) != 0 ? "1" : "0" };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Facebook;

    protected override string ShortConfigurationClassName => "FacebookAdapterConfiguration";
}

public sealed class IronSourceMoPubAdapter(string applicationKey = "") : MoPubAdapter
{
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["applicationKey"] = Key(data => data.ironSourceMoPubAdapterApplicationKey, applicationKey) };

    /// <summary>
    /// No banner here, so IsAdapterSupported refuses banner requests for this network.
    /// </summary>
    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.IronSource;

    protected override string ShortConfigurationClassName => "IronSourceAdapterConfiguration";
}

/// <param name="configurationClassName">Comes with the host's mediation layer.</param>
public sealed class EngineAdsMoPubAdapter(string gameId = "", string configurationClassName = "") : MoPubAdapter
{
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["gameId"] = Key(data => data.engineAdsMoPubAdapterGameId, gameId) };

    /// <summary>
    /// The name is passed on as given, without the package prefix, so the constructor argument must
    /// be the complete class name.
    /// </summary>
    public override string GetAdapterConfigurationClassName() => configurationClassName;

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.EngineAds;

    protected override string ShortConfigurationClassName => configurationClassName;
}

public sealed class VungleMoPubAdapter(string appId = "") : MoPubAdapter
{
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["appId"] = Key(data => data.vungleMoPubAdapterAppId, appId) };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Vungle;

    protected override string ShortConfigurationClassName => "VungleAdapterConfiguration";
}

public sealed class PangleMoPubAdapter(string appId = "") : CustomMoPubAdapter
{
    /// <summary>
    /// The spelling of the map's keys varies by network, for instance app_id here, appId for Vungle
    /// and appID for Fyber, so keep it exactly when editing.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["app_id"] = Key(data => data.pangleMoPubAdapterAppId, appId) };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Pangle;

    protected override string ShortConfigurationClassName => "PangleAdapterConfiguration";
}

public sealed class MintegralMoPubAdapter(string appId = "", string appKey = "") : CustomMoPubAdapter
{
    /// <summary>
    /// Id and key are resolved separately; setting only one in the A/B record mixes it with the
    /// other configured value.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new()
        {
            ["appId"] = Key(data => data.mintegralMoPubAdapterAppId, appId),
            ["appKey"] = Key(data => data.mintegralMoPubAdapterAppKey, appKey),
        };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Mintegral;

    protected override string ShortConfigurationClassName => "MintegralAdapterConfiguration";
}

public sealed class FyberMoPubAdapter(string appId = "") : CustomMoPubAdapter
{
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new() { ["appID"] = Key(data => data.fyberMoPubAdapterAppId, appId) };

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Fyber;

    protected override string ShortConfigurationClassName => "FyberAdapterConfiguration";
}

/// <summary>Serves only the other platform.</summary>
public sealed class TencentMoPubAdapter(string appId = "", string userActionId = "", string secretKey = "")
    : CustomMoPubAdapter
{
    /// <summary>
    /// Only the app id can be changed by an A/B record, which has no members for the other two
    /// values; those come from the constructor alone.
    /// </summary>
    public override Dictionary<string, string> AdapterDictionaryInfo =>
        new()
        {
            ["app_id"] = Key(data => data.tencentMoPubAdapterAppId, appId),
            ["userActionId"] = userActionId,
            ["secretKey"] = secretKey,
        };

    public override MoPubAdapterPlatform GetAdapterPlatform() => MoPubAdapterPlatform.Ios;

    /// <summary>
    /// The network runs on Ios alone, so the name goes out without the Android package.
    /// </summary>
    public override string GetAdapterConfigurationClassName() => ShortConfigurationClassName;

    public override MoPubAdapterType GetAdapterType() => MoPubAdapterType.Tencent;

    protected override string ShortConfigurationClassName => "MPGDTAdapterConfiguration";
}
