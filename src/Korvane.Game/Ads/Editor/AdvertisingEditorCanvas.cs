/*
 * Draws the mock ads and turns the tester's input into ad results. A Show method fills the view,
 * records the kind and its hot keys, and reports success through the scheduler; Frame then runs
 * the timers and checks the keys. The close button, a key or an outside call ends in HideAdView,
 * which hides the view and schedules the static hide event. The kind, the shown flag and the
 * countdown are shared by all views, so keys and button act on the ad shown last. Subscribers to
 * the static event outlive any one canvas and must unsubscribe themselves.
 */
using System.Globalization;
using Korvane.Engine.Ui;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Game.Ads.Editor;

/// <summary>
/// The screen of the mock ads: a full-screen panel with a countdown and a close button, and a banner placed as on a
/// phone. The tester closes an ad by the button or a hot key, and every close is reported through one event.
/// </summary>
public sealed class AdvertisingEditorCanvas : Component, IFrameListener
{
    public const string TemplateName = "AdvertisingEditorCanvas";
    public const string AdIdentifier = "adIdentifier";

    private static AdvertisingEditorCanvas? instance;

    /// <summary>
    /// Time left of the full-screen ad; at 0 the ad counts as watched when the button closes it.
    /// </summary>
    private readonly SimpleTimer timer = new(0, null);
    private readonly SimpleTimer interstitialCloseButtonTimer = new(0, null);
    /// <summary>
    /// Replaced on each show and kept after a close, which is why Frame also tests isShown.
    /// </summary>
    private readonly Dictionary<AdModule, IReadOnlyList<AdCloseStatusHotKey>> moduleHotKeys = [];
    private AdModule currentModule;
    private bool isShown;
    private bool shouldTimersUseUnscaledDeltaTime;

    /// <summary>Raised on the scheduler's next turn after a view is hidden, with its kind and result.</summary>
    public static event Action<AdModule, AdActionResultType>? OnEditorAdHide;

    /// <summary>Made from its template when none lives.</summary>
    public static AdvertisingEditorCanvas Instance
    {
        get
        {
            // The static reference can outlast a destroyed canvas, so being non-null is not
            // enough.
            if (instance is { IsAlive: true })
                return instance;
            var template =
                World.Current.Assets.Load<Template<AdvertisingEditorCanvas>>(TemplateName)
                ?? throw new InvalidOperationException($"The template '{TemplateName}' is missing.");
            var root = SceneObject.CreatePersistent(TemplateName);
            return instance = template.Instantiate(root);
        }
    }

    public required Button CloseButton { get; init; }

    public required BannerView BannerView { get; init; }

    public required SceneObject FullScreenAdView { get; init; }

    public required Label FullScreenAdText { get; init; }

    public required Label TimerText { get; init; }

    public required Label PlacementText { get; init; }

    public float RemainingTime => timer.RemainingTime;

    public AdModule CurrentModule => currentModule;

    public void Frame(float deltaTime)
    {
        // Unscaled time lets the countdown run on while the game's own time is slowed or stopped.
        var delta = shouldTimersUseUnscaledDeltaTime ? Time.UnscaledDeltaTime : deltaTime;
        interstitialCloseButtonTimer.CustomUpdate(delta);
        timer.CustomUpdate(delta);
        // Rounded up, so 14.2 seconds left reads 15, and 0 appears only when the time has run out.
        TimerText.Text = MathF.Ceiling(timer.RemainingTime).ToString(CultureInfo.InvariantCulture);

        // Only a view on screen answers its keys: after a close, a key belongs to the game again.
        if (!isShown || !moduleHotKeys.TryGetValue(currentModule, out var keys))
            return;
        foreach (var key in keys)
        {
            // The first pressed key in list order wins, and its result is used whatever time is
            // left.
            if (!World.Input.WentDown(key.hotkey))
                continue;
            HideAdView(currentModule, key.closeResultType);
            timer.ResetTimer(0, null);
            return;
        }
    }

    public void ShowBanner(string placement, CustomBannerSettings bannerSettings, AdShowCallback showCallback)
    {
        currentModule = AdModule.Banner;
        moduleHotKeys[AdModule.Banner] = bannerSettings.hotKeys;
        // The last argument is true for landscape: 1920 by 1080 gives true, 1080 by 1920 false,
        // and a square display counts as landscape.
        BannerView.Show(bannerSettings, placement, World.Display.Width >= World.Display.Height);
        isShown = true;
        Answer(showCallback);
    }

    public void ShowInterstitial(
        string placement,
        VideoSettings videoSettings,
        AdModuleSettings moduleSettings,
        AdShowCallback showCallback
    )
    {
        ShowFullScreen(AdModule.Interstitial, placement, videoSettings, moduleSettings);
        // The button comes back after its own delay. With a delay of 5 and a duration of 15
        // seconds, a click at 8 gives Skip and a click at 15 or later gives Success.
        ChangeCloseButtonActivity(false);
        interstitialCloseButtonTimer.ResetTimer(
            videoSettings.interstitialCloseButtonDelay,
            () => ChangeCloseButtonActivity(true)
        );
        Answer(showCallback);
    }

    public void ShowRewardedVideo(
        string placement,
        VideoSettings videoSettings,
        AdModuleSettings moduleSettings,
        AdShowCallback showCallback
    )
    {
        ShowFullScreen(AdModule.RewardedVideo, placement, videoSettings, moduleSettings);
        // Set explicitly, because an earlier interstitial may have left the shared button hidden.
        ChangeCloseButtonActivity(true);
        Answer(showCallback);
    }

    /// <summary>
    /// Takes exactly one kind. Any other value, a combination included, is logged and raises no
    /// hide event.
    /// </summary>
    public void HideAdView(AdModule module, AdActionResultType result)
    {
        switch (module)
        {
            case AdModule.RewardedVideo or AdModule.Interstitial:
                FullScreenAdView.IsActive = false;
                break;
            case AdModule.Banner:
                BannerView.Hide();
                break;
            default:
                CustomDebug.LogError("Try to hide advertising with unknown type!");
                return;
        }
        // Hiding a banner while an interstitial is the current ad leaves the flag set, so the
        // interstitial's keys go on working.
        if (module == currentModule)
            isShown = false;
        // Raised later because the button and key paths reset the timer after this call. A
        // listener that showed a new ad at once would have its fresh countdown wiped by that
        // reset.
        Scheduler.Instance.CallMethodWithDelay(this, () => OnEditorAdHide?.Invoke(module, result), 0);
    }

    public void ChangeCloseButtonActivity(bool active) => CloseButton.SceneObject.IsActive = active;

    protected override void WhenCreated()
    {
        FullScreenAdView.IsActive = false;
        BannerView.Hide();
    }

    /// <summary>
    /// Paired with WhenDisabled, so that disabling and enabling again does not leave two handlers
    /// and close twice on one click.
    /// </summary>
    protected override void WhenEnabled() => CloseButton.Clicked += CloseButton_OnClick;

    protected override void WhenDisabled() => CloseButton.Clicked -= CloseButton_OnClick;

    /// <summary>Success once the ad has run its time, else Skip.</summary>
    private void CloseButton_OnClick()
    {
        // The time must be read before the reset below, which would turn each Skip into Success.
        // With 3 seconds left the result is Skip.
        HideAdView(currentModule, timer.RemainingTime <= 0 ? AdActionResultType.Success : AdActionResultType.Skip);
        timer.ResetTimer(0, null);
    }

    private void ShowFullScreen(
        AdModule module,
        string placement,
        VideoSettings videoSettings,
        AdModuleSettings moduleSettings
    )
    {
        currentModule = module;
        moduleHotKeys[module] = moduleSettings.hotKeys;
        shouldTimersUseUnscaledDeltaTime = videoSettings.shouldUseUnscaledDeltaTime;
        // No action is attached, so the ad does not close itself at zero; it stays until something
        // hides it.
        timer.ResetTimer(videoSettings.fullScreenAdDuration, null);
        FullScreenAdView.IsActive = true;
        FullScreenAdText.Text = module.ToString();
        PlacementText.Text = placement;
        isShown = true;
    }

    /// <summary>
    /// Goes through the scheduler so that the Show method returns before the module hears of the
    /// success, as with a real ad that appears later. The mock does not report a failed show.
    /// </summary>
    private void Answer(AdShowCallback showCallback) =>
        Scheduler.Instance.CallMethodWithDelay(
            this,
            () => showCallback(AdActionResultType.Success, 0, "", AdIdentifier),
            0
        );
}

/// <summary>What a module hears when its ad is on screen.</summary>
public delegate void AdShowCallback(AdActionResultType result, int delay, string errorDescription, string adIdentifier);
