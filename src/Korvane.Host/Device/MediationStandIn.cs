/*
 * Plays the ad SDK with one State that the handlers of a Create call share. The game registers its
 * callback proxies first and then calls init, which loads each listed module; a load that runs
 * before the proxies are set reports to nobody. Showing a video or an interstitial uses up its
 * load and draws a card, and closing the card reports the result and loads that module again.
 * Banners go a simpler way: they are drawn and removed on request and stay loaded.
 */
using Korvane.Content;
using Korvane.Content.Screens;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Platform;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Host.Device;

/// <summary>
/// The device's ad mediation, and the game's only source of ads: every kind is always loaded, and an ad is a plain card
/// that says what it stands in for. The card takes every touch, and each show ends in exactly one hide.
/// </summary>
public static class MediationStandIn
{
    public const string ClassName = "com.dodorezu.ZkMoPubManager.ZkMoPubManager";

    /// <summary>How long a rewarded video runs; closing it before then is a skip.</summary>
    public const float VideoSeconds = 3;

    /// <summary>
    /// These module numbers are a contract with the game: it lists them at init, and they come back
    /// to it in the callbacks.
    /// </summary>
    private const int RewardedVideo = 1;
    private const int Interstitial = 2;
    private const int Banner = 4;
    private const int Success = 1;
    /// <summary>
    /// Sent only when a card closes; Success also marks a finished load and a shown ad.
    /// </summary>
    private const int Skip = 2;

    public static HostClass Create()
    {
        var state = new State();
        return new HostClass(ClassName)
            .Method("ZkMoPubSetUserConsent", arguments => state.Consent = ActivityStandIn.Argument<bool>(arguments, 0))
            .Method(
                "ZkMoPubSetCoreCallbacks",
                arguments =>
                    (state.Requested, state.Respond) = (
                        ActivityStandIn.Argument<IHostProxy>(arguments, 1),
                        ActivityStandIn.Argument<IHostProxy>(arguments, 2)
                    )
            )
            .Method(
                "ZkMoPubSetAdCallbacks",
                arguments =>
                    (state.Show, state.Hide) = (
                        ActivityStandIn.Argument<IHostProxy>(arguments, 0),
                        ActivityStandIn.Argument<IHostProxy>(arguments, 1)
                    )
            )
            .Method(
                "ZkMoPubManagerInit",
                arguments =>
                {
                    // A null list counts as empty, so nothing is loaded and no ad becomes
                    // available. The loop variable is new on each pass, so work posted for later
                    // still loads its own module.
                    state.Modules = ActivityStandIn.Argument<int[]>(arguments, 0) ?? [];
                    foreach (var module in state.Modules)
                        ActivityStandIn.OnMainThread(() => state.Load(module));
                }
            )
            .Method("ZkMoPubManagerIsVideoAvailable", _ => state.IsReady(RewardedVideo))
            .Method("ZkMoPubManagerIsInterstitialAvailable", _ => state.IsReady(Interstitial))
            .Method("ZkMoPubBannerAvailable", _ => state.IsReady(Banner))
            .Method("ZkMoPubManagerShowVideo", _ => ActivityStandIn.OnMainThread(() => state.ShowCard(RewardedVideo)))
            .Method(
                "ZkMoPubManagerShowInterstitial",
                _ => ActivityStandIn.OnMainThread(() => state.ShowCard(Interstitial))
            )
            .Method("ZkMoPubShowBanner", _ => ActivityStandIn.OnMainThread(state.ShowBanner))
            .Method("ZkMoPubHideBanner", _ => ActivityStandIn.OnMainThread(state.HideBanner))
            .Method("ZkMoPubManagerVersion", _ => "stand-in");
    }

    private sealed class State
    {
        private readonly HashSet<int> loaded = [];
        /// <summary>
        /// Not null while a card is open. Only the card's Close button clears it, and until then no
        /// other card can open.
        /// </summary>
        private SceneObject? card;
        private SceneObject? banner;
        private int shown;

        public bool Consent { get; set; }
        public int[] Modules { get; set; } = [];
        public IHostProxy? Requested { get; set; }
        public IHostProxy? Respond { get; set; }
        public IHostProxy? Show { get; set; }
        public IHostProxy? Hide { get; set; }

        /// <summary>
        /// An open card makes every module unready, the banner included, whatever is loaded.
        /// </summary>
        public bool IsReady(int module) => loaded.Contains(module) && card is null;

        /// <summary>
        /// The module is added between the two callbacks, so a game that asks for availability
        /// while handling Respond already finds the ad there, provided no card is open.
        /// </summary>
        public void Load(int module)
        {
            var id = $"stand-in-{module}";
            Requested?.Invoke(ActivityStandIn.CallbackMethod, [module, id]);
            loaded.Add(module);
            Respond?.Invoke(ActivityStandIn.CallbackMethod, [module, 0, Success, "", id]);
        }

        public void ShowCard(int module)
        {
            // A show that is not ready is dropped without a callback, so the game hears of a show
            // only when a card is really drawn.
            if (!IsReady(module))
                return;
            loaded.Remove(module);
            var id = $"stand-in-{module}-{++shown}";
            // Stored before Show is invoked, so a handler that asks for another ad at once is told
            // that none is ready.
            card = DrawCard(module, id);
            Show?.Invoke(ActivityStandIn.CallbackMethod, [module, Success, 0, "", id]);
        }

        public void ShowBanner()
        {
            // Tests the load itself rather than IsReady, so an open card does not hold a banner
            // back. A second show while the banner is up does nothing.
            if (banner is { IsAlive: true } || !loaded.Contains(Banner))
                return;
            var strip = Overlay().Row(padding: new Insets(Metrics.Gap, Metrics.Gap)).CenteredOn(Anchor.Bottom, 0, 60);
            strip.Named("StandInBanner");
            strip.Rounded(Palette.Outline.WithAlpha(0.85f), radius: Surfaces.Pill);
            strip.Label("A banner would be here", TextStyles.Caption);
            banner = strip.SceneObject;
            Show?.Invoke(ActivityStandIn.CallbackMethod, [Banner, Success, 0, "", "stand-in-banner"]);
        }

        public void HideBanner()
        {
            // Does nothing when no banner is up. The game gets no Hide callback for a banner, and
            // the module stays loaded, so it can be shown again.
            banner?.Destroy();
            banner = null;
        }

        private SceneObject DrawCard(int module, string id)
        {
            var root = Overlay().Node("StandInAd");
            root.Fill();
            // The backdrop takes every touch, so nothing under the card can be pressed.
            root.HitArea("Backdrop").Fill().Layer(null, Palette.Outline.WithAlpha(0.92f));
            var column = root.Column(Metrics.Gap, padding: new Insets(Metrics.Margin, Metrics.Margin)).Named("Card");
            column.Layer(UiShapes.Panel, Color.White).Floating();
            var isVideo = module == RewardedVideo;
            column.Label(isVideo ? "Rewarded video" : "Interstitial", TextStyles.Heading).Named("Title");
            column.Label("This card stands in for an ad.", TextStyles.Caption).Named("Message");
            var countdown = column.Label("", TextStyles.Caption).Named("Countdown");
            var close = column.SecondaryButton("Close", 320, 120).Named("CloseAd");
            // Shared by the countdown, which lowers it, and the Close handler, which judges by it.
            // An interstitial starts at 0 and so closes with Success at any moment.
            var remaining = isVideo ? VideoSeconds : 0;
            countdown.Text = isVideo ? $"Reward in {remaining:0} s" : "";
            if (isVideo)
                Tween
                    .Value(
                        VideoSeconds,
                        0,
                        VideoSeconds,
                        value =>
                        {
                            remaining = value;
                            // Rounded up so that the text does not reach 0 early: 2.1 shows 3 and
                            // 0.4 shows 1. Only at 0 itself does it change to the earned reward.
                            countdown.Text = value > 0 ? $"Reward in {MathF.Ceiling(value):0} s" : "Reward earned";
                        },
                        root.SceneObject
                    )
                    .Unscaled();
            close.Clicked += () =>
            {
                // A video closed with 1.2 seconds left gives Skip; at 0 it gives Success.
                var result = remaining > 0 ? Skip : Success;
                // The countdown is owned by the card's root, so this stops it before the label it
                // writes to is destroyed.
                Tween.KillAll(root.SceneObject);
                root.SceneObject.IsActive = false;
                root.SceneObject.Destroy();
                // Cleared before Hide is invoked, so its handler may already show another loaded
                // kind. This module itself becomes ready only with the Load that follows.
                card = null;
                Hide?.Invoke(ActivityStandIn.CallbackMethod, [module, result, "", id]);
                Load(module);
            };
            return root.SceneObject;
        }
    }

    /// <summary>
    /// Finds the canvas by name in the current world or makes it, so cards and banners share one.
    /// Its order is one below that of HostOverlay, which keeps the device's toasts and dialogs in
    /// front of an ad.
    /// </summary>
    private static Canvas Overlay() =>
        World.Current.Scenes.AllObjects.FirstOrDefault(it => it.Name == nameof(MediationStandIn))?.Get<Canvas>()
        ?? SceneObject
            .CreatePersistent(nameof(MediationStandIn))
            .Add(new Canvas { SortingOrder = CanvasOrders.Device - 1 });
}
