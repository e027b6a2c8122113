/*
 * Runs the game against a loopback HTTP server that plays the privacy server, and checks what its
 * answers do to the stored consent, the user's record, the save and the terms link. A test sets up
 * the replies, starts a game inside Isolated, usually with options from Online, and often seeds a
 * known player through Returning before the boot. The game is then driven by taps, waits and
 * pauses, and the outcome is read from the preferences, the log or the requests the server kept.
 * The lambdas given to Isolated are static, so addresses, delegates and results travel as
 * arguments and return values.
 */
using System.Text;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Ads.Manager;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Ui.Popups;
using Korvane.Game.Ui.Widgets;
using Korvane.Host;
using Reply = Korvane.Testing.LoopbackServer.Reply;

namespace Korvane.Game.Tests.Ads;

public sealed class PrivacyServerTests
{
    /// <summary>
    /// Online puts both constants into the settings and the first test rebuilds the Authorization
    /// header from them, so a change here reaches both sides.
    /// </summary>
    private const string AppId = "com.korvane.game";
    private const string Key = "k3y";

    [Fact]
    public void The_answer_of_the_dialogs_creates_the_players_record_with_the_app_s_credentials_asking_every_ten_seconds_until_it_is_taken()
    {
        // Decrement returns 2, 1 and 0 for the first three posts, which get 503, and -1 for the
        // fourth, which gets the id. It is atomic, so two requests handled at once cannot use up
        // the same refusal.
        var refusals = 3;
        using var server = new LoopbackServer(request =>
            request is { Method: "POST", Target: "/api/user" }
                ? Interlocked.Decrement(ref refusals) >= 0
                    ? new Reply(503)
                    : new Reply(200, """{"id":"u-17","status":"ACTIVE"}""")
                : new Reply(404)
        );
        var waited = Isolated.Get(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(address, folder.Path));
                game.Tap("SystemDialog/ACCEPT");
                game.Tap("SystemDialog/Deny");
                // The clock starts after the second answer, so time spent on the dialogs does not
                // count towards the wait.
                var answered = Time.UnscaledElapsed;
                // The timeout has to exceed the thirty seconds that three refusals cost.
                game.WaitUntil(
                    () => CustomPlayerPrefs.GetString(ZkPrivacyManager.UserIdKey) == "u-17",
                    "the user's id",
                    timeout: 45
                );
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasIdfaSavedOnServerKey));
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                return Time.UnscaledElapsed - answered;
            }
        );

        // Three refusals with ten seconds after each make 30; the two seconds above that leave
        // room for frames and replies.
        Assert.InRange(waited, 30, 32);
        var records = server.Requests.Where(request => request.Target == "/api/user").ToArray();
        // Three refused posts and the one that was taken; a post sent again after the success
        // would raise the count.
        Assert.Equal(4, records.Length);
        // Basic authentication is the Base64 form of the id and the key joined by a colon, and a
        // repeated post must carry it just like the first.
        Assert.All(
            records,
            record =>
                Assert.Equal(
                    "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{AppId}:{Key}")),
                    record.Headers["Authorization"]
                )
        );
        // The second dialog was denied, which the record carries as targeting false. Only
        // fragments of the body are matched, because the advertising id inside it is not known
        // here.
        Assert.Contains("\"targeting\":false", records[^1].Body);
        Assert.StartsWith($"{{\"appId\":\"{AppId}\",\"idfa\":", records[^1].Body);
    }

    [Fact]
    public void A_record_that_cannot_be_made_is_logged_and_the_start_goes_on()
    {
        // The server would accept anything, so a missing record can only mean that the game never
        // sent the request.
        using var server = new LoopbackServer(_ => new Reply(200, """{"id":"u-17"}"""));
        Isolated.Run(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                var options = Online(address, folder.Path);
                // Settings made in code skip the file's checks, as a broken build asset would.
                var settings = options.Settings.Values.ToDictionary(pair => pair.Key, string? (pair) => pair.Value);
                // The space in this id is what draws the "incorrect format" warning awaited below.
                // The change goes into a copy of the settings, and the rest of the options stays
                // as Online made it.
                settings[PrivacyServerSettings.AppIdKey] = "Korvane Game";
                using var game = new TestGame(options with { Settings = new HostSettings(settings) });
                game.AnswerConsent(isAccepted: false);
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                Assert.Contains(
                    game.World.Entries,
                    entry =>
                        entry.Level == LogLevel.Warning
                        && entry.Message.Contains("incorrect format", StringComparison.Ordinal)
                );
            }
        );

        // The target is compared whole, so a status request such as /api/user/u-17 would not count
        // as making a record.
        Assert.DoesNotContain(server.Requests, request => request.Target == "/api/user");
    }

    [Fact]
    public void A_record_deleted_on_the_server_wipes_the_save_but_the_consent()
    {
        using var server = new LoopbackServer(request =>
            request.Target == "/api/user/u-17"
                ? new Reply(200, """{"targeting":true,"userStatus":"DELETED"}""")
                : new Reply(404)
        );
        Isolated.Run(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                // Returning runs before the boot, so the game comes up with user u-17 and a played
                // save already stored.
                using var game = new TestGame(Online(address, folder.Path), Returning);
                // Frames may outrun the server at the start; a return from the background asks again.
                game.WaitUntil(
                    () => CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPersonalDataDeletedKey),
                    "the server's word"
                );
                game.World.World.Lifecycle.NotifyPause(true);
                game.World.World.Lifecycle.NotifyPause(false);
                game.WaitUntil(() => game.Finger.Sees("SystemDialog/Title"), "the data removal dialog");

                // The id and the flags must outlive the wipe: a later start needs the deletion
                // flag to know that it has to stay locked.
                Assert.Equal("u-17", CustomPlayerPrefs.GetString(ZkPrivacyManager.UserIdKey));
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPrivacyPopupsShownKey));
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPersonalDataDeletedKey));
                // Returning leaves 20 played battles, so 0 shows that the progress is gone while
                // the keys above remain.
                Assert.Equal(0, new CommonPrefs().PlayedBattlesCount);
            }
        );
    }

    [Fact]
    public void The_ad_info_service_reads_the_framework_s_level_and_hears_a_deletion_once_it_has_looked_at_the_privacy()
    {
        // The record starts out active and turns deleted only at args.delete() below, so the
        // start-up passes undisturbed.
        using var record = new DeletableRecord();
        var heard = Isolated.Get(
            (record.Server.Address, delete: (Action)record.Delete),
            static args =>
            {
                var heard = new List<string>();
                // The two instances differ in what is read from them: watching has both properties
                // read from the start, unwatched has only its level read until the deletion is
                // over.
                var watching = new AdsNecessaryInfoServiceImplementation();
                var unwatched = new AdsNecessaryInfoServiceImplementation();
                using var folder = new TemporaryFolder();
                // Before the services are registered there is nothing to read, and the next read looks again.
                using var game = new TestGame(
                    Online(args.Address, folder.Path),
                    () =>
                    {
                        Returning();
                        // This runs before the boot, where the level reads -1 and the deletion
                        // False instead of throwing.
                        heard.Add($"before {watching.CurrentPlayerLevel} {watching.IsPersonalDataDeleted}");
                    }
                );
                // Subscribing alone is not enough to hear anything; the service attaches to the
                // game's managers when the matching property is read.
                watching.OnPlayerLevelUpdate += level => heard.Add($"level {level}");
                watching.OnPersonalDataDeletingDetect += () => heard.Add("deleted");
                unwatched.OnPlayerLevelUpdate += level => heard.Add($"unwatched level {level}");
                unwatched.OnPersonalDataDeletingDetect += () => heard.Add("unwatched deleted");
                game.WaitForState("main_screen", 60);
                heard.Add($"started {watching.CurrentPlayerLevel} {watching.IsPersonalDataDeleted}");
                // Only the level is read here, which is why unwatched later reports level 7 but
                // not the deletion.
                heard.Add($"unwatched {unwatched.CurrentPlayerLevel}");
                // The managers once found are kept, and their events heard once.
                heard.Add($"still {watching.CurrentPlayerLevel} {watching.IsPersonalDataDeleted}");

                // The new level is set before the deletion, so the level entries come ahead of
                // "deleted" in the list.
                Services.StatisticsManager!.CurrentLevelNumber = 7;
                args.delete();
                game.World.World.Lifecycle.NotifyPause(true);
                game.World.World.Lifecycle.NotifyPause(false);
                game.WaitUntil(() => game.Finger.Sees("SystemDialog/Title"), "the data removal dialog");
                // The first read of unwatched.IsPersonalDataDeleted comes after the event has
                // passed: it still returns True, yet no "unwatched deleted" entry appears.
                heard.Add($"after {watching.IsPersonalDataDeleted} {unwatched.IsPersonalDataDeleted}");
                return heard;
            }
        );

        // The whole list is compared in order, so a doubled event, a missing one or an "unwatched
        // deleted" would fail the test.
        Assert.Equal(
            [
                "before -1 False",
                "started 1 False",
                "unwatched 1",
                "still 1 False",
                "level 7",
                "unwatched level 7",
                "deleted",
                "after True True",
            ],
            heard
        );
    }

    [Fact]
    public void A_consent_changed_on_the_server_is_taken_and_a_new_advertising_id_is_sent_until_the_server_takes_it()
    {
        // One refusal: the first post of the advertising id gets 502, where Decrement returns 0,
        // and the next gets 200, where it returns -1.
        var refusals = 1;
        using var server = new LoopbackServer(request =>
            request.Target switch
            {
                "/api/user/u-17" => new Reply(200, """{"targeting":false,"userStatus":"ACTIVE"}"""),
                "/api/user/idfa" => Interlocked.Decrement(ref refusals) >= 0 ? new Reply(502) : new Reply(200),
                _ => new Reply(404),
            }
        );
        var saved = Isolated.Get(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(address, folder.Path), Returning);
                // The default is true, so a missing key cannot end the wait; only a stored false
                // can.
                game.WaitUntil(
                    () => !CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey, true),
                    "the server's consent"
                );
                // The id is stored once the server has taken it, so the wait spans the refusal and
                // the retry, and needs a longer timeout.
                game.WaitUntil(
                    () => CustomPlayerPrefs.GetString(ZkPrivacyManager.SavedIdfaKey) != "",
                    "the advertising id to be taken",
                    timeout: 20
                );
                Assert.False(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPersonalDataDeletedKey));
                // The preferences are read inside the isolated run and handed out, to be compared
                // with what the server received.
                return (
                    Idfa: CustomPlayerPrefs.GetString(ZkPrivacyManager.SavedIdfaKey),
                    DeviceId: CustomPlayerPrefs.GetString(ZkPrivacyManager.SavedDeviceIdKey)
                );
            }
        );

        var sent = server.Requests.Where(request => request.Target == "/api/user/idfa").ToArray();
        // One refused request and one taken.
        Assert.Equal(2, sent.Length);
        // With two dollar signs only doubled braces are interpolated, so the single ones are the
        // JSON's own. The device id d-5 is the one Returning stored.
        Assert.Equal(
            $$"""{"appId":"{{AppId}}","idfa":"{{saved.Idfa}}","userId":"u-17","deviceId":"d-5"}""",
            sent[^1].Body
        );
        Assert.Equal("d-5", saved.DeviceId);
    }

    [Fact]
    public void A_player_whose_data_were_deleted_never_gets_past_the_start() =>
        Isolated.Run(static () =>
        {
            // No server is set up here: the stored flag alone has to stop the start. It is set
            // after Returning, on top of the seeded save.
            using var game = new TestGame(beforeBoot: () =>
            {
                Returning();
                CustomPlayerPrefs.SetBool(ZkPrivacyManager.WasPersonalDataDeletedKey, true);
            });
            game.WaitUntil(() => game.Finger.Sees("SystemDialog/Title"), "the data removal dialog");
            // Three more seconds with the dialog up give a start that merely lagged the time to
            // leave app_launch.
            game.World.Run(3);

            Assert.Equal("app_launch", game.State);
            Assert.Equal(0, new CommonPrefs().PlayedBattlesCount);
        });

    [Fact]
    public void Data_deleted_while_the_main_screen_shows_pause_the_game_and_no_later_start_runs_anything()
    {
        using var record = new DeletableRecord();
        // The folder is made outside both runs, so the second game opens the profile that the
        // first one left locked.
        using var folder = new TemporaryFolder();
        Isolated.Run(
            (record.Server.Address, folder.Path, Delete: (Action)record.Delete),
            static args =>
            {
                using var game = new TestGame(Online(args.Address, args.Path), Returning);
                game.WaitForState("main_screen", 60);
                game.WaitFor("PlayButton");
                // Counts how often the deletion is relayed; the check below wants exactly one,
                // although the game both starts and resumes with a status request.
                var relayed = 0;
                ApplicationManager.OnPersonalDataDeleted += () => relayed++;
                // The starting point for the pause check: without it, a game that was paused all
                // along would pass.
                Assert.False(CachedServices.Game.IsGamePaused);

                args.Delete();
                // Changing the record does not tell the game anything; going to the background and
                // back makes it ask again.
                game.World.World.Lifecycle.NotifyPause(true);
                game.World.World.Lifecycle.NotifyPause(false);
                game.WaitUntil(() => ApplicationManager.IsGdprDataDeleted, "the deletion to lock the game");

                Assert.True(CachedServices.Game.IsGamePaused);
                Assert.Equal(1, relayed);
                Assert.True(game.Finger.Sees("SystemDialog/Title"));
            }
        );

        Isolated.Run(
            folder.Path,
            static path =>
            {
                // Neither a server nor a seeded save is given, so what stops this start can only
                // come from the profile folder.
                using var game = new TestGame(new LaunchOptions { ProfileFolder = path });
                game.World.Run(3);

                // Null, and not app_launch: the state machine has not entered even its first
                // state.
                Assert.Null(game.State);
                // Only the container's own three registrations of itself.
                Assert.Equal(3, Services.Container.Count);
                // The loader screen stays up, since nothing ran that would take it away.
                Assert.True(game.World.World.Scenes.Find<LoaderScreen>()!.SceneObject.IsActiveInHierarchy);
                // The lock goes one way: setting false throws, while setting true on a locked game
                // is accepted and changes nothing.
                var refusal = Assert.Throws<ArgumentException>(() => ApplicationManager.IsGdprDataDeleted = false);
                Assert.Equal("Unlocking app after GDPR data deleting is not available.", refusal.Message);
                ApplicationManager.IsGdprDataDeleted = true;
                Assert.True(ApplicationManager.IsGdprDataDeleted);
            }
        );
    }

    [Fact]
    public void The_terms_link_of_a_development_build_carries_the_servers_token_escaped_and_only_the_status_request_names_json()
    {
        // The token holds a space, an ampersand, an equals sign and a hash, the characters that
        // would alter a link if they were pasted in raw.
        using var server = new LoopbackServer(request =>
            request.Target switch
            {
                "/api/user/u-17" => new Reply(200, """{"targeting":true,"userStatus":"ACTIVE"}"""),
                "/api/user/token/u-17" => new Reply(200, "t 1&dev=false#x"),
                _ => new Reply(404),
            }
        );
        var link = Isolated.Get(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(address, folder.Path), Returning);
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                (bool Success, string Uri)? answer = null;
                Services.PrivacyManager!.GetTermsAndPolicyURI((success, uri) => answer = (success, uri));
                // The answer stays null until the callback comes, so the wait ends on failure as
                // well as on success, and Success is checked afterwards.
                game.WaitUntil(() => answer is not null, "the terms link");
                return answer!.Value;
            }
        );

        Assert.True(link.Success);
        // Unescaped, the ampersand would begin a second dev parameter and the hash would cut off
        // the rest as a fragment. Escaped, the space becomes %20, & becomes %26, = becomes %3D and
        // # becomes %23, which leaves dev=true as the only dev.
        Assert.Equal("https://korvane.example/terms_and_policy?token=t%201%26dev%3Dfalse%23x&dev=true", link.Uri);
        var status = server.Requests.First(request => request.Target == "/api/user/u-17");
        var token = server.Requests.First(request => request.Target == "/api/user/token/u-17");
        // GetValueOrDefault gives null for an absent header, so the pair below also proves that
        // the token request names no content type.
        Assert.Equal(("GET", "application/json"), (status.Method, status.Headers.GetValueOrDefault("Content-Type")));
        Assert.Equal(("GET", null), (token.Method, token.Headers.GetValueOrDefault("Content-Type")));
        Assert.All([status, token], request => Assert.StartsWith("Basic ", request.Headers["Authorization"]));
    }

    /// <summary>
    /// The cases are a plain refusal, a failure whose body claims a deletion and must not be
    /// believed, a body that is not JSON, JSON without a user status, and status 0 for no reply at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(403, "")]
    [InlineData(500, "{\"userStatus\":\"DELETED\"}")]
    [InlineData(200, "<html>rubbish</html>")]
    [InlineData(200, "{\"targeting\":false}")]
    [InlineData(0, "")]
    public void A_server_that_refuses_fails_stalls_or_talks_rubbish_neither_stops_the_start_nor_harms_the_save(
        int status,
        string body
    )
    {
        using var server = new LoopbackServer(_ => status == 0 ? null : new Reply(status, body));
        // Wrapped in a delegate because the static lambda below cannot capture the server.
        Func<bool> wasAsked = () => server.Requests.Any(request => request.Target == "/api/user/u-17");
        Isolated.Run(
            (server.Address, wasAsked),
            static args =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(args.Address, folder.Path), Returning);
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                // The start-up may end before the request goes out, and without this wait the
                // checks could pass before the server was ever asked.
                game.WaitUntil(args.wasAsked, "the status request");
                // Three seconds for the reply to arrive and be handled, so that a wrong reaction
                // has time to show.
                game.World.Run(3);

                Assert.False(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPersonalDataDeletedKey));
                // The default is false here, so a consent that was erased fails the check just
                // like one that was overturned. The case with targeting false shows that an
                // incomplete answer is not taken in part.
                Assert.True(CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey, false));
                // The 20 battles are those of the save that Returning writes.
                Assert.Equal(20, new CommonPrefs().PlayedBattlesCount);
            }
        );
    }

    [Fact]
    public void A_refusal_recorded_on_the_server_replaces_the_stored_consent_and_reaches_the_receivers()
    {
        using var server = new LoopbackServer(request =>
            request.Target == "/api/user/u-17"
                ? new Reply(200, """{"targeting":false,"userStatus":"ACTIVE"}""")
                : new Reply(404)
        );
        Isolated.Run(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(address, folder.Path), Returning);
                game.WaitUntil(
                    () => !CustomPlayerPrefs.GetBool(ZkPrivacyManager.IsUserConsentAvailableKey, true),
                    "the server's refusal"
                );
                game.WaitUntil(() => game.State != "app_launch", "the end of the start-up");
                // The stored value alone would not show that the ad side learned of it; this log
                // entry does.
                Assert.Contains(game.World.Entries, entry => entry.Message == "[MoPub] Set user consent to False");
                Assert.False(CustomPlayerPrefs.GetBool(ZkPrivacyManager.WasPersonalDataDeletedKey));
            }
        );
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public void The_settings_terms_button_opens_the_link_or_says_in_a_message_that_there_is_none(
        int tokenStatus,
        bool isOpened
    )
    {
        // The status answer is the same in both cases, so only the token's status decides between
        // the link and the message.
        using var server = new LoopbackServer(request =>
            request.Target switch
            {
                "/api/user/u-17" => new Reply(200, """{"targeting":true,"userStatus":"ACTIVE"}"""),
                "/api/user/token/u-17" => new Reply(tokenStatus, "t1"),
                _ => new Reply(404),
            }
        );
        var (focus, message) = Isolated.Get(
            server.Address,
            static address =>
            {
                using var folder = new TemporaryFolder();
                using var game = new TestGame(Online(address, folder.Path), Returning);
                game.WaitForState("main_screen", 60);
                // Collects the focus changes in order: false when the page takes over, true when
                // the player is back.
                var focus = new List<bool>();
                game.World.World.Lifecycle.FocusChanged += focus.Add;
                SettingsHelper.OpenTermsAndPolicy();
                // Either outcome ends the wait, so a wrong one fails in the comparisons below and
                // not by a timeout.
                game.WaitUntil(
                    () => focus.Count > 0 || game.Finger.Sees("Message_Popup/CONTINUE"),
                    "the terms or a word on them"
                );
                // Half a second more lets the focus come back after it was lost, and lets a
                // message that should not be there appear.
                game.World.Run(0.5f);
                // The button is what the finger can find; the popup that holds the text is reached
                // through its parents. Without a popup the label is null, as the successful case
                // expects.
                var label = game.Finger.Sees("Message_Popup/CONTINUE")
                    ? game.Finger.Find("Message_Popup/CONTINUE").FindInParents<MessagePopup>()!.MessageLabel.Text
                    : null;
                Assert.DoesNotContain(game.World.Entries, entry => entry.ToString().Contains("A link was not opened"));
                return (focus.ToArray(), label);
            }
        );

        // The page opened outside the game takes the focus away until the player comes back.
        Assert.Equal(isOpened ? [false, true] : [], focus);
        Assert.Equal(isOpened ? null : "This page needs an internet connection. Check yours and try again.", message);
    }

    /// <summary>
    /// The /api suffix on the server's address is why the handlers in these tests match targets
    /// that begin with /api/user.
    /// </summary>
    private static LaunchOptions Online(string address, string folder) =>
        new()
        {
            ProfileFolder = folder,
            Settings = new HostSettings(
                new Dictionary<string, string?>
                {
                    [PrivacyServerSettings.ServerKey] = address + "/api",
                    [PrivacyServerSettings.AppIdKey] = AppId,
                    [PrivacyServerSettings.SecretKey] = Key,
                }
            ),
        };

    /// <summary>A privacy server that holds the returning player's record until it is told that the data were deleted.</summary>
    private sealed class DeletableRecord : IDisposable
    {
        /// <summary>
        /// 0 until Delete sets it to 1. The test writes it while the server's handler reads it, so
        /// both go through Volatile and the next request sees the change.
        /// </summary>
        private int isDeleted;

        /// <summary>
        /// The flag is read anew for each request, so the same server can first call the player
        /// active and later deleted.
        /// </summary>
        public DeletableRecord() =>
            Server = new LoopbackServer(request =>
                request.Target == "/api/user/u-17"
                    ? new Reply(
                        200,
                        Volatile.Read(ref isDeleted) == 1
                            ? """{"targeting":true,"userStatus":"DELETED"}"""
                            : """{"targeting":true,"userStatus":"ACTIVE"}"""
                    )
                    : new Reply(404)
            );

        public LoopbackServer Server { get; }

        /// <summary>
        /// Only later answers change; the game learns of it when it next asks.
        /// </summary>
        public void Delete() => Volatile.Write(ref isDeleted, 1);

        /// <summary>
        /// The record owns its server, so disposing the record is enough.
        /// </summary>
        public void Dispose() => Server.Dispose();
    }

    /// <summary>A player who consented before and whose record the server holds.</summary>
    private static void Returning()
    {
        // The save is written first and the keys are set on top of it.
        SeasonedSave.Write();
        CustomPlayerPrefs.SetString(ZkPrivacyManager.UserIdKey, "u-17");
        // The same flag that the game sets once the server has taken a record, so this player
        // counts as registered.
        CustomPlayerPrefs.SetBool(ZkPrivacyManager.WasIdfaSavedOnServerKey, true);
        StorageUtility.Instance.Save("deviceIdKey", "d-5");
    }
}
