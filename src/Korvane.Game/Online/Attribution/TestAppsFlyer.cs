/*
 * Wires four buttons to ZkAppsFlyerManager and shows the app id and a masked key. The handlers are
 * attached while the component is enabled and detached when it is disabled. Consent has to be
 * pressed before Initialize, because the manager quits the game on a start without an answer.
 */
using Korvane.Engine.Ui;

namespace Korvane.Game.Online.Attribution;

/// <summary>A test screen that drives the attribution SDK by hand: consent, start, and two sample events.</summary>
public sealed class TestAppsFlyer : Component, IFrameListener
{
    public required Label AppIdLabel { get; init; }

    /// <summary>Shows only how long the developer key is.</summary>
    public required Label DevKeyLabel { get; init; }

    public required Button ConsentButton { get; init; }

    public required Button InitializeButton { get; init; }

    public required Button SendEventButton { get; init; }

    public required Button SendPurchaseButton { get; init; }

    public void Frame(float deltaTime)
    {
        // Both labels are rebuilt each frame, so a changed setting shows up without reopening the
        // screen.
        AppIdLabel.Text = "APP ID = " + ZkAppsFlyerSettings.AppID();
        DevKeyLabel.Text = "DEV KEY = " + new string('*', ZkAppsFlyerSettings.DevKey().Length);
    }

    protected override void WhenEnabled()
    {
        ConsentButton.Clicked += SetConsent;
        InitializeButton.Clicked += Initialize;
        SendEventButton.Clicked += SendEvent;
        SendPurchaseButton.Clicked += SendPurchase;
    }

    protected override void WhenDisabled()
    {
        // Mirrors WhenEnabled line by line; a handler left attached would run twice per click
        // after the next enabling.
        ConsentButton.Clicked -= SetConsent;
        InitializeButton.Clicked -= Initialize;
        SendEventButton.Clicked -= SendEvent;
        SendPurchaseButton.Clicked -= SendPurchase;
    }

    private static void SetConsent() => ZkAppsFlyerManager.SetUserConsent(true);

    /// <summary>
    /// Takes the overload that fetches the device id and the settings itself.
    /// </summary>
    private static void Initialize() => ZkAppsFlyerManager.Initialize();

    private static void SendEvent() => ZkAppsFlyerManager.LogEvent("TEST", "080");

    private static void SendPurchase() =>
        ZkAppsFlyerManager.LogRichEvent(
            "af_purchase",
            new Dictionary<string, string>
            {
                ["af_content_id"] = "com.some.id",
                ["af_currency"] = "USD",
                ["af_revenue"] = "0.99",
                ["af_quantity"] = "1",
            }
        );
}
