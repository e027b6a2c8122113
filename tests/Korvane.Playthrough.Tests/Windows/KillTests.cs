using System.Globalization;
using System.Text.RegularExpressions;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>The real game, killed without warning while it is played, again and again.</summary>
public sealed partial class KillTests : IDisposable
{
    /// <summary>How far behind a restarted game may be, in seconds; the log tells the time to the second.</summary>
    private const double MostLost = 2;

    private readonly TemporaryFolder folder = new();

    private string Profile => folder.PathOf("profile");

    private string SavePath => Path.Combine(Profile, "preferences.dat");

    public void Dispose() => folder.Dispose();

    /// <summary>KORVANE_KILLS sets how many times.</summary>
    [Fact]
    public void Killed_while_played_it_starts_again_from_its_save_at_most_two_seconds_behind_and_pays_nothing_twice()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("KORVANE_KILLS") ?? "3", CultureInfo.InvariantCulture);
        using var display = new VirtualDisplay();
        var buttons = Isolated.Get(Profile, static profile => FindButtons(profile));

        var chance = new Random(kills);
        var (payments, worstLoss) = (0, 0d);
        for (var kill = 1; kill <= kills; kill++)
        {
            var before = Income();
            var logStart = LogLength();
            using (var game = new GameProcess(display, "--profile", Profile, "--seed", $"{kill}"))
            {
                var window = new GameWindow(display, game);
                var playFor = TimeSpan.FromSeconds(chance.NextDouble() * 8);
                for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < playFor; )
                {
                    window.Click(
                        chance.Next(5) > 0
                            ? buttons[chance.Next(buttons.Length)] + new Vector2(chance.Next(-8, 9), chance.Next(-8, 9))
                            : new Vector2(chance.Next(1280), chance.Next(720))
                    );
                    Thread.Sleep(chance.Next(20, 300));
                }
                game.Signal("KILL");
                game.WaitForExit();
            }
            var killedAt = DateTimeOffset.UtcNow;

            var run = LogSince(logStart);
            Assert.DoesNotContain("[Error]", run);
            Assert.DoesNotContain("damaged", run);
            var paid = Paid()
                .Matches(run)
                .Select(line =>
                    (
                        At: DateTimeOffset.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture),
                        Coins: int.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture)
                    )
                )
                .ToList();
            payments += paid.Count;

            // What the save holds is what was paid up to some moment: a payment kept twice, or one kept without the
            // payments before it, matches no moment.
            var kept = Income() - before;
            var savedCount = Enumerable
                .Range(0, paid.Count + 1)
                .FirstOrDefault(count => paid.Take(count).Sum(it => it.Coins) == kept, -1);
            Assert.True(
                savedCount >= 0,
                $"Run {kill}: the save gained {kept} coins, but the log paid {string.Join(", ", paid)}."
            );
            if (savedCount < paid.Count)
            {
                var lost = (killedAt - paid[savedCount].At).TotalSeconds - 1;
                worstLoss = Math.Max(worstLoss, lost);
                Assert.True(
                    lost <= MostLost,
                    $"Run {kill} lost {paid.Count - savedCount} payment(s) from {lost:F0} s before the kill."
                );
            }
        }

        // And after the last kill, it starts and quits cleanly.
        var lastStart = LogLength();
        using (var last = new GameProcess(display, "--profile", Profile))
        {
            _ = new GameWindow(display, last);
            last.Signal("TERM");
            Assert.Equal(0, last.WaitForExit().Code);
        }
        Assert.DoesNotContain("[Error]", LogSince(lastStart));
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{kills} kills and restarts, {payments} payments, worst loss {worstLoss:F0} s"
        );
    }

    [Fact]
    public void With_its_save_damaged_it_starts_from_the_backup_and_says_so()
    {
        using var display = new VirtualDisplay();
        Isolated.Run(
            Profile,
            static profile => new TestGame(new LaunchOptions { ProfileFolder = profile }, SeasonedSave.Write).Dispose()
        );
        foreach (var coins in new[] { 5, 7 })
            Isolated.Run(
                (Profile, coins),
                static it =>
                {
                    using var game = new TestGame(new LaunchOptions { ProfileFolder = it.Profile });
                    game.WaitForState("main_screen", 60);
                    CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(it.coins, "test");
                }
            );
        var backup = Income(SavePath + ".bak");
        Assert.Equal(5, backup);
        var bytes = File.ReadAllBytes(SavePath);
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(SavePath, bytes);

        var logStart = LogLength();
        using (var game = new GameProcess(display, "--profile", Profile))
        {
            _ = new GameWindow(display, game);
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().Code);
        }

        var run = LogSince(logStart);
        Assert.Contains("is damaged and is set aside", run);
        Assert.Contains("The saved game was restored from its backup", run);
        Assert.DoesNotContain("[Error]", run);
        Assert.True(File.Exists(SavePath + ".damaged"));
        Assert.Equal(backup, Income());
    }

    /// <summary>
    /// Plays a seasoned player's game without a window for a while at the window's first size, and gives the middles of
    /// the buttons that it found, where the clicks on the real window then mostly land.
    /// </summary>
    private static Vector2[] FindButtons(string profile)
    {
        using var game = new TestGame(new LaunchOptions { ProfileFolder = profile }, SeasonedSave.Write);
        var player = new RandomPlayer(game, seed: 1) { Resizes = false };
        player.Play(900);
        Assert.NotEmpty(player.SeenControls);

        // Prizes waiting, for the clicks to collect: many steps of the road, and chests.
        CachedServices.ProgressionService.AddExperience(5000);
        CachedServices.ChestService.TryAddMedals(10);
        return [.. player.SeenControls];
    }

    /// <summary>The coins ever received, as the save says; read from a copy, so that the reading changes nothing.</summary>
    private int Income(string? path = null)
    {
        var copy = folder.PathOf("read.dat");
        File.Copy(path ?? SavePath, copy, overwrite: true);
        File.Delete(copy + ".bak");
        return new PreferenceStore(new PreferenceFile(copy, _ => { })).GetInt(
            PlayerPrefsHelper.GetFinalKey(PlayerPrefsKeys.IncomeSoftCurrencyCount)
        );
    }

    private long LogLength() =>
        new FileInfo(Path.Combine(Profile, "korvane.log")) is { Exists: true } log ? log.Length : 0;

    private string LogSince(long start)
    {
        using var log = File.OpenRead(Path.Combine(Profile, "korvane.log"));
        log.Position = Math.Min(start, log.Length);
        return new StreamReader(log).ReadToEnd();
    }

    [GeneratedRegex(@"^(\S+ \S+) \[Info\] Received (\d+) coins from", RegexOptions.Multiline)]
    private static partial Regex Paid();
}
