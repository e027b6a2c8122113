using Korvane.Engine.Animation;
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Ui.Items;

/// <summary>Starts a skeleton's clip when an animator enters a state. The clip loops if the state does.</summary>
public sealed class UiSkeletonStateMachineBehaviour : StateBehaviour
{
    public required SkeletonData MySkeletonDataAsset { get; init; }

    public required string AnimName { get; init; }

    private Skeleton UiSkeleton
    {
        get => field.Required();
        set;
    }

    public void Initialize(Skeleton uiSkeleton) =>
        UiSkeleton =
            uiSkeleton.Data == MySkeletonDataAsset
                ? uiSkeleton
                : throw new SkeletonAnimationException("SkeletonDataAsset is not the same with skeletonGraphic.");

    public override void WhenEntered(AnimatorState state) => UiSkeleton.Play(AnimName, state.IsLooping);
}

/// <summary>Hands a skeleton to those states of an animator that play its clips.</summary>
public sealed class SkeletonGraphicAnimatorInitializer : Component
{
    public required Skeleton SkeletonGraphic { get; init; }

    public required Animator Animator { get; init; }

    protected override void WhenCreated()
    {
        foreach (var behaviour in Animator.GetBehaviours<UiSkeletonStateMachineBehaviour>())
            behaviour.Initialize(SkeletonGraphic);
    }
}
