using System.Diagnostics;
using System.Text.RegularExpressions;
using Korvane.Host;

namespace Korvane.Benchmarks;

/// <summary>
/// Publishes the game as it ships, and runs it on the present display: launched by a returning player, and playing
/// battles against itself. Reports the figures that it logs.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int Launches = 5;
    private static readonly TimeSpan LaunchLength = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(15);

    private const string NoDisplay = "not run: it needs a display (try xvfb-run) and a POSIX shell";

    public IEnumerable<Figure> Run()
    {
        var executable =
            OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable("DISPLAY") is null or ""
                ? null
                : Publish();
        var launches = executable is null ? [] : Launch(executable);
        var battle = executable is null
            ? null
            : Statistics(Play(executable, BattleLength, "emulate", "--battles", "100"));

        if (launches.Count == Launches)
        {
            var (first, main) = (Median(launches, 1), Median(launches, 2));
            yield return new(
                "launch to first frame, published build, returning player",
                first,
                0.6,
                "s",
                $"from process start to the first frame drawn, the median of {Launches} launches of the published folder"
            );
            yield return new(
                "launch to main screen, published build, returning player",
                main,
                2,
                "s",
                "from process start to the first frame drawn in the main screen, in those launches"
            );
        }
        else
        {
            yield return Figure.NotMeasured(
                "launch to first frame, published build, returning player",
                0.6,
                "s",
                NoDisplay
            );
            yield return Figure.NotMeasured(
                "launch to main screen, published build, returning player",
                2,
                "s",
                NoDisplay
            );
        }

        if (battle is { } statistics)
        {
            yield return new(
                "whole frame at 1280x720, battle, median",
                Number(statistics, 3),
                12,
                "ms",
                $"each frame's work without the pacer's wait, over {BattleLength.TotalSeconds} s of `korvane emulate` in a window"
            );
            yield return new(
                "resident memory in battle",
                Number(statistics, 4),
                300,
                "MB",
                "the process's working set at the end of that run"
            );
        }
        else
        {
            yield return Figure.NotMeasured("whole frame at 1280x720, battle, median", 12, "ms", NoDisplay);
            yield return Figure.NotMeasured("resident memory in battle", 300, "MB", NoDisplay);
        }
    }

    /// <summary>Into the artifacts folder, as `dotnet publish` does for a player's machine.</summary>
    private static string? Publish()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Korvane.slnx")))
            root = root.Parent;
        if (root is null)
            return null;
        var folder = Path.Combine(root.FullName, "artifacts", "publish", "benchmark");
        using var publish = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                ["publish", Path.Combine(root.FullName, "src", "Korvane.Desktop"), "-o", folder, "-v", "quiet"]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        return publish.ExitCode == 0 ? Path.Combine(folder, "korvane") : null;
    }

    /// <summary>The first launch makes the save of a player who has played before; those after it are measured.</summary>
    private static List<Match> Launch(string executable)
    {
        using var profile = new TemporaryFolder();
        using (var game = new TestGame(new LaunchOptions { ProfileFolder = profile.Path }, SeasonedSave.Write))
        {
            game.WaitForState("main_screen");
            game.World.Run(3);
        }
        return
        [
            .. Enumerable
                .Range(0, Launches)
                .Select(_ => Statistics(Play(executable, LaunchLength, "--profile", profile.Path)))
                .OfType<Match>()
                .Where(match => match.Groups[2].Value != "never"),
        ];
    }

    private static Match? Statistics(string log)
    {
        // The profile's log keeps earlier runs: the last line is this one's.
        return Regex
            .Matches(log, @"first after (\S+) s, main screen after (\S+)(?: s)?, median (\S+) ms, resident (\S+) MB")
            .LastOrDefault();
    }

    private static double Number(Match statistics, int group) => double.Parse(statistics.Groups[group].Value);

    private static double Median(List<Match> runs, int group) =>
        runs.Select(run => Number(run, group)).Order().ElementAt(runs.Count / 2);

    /// <summary>Runs the game until the time is up, asks it to quit as a desktop would, and gives its log.</summary>
    private static string Play(string executable, TimeSpan duration, params string[] arguments)
    {
        using var scratch = new TemporaryFolder();
        var profile = arguments.Contains("--profile") ? null : scratch.Path;
        using var game = Process.Start(
            new ProcessStartInfo(executable, profile is null ? arguments : [.. arguments, "--profile", profile])
            {
                Environment = { ["ALSOFT_DRIVERS"] = "null" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                // Started from elsewhere, as a player's shortcut would.
                WorkingDirectory = scratch.Path,
            }
        )!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(duration))
            Process.Start("sh", ["-c", $"kill {game.Id}"])!.WaitForExit();
        game.WaitForExit();
        var folder = profile ?? arguments[Array.IndexOf(arguments, "--profile") + 1];
        var log = Path.Combine(folder, "korvane.log");
        return File.Exists(log) ? File.ReadAllText(log) : "";
    }
}
