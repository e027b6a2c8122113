/*
 * Runs the host against real files: its quitting, its log, its settings, its analytics files and
 * the version kept in a save. Every test works in one temporary folder, which is fresh because
 * xUnit builds a new instance of the class for each test and disposes it afterwards. Most tests
 * make a condition on disk first, such as a bad settings file or a folder where a file should be,
 * and then read what the host kept, logged or refused. Tests that boot the whole game do so inside
 * Isolated, with static lambdas that capture nothing, so paths and addresses go in as arguments
 * and plain strings come out.
 */
using Korvane.Engine.Audio;
using Korvane.Engine.Platform;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_the_game_writes_while_quitting_is_there_on_the_next_run()
    {
        using var profile = Profile.Open(folder.Path);
        // Leaving this block disposes the first host, which is what raises Quitting; the value is
        // set no earlier than that. Both hosts use the same open profile, so the second finds the
        // coins only if the preferences are stored after the handlers have run.
        using (var first = new GameHost(profile, new LaunchOptions()))
            first.World.Lifecycle.Quitting += () => first.World.Preferences.SetInt("coins", 7);

        using var second = new GameHost(profile, new LaunchOptions());
        Assert.Equal(7, second.World.Preferences.GetInt("coins"));
    }

    [Fact]
    public void Quitting_stops_the_drawings_made_ahead_before_the_game_hears_of_it()
    {
        using var profile = Profile.Open(folder.Path);
        Task drawing;
        // Starts as true so that the test also fails when Quitting is never raised: only the
        // handler can turn it to false, and only if the drawing has already ended by then.
        var wasDrawingAtQuit = true;
        using (var host = new GameHost(profile, new LaunchOptions(), new AudioMixer()))
        {
            drawing = host.PrepareAssets();
            host.World.Lifecycle.Quitting += () => wasDrawingAtQuit = !drawing.IsCompleted;
        }

        Assert.False(wasDrawingAtQuit);
        // Stopping early must still end the task normally; a cancelled or faulted task would fail
        // here although it is completed.
        Assert.True(drawing.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_log_keeps_the_latest_entries_within_its_cap()
    {
        // The 500 messages alone come to 70 + 720 + 3600 = 4390 characters, over four times the
        // cap, so old entries have to go.
        var log = new LogFile(folder.PathOf("log"), new SimulatedClock(), maxBytes: 1000);
        for (var i = 0; i < 500; i++)
            log.Write(new LogEntry(LogLevel.Error, $"entry {i}"));

        Assert.EndsWith("entry 499", File.ReadLines(folder.PathOf("log")).Last());
        // Sums every file in the folder, so whatever the log sets aside beside its main file
        // counts too. The upper bound allows about twice the cap, and the lower one fails a log
        // that throws nearly everything away.
        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1000, 2100);
    }

    /// <summary>
    /// The first case has a setting but no server, which shows that having settings at all does not
    /// put the game online.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": "secret" }""", false)]
    [InlineData("""{ "server": "https://example.org" }""", true)]
    public void The_game_is_online_only_when_its_settings_name_a_server(string json, bool isOnline)
    {
        File.WriteAllText(folder.PathOf("settings.json"), json);
        using var profile = Profile.Open(folder.Path);
        using var host = new GameHost(
            profile,
            new LaunchOptions { Settings = HostSettings.Load(folder.PathOf("settings.json")) }
        );
        Assert.Equal(isOnline, host.World.Platform.Web.IsReachable);
    }

    [Fact]
    public void Malformed_settings_are_refused_by_name_and_position_without_quoting_them()
    {
        // The unquoted word starts at column 10 of the second line, counting from one: two spaces,
        // five characters of quoted key, a colon and a space come before it. That word is the
        // value, so the message may give its place but not its text.
        File.WriteAllText(folder.PathOf("settings.json"), "{\n  \"key\": secret\n}");
        var refusal = Assert.Throws<StartupException>(() => HostSettings.Load(folder.PathOf("settings.json"))).Message;
        Assert.Matches("settings.json.*line 2, column 10", refusal);
        Assert.DoesNotContain("secret", refusal);
    }

    /// <summary>
    /// Each row breaks one rule. A package name of two parts, "com.maker", is still too short, and
    /// an address needs its scheme spelled out. The salts fail by upper-case letters at the right
    /// length, by having 16 characters, and by a trailing newline, which a .NET pattern ending in $
    /// would let through.
    /// </summary>
    [Theory]
    [InlineData("privacyAppId", "Korvane Game", "package name")]
    [InlineData("privacyAppId", "com.maker", "package name")]
    [InlineData("privacyServer", "ftp://127.0.0.1/api", "http or https")]
    [InlineData("abTestServer", "127.0.0.1:8080", "http or https")]
    [InlineData("crossPromoClickEndpoint", "file:///etc/passwd", "http or https")]
    [InlineData("deviceIdSalt", "0123456789ABCDEF0123456789abcdef", "32 lower-case letters and digits")]
    [InlineData("deviceIdSalt", "0123456789abcdef", "32 lower-case letters and digits")]
    [InlineData("deviceIdSalt", "0123456789abcdef0123456789abcdef\n", "32 lower-case letters and digits")]
    [InlineData("deviceIdSalt", "", "32 lower-case letters and digits")]
    public void A_bad_setting_is_refused_at_start_by_its_name_and_the_reason(string name, string value, string reason)
    {
        // The serializer escapes the value, newline included, so the file is valid JSON and the
        // refusal comes from the check of the value, not from the parser.
        File.WriteAllText(
            folder.PathOf("settings.json"),
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value })
        );

        var refusal = Assert.Throws<StartupException>(() => HostSettings.Load(folder.PathOf("settings.json"))).Message;

        Assert.Contains($"'{name}'", refusal, StringComparison.Ordinal);
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        // Every string contains the empty one, so the check for a quoted value would fail on that
        // row whatever the message said.
        if (value.Length > 0)
            Assert.DoesNotContain(value, refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_setting_name_that_the_game_does_not_read_is_said_once_at_start()
    {
        // Two names are unknown, one of them a near miss of a real one, and two are known. The
        // expected list therefore proves both that the known names draw no warning and that the
        // unknown ones come in the order of the file.
        File.WriteAllText(
            folder.PathOf("settings.json"),
            """{ "abTestServr": "https://example.org", "deviceIdSalt": "0123456789abcdef0123456789abcdef", "privacyKey": "k", "colour": "red" }"""
        );
        var log = new List<LogEntry>();
        using var profile = Profile.Open(folder.Path);
        var options = new LaunchOptions
        {
            Settings = HostSettings.Load(folder.PathOf("settings.json")),
            LogListener = log.Add,
            Scene = new SceneAsset("empty", _ => { }),
        };
        using (var host = new GameHost(profile, options))
            host.Start();

        Assert.Equal(
            [
                "The settings name 'abTestServr', which the game does not read; it is ignored.",
                "The settings name 'colour', which the game does not read; it is ignored.",
            ],
            log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void A_service_that_the_settings_give_no_server_asks_none_and_says_nothing()
    {
        // Answers 404 to everything. Only the privacy service is given this address; the settings
        // name no A/B test server, and that is the case under test.
        using var server = new LoopbackServer(_ => new(404));
        var entries = Isolated.Get(
            server.Address,
            static address =>
            {
                var settings = new HostSettings(
                    new Dictionary<string, string?>
                    {
                        ["privacyServer"] = address + "/api",
                        ["privacyAppId"] = "com.studio.game",
                    }
                );
                using var game = new TestGame(new LaunchOptions { Settings = settings });
                // The messages are read only once the service is ready; sooner, their absence
                // would prove nothing.
                game.WaitUntil(
                    () => Services.GetService<IAbTestService>() is { IsReady: true },
                    "the A/B test service to start"
                );
                return game.World.Entries.Select(entry => entry.Message).ToArray();
            }
        );

        Assert.DoesNotContain(entries, message => message.Contains("not an http or https address"));
        Assert.DoesNotContain(entries, message => message.Contains("korvane.json"));
    }

    [Fact]
    public void A_log_that_cannot_be_written_goes_to_standard_error_and_says_so_once()
    {
        // A directory standing at the log's own path makes every attempt to write the file fail
        // until it is deleted.
        var path = folder.PathOf("korvane.log");
        Directory.CreateDirectory(path);
        var errors = new StringWriter();
        var log = new LogFile(path, new SimulatedClock(), fallback: errors);

        for (var i = 0; i < 20; i++)
            log.Write(new LogEntry(LogLevel.Info, $"entry {i}"));
        // With the directory gone the next write succeeds, so the log has to keep trying its file
        // after a failure instead of staying on standard error for good.
        Directory.Delete(path);
        log.Write(new LogEntry(LogLevel.Info, "entry 20"));
        log.Write(new LogEntry(LogLevel.Info, "entry 21"));

        var told = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One notice and the twenty entries that failed, 0 to 19. The notice comes first, and
        // nothing follows entry 19, so later entries go to the file alone.
        Assert.Equal(21, told.Length);
        Assert.StartsWith($"korvane: The log cannot be written to {path}, so it goes to standard error", told[0]);
        Assert.EndsWith("entry 19", told[^1]);
        var written = File.ReadAllLines(path);
        // The notice of recovery follows the entry whose write succeeded, hence entry 20, notice,
        // entry 21. Entries already sent to standard error are not written again.
        Assert.Equal(3, written.Length);
        Assert.EndsWith("entry 20", written[0]);
        Assert.Contains("written to " + path + " again", written[1]);
        Assert.EndsWith("entry 21", written[2]);
    }

    [Fact]
    public void An_analytics_folder_that_takes_no_files_is_told_of_once_for_all_its_files()
    {
        // A plain file takes the name of the folder, so neither event file can be created beneath
        // it.
        File.WriteAllText(folder.PathOf("analytics"), "");
        using var world = new TestWorld();
        // Shared by both files, so their 100 failed appends count as one streak and give one
        // warning; a streak for each file would give two.
        var keeping = new FailureStreak();
        EventFile[] files =
        [
            new(folder.PathOf("analytics/firebase.jsonl"), keeping),
            new(folder.PathOf("analytics/amplitude.jsonl"), keeping),
        ];

        for (var i = 0; i < 50; i++)
            foreach (var file in files)
                file.Append(new System.Text.Json.Nodes.JsonObject { ["event"] = i });
        File.Delete(folder.PathOf("analytics"));
        // The folder does not exist at this point, so the append has to create it. One success in
        // either file ends the shared streak.
        files[0].Append(new System.Text.Json.Nodes.JsonObject { ["event"] = 50 });

        var warning = Assert.Single(world.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.StartsWith("Analytics events cannot be kept", warning.Message);
        Assert.Single(world.Entries, entry => entry.Message.StartsWith("Analytics events are kept again"));
        // Only event 50 is in the file: events that could not be written are dropped, not held
        // back for later.
        Assert.Single(File.ReadAllLines(folder.PathOf("analytics/firebase.jsonl")));
    }

    [Fact]
    public void A_save_of_another_version_is_loaded_rewritten_and_said_to_be()
    {
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using var first = new TestGame(new LaunchOptions { ProfileFolder = path }, SeasonedSave.Write);
                // The old version may be put in only after the first start has stored its own, or
                // that start would overwrite it.
                first.WaitUntil(() => first.World.World.Preferences.HasKey("application_version"), "a first start");
                first.World.World.Preferences.SetString("application_version", "0.9.0");
            }
        );
        var said = Isolated.Get(
            folder.Path,
            static path =>
            {
                using var second = new TestGame(new LaunchOptions { ProfileFolder = path });
                second.WaitUntil(
                    () => second.World.World.Preferences.GetString("application_version") != "0.9.0",
                    "the start"
                );
                return second
                    .World.Entries.Select(entry => entry.Message)
                    .Where(text => text.Contains("0.9.0"))
                    .ToArray();
            }
        );

        // Reads the file through a store of its own, after both games are disposed, so the version
        // checked is the one on disk and not one held in memory.
        var saved = new PreferenceStore(new PreferenceFile(folder.PathOf("preferences.dat"), _ => { }));
        var version = saved.GetString("application_version");
        Assert.Equal(GameHost.Version, version);
        Assert.Equal(
            [
                $"The saved game was written by version 0.9.0; it is loaded, and saved by {GameHost.Version} from now on.",
            ],
            said
        );
    }
}
