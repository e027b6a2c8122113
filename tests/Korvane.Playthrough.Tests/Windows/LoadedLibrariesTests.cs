using System.Diagnostics;

namespace Korvane.Playthrough.Tests.Windows;

/// <summary>What a running game keeps in memory that it does not need.</summary>
public sealed class LoadedLibrariesTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_battle_digests_the_device_id_without_loading_the_systems_cryptography_library()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "Only on Linux do the runtime's hashes load the system's library."
        );
        using var display = new VirtualDisplay();
        var profile = folder.PathOf("profile");
        using var game = new GameProcess(display, "emulate", "--battles", "100", "--profile", profile);
        _ = new GameWindow(display, game);

        // The emulator logs each battle from its start, by when the game has booted and digested the device id.
        var battles = Path.Combine(profile, "BattleEmulatorLogs");
        for (
            var clock = Stopwatch.StartNew();
            !Directory.Exists(battles) || !Directory.EnumerateFiles(battles).Any();
            Thread.Sleep(50)
        )
        {
            if (game.HasExited)
                Assert.Fail($"The game exited: {game.WaitForExit()}");
            Assert.True(clock.Elapsed < GameProcess.Patience, "No battle started.");
        }

        Assert.DoesNotContain(File.ReadLines($"/proc/{game.Id}/maps"), mapping => mapping.Contains("libcrypto"));
    }
}
