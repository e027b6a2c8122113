/*
 * Runs a chest's opening as six sequencer states chained in a fixed order. All but the last end by
 * calling CloseState, on an animation event, a button click or the closing of another popup, and
 * OnExit removes the handlers that OnEnter added. The states share the scene objects handed to the
 * flow and change what is visible by reparenting them with Reveal. The last state doesn't close
 * itself: it invokes OnFinishedCallback, and ChestPopup calls Deinitialize once it is hidden.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Menus.Popups.Cards;
using Korvane.Game.Menus.Rewards;

namespace Korvane.Game.Menus.Popups.Chest;

/// <summary>
/// The stages of a chest's opening: it appears, waits to be opened, opens and lays out its contents, presents a tank on
/// its own, waits to be collected and goes. Parts are shown by moving them from the hidden holder to the content.
/// </summary>
public sealed class ChestPopupFlow
{
    public const string SequencerAlias = "Chest_Popup";
    /// <summary>
    /// Both names come from the states that set them on the animator, so a rename there carries
    /// over to here.
    /// </summary>
    public const string OpeningTrigger = OpenState.OpeningAnimatorHash;
    public const string DisappearTrigger = FinalState.DisappearAnimatorHash;

    private FlowSequencer? sequencer;

    public required Animator ChestAnimator { get; init; }
    public required IReadOnlyList<IRewardCard> RewardCards { get; init; }
    public required Reward? BigReward { get; init; }
    public required SceneObject CoinsContainer { get; init; }
    public required SceneObject GemsContainer { get; init; }
    public required SceneObject ContentContainer { get; init; }
    public required SceneObject HiddenContainer { get; init; }
    public required SceneObject CurrencyContainer { get; init; }
    public required SceneObject RewardCardsContainer { get; init; }
    public required Button OpenChestButton { get; init; }
    public required Button CollectButton { get; init; }
    public required ChestPopupSoundsPlayer SoundsPlayer { get; init; }
    public required Action OnFinishedCallback { get; init; }

    public void Initialize()
    {
        sequencer = new FlowSequencer(SequencerAlias);
        var show = sequencer.CreateState("show_state", new ShowState(ChestAnimator, ContentContainer, SoundsPlayer));
        var idleChest = sequencer.CreateState(
            "idle_chest_state",
            new IdleChestState(OpenChestButton, ContentContainer, HiddenContainer)
        );
        var open = sequencer.CreateState("open_state", new OpenState(this));
        var bigReward = sequencer.CreateState("big_reward_state", new BigRewardState(BigReward));
        var idleRewards = sequencer.CreateState(
            "idle_rewards_state",
            new IdleRewardsState(CollectButton, ContentContainer, HiddenContainer)
        );
        var final = sequencer.CreateState("final_state", new FinalState(ChestAnimator, OnFinishedCallback));
        // The order of the arguments is the order of the stages. The chain is built before the
        // first state is set, so that a state which closes already has a successor.
        _ = new StateChain(show, idleChest, open, bigReward, idleRewards, final);
        sequencer.SetState(show);
    }

    public void Deinitialize()
    {
        sequencer?.Stop();
        sequencer = null;
    }

    /// <summary>
    /// The part doesn't hold on to its world placement, so it is placed relative to the new parent.
    /// ChestPopup also uses this to put parts into the hidden holder.
    /// </summary>
    internal static void Reveal(SceneObject part, SceneObject parent) =>
        part.SetParent(parent, keepWorldPlacement: false);

    /// <summary>The chest comes up from under everything else, and its idle sound starts.</summary>
    private sealed class ShowState(Animator chestAnimator, SceneObject contentContainer, ChestPopupSoundsPlayer sounds)
        : SequencerState
    {
        /// <summary>
        /// Looked up on the animator at each use, so OnEnter and OnExit must find the same
        /// behaviour for the handler to be removed.
        /// </summary>
        private ChestAppearedDispatcher Dispatcher => chestAnimator.GetBehaviour<ChestAppearedDispatcher>().Required();

        public override void OnEnter()
        {
            base.OnEnter();
            Reveal(chestAnimator.SceneObject, contentContainer);
            chestAnimator.SceneObject.SiblingIndex = 0;
            Dispatcher.OnChestAppeared += CloseState;
            sounds.PlaySound(ChestPopupSoundsIds.Show_Sound);
            // No state stops the idle sound; ChestPopup deinitializes the player when it hides.
            sounds.StartSound(ChestPopupSoundsIds.Idle_Sound);
        }

        public override void OnExit()
        {
            Dispatcher.OnChestAppeared -= CloseState;
            base.OnExit();
        }
    }

    /// <summary>Shows the button that opens the chest and waits for it.</summary>
    private sealed class IdleChestState(
        Button openChestButton,
        SceneObject contentContainer,
        SceneObject hiddenContainer
    ) : IdleState(openChestButton, contentContainer, hiddenContainer);

    /// <summary>Shows the button that takes the chest's contents and waits for it.</summary>
    private sealed class IdleRewardsState(
        Button collectButton,
        SceneObject contentContainer,
        SceneObject hiddenContainer
    ) : IdleState(collectButton, contentContainer, hiddenContainer);

    /// <summary>Shows a button and waits for it.</summary>
    internal abstract class IdleState(Button button, SceneObject contentContainer, SceneObject hiddenContainer)
        : SequencerState
    {
        public override void OnEnter()
        {
            base.OnEnter();
            Reveal(button.SceneObject, contentContainer);
            button.Clicked += CloseState;
        }

        public override void OnExit()
        {
            button.Clicked -= CloseState;
            // Back in the hidden holder, the button is out of the way of later stages. Its handler
            // is dropped first, so a further click can't close the state again.
            Reveal(button.SceneObject, hiddenContainer);
            base.OnExit();
        }
    }

    /// <summary>Lifts the lid, and at the set moment lays the contents out, once.</summary>
    private sealed class OpenState(ChestPopupFlow flow) : SequencerState
    {
        public const string OpeningAnimatorHash = "opening";

        private ChestOpenedDispatcher Dispatcher => flow.ChestAnimator.GetBehaviour<ChestOpenedDispatcher>().Required();

        public override void OnEnter()
        {
            base.OnEnter();
            // Subscribed before the trigger is set, so no event of the opening is missed.
            Dispatcher.OnChestOpened += LayOut;
            flow.ChestAnimator.SetTrigger(OpeningAnimatorHash);
            flow.SoundsPlayer.PlaySound(ChestPopupSoundsIds.Open_Sound);
        }

        public override void OnExit()
        {
            // After a normal run LayOut has already unsubscribed, and removing an absent handler
            // does nothing. This covers an exit before the lid is off.
            Dispatcher.OnChestOpened -= LayOut;
            base.OnExit();
        }

        private void LayOut()
        {
            // The dispatcher raises its event on every update from its set moment on, by default
            // 0.6 of the animation. Without unsubscribing first, the contents could be laid out,
            // and the state closed, more than once.
            Dispatcher.OnChestOpened -= LayOut;
            Reveal(flow.GemsContainer, flow.CurrencyContainer);
            Reveal(flow.CoinsContainer, flow.CurrencyContainer);
            foreach (var card in flow.RewardCards)
            {
                // A card is rebuilt only after its move, and the two containers only after all
                // their parts are in, so each layout works on its final contents.
                Reveal(card.SceneObject, flow.RewardCardsContainer);
                card.RebuildLayout();
            }
            flow.RewardCardsContainer.RectNode.RebuildLayout();
            flow.CurrencyContainer.RectNode.RebuildLayout();
            // The stage ends here, without waiting for the opening animation to play out.
            CloseState();
        }
    }

    /// <summary>Presents a tank in its own popup on top, and goes on when that is closed.</summary>
    private sealed class BigRewardState(Reward? reward) : SequencerState
    {
        public override void OnEnter()
        {
            base.OnEnter();
            // With no tank the state closes as it is entered, so the flow goes on to the collect
            // button.
            if (reward is null)
                CloseState();
            else
                RewardPopupHelper.ShowPopupForSingleReward(reward, CloseState);
        }
    }

    /// <summary>Sends the chest off and asks, once, to be closed. The flow rests here until the popup hides.</summary>
    private sealed class FinalState(Animator chestAnimator, Action onCompleteCallback) : SequencerState
    {
        public const string DisappearAnimatorHash = "disappear";

        private ChestDisappearedDispatcher Dispatcher =>
            chestAnimator.GetBehaviour<ChestDisappearedDispatcher>().Required();

        public override void OnEnter()
        {
            base.OnEnter();
            Dispatcher.OnChestDisappeared += Finish;
            chestAnimator.SetTrigger(DisappearAnimatorHash);
        }

        public override void OnExit()
        {
            Dispatcher.OnChestDisappeared -= Finish;
            base.OnExit();
        }

        private void Finish()
        {
            // The event comes on every update near the animation's end, so this keeps the close
            // request to one. CloseState isn't called, as no stage follows.
            Dispatcher.OnChestDisappeared -= Finish;
            onCompleteCallback();
        }
    }
}
