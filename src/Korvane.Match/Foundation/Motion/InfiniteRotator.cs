using Korvane.Engine.Tweens;

namespace Korvane.Game.Foundation.Motion;

/// <summary>Spins its object for as long as it lives.</summary>
public sealed class InfiniteRotator : Component
{
    /// <summary>The turn of each step, counter-clockwise.</summary>
    public required float StepDegrees { get; init; }

    public required float StepDuration { get; init; }

    protected override void WhenCreated() =>
        Transform
            .RotateLocalBy(StepDegrees, StepDuration)
            .Forever(LoopStyle.Onward)
            .With(new TweenParameters(0, Ease.Linear))
            .OwnedBy(this);

    protected override void WhenDestroyed() => Tween.KillAll(this);
}
