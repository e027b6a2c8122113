using Korvane.Engine.Animation;

namespace Korvane.Game.Opponent.Crates;

/// <summary>A crate's animation. Its clips call <see cref="Rotate"/>, <see cref="Idle"/> and <see cref="Die"/>.</summary>
public sealed class BonusBoxAnimationController : Component
{
    public const string TankCollisionTrigger = "Tank_Collision";

    public event Action? OnHitGround;
    public event Action? OnLanded;
    public event Action? OnCollected;

    /// <summary>Starts with the fall.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The box itself. No clip may turn it.</summary>
    public required Transform RotationBoneTransform { get; init; }

    public void ResetAnimation()
    {
        Animator.Rebind();
        RotationBoneTransform.LocalRotation = 0;
        ForceUpdateAnimation();
    }

    public void ForceUpdateAnimation() => Animator.Advance(0);

    public void Collect() => Animator.SetTrigger(TankCollisionTrigger);

    public void Rotate() => OnHitGround?.Invoke();

    /// <summary>The turn waits for this.</summary>
    public void Idle() => OnLanded?.Invoke();

    public void Die() => OnCollected?.Invoke();
}
