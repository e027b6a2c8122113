/*
 * Drives a reward popup through three sequencer states, chained as show, idle and final. The show
 * and final states each set an animator trigger and wait for an event from a dispatcher behaviour
 * on the animator, while the idle state waits for the collect button. Initialize builds the chain
 * and starts it. Deinitialize has to stop it, because the final state reports completion through
 * OnFinishedCallback but does not close itself.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Popups.Chest;

namespace Korvane.Game.Menus.Popups.Rewards;

/// <summary>On the reward's opening state: tells when it is left.</summary>
public sealed class RewardAppearedDispatcher : StateBehaviour
{
    public event Action? OnRewardAppeared;

    public override void WhenExited(AnimatorState state) => OnRewardAppeared?.Invoke();
}

/// <summary>On the reward's closing state: tells, on every update past the moment, that it is nearly gone.</summary>
public sealed class RewardDisappearedDispatcher : StateBehaviour
{
    public event Action? OnRewardDisappeared;

    public float ExitNormalizedTime { get; init; } = 0.99f;

    public override void WhenUpdated(AnimatorState state, float normalizedTime)
    {
        // Nothing records that the event was raised: with 0.99, an update at 0.98 raises nothing,
        // and updates at 0.995 and 1 raise it once each. A listener that wants a single call must
        // unsubscribe itself.
        if (normalizedTime >= ExitNormalizedTime)
            OnRewardDisappeared?.Invoke();
    }
}

/// <summary>The stages of a reward popup: it opens, waits to be collected, and closes.</summary>
public sealed class RewardPopupFlow
{
    public const string SequencerAlias = "Reward_Popup";
    public const string OpeningTrigger = ShowState.OpeningAnimatorHash;
    public const string DisappearTrigger = FinalState.DisappearAnimatorHash;

    private FlowSequencer? sequencer;

    public required Animator RewardAnimator { get; init; }
    public required SceneObject ContentContainer { get; init; }
    public required SceneObject HiddenContainer { get; init; }
    public required Button CollectButton { get; init; }
    public required Action OnFinishedCallback { get; init; }

    public void Initialize()
    {
        sequencer = new FlowSequencer(SequencerAlias);
        var show = sequencer.CreateState("show_state", new ShowState(RewardAnimator));
        var idle = sequencer.CreateState(
            "idle_reward_state",
            new IdleRewardState(CollectButton, ContentContainer, HiddenContainer)
        );
        var final = sequencer.CreateState("final_state", new FinalState(RewardAnimator, OnFinishedCallback));
        // The argument order is the stage order, and the states are linked before SetState starts
        // the first one.
        _ = new StateChain(show, idle, final);
        sequencer.SetState(show);
    }

    public void Deinitialize()
    {
        // Without a sequencer this does nothing, so it may be called before Initialize or twice in
        // a row.
        sequencer?.Stop();
        sequencer = null;
    }

    /// <summary>Shows the button that takes the reward and waits for it.</summary>
    private sealed class IdleRewardState(
        Button collectButton,
        SceneObject contentContainer,
        SceneObject hiddenContainer
    ) : ChestPopupFlow.IdleState(collectButton, contentContainer, hiddenContainer);

    private sealed class ShowState(Animator rewardAnimator) : SequencerState
    {
        public const string OpeningAnimatorHash = "open";

        private RewardAppearedDispatcher Dispatcher =>
            rewardAnimator.GetBehaviour<RewardAppearedDispatcher>().Required();

        public override void OnEnter()
        {
            base.OnEnter();
            // Subscribes before setting the trigger, so that the event cannot be raised while
            // nobody listens.
            Dispatcher.OnRewardAppeared += CloseState;
            rewardAnimator.SetTrigger(OpeningAnimatorHash);
        }

        public override void OnExit()
        {
            // Otherwise the dispatcher would go on calling CloseState on a finished stage whenever
            // the opening animation is left again.
            Dispatcher.OnRewardAppeared -= CloseState;
            base.OnExit();
        }
    }

    private sealed class FinalState(Animator rewardAnimator, Action onCompleteCallback) : SequencerState
    {
        public const string DisappearAnimatorHash = "close";

        private RewardDisappearedDispatcher Dispatcher =>
            rewardAnimator.GetBehaviour<RewardDisappearedDispatcher>().Required();

        public override void OnEnter()
        {
            base.OnEnter();
            Dispatcher.OnRewardDisappeared += Finish;
            rewardAnimator.SetTrigger(DisappearAnimatorHash);
        }

        public override void OnExit()
        {
            Dispatcher.OnRewardDisappeared -= Finish;
            base.OnExit();
        }

        private void Finish()
        {
            // The event repeats on later updates, so the handler is removed before the callback
            // runs; otherwise the popup would be finished again on each of them. OnExit removes it
            // once more, which has no effect on a handler that is already gone.
            Dispatcher.OnRewardDisappeared -= Finish;
            onCompleteCallback();
        }
    }
}
