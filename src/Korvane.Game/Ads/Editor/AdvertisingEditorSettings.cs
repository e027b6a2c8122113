using Korvane.Engine.Input;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation.Inspection;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Game.Ads.Editor;

/// <summary>A key that closes the shown mock ad with a chosen result.</summary>
public sealed record AdCloseStatusHotKey(Key hotkey, AdActionResultType closeResultType);

/// <summary>The timings and hot keys of one mock module.</summary>
public abstract class AdModuleSettings
{
    /// <summary>Seconds before the first load is answered.</summary>
    public int firstLoadDelay { get; init; } = 1;

    /// <summary>Seconds before the load after a close is answered.</summary>
    public int reloadDelay { get; init; } = 2;

    public IReadOnlyList<AdCloseStatusHotKey> hotKeys { get; init; } = [new(Key.Escape, AdActionResultType.Success)];

    public abstract AdModule ModuleType { get; }
}

public sealed class InterstitialSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.Interstitial;
}

public sealed class RewardedVideoSettings : AdModuleSettings
{
    public override AdModule ModuleType => AdModule.RewardedVideo;
}

public enum BannerSizeType
{
    BannerType_320x50 = 0,
    BannerType_300x250 = 1,
    BannerType_728x90 = 2,
    BannerType_160x600 = 3,
    BannerType_Custom = 4,
}

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}

/// <summary>Screen densities of a few phones, in dots per inch.</summary>
public enum DeviceDPI
{
    None = 0,
    Iphone5 = 326,
    Iphone7Plus = 401,
    IphoneX = 463,
    IphoneXr = 324,
    IphoneXsMax = 456,
    SamsungS8 = 568,
    XiaomiRN5 = 403,
    Custom = 465,
}

/// <summary>The banner's size and place, on a phone of a given density with a notch and a home bar.</summary>
public sealed class CustomBannerSettings : AdModuleSettings
{
    public const int FallbackDpi = 463;

    public override AdModule ModuleType => AdModule.Banner;

    public BannerSizeType sizeType { get; init; }

    public BannerPosition position { get; init; } = BannerPosition.Bottom;

    public Vector2 customBannerSize { get; init; }

    public bool useNotchArea { get; init; } = true;

    public float notchAreaSize { get; init; } = 63;

    public bool useHomeButtonArea { get; init; } = true;

    public float homeButtonAreaSize { get; init; } = 44;

    public DeviceDPI currentDeviceDPI { get; init; } = DeviceDPI.IphoneX;

    public int customDeviceDPI { get; init; }

    public int CurrentDeviceDPI =>
        currentDeviceDPI is DeviceDPI.None or DeviceDPI.Custom
            ? customDeviceDPI == 0
                ? FallbackDpi
                : customDeviceDPI
            : (int)currentDeviceDPI;

    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0;

    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0;
}

/// <summary>What the full-screen mocks share.</summary>
public sealed class VideoSettings
{
    public float fullScreenAdDuration { get; init; } = 15;

    public float interstitialCloseButtonDelay { get; init; } = 5;

    public bool shouldUseUnscaledDeltaTime { get; init; }
}

/// <summary>Which ads the mock service fakes, and how.</summary>
public sealed class AdvertisingEditorSettings : AssetSingleton<AdvertisingEditorSettings>
{
    [EnumFlags]
    public AdModule supportedModules { get; init; } = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public CustomBannerSettings customBannerSettings { get; init; } =
        new() { sizeType = BannerSizeType.BannerType_320x50, position = BannerPosition.Bottom };

    public VideoSettings videoSettings { get; init; } = new();

    public InterstitialSettings interstitialModuleSettings { get; init; } = new();

    public RewardedVideoSettings rewardedVideoModuleSettings { get; init; } = new();

    public CustomBannerSettings EditorBannerSettings => customBannerSettings;

    public VideoSettings EditorVideoSettings => videoSettings;

    public InterstitialSettings EditorInterstitialModuleSettings => interstitialModuleSettings;

    public RewardedVideoSettings EditorRewardedVideoModuleSettings => rewardedVideoModuleSettings;

    /// <summary>The kinds whose settings lie among the supported modules, in the order of the settings.</summary>
    public IReadOnlyList<AdModule> SupportedModules =>
        [
            .. ((AdModuleSettings[])[customBannerSettings, interstitialModuleSettings, rewardedVideoModuleSettings])
                .Select(settings => settings.ModuleType)
                .Where(kind => supportedModules.HasFlag(kind)),
        ];
}
