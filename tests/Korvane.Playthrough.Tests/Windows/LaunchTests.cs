/*
 * Starts the real game as a child process and judges it from outside, by its exit code, what it
 * prints and what it leaves on disk. Refused launches go through AssertRefused, which lets the
 * process end by itself. The tests that need a running game attach a GameWindow first, and the
 * ones that check a clean exit then send TERM and expect exit code 0. IsHeard and DataStart read
 * the recorded sound file while the game is still writing it. The test framework builds a new
 * instance for every test case, so each one has a temporary folder of its own.
 */
using System.Diagnostics;

namespace Korvane.Playthrough.Tests.Windows;

public sealed class LaunchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Only names the folder. The tests of refused launches rely on it not existing until a game
    /// creates it.
    /// </summary>
    private string Profile => folder.PathOf("profile");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The hint is text that the refusal must contain. For an unknown scene that is the name of a
    /// scene that does exist, and for a missing settings file it is the file's name.
    /// </summary>
    [Theory]
    [InlineData("--colour", "red", "--colour")]
    [InlineData("--size", "1280", "--size")]
    [InlineData("--size", "0x0", "--size")]
    [InlineData("--seed", "many", "--seed")]
    [InlineData("--scene", "nowhere", "showcase")]
    [InlineData("--settings", "missing.json", "missing.json")]
    public void A_bad_option_is_refused_and_changes_nothing(string option, string value, string hint)
    {
        // No display is given, yet the only line printed must hold the hint, so the option has to
        // be refused before the lack of a display is reported.
        AssertRefused(hint, null, "--profile", Profile, option, value);
        Assert.False(Directory.Exists(Profile));
    }

    [Fact]
    public void An_empty_profile_folder_is_refused_in_the_games_words()
    {
        AssertRefused("--profile takes the name of a folder.", null, "--profile", "");
        // A blank name counts as an empty one, and the emulate command refuses it in the same
        // words.
        AssertRefused("--profile takes the name of a folder.", null, "emulate", "--profile", " ");
    }

    [Fact]
    public void The_help_tells_which_key_opens_the_menus_of_the_development_build_and_of_the_developer_example()
    {
        using var game = new GameProcess(null, "--help");
        var (code, output, errors) = game.WaitForExit();
        Assert.Equal((0, ""), (code, errors.Trim()));
        Assert.Contains("with the log on standard output and the cheat menu on F1", output);
        Assert.Contains("; in dev-example, F1 opens the menu", output);
    }

    [Fact]
    public void Without_a_sound_device_the_game_says_once_that_it_plays_silent_and_the_sound_library_keeps_quiet()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux(),
            "The sound library is asked for a card that is not there on Linux."
        );
        using var display = new VirtualDisplay();
        // The variables confine the sound library to ALSA and name a card that does not exist, so
        // opening a device fails whatever hardware the machine has.
        using var game = new GameProcess(
            display,
            [("ALSOFT_DRIVERS", "alsa"), ("ALSA_CARD", "no-such-card")],
            "--profile",
            Profile
        );
        _ = new GameWindow(display, game);
        game.Signal("TERM");

        var (code, _, errors) = game.WaitForExit();
        Assert.Equal(0, code);
        // Compares the whole of standard error, so a second notice or a line from the sound
        // library itself would fail the test.
        Assert.Equal("korvane: there is no sound device, so the game plays silent.", errors.Trim());
    }

    [Fact]
    public void A_battles_sound_reaches_the_sound_device_which_the_game_opens_without_complaint()
    {
        // The sound library's recording driver writes what it plays to a file, as floating-point samples.
        var recording = folder.PathOf("played.wav");
        var settings = folder.PathOf("sound.conf");
        File.WriteAllText(settings, $"[wave]\nfile = {recording}\n");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(
            display,
            [("ALSOFT_DRIVERS", "wave"), ("ALSOFT_CONF", settings)],
            "emulate",
            "--battles",
            "100",
            "--profile",
            Profile
        );
        _ = new GameWindow(display, game);

        // Polls every 100 ms until a sample that is not silent is in the file. A game that exits
        // early fails the test at once, with its output, instead of using up the whole wait.
        for (var clock = Stopwatch.StartNew(); !IsHeard(recording); Thread.Sleep(100))
        {
            if (game.HasExited)
                Assert.Fail($"The game exited: {game.WaitForExit()}");
            Assert.True(clock.Elapsed < GameProcess.Patience, "Nothing was heard of the battle.");
        }
        game.Signal("TERM");

        var (code, _, errors) = game.WaitForExit();
        Assert.Equal((0, ""), (code, errors.Trim()));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_changes_nothing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only on Linux can a process be left without a display.");
        AssertRefused("no display", null, "--profile", Profile);
        Assert.False(Directory.Exists(Profile));
    }

    [Fact]
    public void A_profile_must_be_writable_and_serves_one_game_at_a_time()
    {
        using var display = new VirtualDisplay();
        File.WriteAllText(folder.PathOf("file"), "");
        // The parent of this profile is an ordinary file, so the folder cannot be created whatever
        // rights the user running the test has.
        AssertRefused("cannot be written", display, "--profile", folder.PathOf("file/profile"));

        // This game is left without a TERM or a wait for its exit, and the next one must still
        // start on the same profile. A claim on the profile that outlived its process would fail
        // here.
        using (var crashing = new GameProcess(display, "--profile", Profile))
        {
            _ = new GameWindow(display, crashing);
            AssertRefused("Another game", display, "--profile", Profile);
        }

        using var next = new GameProcess(display, "--profile", Profile);
        _ = new GameWindow(display, next);
        next.Signal("TERM");
        Assert.Equal(0, next.WaitForExit().Code);
    }

    /// <summary>Whether any sample played so far is not silence.</summary>
    private static bool IsHeard(string recording)
    {
        if (!File.Exists(recording))
            return false;
        // The game still has the file open for writing, so the reader has to allow other writers.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        // GetBuffer gives the whole backing array, which can be longer than what was copied, so it
        // is cut to the stream's length.
        var bytes = copy.GetBuffer().AsSpan(0, (int)copy.Length);
        var start = DataStart(bytes);
        // A floating-point sample of 0 is four zero bytes, so a single other byte after the header
        // is enough to prove sound.
        return start > 0 && bytes[start..].ContainsAnyExcept((byte)0);
    }

    /// <summary>Where the samples begin, after the chunks that describe them; 0 until the header is written.</summary>
    private static int DataStart(ReadOnlySpan<byte> wave)
    {
        // The chunks follow a 12-byte file header, and each has a 4-byte name and a 4-byte size
        // before its content. With a first chunk of 16 bytes, the next starts at 12 + 8 + 16 = 36,
        // and if that is "data" the samples start at 44. A chunk header that is not yet complete
        // ends the loop.
        for (var chunk = 12; chunk + 8 <= wave.Length; chunk += 8 + BitConverter.ToInt32(wave[(chunk + 4)..]))
        {
            if (wave.Slice(chunk, 4).SequenceEqual("data"u8))
                return chunk + 8;
        }
        return 0;
    }

    /// <summary>
    /// Expects a failing exit code and exactly one line over both output streams together, so a
    /// stack trace or a second message fails the test. Printing nothing fails too, as the one empty
    /// line lacks the hint.
    /// </summary>
    private static void AssertRefused(string hint, VirtualDisplay? display, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        var (code, output, errors) = game.WaitForExit();
        Assert.NotEqual(0, code);
        Assert.Contains(hint, Assert.Single((output + errors).Trim().Split('\n')));
    }
}
