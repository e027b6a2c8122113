/*
 * Launches the whole game against a loopback HTTP server that serves the A/B manifest, and checks
 * which group the player gets, how the manifest is asked for again by its ETag, and that a failing
 * server costs neither the launch nor the save. Launches go through Isolated.Get with static
 * lambdas, which see just the address, profile path and choice handed to them. The profile folder
 * links one launch to the next, so the order of the Boot calls within a test matters. Afterwards
 * the tests read the requests the server recorded and the analytics file in that profile.
 */
using System.Text.Json.Nodes;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Widgets;
using Korvane.Game.Framework;
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.AbTests;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Online;

/// <summary>The game against a real A/B test server on this machine, from launch to the first battle.</summary>
public sealed class AbTestServerTests : IDisposable
{
    /// <summary>
    /// One group at 100 percent inside a test at 100 percent leaves nothing to the draw, so "wide"
    /// is the certain outcome.
    /// </summary>
    private const string Manifest = """
        {
          "config": { "Version": "7", "Data": { "IsApplicationEnabled": true } },
          "ab_test": { "percent": 100, "data": { "wide": { "distributionPercent": 100, "SamplingDropPercent": 50 } } }
        }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so theory rows do not share a profile, while
    /// the launches inside one case do.
    /// </summary>
    private readonly TemporaryFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void A_first_launch_joins_a_group_and_the_next_keeps_it_when_the_server_answers_not_modified()
    {
        // The manifest is sent just to a request without the "v1" tag, so a second launch that
        // gets 304 can know its group from the profile alone.
        using var server = new LoopbackServer(request =>
            request.Headers["If-None-Match"] == "\"v1\"" ? new(304) : new(200, Manifest, ("ETag", "\"v1\""))
        );

        Assert.Equal("wide", Boot((server.Address, profile.Path)));
        Assert.Equal("wide", Boot((server.Address, profile.Path)));

        var requests = server.Requests.ToArray();
        Assert.Equal(["/v2/android/korvane.json", "/v2/android/korvane.json"], requests.Select(it => it.Target));
        // The header goes out on the first launch too, as a pair of quotes with nothing between
        // them, which does not match "v1" and so earns the full manifest.
        Assert.Equal(["\"\"", "\"v1\""], requests.Select(it => it.Headers["If-None-Match"]));
        // The file holds the events of both launches, so Single also proves that the second launch
        // did not report joining again.
        var join = Assert.Single(Events(AnalyticsStandIns.FirebaseFile), it => (string?)it["event"] == "ab_test_join");
        Assert.Equal(
            ("wide", "0"),
            ((string?)join["parameters"]!["af_param_group"], (string?)join["parameters"]!["af_param_hc"])
        );
    }

    [Fact]
    public void A_group_chosen_in_the_cheat_menu_is_the_group_of_the_next_launch_though_the_save_is_wiped()
    {
        // "narrow" has a share of 0, so the draw cannot give it and a player found in it must have
        // been put there by the menu.
        const string twoGroups = """
            {
              "ab_test": { "percent": 100, "data": {
                "wide": { "distributionPercent": 100 },
                "narrow": { "distributionPercent": 0, "SamplingDropPercent": 5 }
              } }
            }
            """;
        using var server = new LoopbackServer(request =>
            request.Headers["If-None-Match"] == "\"v1\"" ? new(304) : new(200, twoGroups, ("ETag", "\"v1\""))
        );

        // Boot reads the group before it makes the choice, hence "wide" from the very launch that
        // picks "narrow".
        Assert.Equal("wide", Boot((server.Address, profile.Path), choose: "narrow"));
        // Boot had written a seasoned save, so a count of 0 shows that the choice wiped it. The
        // next Boot then writes that save anew, and the chosen group must outlive this as well.
        Assert.Equal(0, Isolated.Get(profile.Path, static folder => PlayedBattles(folder)));
        Assert.Equal("narrow", Boot((server.Address, profile.Path)));
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("stalls")]
    [InlineData("fails")]
    [InlineData("babbles")]
    [InlineData("mistypes")]
    public void A_server_that_lets_the_game_down_never_stops_the_launch_or_harms_the_save(string behaviour)
    {
        // "mistypes" takes the last arm, where percent is text instead of a number. "refuses"
        // never gets here, because its launch is given another address.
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

        var (group, limitReached) = BootAndReport((address, profile.Path));
        Assert.Equal("hardcoded", group);
        // A failed answer is asked for again a second later. While the machine is busy the manifest's time limit can
        // run out before the second ask or while it is out, and then there may be one ask or two.
        if (behaviour == "fails" && limitReached)
            Assert.InRange(server.Requests.Count, 1, 2);
        else if (behaviour == "fails")
            Assert.Equal(2, server.Requests.Count);

        // The seasoned save counts 20 battles, so finding 20 in a fresh launch means the save came
        // through whole.
        Assert.Equal(20, Isolated.Get(profile.Path, static folder => PlayedBattles(folder)));
        var join = Assert.Single(Events(AnalyticsStandIns.FirebaseFile), it => (string?)it["event"] == "ab_test_join");
        Assert.Equal("1", (string?)join["parameters"]!["af_param_hc"]);
    }

    /// <summary>Launches a seasoned game on the profile, waits for the first battle or the menus before it, and gives the player's group.</summary>
    private static string? Boot((string Server, string Profile) launch, string? choose = null) =>
        BootAndReport(launch, choose).Group;

    /// <summary>As <see cref="Boot"/>, and whether the manifest's time limit ran out on the way.</summary>
    private static (string? Group, bool LimitReached) BootAndReport(
        (string Server, string Profile) launch,
        string? choose = null
    ) =>
        Isolated.Get(
            (launch.Server, launch.Profile, Choose: choose),
            static run =>
            {
                var settings = new HostSettings(new Dictionary<string, string?> { ["abTestServer"] = run.Server });
                using var game = new TestGame(
                    new LaunchOptions
                    {
                        ProfileFolder = run.Profile,
                        Settings = settings,
                        Seed = 1,
                        HasCheatMenu = run.Choose is not null,
                    },
                    () =>
                    {
                        // Seasons just an empty profile, so a second launch carries on with the
                        // save the first one left.
                        if (new CommonPrefs().PlayedBattlesCount == 0)
                            SeasonedSave.Write();
                        // Choosing a group needs the server's groups: on a busy machine the manifest may come later
                        // than its time limit, which is not what a choice in the cheat menu is about.
                        if (run.Choose is not null)
                            InitializationQueue.Instance.OnServicePreInit += service =>
                            {
                                // Runs before the service initialises, so the limit is already
                                // lifted when the manifest is requested; 0 means no limit.
                                if (service is AbTestService)
                                    (
                                        (AbTestServiceSettings)Services.GetService<IAbTestServiceSettings>()!
                                    ).ManifestRequestingTimeout = 0;
                            };
                    }
                );
                var player = new BattlePlayer(game);
                // Real time is needed because the manifest travels over a real socket. The level
                // manager is checked first, so the battle and the button are not looked at before
                // that service exists.
                game.World.RunUntilInRealTime(
                    () =>
                        Services.GetService<ILevelManager>() is not null
                        && (player.HasTurn || game.Finger.CanPress("PlayButton")),
                    timeout: 60
                );
                var group = Services.GetRequiredService<IAbTestService>().CurrentGroupName;
                if (run.Choose is { } chosen)
                    ChooseInCheatMenu(game, chosen);
                // Known just from the start of the log message: if that wording changes, this
                // turns false and the "fails" case demands exactly two requests even on a busy
                // machine.
                var limitReached = game.World.Entries.Any(entry =>
                    entry.Message.StartsWith(
                        "Failed to request AB Test manifest due to timeout",
                        StringComparison.Ordinal
                    )
                );
                return (group, limitReached);
            }
        );

    /// <summary>Picks the group in the A/B tab's own dropdown, as a developer would.</summary>
    private static void ChooseInCheatMenu(TestGame game, string group)
    {
        var menu = DevContent.Existing ?? throw new InvalidOperationException("The cheat menu was not installed.");
        menu.SetActive(true);
        // Tabs are picked by position, so reordering the menu's tabs breaks this index.
        menu.tabs.SelectTab(4);
        game.World.Step();
        var view = (AbTestView)menu.Widgets.OfType<AbTestModel>().Single().widgetInstance!;
        game.WaitUntil(() => view.Groups.Contains(group), "the A/B widget to list the server's groups");
        var dropdown = view.groupsDropdown.dropdown;
        game.Finger.Tap(dropdown.SceneObject);
        // Options are named by their index, so with groups "wide", "narrow" the second is "Option
        // 1". This relies on the dropdown keeping the order of Groups, which the assertion below
        // confirms.
        game.Finger.Tap(game.Finger.Find($"List/Entries/Content/Option {view.Groups.ToList().IndexOf(group)}"));
        Assert.Equal(group, dropdown.SelectedText);
    }

    /// <summary>
    /// Starts the game on the folder without a server or a seasoned save, so the count is what
    /// earlier launches left on disk.
    /// </summary>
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
