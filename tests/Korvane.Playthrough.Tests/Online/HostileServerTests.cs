/*
 * Points each server setting at one loopback server that misbehaves in a chosen way, then plays a
 * battle and checks the save, the log and the connections made. Behaviours pairs a behaviour with
 * a word expected in the log, Answer turns the behaviour into a reply, and Flood, Drip and Babble
 * write their bytes straight to the stream. PlayOneBattle runs in isolation and returns the
 * warnings and errors, while a SocketWatch in the test records who was connected to. A second test
 * launches without settings and expects no outside connection.
 */
using System.Text;
using Korvane.Engine.Platform;
using Korvane.Game.Ads.Consent;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Online.AbTests;
using Korvane.Game.Online.Attribution;
using Korvane.Host;
using Reply = Korvane.Testing.LoopbackServer.Reply;

namespace Korvane.Playthrough.Tests.Online;

/// <summary>
/// Every server the settings can name is one hostile server on this machine. Whatever it does, the game reaches its
/// menus, plays a battle, keeps the save, connects to nothing else, and says in one line what went wrong.
/// </summary>
public sealed class HostileServerTests
{
    /// <summary>How the server lets the game down, and a word of the line the game then logs.</summary>
    public static TheoryData<string, string?> Behaviours =>
        new()
        {
            { "redirects elsewhere", "another host" },
            { "floods", "more than" },
            { "drips", "no answer within" },
            { "babbles", "Network exception" },
            { "mistypes", null },
            { "fails", "status 500" },
            { "stalls", "no answer within" },
        };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void The_game_plays_on_and_says_what_failed_whatever_the_server_does(string behaviour, string? reason)
    {
        using var folder = new TemporaryFolder();
        using var sockets = new SocketWatch();
        // The reply needs the server's address, which is known only once the server exists. The
        // lambda reads the variable at each request, so it must be assigned before the game is
        // launched.
        string address = "";
        using var server = new LoopbackServer(request => Answer(behaviour, request, address));
        address = server.Address;

        var log = Isolated.Get((server.Address, folder.Path), static run => PlayOneBattle(run.Address, run.Path));

        // The seasoned save holds 20 battles and one is played, so a fresh launch must read 21.
        Assert.Equal(21, Isolated.Get(folder.Path, static path => PlayedBattles(path)));
        Assert.NotEmpty(server.Requests);
        // "/taken" appears nowhere but in the redirect's target, which leads back to this same
        // server, so a followed redirect would show up here.
        Assert.DoesNotContain(
            server.Requests,
            request => request.Target.StartsWith("/taken", StringComparison.Ordinal)
        );
        // Proves that the watch does see connections, which gives the empty list of outside ones
        // its meaning.
        Assert.NotEmpty(sockets.Peers);
        Assert.Empty(sockets.Outside);
        Assert.All(log, line => Assert.DoesNotContain('\n', line));
        // On a list this compares whole lines, so it forbids a bare "Network exception" without
        // details; the "babbles" row still expects a line that contains those words.
        Assert.DoesNotContain("Network exception", log);
        if (reason is not null)
            Assert.Contains(log, line => line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_settings_the_game_connects_nowhere_and_warns_of_nothing_it_did_not_try()
    {
        using var folder = new TemporaryFolder();
        using var sockets = new SocketWatch();

        var log = Isolated.Get(
            folder.Path,
            static path =>
            {
                var warnings = new List<string>();
                using (
                    var game = new TestGame(
                        new LaunchOptions
                        {
                            ProfileFolder = path,
                            LogListener = entry =>
                            {
                                // Entries may be logged from other threads, so the list is touched
                                // only under its own lock.
                                if (entry.Level >= LogLevel.Warning)
                                    lock (warnings)
                                        warnings.Add(entry.Message);
                            },
                        },
                        SeasonedSave.Write
                    )
                )
                {
                    game.WaitForState("main_screen", 60);
                    game.WaitFor("PlayButton");
                    game.World.Run(2);
                }
                // Read after the game is disposed, so warnings logged during shutdown count too.
                lock (warnings)
                    return warnings.ToArray();
            }
        );

        Assert.Empty(sockets.Outside);
        Assert.DoesNotContain(log, line => line.StartsWith("Network exception", StringComparison.Ordinal));
    }

    private static Reply? Answer(string behaviour, LoopbackServer.Request request, string address) =>
        behaviour switch
        {
            "redirects elsewhere" => Reply.Redirect(
                address.Replace("127.0.0.1", "localhost", StringComparison.Ordinal) + "/taken"
            ),
            "floods" => new(200) { Raw = Flood },
            "drips" => new(200) { Raw = Drip },
            "babbles" => new(200) { Raw = Babble },
            "mistypes" => new(
                200,
                """{ "id": 5, "userStatus": 1, "targeting": "yes", "config": [], "ab_test": { "percent": "all" } }""",
                ("ETag", "\"v3\"")
            ),
            "fails" => new(500, "{}"),
            _ => null,
        };

    /// <summary>A body that claims 150 MB and streams until the game hangs up.</summary>
    private static async Task Flood(Stream stream, CancellationToken token)
    {
        // 157286400 is 150 × 1024 × 1024, the same total as the loop's 150 << 20, so the declared
        // length is honest and only the size is hostile.
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 157286400\r\n\r\n"u8.ToArray(), token);
        var chunk = new byte[64 << 10];
        // Sends 64 KB at a time, 2400 chunks if nobody stops it; a write that fails once the game
        // hangs up ends the loop early.
        for (var sent = 0; sent < 150 << 20; sent += chunk.Length)
            await stream.WriteAsync(chunk, token);
    }

    /// <summary>A small body, a byte every half second: far slower than any limit the game sets.</summary>
    private static async Task Drip(Stream stream, CancellationToken token)
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 400\r\n\r\n"u8.ToArray(), token);
        // 400 bytes at half a second each take about 200 seconds, and bytes keep arriving, so only
        // a limit on the whole request can end it.
        for (var sent = 0; sent < 400; sent++)
        {
            await stream.WriteAsync("{"u8.ToArray(), token);
            await Task.Delay(500, token);
        }
    }

    /// <summary>
    /// The first line is no HTTP status line, so the client fails while parsing the reply rather
    /// than on a status code.
    /// </summary>
    private static async Task Babble(Stream stream, CancellationToken token) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes("SMTP ready\r\n\u0001\u0002 nothing of HTTP\r\n\r\n"), token);

    /// <summary>A player past the start whose record the server holds, then a battle from the main screen.</summary>
    /// <returns>The warnings and errors logged.</returns>
    private static string[] PlayOneBattle(string address, string profile)
    {
        var lines = new List<string>();
        // The services share one address and differ by path, except the A/B server, which gets the
        // bare address.
        var settings = new Dictionary<string, string?>
        {
            [AbTestServiceSettings.ServerSetting] = address,
            [PrivacyServerSettings.ServerKey] = address + "/api",
            [PrivacyServerSettings.AppIdKey] = "com.korvane.game",
            [PrivacyServerSettings.SecretKey] = "k3y",
            [ZkAppsFlyerManager.ImpressionEndpointSetting] = address + "/impression",
            [ZkAppsFlyerManager.ClickEndpointSetting] = address + "/click",
        };
        using (
            var game = new TestGame(
                new LaunchOptions
                {
                    ProfileFolder = profile,
                    Settings = new HostSettings(settings),
                    LogListener = entry =>
                    {
                        if (entry.Level >= LogLevel.Warning)
                            lock (lines)
                                lines.Add(entry.Message);
                    },
                },
                () =>
                {
                    // The seasoned save is written first, since the lines after it add to that
                    // save the user id, the mark that the server has the record, and a finished
                    // tutorial step.
                    SeasonedSave.Write();
                    CustomPlayerPrefs.SetString(ZkPrivacyManager.UserIdKey, "u-17");
                    CustomPlayerPrefs.SetBool(ZkPrivacyManager.WasIdfaSavedOnServerKey, true);
                    new TutorialPrefs().MarkTutorialComplete("progression", "progression_get_first_reward_start");
                    Menus.InstantAds.Register();
                }
            )
        )
        {
            game.WaitForState("main_screen", 60);
            game.WaitFor("PlayButton");
            game.World.Run(1);
            // Applied before the battle is started. The player's own tank gets level 10 and AI 15
            // against AI 1, so the battle plays itself to an end without any taps.
            new BattleSetup
            {
                Left = CachedServices.Tanks.CurrentPlayerTankId,
                LeftAi = 15,
                LeftLevel = 10,
                RightAi = 1,
            }.Apply();
            game.Tap("PlayButton");
            game.WaitFor("NEXT", 600);
            game.Tap("NEXT");
            // Back on the main screen the battle is over and counted, so the game can be closed
            // and the save read by another launch.
            game.WaitForState("main_screen", 60);
        }
        lock (lines)
            return [.. lines];
    }

    /// <summary>
    /// Launches without settings, so reading the count sends nothing to the hostile server.
    /// </summary>
    private static int PlayedBattles(string profile)
    {
        using var game = new TestGame(new LaunchOptions { ProfileFolder = profile });
        return new CommonPrefs().PlayedBattlesCount;
    }
}
