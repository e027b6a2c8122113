using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>An X server of the test's own, with a mouse and a keyboard to drive and pixels to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Process server;

    /// <summary>Skips the test where the tools are missing, except on CI, where that fails it.</summary>
    public VirtualDisplay()
    {
        if (!IsInstalled("Xvfb") || !IsInstalled("xdotool"))
        {
            folder.Dispose();
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must have Xvfb and xdotool.");
            Assert.Skip("Window tests need Xvfb and xdotool.");
        }

        // The server picks a free display, and prints its number once it accepts clients.
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", "1920x1200x24", "-fbdir", folder.Path];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(params object[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
            }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <param name="area">In the server's pixels, from the top left.</param>
    public Picture Capture(SKRectI area)
    {
        // The server keeps its screen in a file: a header of big-endian words, a colour table, then rows of BGRX.
        var dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        var (headerSize, rowBytes, colors) = (Word(0), Word(12), Word(19));
        var corner = headerSize + 12 * colors + area.Top * rowBytes + 4 * area.Left;
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var row = 0; row < area.Height; row++)
            dump.AsSpan(corner + row * rowBytes, bitmap.RowBytes).CopyTo(pixels[(row * bitmap.RowBytes)..]);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Picture(bitmap);

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    public void Dispose()
    {
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(place => File.Exists(Path.Combine(place, tool)));
}
