using Korvane.Engine.Animation;

namespace Korvane.Game.Foundation.Motion;

/// <summary>Tells when an animator is ready to take triggers.</summary>
public sealed class AnimatorInitializationReporter : Component, IFrameListener
{
    public event Action? OnInitialized;

    public required Animator Animator { get; init; }

    /// <summary>Whether it tells again each time it has been enabled.</summary>
    public bool ShouldResetOnEnable { get; init; } = true;

    public bool IsInitialized { get; private set; }

    public void Frame(float deltaTime)
    {
        if (IsInitialized || !Animator.IsInitialized)
            return;
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    protected override void WhenEnabled() => IsInitialized &= !ShouldResetOnEnable;
}

/// <summary>A skeleton was asked for an animation that it cannot play.</summary>
public sealed class SkeletonAnimationException(string? message = null) : Exception(message);
