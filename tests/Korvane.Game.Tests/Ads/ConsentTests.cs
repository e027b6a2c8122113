using Korvane.Game.Ads.Consent;
using Korvane.Game.Ads.Inactivity;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Ads;

public sealed class ConsentTests
{
    /// <summary>
    /// The button captions differ in case, "ACCEPT" against "Deny", and are used as they stand to
    /// find the button, so a changed caption breaks the test.
    /// </summary>
    [Theory]
    [InlineData("ACCEPT", true)]
    [InlineData("Deny", false)]
    public void A_fresh_player_without_a_network_answers_the_two_dialogs_once(string answer, bool consent)
    {
        // Declared outside both isolated runs so that the second start finds the preferences the
        // first one left; it is removed only after both have ended.
        using var folder = new TemporaryFolder();
        // The lambda is static and can capture nothing, so the folder, the answer and the expected
        // consent travel in as one tuple.
        Isolated.Run(
            (folder.Path, answer, consent),
            static args =>
            {
                using var game = new TestGame(new LaunchOptions { ProfileFolder = args.Path });
                game.WaitFor("SystemDialog/Terms of Use");
                // The state stays "app_launch" while a dialog is open, which is why leaving that
                // state can later serve as the sign that the start-up is over.
                Assert.Equal("app_launch", game.State);
                Assert.True(game.Finger.Sees("SystemDialog/ACCEPT"));

                // The terms page leaves the game and, on the way back, the first dialog is there again.
                game.Tap("SystemDialog/Terms of Use");
                game.WaitFor("SystemDialog/Terms of Use");
                game.Show("consent-terms");
                game.Tap("SystemDialog/ACCEPT");
                // Both dialogs have an "ACCEPT" button, so the test waits for "Deny", which marks
                // the second one. Without this wait the next tap could land on the first dialog
                // again.
                game.WaitFor("SystemDialog/Deny");
                game.Show("consent-second");
                game.Tap($"SystemDialog/{args.answer}");

                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                Assert.False(game.Finger.Sees("SystemDialog"));
                Assert.Equal(args.consent, CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey));
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPrivacyPopupsShownKey));
                // An interpolated bool prints with a capital letter, so the "Deny" row looks for
                // "[MoPub] Set user consent to False".
                Assert.Contains(
                    game.World.Entries,
                    entry => entry.Message == $"[MoPub] Set user consent to {args.consent}"
                );
                // The dialogs' counters were sent with the decision, the terms page's one once, and start again at 0.
                Assert.All(
                    ["terms_of_use_popup_show", "terms_of_use_popup_details", "consent_popup_show"],
                    counter => Assert.Equal(0, CustomPlayerPrefs.GetInt(counter, -1))
                );
                var sdks = Path.Combine(args.Path, "analytics");
                // The events may reach the file later than the state change, so the content itself
                // is polled. File.Exists comes first because ReadAllText throws on a missing file.
                game.WaitUntil(
                    () =>
                        File.Exists(Path.Combine(sdks, AnalyticsStandIns.AmplitudeFile))
                        && File.ReadAllText(Path.Combine(sdks, AnalyticsStandIns.AmplitudeFile))
                            .Contains("consent_popup_"),
                    "the dialogs' events"
                );
                // Read once, so that the four counts below come from the same snapshot of the
                // file.
                var sent = File.ReadAllText(Path.Combine(sdks, AnalyticsStandIns.AmplitudeFile));
                // The terms dialog counts two shows, before and after the terms page, with one
                // opening of the details and one acceptance; the second dialog gets one answer.
                // The quotation marks belong to the searched text, so a longer event name is not
                // counted.
                Assert.Equal(
                    (2, 1, 1, 1),
                    (
                        Occurrences(sent, "\"terms_of_use_popup_show\""),
                        Occurrences(sent, "\"terms_of_use_popup_details\""),
                        Occurrences(sent, "\"terms_of_use_popup_accept\""),
                        Occurrences(sent, $"\"consent_popup_{(args.consent ? "accept" : "deny")}\"")
                    )
                );
                // The analytics and attribution SDKs hear the answer itself, a refusal included.
                Assert.Contains(
                    $"{{\"consent\":\"{args.consent}\"}}",
                    File.ReadAllLines(Path.Combine(sdks, AnalyticsStandIns.AttributionFile))
                );
                // ReadAllLines makes this a whole-line match: after a refusal one line must be
                // exactly {"collection":"False"}.
                Assert.Contains(
                    $"{{\"collection\":\"{args.consent}\"}}",
                    File.ReadAllLines(Path.Combine(sdks, AnalyticsStandIns.FirebaseFile))
                );
            }
        );

        Isolated.Run(
            folder.Path,
            static path =>
            {
                using var again = new TestGame(new LaunchOptions { ProfileFolder = path });
                // Nothing is tapped in this run, so the start-up has to end on the saved answer
                // alone.
                again.WaitUntil(() => again.State != "app_launch", "the end of the second start-up");
                Assert.False(again.Finger.Sees("SystemDialog"));
            }
        );
    }

    [Fact]
    public void Offline_where_the_last_check_found_no_eea_the_game_starts_with_consent_and_asks_again_next_time() =>
        Isolated.Run(static () =>
        {
            // The flag must be stored before the boot, since the start-up reads it to decide
            // whether to show the dialogs.
            using var game = new TestGame(beforeBoot: () =>
                CustomPlayerPrefs.SetBool(ZkPrivacyManager.IsLastPositionInEuropeKey, false)
            );
            game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");

            Assert.False(game.Finger.Sees("SystemDialog"));
            Assert.Contains(game.World.Entries, entry => entry.Message == "[MoPub] Set user consent to True");
            // The key has to be absent, which is what leaves the question open for the next start;
            // the consent given here holds without being recorded as an answer.
            Assert.False(CustomPlayerPrefs.HasKey(ZkPrivacyManager.WasPrivacyPopupsShownKey));
            // The default of 0 lets an absent counter pass as well as a stored zero, unlike the
            // first test, where a default of -1 demands a stored value.
            Assert.Equal(0, CustomPlayerPrefs.GetInt("terms_of_use_popup_show", 0));
        });

    [Fact]
    public void Where_the_a_b_data_turns_the_dialogs_off_the_tracking_status_decides_without_a_dialog()
    {
        // Every request gets the same answer. Both percentages are 100, so the outcome does not
        // depend on which group a player falls into.
        using var server = new LoopbackServer(_ =>
            new(
                200,
                """
                { "ab_test": { "percent": 100, "data": {
                    "quiet": { "distributionPercent": 100, "AttPopupTargetIosVersion": "1.0" } } } }
                """
            )
        );
        Isolated.Run(
            server.Address,
            static address =>
            {
                // Using declarations are disposed in reverse order, so the game closes before its
                // profile folder is deleted.
                using var folder = new TemporaryFolder();
                using var game = new TestGame(
                    new LaunchOptions
                    {
                        ProfileFolder = folder.Path,
                        Settings = new HostSettings(new Dictionary<string, string?> { ["abTestServer"] = address }),
                    },
                    beforeBoot: () =>
                        // The manifest's time limit is not what this is about: on a busy machine the answer may
                        // come later than it, and the dialogs would rightly be shown.
                        InitializationQueue.Instance.OnServicePreInit += service =>
                        {
                            // The event is raised for other services too, hence the type check.
                            // The change is made just before the A/B service initializes, so that
                            // the service starts with it.
                            if (service is AbTestService)
                                (
                                    (AbTestServiceSettings)Services.GetService<IAbTestServiceSettings>()!
                                ).ManifestRequestingTimeout = 0;
                        }
                );
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");

                Assert.False(game.Finger.Sees("SystemDialog"));
                // Here the question counts as settled although no dialog was shown, unlike the
                // offline case, which leaves the key unset. The consent below is read with a
                // default of true, so only a stored false passes.
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPrivacyPopupsShownKey));
                // The desktop never authorizes tracking, as a phone that never asked.
                Assert.False(CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey, true));
                Assert.Contains(game.World.Entries, entry => entry.Message == "[MoPub] Set user consent to False");
                Assert.Equal(0, CustomPlayerPrefs.GetInt("consent_popup_show", 0));
            }
        );
    }

    [Fact]
    public void Tracking_and_consent_start_before_the_ads_and_the_idle_ads_after_them() =>
        Isolated.Run(static () =>
        {
            List<string> started = [];
            using var game = new TestGame(beforeBoot: () =>
            {
                SeasonedSave.Write();
                // Handlers have to be added before the boot, or the services that start first
                // would be missing from the list.
                InitializationQueue.Instance.OnServicePreInit += service => started.Add(service.GetType().Name);
            });
            game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");

            string[] ours =
            [
                nameof(AtTrackingManager),
                nameof(ZkPrivacyManager),
                nameof(AdvertisingManager),
                nameof(InactivityAdsService),
            ];
            // Where keeps the starting order and the comparison is by sequence, so this one check
            // covers presence, order and repeated starts. Other services may come in between.
            Assert.Equal(ours, started.Where(ours.Contains));
            // IndexOf gives -1 for a name that is not in the list. The line above has shown that
            // the privacy manager is there, so a missing AnalyticsProcessor makes this check fail
            // too.
            Assert.True(started.IndexOf(nameof(ZkPrivacyManager)) < started.IndexOf("AnalyticsProcessor"));
        });

    /// <summary>
    /// Split returns one piece more than there are separators: a text holding the word twice gives
    /// three pieces, hence 2.
    /// </summary>
    private static int Occurrences(string text, string word) => text.Split(word).Length - 1;
}
