/*
 * Steps a value along a damped spring; the float and angle overloads run through the vector one.
 * The velocity must be handed back on the next call, as nothing else is remembered between steps.
 * Angles may leave 0..360: 350 towards 10 heads for 370.
 */
namespace Korvane.Engine.Maths;

/// <summary>Critically damped smoothing towards a target, which it never passes. The caller carries the velocity.</summary>
public static class Damping
{
    public static Vector2 SmoothDamp(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var k = omega * deltaTime;
        // Approximates exp(-k) without the call: k = 1 gives 1 / 2.715, about 0.368.
        var decay = 1 / (1 + k + 0.48f * k * k + 0.235f * k * k * k);

        // Under a constant pull the spring settles at distance / smoothTime, so capping the
        // distance limits the speed to about maxSpeed.
        var change = (current - target).ClampLength(maxSpeed * smoothTime);
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var result = current - change + (change + pull) * decay;
        // A positive dot product means that the step went past the target.
        if (Vector2.Dot(target - current, result - target) <= 0)
            return result;

        velocity = Vector2.Zero;
        return target;
    }

    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        var carried = new Vector2(velocity, 0);
        var result = SmoothDamp(new(current, 0), new(target, 0), ref carried, smoothTime, maxSpeed, deltaTime);
        velocity = carried.X;
        return result.X;
    }

    /// <summary>Turns the short way round; degrees.</summary>
    public static float SmoothDampAngle(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    ) =>
        SmoothDamp(current, current + Mathf.DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);
}
