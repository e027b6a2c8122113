using System.Text.Json.Nodes;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Online;

/// <summary>The game against a real A/B test server on this machine, from launch to the first battle.</summary>
public sealed class AbTestServerTests : IDisposable
{
    private const string Manifest = """
        {
          "config": { "Version": "7", "Data": { "IsApplicationEnabled": true } },
          "ab_test": { "percent": 100, "data": { "wide": { "distributionPercent": 100, "SamplingDropPercent": 50 } } }
        }
        """;

    private readonly TemporaryFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void A_first_launch_joins_a_group_and_the_next_keeps_it_when_the_server_answers_not_modified()
    {
        using var server = new LoopbackServer(request =>
            request.Headers["If-None-Match"] == "\"v1\"" ? new(304) : new(200, Manifest, ("ETag", "\"v1\""))
        );

        Assert.Equal("wide", Boot((server.Address, profile.Path)));
        Assert.Equal("wide", Boot((server.Address, profile.Path)));

        var requests = server.Requests.ToArray();
        Assert.Equal(["/v2/android/korvane.json", "/v2/android/korvane.json"], requests.Select(it => it.Target));
        Assert.Equal(["\"\"", "\"v1\""], requests.Select(it => it.Headers["If-None-Match"]));
        var join = Assert.Single(Events(AnalyticsStandIns.FirebaseFile), it => (string?)it["event"] == "ab_test_join");
        Assert.Equal(
            ("wide", "0"),
            ((string?)join["parameters"]!["af_param_group"], (string?)join["parameters"]!["af_param_hc"])
        );
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("stalls")]
    [InlineData("fails")]
    [InlineData("babbles")]
    [InlineData("mistypes")]
    public void A_server_that_lets_the_game_down_never_stops_the_launch_or_harms_the_save(string behaviour)
    {
        using var server = new LoopbackServer(_ =>
            behaviour switch
            {
                "stalls" => null,
                "fails" => new(500, "{}"),
                "babbles" => new(200, "<html>not a manifest"),
                _ => new(200, """{ "ab_test": { "percent": "all", "data": {} } }""", ("ETag", "\"v2\"")),
            }
        );
        var address = behaviour == "refuses" ? "http://127.0.0.1:1" : server.Address;

        Assert.Equal("hardcoded", Boot((address, profile.Path)));
        if (behaviour == "fails")
            Assert.Equal(2, server.Requests.Count);

        Assert.Equal(20, Isolated.Get(profile.Path, static folder => PlayedBattles(folder)));
        var join = Assert.Single(Events(AnalyticsStandIns.FirebaseFile), it => (string?)it["event"] == "ab_test_join");
        Assert.Equal("1", (string?)join["parameters"]!["af_param_hc"]);
    }

    /// <summary>Launches a seasoned game on the profile, waits for the first battle or the menus before it, and gives the player's group.</summary>
    private static string? Boot((string Server, string Profile) run) =>
        Isolated.Get(
            run,
            static run =>
            {
                var settings = new HostSettings(new Dictionary<string, string?> { ["abTestServer"] = run.Server });
                using var game = new TestGame(
                    new LaunchOptions
                    {
                        ProfileFolder = run.Profile,
                        Settings = settings,
                        Seed = 1,
                    },
                    () =>
                    {
                        if (new CommonPrefs().PlayedBattlesCount == 0)
                            SeasonedSave.Write();
                    }
                );
                var player = new BattlePlayer(game);
                game.World.RunUntilInRealTime(
                    () =>
                        Services.GetService<ILevelManager>() is not null
                        && (player.HasTurn || game.Finger.CanPress("PlayButton")),
                    timeout: 60
                );
                return Services.GetRequiredService<IAbTestService>().CurrentGroupName;
            }
        );

    private static int PlayedBattles(string folder)
    {
        using var game = new TestGame(new LaunchOptions { ProfileFolder = folder });
        return new CommonPrefs().PlayedBattlesCount;
    }

    private JsonObject[] Events(string file) =>
        [
            .. File.ReadLines(Path.Combine(profile.Path, "analytics", file))
                .Select(line => JsonNode.Parse(line)!.AsObject()),
        ];
}
