using Korvane.Engine.Tweens;
using Korvane.Game.Foundation.Ranges;

namespace Korvane.Game.Opponent.TerrainObjects.Motion;

/// <summary>The hop with which an object answers a shove: the nearer the blast, the sooner, higher and longer.</summary>
public sealed class TerrainObjectJumpController : Component
{
    private Vector2 originalPosition;

    /// <summary>The part that hops, while the root stays on the ground.</summary>
    public required Transform TargetTransform { get; init; }
    public MinMaxFloat PushForceFractionLimit { get; init; } = new(0.2f, 0.8f);
    public float JumpPowerBase { get; init; } = 10;
    public float JumpPowerMultiplier { get; init; } = 0.5f;
    public float JumpDurationBase { get; init; } = 0.7f;
    public float JumpDurationMultiplier { get; init; } = 0.3f;
    public float JumpMaxDelay { get; init; } = 0.1f;

    public void Initialize() => originalPosition = TargetTransform.LocalPosition;

    public void Deinitialize() => StopJumping(resetPosition: true);

    /// <param name="onComplete">Is not called for a hop that is cut short.</param>
    public void Jump(float pushForce, float pushForceFraction, Action? onComplete = null)
    {
        var nearness = Mathf.Clamp(pushForceFraction, PushForceFractionLimit.MinValue, PushForceFractionLimit.MaxValue);
        StopJumping(resetPosition: false);
        TargetTransform
            .JumpLocalTo(
                originalPosition,
                JumpPowerBase + nearness * JumpPowerMultiplier * pushForce,
                JumpDurationBase + nearness * JumpDurationMultiplier
            )
            .Delayed(JumpMaxDelay * (1 - nearness))
            .OwnedBy(this)
            .OnComplete(onComplete);
    }

    public void StopJumping(bool resetPosition)
    {
        Tween.KillAll(this);
        if (resetPosition)
            TargetTransform.LocalPosition = originalPosition;
    }
}
