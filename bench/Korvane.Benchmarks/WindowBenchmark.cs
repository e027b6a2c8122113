using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Korvane.Benchmarks;

/// <summary>Runs the real executable on the present display for a while, and reports the figures that it logs.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const string Scene = "showcase";

    public IEnumerable<Figure> Run()
    {
        var statistics = Regex.Match(
            Play(TimeSpan.FromSeconds(8)),
            @"first after (\S+) s, median (\S+) ms, resident (\S+) MB"
        );
        if (!statistics.Success)
        {
            Console.WriteLine("The window was not measured: it needs a display (try xvfb-run) and a POSIX shell.");
            return [];
        }
        return
        [
            new("launch to first frame (the budget is for a published build)", Number(1), 0.6, "s"),
            new($"whole frame at 1280x720, {Scene}, median", Number(2), 12, "ms"),
            new($"resident memory, {Scene}", Number(3), 300, "MB"),
        ];

        double Number(int group) => double.Parse(statistics.Groups[group].Value);
    }

    private static string Play(TimeSpan duration)
    {
        if (OperatingSystem.IsWindows())
            return "";
        var profile = Directory.CreateTempSubdirectory("korvane-");
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "korvane.dll"),
            "--dev",
            "--scene",
            Scene,
            "--profile",
            profile.FullName,
        ];
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", arguments)
            {
                Environment = { ["ALSOFT_DRIVERS"] = "null" },
                RedirectStandardOutput = true,
            }
        )!;
        var log = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(duration))
            Process.Start("sh", ["-c", $"kill {game.Id}"]).WaitForExit();
        game.WaitForExit();
        profile.Delete(recursive: true);
        return log.Result;
    }
}
