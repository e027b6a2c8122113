/*
 * Keeps one identity record per store and serves the one that matches the current Android target.
 * The static properties go through the singleton's Settings, which evaluates its switch again at
 * each read and caches nothing. A target without a case there throws, so reading any of those
 * static properties throws as well. The salt lies outside the records and is the same for all
 * stores.
 */
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Platforms;

namespace Korvane.Game.Foundation.Identity;

/// <summary>The application's identity in each store.</summary>
public sealed class TargetSettings : AssetSingleton<TargetSettings>
{
    public static string ApplicationIdentifier => Instance.Settings.ApplicationIdentifier;

    public static string ApplicationName => Instance.Settings.ApplicationName;

    public static string ApplicationCompany => Instance.Settings.ApplicationCompany;

    public static string EngineProjectId => Instance.Settings.EngineProjectId;

    public static string VersionName => Instance.Settings.VersionName;

    /// <summary>
    /// A store left out of the initialiser still gets a record whose texts are empty, so reading
    /// its identity yields "" and not a null reference.
    /// </summary>
    public PlatformSettings IosSettings { get; init; } = new();

    public PlatformSettings AndroidSettings { get; init; } = new();

    public PlatformSettings AmazonSettings { get; init; } = new();

    public PlatformSettings HuaweiSettings { get; init; } = new();

    /// <summary>Mixed into the device identifier, so that it differs from every other application's.</summary>
    public string DeviceIdHashSalt { get; init; } = "";

    /// <summary>Those of the store that this build is for.</summary>
    public PlatformSettings Settings =>
        PlatformInfo.AndroidTarget switch
        {
            AndroidTarget.GooglePlay => AndroidSettings,
            AndroidTarget.Amazon => AmazonSettings,
            AndroidTarget.Huawei => HuaweiSettings,
            var other => throw new NotImplementedException($"There are no settings for the store {other}."),
        };

    /// <summary>The identity in one store.</summary>
    public sealed record PlatformSettings(
        string ApplicationIdentifier = "",
        string ApplicationName = "",
        string ApplicationCompany = "",
        string EngineProjectId = "",
        string VersionName = ""
    );
}
