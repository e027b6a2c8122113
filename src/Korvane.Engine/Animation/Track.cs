using Korvane.Engine.Maths;
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Animation;

/// <summary>A value at a time, and the pace at which a track arrives there. Written <c>(0.3f, 1, Ease.OutBack)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>One animated number. Two tracks with the same target and property animate the same thing.</summary>
/// <param name="read">None for a value that can only be written: it neither blends nor returns to rest.</param>
internal sealed class Track(object target, string property, Func<float>? read, Action<float> write, Keyframe[] keys)
{
    private readonly Keyframe[] keys = [.. keys.OrderBy(key => key.Time)];
    private readonly float rest = read?.Invoke() ?? 0;
    private float blendStart;

    public (object Target, string Property) Channel => (target, property);

    public float Duration => keys[^1].Time;

    public void BeginBlend() => blendStart = read?.Invoke() ?? 0;

    /// <param name="weight">From 0, where the blend began, to 1.</param>
    public void Show(float time, float weight) => write(Blend(Evaluate(time), weight));

    /// <inheritdoc cref="Show"/>
    public void ShowRest(float weight)
    {
        if (read is not null)
            write(Blend(rest, weight));
    }

    private float Blend(float value, float weight) =>
        weight >= 1 || read is null ? value : Mathf.SmoothStep(blendStart, value, weight);

    private float Evaluate(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var next = 1; next < keys.Length; next++)
        {
            var (from, to) = (keys[next - 1], keys[next]);
            if (time >= to.Time)
                continue;
            var t = new Easing(to.Ease).Evaluate((time - from.Time) / (to.Time - from.Time));
            return Mathf.LerpUnclamped(from.Value, to.Value, t);
        }
        return keys[^1].Value;
    }
}
