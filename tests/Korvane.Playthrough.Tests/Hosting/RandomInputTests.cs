using System.Globalization;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Hosting;

public sealed class RandomInputTests
{
    /// <summary>Game seconds between checks that a battle can still be reached.</summary>
    private const double CheckEvery = 600;

    /// <summary>Game seconds for each seed; KORVANE_FUZZ_HOURS sets the hours for all the seeds together.</summary>
    private static double SecondsPerSeed =>
        Environment.GetEnvironmentVariable("KORVANE_FUZZ_HOURS") is { Length: > 0 } hours
            ? double.Parse(hours, CultureInfo.InvariantCulture) * 3600 / Seeds.Count
            : 150;

    public static TheoryData<int> Seeds => [1, 2, 3, 4];

    /// <summary>An odd seed starts from a new player's profile, an even one from a seasoned player's.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_on_every_screen_logs_no_error_and_a_battle_can_always_be_reached(int seed)
    {
        using var folder = new TemporaryFolder();
        var (played, session, visited) = (0d, 0, new HashSet<string>());

        // Escape twice quits, and the player starts the game again.
        while (played < SecondsPerSeed)
        {
            var (seconds, states) = Isolated.Get(
                (folder.Path, seed, session++, SecondsPerSeed - played),
                static it => Session(it)
            );
            (played, visited) = (played + seconds, [.. visited, .. states]);
        }
        Assert.Contains("gameplay", visited);

        // A new player's first battle is a lesson, with no menus before it.
        if (seed % 2 == 0)
            Assert.Contains("main_screen", visited);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"Seed {seed}: {session} session(s), states {string.Join(", ", visited)}"
        );
    }

    private static (double, string[]) Session((string Folder, int Seed, int Number, double Seconds) it)
    {
        using var game = new TestGame(
            new LaunchOptions { ProfileFolder = it.Folder, Seed = it.Seed * 1000 + it.Number },
            it.Seed % 2 == 0 && it.Number == 0 ? SeasonedSave.Write : null
        );
        var player = new RandomPlayer(game, it.Seed * 1000 + it.Number);
        while (player.Played < it.Seconds && !game.World.World.Lifecycle.IsQuitRequested)
        {
            player.Play(Math.Min(CheckEvery, it.Seconds - player.Played));
            if (!game.World.World.Lifecycle.IsQuitRequested)
                player.ReachBattle();
        }
        return (Math.Max(player.Played, 1), [.. player.Visited]);
    }
}
