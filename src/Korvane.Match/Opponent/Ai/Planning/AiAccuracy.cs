/*
 * Skews a computed aim by random errors of angle and power, then bounds the result. The instance
 * holds both current spreads, which start from the config. Learn changes them after a shot, and
 * the next RandomizeAimVector call draws from them.
 */
using Korvane.Game.Opponent.Ai.Tuning;

namespace Korvane.Game.Opponent.Ai.Planning;

/// <summary>The computer's errors of aim, which shrink with each miss until it hits.</summary>
public sealed class AiAccuracy(AiConfig aiConfig)
{
    private const float MaxAngleFromNormal = 100;
    private const float MinStrength = 0.05f;

    public float CurrentAngleSpread { get; private set; } = aiConfig.AngleSpread;
    public float CurrentStrengthSpread { get; private set; } = aiConfig.StrengthSpread;

    public static Vector2 RandomizeAimVector(
        Vector2 aimVector,
        Vector2 tankNormal,
        float angleSpread,
        float strengthSpread
    )
    {
        var angle = Rng.Range(-angleSpread, angleSpread);
        var strength = Rng.Range(-strengthSpread, strengthSpread);
        return ClampAimVector(aimVector.Rotated(angle) * (1 + strength), tankNormal);
    }

    public Vector2 RandomizeAimVector(Vector2 aimVector, Vector2 tankNormal) =>
        RandomizeAimVector(aimVector, tankNormal, CurrentAngleSpread, CurrentStrengthSpread);

    public void Learn(bool hasHit)
    {
        // A miss scales the current spread, so 5 degrees at a factor of 0.7 becomes 3.5, then
        // 2.45.
        CurrentAngleSpread = hasHit ? aiConfig.AngleSpread : CurrentAngleSpread * aiConfig.SpreadReductionAfterMiss;
        CurrentStrengthSpread = hasHit
            ? aiConfig.StrengthSpread
            : CurrentStrengthSpread * aiConfig.SpreadReductionAfterMiss;
    }

    /// <summary>
    /// Turns the normal towards the aim by at most 100 degrees, so wider aims stop at that limit. A
    /// length of 1.07 is cut to 1.
    /// </summary>
    private static Vector2 ClampAimVector(Vector2 aimVector, Vector2 tankNormal) =>
        tankNormal.RotatedTowards(aimVector, MaxAngleFromNormal).Normalized
        * Mathf.Clamp(aimVector.Length(), MinStrength, 1);
}
