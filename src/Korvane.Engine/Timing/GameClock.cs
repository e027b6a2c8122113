namespace Korvane.Engine.Timing;

/// <summary>A world's time, in seconds. Game code reads it through <see cref="Time"/>.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>
    /// How many times a second scenery moves: all of it on the same frames, so that the frames between show nothing
    /// new of it and draw nothing again.
    /// </summary>
    public const float SceneryRate = 30;

    private double fixedDebt;

    public float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>The scaled length of the current frame; inside a fixed step, the step.</summary>
    public float DeltaTime => IsInFixedStep ? FixedStep : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    public bool IsInFixedStep { get; private set; }

    /// <summary>Whether scenery moves in this frame: once in each of the <see cref="SceneryRate"/> parts of a second.</summary>
    public bool IsSceneryFrame { get; private set; }

    internal void BeginFrame(float unscaledDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDeltaTime;
        FrameDeltaTime = unscaledDeltaTime * Scale;
        var lastSceneryStep = Math.Floor(UnscaledElapsed * SceneryRate);
        UnscaledElapsed += UnscaledDeltaTime;
        IsSceneryFrame = Math.Floor(UnscaledElapsed * SceneryRate) != lastSceneryStep;
        Elapsed += FrameDeltaTime;
        fixedDebt += FrameDeltaTime;
    }

    /// <summary>True while the frame still owes a fixed step.</summary>
    internal bool NextFixedStep()
    {
        IsInFixedStep = fixedDebt >= FixedStep;
        if (IsInFixedStep)
            fixedDebt -= FixedStep;
        return IsInFixedStep;
    }
}
