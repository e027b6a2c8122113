using System.Diagnostics;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>The real executable, running.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    /// <param name="display">None for a machine without one.</param>
    /// <param name="arguments">The command line.</param>
    public GameProcess(VirtualDisplay? display, params string[] arguments)
        : this(display, [], arguments) { }

    /// <param name="display">None for a machine without one.</param>
    /// <param name="environment">Variables set beside the display's, or in place of the silent sound driver; removed where null.</param>
    /// <param name="arguments">The command line.</param>
    public GameProcess(VirtualDisplay? display, (string Name, string? Value)[] environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "korvane.dll"), .. arguments]
        )
        {
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSOFT_DRIVERS"] = "null",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public bool HasExited => process.HasExited;

    /// <summary>The game's own process: the host that starts it runs the game in the same one.</summary>
    public int Id => process.Id;

    public void Signal(string name) => process.Signal(name);

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not exit.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

internal static class ProcessSignals
{
    public static void Signal(this Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }
}
