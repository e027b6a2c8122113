/*
 * Builds the tab that triggers services by hand, so that popups, ads, sound, vibration and error
 * reports can be seen without playing up to them. Most widgets call a service directly, while the
 * ad switches go through OverrideDevContentProperties. The haptic settings work in two steps: each
 * widget replaces one value in hapticConfig, and only the Apply button hands the whole config to
 * HapticWrapper. Platform decides while the tab is built whether those settings appear and in
 * which form, so it must be set before Create.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Sound;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Diagnostics;
using Korvane.Game.Foundation.Rating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Ui.Popups;

namespace Korvane.Game.DevTools.Tabs;

/// <summary>The devices whose haptics can be tuned by hand.</summary>
public enum HapticPlatform
{
    /// <summary>
    /// As the zero value this is what Platform holds until it is set, and it hides the haptic
    /// settings.
    /// </summary>
    Other,
    Android,
    Ios,
}

/// <summary>Exercises the game's services by hand: popups, debug ads, sound, haptics and crash reports.</summary>
public sealed class ServiceTab(TabIcon icon, ISoundConfig? soundTestConfig) : BaseTab(icon)
{
    private const string DefaultOption = "[Default]";

    private HapticType hapticType = HapticType.None;
    /// <summary>
    /// Never edited in place: each widget swaps in a copy with one value changed, so the others
    /// keep what was set before.
    /// </summary>
    private HapticConfig hapticConfig = new();

    /// <summary>The device the game runs on, as the haptics see it; a desktop has no haptics to tune.</summary>
    public static HapticPlatform Platform { get; set; }

    public HapticType HapticType => hapticType;

    /// <summary>
    /// Enum.GetValues and Enum.GetNames return members in the same order, so a position in the
    /// dropdown of names picks the right value here even if the numbers have gaps.
    /// </summary>
    private static List<HapticType> AllPatternTypes => field ??= [.. Enum.GetValues<HapticType>()];

    private static List<HapticStrength> AllHapticStrengths => field ??= [.. Enum.GetValues<HapticStrength>()];

    public override void Create(int index)
    {
        base.Create(index);
        Separator("SERVICE");

        Separator("UI");
        PopupButton(
            "Rate us",
            "Show",
            () =>
            {
                // Cleared before the popup opens, so that an earlier showing no longer counts.
                RateUsSettings.Instance.WasGameRateShown = false;
                RateUsPopup.Show();
            }
        );
        PopupButton("No internet", "Show", GameFlowHelper.ShowNoInternetPopup);

        Separator("Advertising");
        PopupButton("Interstitial", "Show", () => ShowAd(AdModule.Interstitial, "debug_interstitial"));
        PopupButton("Rewarded Video", "Show", () => ShowAd(AdModule.RewardedVideo, "debug_rewarded_video"));
        // The override may be null, meaning nothing was chosen, and the switch then shows off.
        // Using the switch stores true or false, never null.
        Tumbler(
            "Ads disabled",
            OverrideDevContentProperties.IsAdsDisabled == true,
            state => OverrideDevContentProperties.IsAdsDisabled = state
        );
        // The extra first entry shifts the enum by one: position 0 clears the override with null,
        // position 1 gives the result with value 0 and position 2 the one with value 1. The values
        // must therefore run from 0 without gaps.
        Dropdown(
            "RV buttons result override",
            [DefaultOption, .. Enum.GetNames<AdActionResultType>()],
            0,
            i => OverrideDevContentProperties.RvButtonResultOverride = i == 0 ? null : (AdActionResultType)(i - 1)
        );

        Separator("Sound and taptic");
        Button("Sound", "Test", () => CachedServices.SoundManager.Play(soundTestConfig));
        Dropdown("Taptics type", Enum.GetNames<HapticType>(), (int)hapticType, i => hapticType = AllPatternTypes[i]);
        Button("Taptics", "Play", () => HapticWrapper.Haptic(hapticType));
        if (Platform is not HapticPlatform.Other)
            AddHapticSettings();

        Separator("Crash");
        Button("NRE", "Crash", CrashWithNre);
        Button("Exception", "Throw", ThrowTestException);
        Button("Log Exception", "Log", LogTestException);
    }

    /// <summary>
    /// The null-forgiving mark only quiets the compiler; at run time the call on null throws a
    /// NullReferenceException, which nothing here catches.
    /// </summary>
    public static void CrashWithNre()
    {
        object? nothing = null;
        _ = nothing!.ToString();
    }

    public static void ThrowTestException() => throw new CrashlyticsTestException();

    /// <summary>
    /// The exception is logged without being thrown, so the game carries on and the exception
    /// carries no stack trace.
    /// </summary>
    public static void LogTestException() => Log.Exception(new CrashlyticsTestException());

    /// <summary>
    /// Does nothing when no advertising manager is registered, and ignores whether an ad was really
    /// shown.
    /// </summary>
    private static void ShowAd(AdModule module, string placement) =>
        Services.GetService<IAdvertisingManager>()?.TryShowAdByModule(module, placement);

    private void AddHapticSettings()
    {
        var isAndroid = Platform is HapticPlatform.Android;
        Separator(isAndroid ? "Haptic Settings (Android)" : "Haptic Settings (iOS)");
        Dropdown(
            "Strength",
            Enum.GetNames<HapticStrength>(),
            (int)hapticConfig.Strength,
            i => hapticConfig = hapticConfig with { Strength = AllHapticStrengths[i] }
        );
        if (isAndroid)
        {
            // The slider gives a float and the cast cuts off the fraction, so 99.7 is stored as
            // 99; the iOS values below stay fractional.
            Slider("Duration (microsec)", 100, value => hapticConfig = hapticConfig with { Duration = (long)value });
            Slider("Amplitude", 255, value => hapticConfig = hapticConfig with { Amplitude = (int)value });
        }
        else
        {
            Slider("Duration (sec)", 1, value => hapticConfig = hapticConfig with { DurationIos = value });
            Slider("Amplitude", 2.55f, value => hapticConfig = hapticConfig with { AmplitudeIos = value });
        }
        Button("Apply config", "Apply", () => HapticWrapper.SetHapticConfig(hapticConfig));
    }

    /// <summary>Made at 1 and set to 0 once it has a view, so that the setting starts at 0.</summary>
    private static void Slider(string label, float max, Action<float> onChange)
    {
        var slider = Add(
            new SliderModel
            {
                Label = label,
                Min = 0,
                Max = max,
                Value = 1,
                onChange = onChange,
            }
        );
        // Must follow Add, when the view exists. The step from 1 to 0 is a real change to report,
        // which a slider made at 0 would not have.
        slider.Value = 0;
    }
}

/// <summary>A test error for crash reporting.</summary>
public sealed class CrashlyticsTestException() : TestException("Test exception for crashlytics tracking");
