namespace Korvane.Game.Foundation.Motion;

/// <summary>How fast something that follows a path may turn.</summary>
public sealed record SmoothTranslationConfig
{
    /// <summary>Degrees a second for an angle, units a second for a direction.</summary>
    public float MaxSpeed { get; init; } = 275;

    /// <summary>Whether a large turn raises the speed limit.</summary>
    public bool UseAcceleration { get; init; }

    public float MinAngleDeltaForAcceleration { get; init; } = 20;

    public float MaxAngleDeltaForAcceleration { get; init; } = 90;

    /// <summary>Reached at <see cref="MaxAngleDeltaForAcceleration"/>, and passed beyond it.</summary>
    public float AccelerationMultiplier { get; init; } = 3.25f;

    internal float SpeedLimit(float turn)
    {
        if (!UseAcceleration || turn <= MinAngleDeltaForAcceleration)
            return MaxSpeed;
        var share =
            (turn - MinAngleDeltaForAcceleration)
            / MathF.Abs(MaxAngleDeltaForAcceleration - MinAngleDeltaForAcceleration);
        return MaxSpeed * Mathf.LerpUnclamped(1, AccelerationMultiplier, share);
    }
}

/// <summary>One damped step of a turn. The caller keeps the running speed from step to step.</summary>
public static class SmoothTranslationHelper
{
    /// <summary>Degrees in, degrees out, the short way round.</summary>
    public static float CalculateAngle(
        float currentRotation,
        SmoothTranslationConfig config,
        float targetAngle,
        float deltaTime,
        ref float currentAngularSpeed
    )
    {
        var turn = MathF.Abs(Mathf.DeltaAngle(currentRotation, targetAngle));
        return turn > float.Epsilon
            ? Damping.SmoothDampAngle(
                currentRotation,
                targetAngle,
                ref currentAngularSpeed,
                deltaTime,
                config.SpeedLimit(turn),
                deltaTime
            )
            : currentRotation;
    }

    /// <summary>The result is not normalized.</summary>
    public static Vector2 CalculateDirection(
        Vector2 currentDirection,
        SmoothTranslationConfig config,
        Vector2 targetDirection,
        float deltaTime,
        ref Vector2 currentAngularVelocity
    )
    {
        var turn = currentDirection.AngleTo(targetDirection);
        return turn > float.Epsilon
            ? Damping.SmoothDamp(
                currentDirection,
                targetDirection,
                ref currentAngularVelocity,
                deltaTime,
                config.SpeedLimit(turn),
                deltaTime
            )
            : currentDirection;
    }
}
