/*
 * Runs the game as a separate process with the emulate and career commands and judges it by its
 * exit code, output and files. Emulate and Run share one way of starting a headless battle run:
 * seed 1, the test's own profile folder, and a battle log whose path the process prints. Tests
 * that expect a refusal, or that leave out the profile, start GameProcess themselves. Several
 * tests plant marker text as the player's save and check that it is unchanged afterwards.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Korvane.Playthrough.Tests.Windows;

namespace Korvane.Playthrough.Tests.Battles;

public sealed class EmulatorTests : IDisposable
{
    private readonly TemporaryFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void The_chosen_tanks_fight_and_the_summary_heads_the_battles_while_the_players_save_is_left_alone()
    {
        // The text isn't a real save; it only has to come back unchanged at the end.
        File.WriteAllText(profile.PathOf("preferences.dat"), "the player's");

        var log = Emulate(
            "--battles",
            "3",
            "--left",
            "mole",
            "--right",
            "zenith",
            "--left-ai",
            "15",
            "--left-level",
            "10"
        );

        // AvgWin 1.00 means that the left tank won all three battles, which agrees with the three
        // win lines counted below.
        Assert.Matches(
            @"^Fight result\.\nBattles: 3\n\nTank1: mole, Lvl 10, HP \d+, Difficulty 15\nAvgWin 1\.00\n",
            log
        );
        // No level was given for the right tank, so it must report level 1.
        Assert.Contains("\nTank2: zenith, Lvl 1, ", log);
        Assert.Contains("\nStarted emulation.\nStartBattle 0\nTank1: \"", log);
        Assert.Matches("Tank1: \"(boulder|borer|dirt_heap|quake|mine)\"", log);
        Assert.Equal(3, Regex.Count(log, "Tank1: \"win\", \"HP \\d+\"\n-------"));
        Assert.Equal("the player's", File.ReadAllText(profile.PathOf("preferences.dat")));
    }

    [Fact]
    public void A_kill_in_the_last_allowed_round_is_a_win_and_a_round_earlier_it_is_a_draw()
    {
        string[] duel = ["--battles", "1", "--left-ai", "15", "--right-ai", "15"];
        var (whole, summary) = Run(duel);
        // Counts the entries of both tanks, as the dot stands for either number, and the lookahead
        // leaves out the closing win line. With a single battle the median is that battle's own
        // count, so 7 entries must give "median 7 turns".
        var rounds = Regex.Count(whole, "Tank.: \"(?!win)");
        Assert.Matches($"won (100|0)%.*, 0 of 1 at the round limit; median {rounds} turns", summary);

        // With the limit set to exactly that count, the same seed must give the same log to the
        // letter. One round fewer cuts off the deciding turn and leaves a draw.
        Assert.Equal(whole, Emulate([.. duel, "--rounds", $"{rounds}"]));
        var (cut, cutSummary) = Run([.. duel, "--rounds", $"{rounds - 1}"]);
        Assert.Contains("Battle ended: \"draw\"", cut);
        Assert.Contains("drawn 100%, 1 of 1 at the round limit", cutSummary);
    }

    [Fact]
    public void A_sweep_draws_each_battle_from_the_seed_names_its_tanks_and_weighs_the_memory_after_the_last()
    {
        var (log, summary) = Run("--sweep", "--battles", "3");
        // Group 1 is the whole pairing, group 2 the left tank and group 3 the right one.
        var matches = Regex
            .Matches(
                log,
                @"^StartBattle \d: ((\w+) Lvl \d+ Difficulty \d+ vs (\w+) Lvl \d+ Difficulty \d+, \w+)$",
                RegexOptions.Multiline
            )
            .ToList();
        // Joins the different names in the order they first appear, as the summary is expected to
        // list them.
        string Tanks(int group) => string.Join('/', matches.Select(match => match.Groups[group].Value).Distinct());

        Assert.Equal(3, matches.Count);
        // At least two pairings must differ, so the sweep can't be repeating one battle; the log
        // serves as the message if it does.
        Assert.True(matches.DistinctBy(match => match.Groups[1].Value).Count() > 1, log);
        Assert.Contains($"\n{Tanks(2)} (left) won ", summary);
        Assert.Contains($"%, {Tanks(3)} (right) ", summary);
        Assert.Equal(log, Emulate("--sweep", "--battles", "3"));
        Assert.Matches(
            @"after battle 3: managed heap [\d.]+ MB, resident \d+ MB",
            File.ReadAllText(profile.PathOf("korvane.log"))
        );
    }

    [Theory]
    [InlineData("--left", "tiger", "abrams, leopard")]
    [InlineData("--terrain", "Moon", "Canyon")]
    [InlineData("--right-ai", "16", "from 1 to 15")]
    [InlineData("--time-scale", "NaN", "from 0.1 to 100")]
    public void A_wrong_value_is_refused_with_the_valid_ones(string option, string value, string hint)
    {
        // Started directly, because Run demands exit code 0 and this launch has to fail.
        using var game = new GameProcess(null, "emulate", "--headless", "--profile", profile.Path, option, value);
        var (code, _, errors) = game.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains(hint, errors);
        // The value must be refused before anything is written to the profile.
        Assert.Empty(Directory.GetFileSystemEntries(profile.Path));
    }

    [Fact]
    public void A_simulated_career_tells_how_it_went_and_leaves_the_players_save_alone()
    {
        File.WriteAllText(profile.PathOf("preferences.dat"), "the player's");
        using var game = new GameProcess(null, "career", "--battles", "8", "--profile", profile.Path);
        var (code, output, errors) = game.WaitForExit();

        Assert.True(code == 0, errors);
        // Sixty per cent of 8 battles is 4.8, and 4 wins are expected.
        Assert.Contains("A player who wins 60%, results spread evenly: 8 battles, 4 won", output);
        Assert.Matches(@"Second tank: battle [2-5]\n", output);
        Assert.Contains("All 8 tanks: not yet", output);
        Assert.Equal("the player's", File.ReadAllText(profile.PathOf("preferences.dat")));
    }

    [Theory]
    [InlineData("emulate", true)]
    [InlineData("emulate", false)]
    [InlineData("career", true)]
    [InlineData("career", false)]
    public void Without_a_profile_a_run_plays_in_a_temporary_folder_that_it_names_and_leaves_the_players_alone(
        string command,
        bool playerHasProfile
    )
    {
        // Where the player's profile is found: by XDG_DATA_HOME when it is set, else under HOME.
        var (data, home, temporary) = (profile.PathOf("data"), profile.PathOf("home"), profile.PathOf("tmp"));
        var players = Path.Combine(playerHasProfile ? data : Path.Combine(home, ".local", "share"), "Korvane");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(temporary);
        if (playerHasProfile)
        {
            Directory.CreateDirectory(Path.Combine(players, "analytics"));
            File.WriteAllText(Path.Combine(players, "preferences.dat"), "the player's");
            File.WriteAllText(Path.Combine(players, "korvane.log"), "their log\n");
            File.WriteAllText(Path.Combine(players, "analytics", "amplitude.jsonl"), "their events\n");
        }
        // Without a player's profile this is null, and it must be null after the run too, so the
        // run may not even create the folder.
        var before = Contents(players);

        // TMPDIR points into the test's own folder, so the run's temporary folder can be found
        // there and nothing else is mixed with it.
        using var game = new GameProcess(
            null,
            [("HOME", home), ("XDG_DATA_HOME", playerHasProfile ? data : null), ("TMPDIR", temporary)],
            command == "emulate" ? [command, "--headless", "--battles", "1"] : [command, "--battles", "3"]
        );
        var (code, output, errors) = game.WaitForExit();

        Assert.True(code == 0, errors);
        Assert.Equal(before, Contents(players));
        // Single checks that there is exactly one folder, still there after the process has ended,
        // and returns it.
        var run = Assert.Single(Directory.GetDirectories(temporary));
        Assert.Contains($"'{run}'", errors);
        Assert.True(File.Exists(Path.Combine(run, "korvane.log")), errors);
        // Only emulate is expected to print its log's path, as the last line. Trim removes the
        // final line break, which would otherwise make the last item empty.
        if (command == "emulate")
            Assert.StartsWith(run, output.Trim().Split('\n')[^1]);
    }

    /// <summary>Every file and folder under one, with a digest of each file; none for a folder that is not there.</summary>
    private static string? Contents(string folder) =>
        Directory.Exists(folder)
            ? string.Join(
                '\n',
                Directory
                    .GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal)
                    .Select(entry =>
                        File.Exists(entry)
                            ? $"{entry} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry)))}"
                            : entry
                    )
            )
            : null;

    private string Emulate(params string[] options) => Run(options).Log;

    /// <returns>The log, and what was said on the way.</returns>
    private (string Log, string Errors) Run(params string[] options)
    {
        using var game = new GameProcess(
            null,
            ["emulate", "--headless", "--seed", "1", "--profile", profile.Path, .. options]
        );
        var (code, output, errors) = game.WaitForExit();
        // The message is put together even when the run succeeds, so korvane.log must exist after
        // every run.
        Assert.True(code == 0, errors + File.ReadAllText(profile.PathOf("korvane.log")));
        // Standard output must hold nothing but the path of the battle log, since all of it is
        // used as the file name.
        return (File.ReadAllText(output.Trim()), errors);
    }
}
