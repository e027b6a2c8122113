namespace Korvane.Engine.Timing;

/// <summary>A world's time, in seconds. Game code reads it through <see cref="Time"/>.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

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

    internal void BeginFrame(float unscaledDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDeltaTime;
        FrameDeltaTime = unscaledDeltaTime * Scale;
        UnscaledElapsed += UnscaledDeltaTime;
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
