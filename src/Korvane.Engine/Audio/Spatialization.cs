using Korvane.Engine.Maths;

namespace Korvane.Engine.Audio;

public enum RolloffMode
{
    Logarithmic,
    Linear,
}

/// <summary>How a source's place, relative to the listener, colours its sound.</summary>
/// <param name="Blend">From 0, the place does not matter, to 1.</param>
/// <param name="DopplerLevel">1 is as in air, with a world unit for a metre.</param>
/// <param name="Spread">Degrees: at 0 the sound is a point, at 180 it fills both sides, at 360 it is mirrored.</param>
/// <param name="Rolloff">How it fades between the two distances.</param>
/// <param name="MinDistance">Within this it is at its loudest.</param>
/// <param name="MaxDistance">Beyond this it fades no further.</param>
public sealed record Spatialization(
    float Blend,
    float DopplerLevel,
    float Spread,
    RolloffMode Rolloff,
    float MinDistance,
    float MaxDistance
)
{
    private const float SpeedOfSound = 340;

    public static Spatialization Flat { get; } = new(0, 1, 0, RolloffMode.Logarithmic, 1, 500);

    internal float GainAt(float distance)
    {
        var gain =
            distance <= MinDistance ? 1
            : Rolloff == RolloffMode.Linear ? Mathf.InverseLerp(MaxDistance, MinDistance, distance)
            : MinDistance / MathF.Min(distance, MaxDistance);
        return Mathf.Lerp(1, gain, Blend);
    }

    internal float PanAt(Vector2 offset, float flatPan) =>
        Mathf.Lerp(flatPan, offset.Normalized.X * (1 - Spread / 180), Blend);

    internal float PitchAt(float recedingSpeed) =>
        1 / Mathf.Clamp(1 + recedingSpeed * DopplerLevel * Blend / SpeedOfSound, 0.5f, 2f);
}
