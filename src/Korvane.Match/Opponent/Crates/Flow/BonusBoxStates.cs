using Korvane.Engine.Tweens;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Opponent.Crates.Flow;

/// <summary>The root stands upright on the ground while the box comes down to it, and then tilts onto the slope.</summary>
internal sealed class FallState(BonusBox box, Action onLandedCallback) : SequencerState
{
    private readonly BonusBoxAnimationController animation = box.AnimationController;

    public override void OnEnter()
    {
        base.OnEnter();
        animation.ResetAnimation();
        box.Motion.AutoRotate = false;
        box.Motion.SetRotation(0);
        box.SoundsPlayer.PlaySound(BonusBoxSoundsIds.DropSound);
        animation.OnHitGround += Tilt;
        animation.OnLanded += onLandedCallback;
    }

    public override void OnExit()
    {
        Tween.KillAll(this);
        animation.OnHitGround -= Tilt;
        animation.OnLanded -= onLandedCallback;
        base.OnExit();
    }

    private void Tilt()
    {
        var settings = box.FallConfig.RotationTweenSettings;
        animation
            .RotationBoneTransform.RotateLocalTo(box.Motion.GetCurrentResolvedAngle(), settings.Duration)
            .With(settings.Parameters)
            .OwnedBy(this);
    }
}

/// <summary>Once the ground changes, the root takes over the tilt from the box and follows the slope.</summary>
internal sealed class IdleState(BonusBox box) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        box.Motion.OnPositionAutoAdjusted += TryEnableAutoRotation;
    }

    public override void OnExit()
    {
        box.Motion.OnPositionAutoAdjusted -= TryEnableAutoRotation;
        base.OnExit();
    }

    private void TryEnableAutoRotation()
    {
        if (box.Motion.AutoRotate)
            return;
        box.AnimationController.RotationBoneTransform.LocalRotation = 0;
        box.Motion.AutoRotate = true;
        box.Motion.SetRotation(box.Motion.GetCurrentResolvedAngle());
    }
}

/// <summary>The weapon has been given; the crate waits for the end of its farewell.</summary>
internal sealed class CollectState(BonusBox box, Action onCollectedCallback) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        box.Motion.AutoRotate = false;
        box.AnimationController.Collect();
        box.AnimationController.OnCollected += onCollectedCallback;
    }

    public override void OnExit()
    {
        box.AnimationController.OnCollected -= onCollectedCallback;
        base.OnExit();
    }
}
