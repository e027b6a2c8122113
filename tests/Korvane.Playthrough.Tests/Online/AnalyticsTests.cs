using System.Text.Json.Nodes;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Online;

/// <summary>What a played battle leaves in the files of the stand-in analytics back-ends.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void A_battle_left_by_the_settings_reports_its_start_and_finish_with_their_parameters_to_amplitude_only()
    {
        var (amplitudeLines, firebaseLines) = Isolated.Get(
            0,
            static _ =>
            {
                using var game = TestGame.Seasoned(seed: 2);
                var player = new BattlePlayer(game);
                player.WaitForTurn();
                game.Tap("InGameSettingsButton");
                game.Tap("In_Game_Settings_Popup/LEAVE");
                game.Tap("Exit_Confirmation_Popup/LEAVE");
                // Waiting for a turn in the following battle gives the first one time to report
                // its finish, and means the file may hold more than one start.
                player.WaitForTurn();
                var folder = Path.Combine(game.ProfileFolder, "analytics");
                return (
                    File.ReadAllLines(Path.Combine(folder, AnalyticsStandIns.AmplitudeFile)),
                    File.ReadAllLines(Path.Combine(folder, AnalyticsStandIns.FirebaseFile))
                );
            }
        );

        var amplitude = Events(amplitudeLines);
        var firebase = Events(firebaseLines);
        // Lines that set a user property carry no "event", so they come out as null and OfType
        // drops them.
        string?[] names = [.. amplitude.Select(entry => (string?)entry["event"]).OfType<string>()];
        Assert.Contains("app_start", names);
        Assert.Contains("session_start", names);
        // Takes the first start, that of the battle left early, while the finish below must be the
        // only one.
        var start = amplitude.First(entry => (string?)entry["event"] == "match_start")["parameters"]!;
        // Compares the keys as a sequence, so an added, missing or reordered parameter fails.
        Assert.Equal(
            [
                "map_id",
                "map_type",
                "match_type",
                "player_tank",
                "player_tank_power",
                "enemy_tank",
                "enemy_tank_power",
                "bot_difficulty",
            ],
            start.AsObject().Select(pair => pair.Key)
        );
        Assert.Equal("CommonLevel", (string?)start["match_type"]);
        var finish = Assert.Single(amplitude, entry => (string?)entry["event"] == "match_finish")["parameters"]!;
        Assert.Equal(
            ("exit", (string?)start["player_tank"]),
            ((string?)finish["result"], (string?)finish["player_tank"])
        );
        // The second key is looked at when the first is null, so this passes only if both are
        // absent or null.
        Assert.Null(finish["player_hp"] ?? finish["enemy_hp"]);
        Assert.Contains(
            amplitude,
            entry => (string?)entry["property"] == "match_count" && (string?)entry["value"] == "20"
        );
        Assert.DoesNotContain(firebase, entry => (string?)entry["event"] is "match_start" or "match_finish");
        // Shows that Firebase did receive something, so the absence of battle events above is not
        // just an empty file.
        Assert.Contains(firebase, entry => (string?)entry["property"] == "tanks_favorite");
        Assert.DoesNotContain(amplitude, entry => (string?)entry["event"] == "level_start");
    }

    private static JsonObject[] Events(string[] lines) => [.. lines.Select(line => JsonNode.Parse(line)!.AsObject())];

    [Fact]
    public void Keys_and_the_salt_from_the_settings_reach_no_log_and_no_kept_event()
    {
        string[] secrets = ["dev-key-0451", "api-key-0452", "salt-0453"];
        var written = Isolated.Get(
            secrets,
            static secrets =>
            {
                var settings = new Korvane.Host.HostSettings(
                    new Dictionary<string, string?>
                    {
                        ["appsFlyerDevKey"] = secrets[0],
                        ["amplitudeApiKey"] = secrets[1],
                        ["deviceIdSalt"] = secrets[2],
                    }
                );
                using var game = new TestGame(
                    new Korvane.Host.LaunchOptions { Settings = settings },
                    Korvane.Host.SeasonedSave.Write
                );
                new BattlePlayer(game).WaitForTurn();
                // The game is still running here, so its lock file is left out of the reading.
                var files = Directory
                    .GetFiles(game.ProfileFolder, "*", SearchOption.AllDirectories)
                    .Where(path => !path.EndsWith("lock"));
                return string.Join(
                    '\n',
                    [.. game.World.Entries.Select(entry => entry.Message), .. files.Select(File.ReadAllText)]
                );
            }
        );

        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
        // Guards the check above: with nothing gathered, the secrets would be missing from the
        // text for the wrong reason.
        Assert.Contains("\"started\"", written);
    }
}
