using System.Diagnostics;

namespace Korvane.Desktop;

/// <summary>How a run performed, as one line for the log. The benchmark reads that line.</summary>
internal sealed class FrameStatistics
{
    public const string MainScreen = "main screen";
    public const string PlayersTurn = "player's turn";

    private const int BinsPerMillisecond = 10;

    /// <summary>Frames after a change of scene that load and settle, and so are not counted as idle.</summary>
    private const int SettlingFrames = 60;

    /// <summary>How long after its first frame a battle counts as just started, for the memory it holds.</summary>
    private static readonly TimeSpan JustStarted = TimeSpan.FromSeconds(5);

    /// <summary>Frames between readings of the memory then; a reading takes a call into the system.</summary>
    private const int FramesPerReading = 10;

    private readonly int[] framesByLength = new int[100 * BinsPerMillisecond];
    private readonly Dictionary<string, Stretch> idle = [];
    private TimeSpan? firstFrame;
    private TimeSpan? mainScreen;
    private string? showing;
    private int framesShowing;
    private TimeSpan lastProcessorTime;
    private TimeSpan? battleStart;
    private long residentAtBattleStart;

    /// <summary>Whether the work of the launch is done, which would otherwise count against the idle frames.</summary>
    public Func<bool> IsSettled { get; set; } = () => false;

    /// <summary>What the frame just drawn showed, of the screens where a player leaves the game waiting; none otherwise.</summary>
    public Func<string?> Showing { get; set; } = () => null;

    /// <summary>Whether the frame just drawn showed a battle, the player's or the computer's.</summary>
    public Func<bool> ShowsBattle { get; set; } = () => false;

    /// <summary>
    /// What the world shows as a frame is drawn from it. The world ticks again before that frame is on the screen, so
    /// this is taken with the frame and handed back to <see cref="Presented"/>.
    /// </summary>
    public Look LookNow() => new(Showing(), ShowsBattle());

    /// <param name="work">The frame's length without the pacer's wait.</param>
    public void Add(TimeSpan work) =>
        framesByLength[Math.Min(framesByLength.Length - 1, (int)(work.TotalMilliseconds * BinsPerMillisecond))]++;

    /// <summary>Call once a frame is on the screen, so that the launch is timed to what the player saw.</summary>
    public void Presented(Look frame)
    {
        firstFrame ??= SinceLaunch();
        var now = frame.Showing;
        if (mainScreen is null && now == MainScreen)
            mainScreen = SinceLaunch();

        // All of the process's threads: on software GL most of a frame's cost is the rasteriser's.
        var processorTime = Environment.CpuUsage.TotalTime;
        framesShowing = now == showing ? framesShowing + 1 : 0;
        if (now is not null && framesShowing > SettlingFrames && IsSettled())
        {
            var stretch = idle.GetValueOrDefault(now);
            idle[now] = new Stretch(stretch.Frames + 1, stretch.ProcessorTime + processorTime - lastProcessorTime);
        }
        (showing, lastProcessorTime) = (now, processorTime);
        WeighBattleStart(frame.ShowsBattle);
    }

    /// <summary>The most memory held in the first battle's first seconds, while the launch's work may still go on.</summary>
    private void WeighBattleStart(bool showsBattle)
    {
        if (battleStart is null && showsBattle)
            battleStart = SinceLaunch();
        var isJustStarted = battleStart is { } start && SinceLaunch() - start < JustStarted;
        if (isJustStarted && (residentAtBattleStart == 0 || framesShowing % FramesPerReading == 0))
            residentAtBattleStart = Math.Max(residentAtBattleStart, Environment.WorkingSet);
    }

    public override string ToString()
    {
        var (count, passed) = (framesByLength.Sum(), 0);
        var median =
            (float)Array.FindIndex(framesByLength, frames => (passed += frames) * 2 >= count) / BinsPerMillisecond;
        var main = mainScreen is { } time ? $"{time.TotalSeconds:0.00} s" : "never";
        var processor = string.Concat(
            idle.Select(it =>
                $", processor {it.Value.ProcessorTime.TotalMilliseconds / it.Value.Frames:0.00} ms a frame of the idle {it.Key} over {it.Value.Frames}"
            )
        );
        var started = battleStart is null ? "" : $", resident at the battle's start {residentAtBattleStart >> 20} MB";
        return $"{count} frames: first after {firstFrame?.TotalSeconds:0.00} s, main screen after {main}, median {median:0.0} ms, resident {Environment.WorkingSet >> 20} MB{started}{processor}.";
    }

    /// <summary>Read once: asking the system for the process's start takes a read of its status file.</summary>
    private static readonly DateTime Launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private static TimeSpan SinceLaunch() => DateTime.UtcNow - Launched;

    /// <param name="Showing">Of the screens where a player leaves the game waiting; none otherwise.</param>
    /// <param name="ShowsBattle">Whether the frame shows a battle, the player's or the computer's.</param>
    public readonly record struct Look(string? Showing, bool ShowsBattle);

    private readonly record struct Stretch(int Frames, TimeSpan ProcessorTime);
}
