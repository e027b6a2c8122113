using Korvane.Engine.Maths;

namespace Korvane.Engine.Tweens;

/// <summary>The standard paces of a change. "In" starts gently, "Out" arrives gently.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,

    /// <summary>Winds up before it goes.</summary>
    InBack,

    /// <summary>Overshoots by a tenth and settles.</summary>
    OutBack,
    OutElastic,
    OutBounce,

    /// <summary>In authored settings: a curve that is given beside the ease sets the pace.</summary>
    Custom = 37,
}

/// <summary>An <see cref="Ease"/> or a <see cref="Curve"/>; both convert to it. The default is <see cref="Ease.OutQuad"/>.</summary>
public readonly record struct Easing(Ease Ease, Curve? Curve = null)
{
    private const float Overshoot = 1.7f;

    public static implicit operator Easing(Ease ease) => new(ease);

    public static implicit operator Easing(Curve curve) => new(Ease.Custom, curve);

    /// <summary>How far the change has come when the share <paramref name="t"/> of its time has passed.</summary>
    public float Evaluate(float t) =>
        Ease switch
        {
            Ease.Custom => Curve?.Evaluate(t * Curve.Duration) ?? t,
            _ when t is <= 0 or >= 1 => Mathf.Clamp01(t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => InThenOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => InThenOut(Ease.InCubic, t),
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.InOutSine => InThenOut(Ease.InSine, t),
            Ease.InBack => t * t * (t + Overshoot * (t - 1)),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.OutElastic => 1 - MathF.Pow(1 - t, 4) * float.CosPi(6 * t),
            Ease.OutBounce => 1 - (1 - t) * (1 - t) * MathF.Abs(float.CosPi(3.5f * t * t)),
            _ => t,
        };

    private static float Reversed(Easing easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    private static float InThenOut(Easing easeIn, float t) =>
        t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2;
}
