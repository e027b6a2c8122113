namespace Korvane.Engine.Timing;

/// <summary>The time of the current world.</summary>
public static class Time
{
    public const float FixedDeltaTime = GameClock.FixedStep;

    /// <inheritdoc cref="GameClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the world began.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    public static long FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="GameClock.IsSceneryFrame"/>
    public static bool IsSceneryFrame => Clock.IsSceneryFrame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The local date and time on the platform's clock.</summary>
    public static DateTime Now =>
        DateTime.SpecifyKind(World.Current.Platform.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => World.Current.Platform.WallClock.GetUtcNow().UtcDateTime;

    private static GameClock Clock => World.Current.Clock;
}
