using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Korvane.Host;

namespace Korvane.Benchmarks;

/// <summary>
/// Publishes the game as it ships, and runs it on the present display: launched by a returning player, waiting on the
/// main screen and in a battle, and playing battles against itself. Frames and memory are weighed against bare windows
/// drawn in the same run, which a busy machine slows alike.
/// </summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int Launches = 5;
    private const int LayersOfReference = 4;
    private static readonly TimeSpan LaunchLength = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(15);

    /// <summary>Long enough to outlast the sounds and drawings being readied after the launch.</summary>
    private static readonly TimeSpan IdleLength = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ReferenceLength = TimeSpan.FromSeconds(8);

    /// <summary>How long a run goes on past the game's word that the launch's work is done.</summary>
    private static readonly TimeSpan SettlingLength = TimeSpan.FromSeconds(3);

    /// <summary>A run ends by then, whether the game has said that or not.</summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromSeconds(90);
    private static readonly (int Width, int Height) Small = (1280, 720);
    private static readonly (int Width, int Height) Large = (2560, 1440);
    private const double SmallMemory = 225;
    private const double LargeMemory = 275;

    private const string NoDisplay = "not run: it needs a display (try xvfb-run), a POSIX shell and xdotool";

    public IEnumerable<Figure> Run()
    {
        var executable =
            OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable("DISPLAY") is null or ""
                ? null
                : Publish();
        if (executable is null)
            return NotMeasured();

        using var profile = new TemporaryFolder();
        (int X, int Y) play;
        using (var game = new TestGame(new LaunchOptions { ProfileFolder = profile.Path }, SeasonedSave.Write))
        {
            game.WaitForState("main_screen");
            game.World.Run(3);
            play = PlayButton(game, Small);
        }

        // Each reference is drawn twice, before and after the game, so that a change in the machine's load during the
        // run weighs on both sides alike.
        List<Reference> clear = [DrawReference(0, Small)];
        List<Reference> layers = [DrawReference(LayersOfReference, Small)];
        var launches = Launch(executable, profile.Path);
        using var waitingPlayer = Copy(profile.Path);
        var idleMainScreen = Statistics(Play(executable, IdleLength, null, "--profile", waitingPlayer.Path));
        var idleBattle = IdleBattle(executable, profile.Path, play);
        // The battle's frames are weighed against four layers drawn just before and just after them, for as long, so
        // that the load of the machine in those minutes weighs on both sides alike.
        List<Reference> besideBattle = [DrawReference(LayersOfReference, Small, BattleLength)];
        var battle = Statistics(Play(executable, BattleLength, null, "emulate", "--battles", "100"));
        besideBattle.Add(DrawReference(LayersOfReference, Small, BattleLength));
        var largeBattle = Statistics(
            Play(
                executable,
                BattleLength,
                null,
                "emulate",
                "--battles",
                "100",
                "--size",
                $"{Large.Width}x{Large.Height}"
            )
        );
        clear.Add(DrawReference(0, Small));
        layers.Add(DrawReference(LayersOfReference, Small));
        var bareLarge = DrawReference(0, Large);

        var clearing = clear.Average(it => it.Processor);
        var layer = (layers.Average(it => it.Processor) - clearing) / LayersOfReference;
        var references =
            $"a bare window clears in {clearing:0.0} ms of processor a frame, and each of {LayersOfReference} full-screen blended layers adds {layer:0.0}";
        List<Figure> figures = [];

        if (launches.Count == Launches)
        {
            figures.Add(
                new(
                    "launch to first frame, published build, returning player",
                    Median(launches, it => Number(it, "first")),
                    0.45,
                    "s",
                    $"from process start to the first frame drawn, the median of {Launches} launches of the published folder",
                    Spare: 0
                )
            );
            figures.Add(
                new(
                    "launch to main screen, published build, returning player",
                    Median(launches, it => Number(it, "main")),
                    2,
                    "s",
                    "from process start to the first frame drawn in the main screen, in those launches"
                )
            );
            figures.Add(
                new(
                    "processor time of an idle frame, main screen, in layers",
                    (Idle(idleMainScreen, "main screen") - clearing) / layer,
                    0.6,
                    "layers",
                    $"all threads' processor time a frame once the launch's work is done, less the bare window's, over one layer's; {references}",
                    Spare: 0
                )
            );
        }
        else
            figures.Add(
                Figure.NotMeasured("launch to first frame, published build, returning player", 0.45, "s", NoDisplay, 0)
            );

        figures.Add(
            idleBattle is null
                ? Figure.NotMeasured("processor time of an idle frame, battle, in layers", 0.6, "layers", NoDisplay, 0)
                : new(
                    "processor time of an idle frame, battle, in layers",
                    (Idle(idleBattle, "player's turn") - clearing) / layer,
                    0.6,
                    "layers",
                    "the same, while a battle that the player started from the main screen waits for the player's shot",
                    Spare: 0
                )
        );

        if (battle is not null)
        {
            var median = Number(battle, "median");
            var layersMedian = besideBattle.Average(it => it.Median);
            figures.Add(
                new(
                    "whole frame at 1280x720, battle, median",
                    median,
                    12,
                    "ms",
                    $"each frame's work without the pacer's wait, over {BattleLength.TotalSeconds} s or more of `korvane emulate` in a window"
                )
            );
            figures.Add(
                new(
                    "whole frame at 1280x720, battle, over the bare window with four layers",
                    median / layersMedian,
                    1.5,
                    "times",
                    $"that median over the four-layer window's, {layersMedian:0.0} ms, measured alike for as long just before and just after the battle ({layers.Average(it => it.Median):0.0} ms at the run's start and end)"
                )
            );
            figures.AddRange(
                Memory(Small, battle, $"a bare window holds {clear.Average(it => it.Resident):0} MB", "that run")
            );
        }
        else
            figures.Add(Figure.NotMeasured("whole frame at 1280x720, battle, median", 12, "ms", NoDisplay));

        if (largeBattle is not null)
            figures.AddRange(
                Memory(Large, largeBattle, $"a bare one holds {bareLarge.Resident:0} MB", "a window of that size")
            );
        return figures;
    }

    /// <summary>The working set as the first battle starts, while the launch's work may still go on, and once it is done.</summary>
    private static Figure[] Memory((int Width, int Height) size, string statistics, string bare, string run)
    {
        var budget = size == Small ? SmallMemory : LargeMemory;
        return
        [
            new(
                $"resident memory in battle at {size.Width}x{size.Height}, just started",
                Number(statistics, "started"),
                budget,
                "MB",
                $"the process's working set at its highest in the first seconds of the first battle, in {run}; {bare}",
                Spare: 0
            ),
            new(
                $"resident memory in battle at {size.Width}x{size.Height}, settled",
                Number(statistics, "resident"),
                budget,
                "MB",
                $"the same at the end of {run}, {SettlingLength.TotalSeconds} s or more after the game said that the launch's work was done",
                Spare: 0
            ),
        ];
    }

    private static IEnumerable<Figure> NotMeasured() =>
        [
            Figure.NotMeasured("launch to first frame, published build, returning player", 0.45, "s", NoDisplay, 0),
            Figure.NotMeasured("launch to main screen, published build, returning player", 2, "s", NoDisplay),
            Figure.NotMeasured("processor time of an idle frame, main screen, in layers", 0.6, "layers", NoDisplay, 0),
            Figure.NotMeasured("processor time of an idle frame, battle, in layers", 0.6, "layers", NoDisplay, 0),
            Figure.NotMeasured("whole frame at 1280x720, battle, median", 12, "ms", NoDisplay),
            Figure.NotMeasured("resident memory in battle at 1280x720, just started", SmallMemory, "MB", NoDisplay, 0),
        ];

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

    /// <summary>Where the main screen's play button is in a window of that size, counted from the top left.</summary>
    private static (int X, int Y) PlayButton(TestGame game, (int Width, int Height) size)
    {
        game.World.World.Display.Resize(size.Width, size.Height);
        game.WaitFor("PlayButton");
        var middle = game.Finger.MiddleOf(game.Finger.Find("PlayButton"));
        return ((int)middle.X, size.Height - 1 - (int)middle.Y);
    }

    /// <summary>A bare window, in a process of its own, as the game has.</summary>
    private static Reference DrawReference(int layers, (int Width, int Height) size) =>
        DrawReference(layers, size, ReferenceLength);

    private static Reference DrawReference(int layers, (int Width, int Height) size, TimeSpan length)
    {
        using var window = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    typeof(IBenchmark).Assembly.Location,
                    ReferenceWindow.Argument,
                    $"{layers}",
                    $"{size.Width}x{size.Height}",
                    $"{length.TotalSeconds}",
                ]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        var report = window.StandardOutput.ReadToEnd();
        window.WaitForExit();
        var found = Regex.Match(report, @"processor (\S+) ms a frame, median (\S+) ms, resident (\S+) MB");
        return found.Success
            ? new(Parse(found.Groups[1].Value), Parse(found.Groups[2].Value), Parse(found.Groups[3].Value))
            : new(double.NaN, double.NaN, double.NaN);
    }

    /// <summary>Launches of a returning player, who then waits on the main screen.</summary>
    private static List<string> Launch(string executable, string profile) =>
        [
            .. Enumerable
                .Range(0, Launches)
                .Select(_ => Statistics(Play(executable, LaunchLength, null, "--profile", profile)))
                .OfType<string>()
                .Where(line => !line.Contains("main screen after never", StringComparison.Ordinal)),
        ];

    /// <summary>A returning player presses play, and leaves the battle waiting for the first shot.</summary>
    private static string? IdleBattle(string executable, string profile, (int X, int Y) play)
    {
        using var copy = Copy(profile);
        return Statistics(
            Play(
                executable,
                IdleLength,
                game =>
                {
                    Thread.Sleep(TimeSpan.FromSeconds(4));
                    Process
                        .Start(
                            "sh",
                            [
                                "-c",
                                $"xdotool search --sync --onlyvisible --pid {game.Id} | head -n 1 | xargs -I W xdotool mousemove --window W {play.X} {play.Y} click 1",
                            ]
                        )!
                        .WaitForExit();
                },
                "--profile",
                copy.Path
            )
        );
    }

    /// <summary>A copy of a returning player's profile, which a run may change.</summary>
    private static TemporaryFolder Copy(string profile)
    {
        var copy = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(profile))
            File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
        return copy;
    }

    private static string? Statistics(string log) =>
        // The profile's log keeps earlier runs: the last line is this one's.
        Regex.Matches(log, @"\d+ frames: first after .*").LastOrDefault()?.Value;

    private static double Number(string statistics, string name) =>
        Parse(
            Regex
                .Match(
                    statistics,
                    name switch
                    {
                        "first" => @"first after (\S+) s",
                        "main" => @"main screen after (\S+) s",
                        "median" => @"median (\S+) ms",
                        "started" => @"resident at the battle's start (\S+) MB",
                        _ => @"resident (\S+) MB",
                    }
                )
                .Groups[1]
                .Value
        );

    /// <summary>Processor time a frame while the game waited on that screen.</summary>
    private static double Idle(string? statistics, string screen) =>
        Parse(
            Regex
                .Match(statistics ?? "", $@"processor (\S+) ms a frame of the idle {Regex.Escape(screen)}")
                .Groups[1]
                .Value
        );

    private static double Parse(string number) =>
        double.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;

    private static double Median(List<string> runs, Func<string, double> figure) =>
        runs.Select(figure).Order().ElementAt(runs.Count / 2);

    /// <summary>Runs the game until the time is up, asks it to quit as a desktop would, and gives its log.</summary>
    private static string Play(
        string executable,
        TimeSpan duration,
        Action<Process>? meanwhile,
        params string[] arguments
    )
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
        meanwhile?.Invoke(game);
        var folder = profile ?? arguments[Array.IndexOf(arguments, "--profile") + 1];
        var log = Path.Combine(folder, "korvane.log");
        var earlierRuns = Read(log).Length;
        // The game says when the launch's work is done; a run goes on a while past that, so that what it measures at
        // its end is the game as a player who stays finds it, however long a busy machine took to get there.
        var clock = Stopwatch.StartNew();
        TimeSpan? settled = null;
        while (!game.HasExited && clock.Elapsed < Max(duration, settled + SettlingLength ?? LongestRun))
        {
            _ = game.WaitForExit(TimeSpan.FromSeconds(0.25));
            settled ??=
                Read(log).IndexOf(GameHost.PreparedMessage, earlierRuns, StringComparison.Ordinal) >= 0
                    ? clock.Elapsed
                    : null;
        }
        if (!game.HasExited)
            Process.Start("sh", ["-c", $"kill {game.Id}"])!.WaitForExit();
        game.WaitForExit();
        return Read(log);
    }

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    private static string Read(string log) => File.Exists(log) ? File.ReadAllText(log) : "";

    private readonly record struct Reference(double Processor, double Median, double Resident);
}
