/*
 * Runs a crate through fall, idle and collect states held by a sequencer. The fall state calls
 * Land, which moves the flow to idle by itself, while the move to collect comes from outside
 * through ExecuteTransition. The collect state calls Collect at the end, which reports the crate
 * and then hands control back through the callback.
 */
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Opponent.Crates.Flow;

/// <summary>Follows a crate's animation from its fall to its collection.</summary>
public sealed class BonusBoxFlow
{
    private readonly BonusBox box;
    private readonly IBonusBoxEvents bonusBoxEvents;
    private readonly BonusBoxData data;
    private readonly Action onCollectCallback;
    private readonly FlowSequencer sequencer;

    public BonusBoxFlow(BonusBox box, IBonusBoxEvents bonusBoxEvents, BonusBoxData data, Action onCollectCallback)
    {
        (this.box, this.bonusBoxEvents, this.data, this.onCollectCallback) = (
            box,
            bonusBoxEvents,
            data,
            onCollectCallback
        );
        // Comes last because the states are built from the box field and the flow is set to its
        // fall state here.
        sequencer = CreateSequence(box.Name);
    }

    public void ExecuteTransition(string transitionId) => sequencer.ExecuteTransition(transitionId);

    public void Deinitialize() => sequencer.Stop();

    /// <summary>Falls first: every later step is a named edge, taken when the animation or a tank says so.</summary>
    private FlowSequencer CreateSequence(string id)
    {
        var flow = new FlowSequencer($"weapon_crate_{id}");
        var idle = flow.CreateState("idle_state", new IdleState(box));
        var fall = flow.CreateState("fall_state", new FallState(box, Land));
        var collect = flow.CreateState("collect_state", new CollectState(box, Collect));
        // Collection is reachable from the fall as well, so a crate can be taken before it has
        // landed.
        fall.GoesTo(idle, Transitions.ToIdle).GoesTo(collect, Transitions.ToCollect);
        idle.GoesTo(collect, Transitions.ToCollect);
        flow.SetState(fall);
        return flow;
    }

    private void Land()
    {
        // Listeners hear of the landing before the flow leaves the fall state, whose exit
        // unsubscribes this method from the animation.
        bonusBoxEvents.LandBonusBox(data);
        ExecuteTransition(Transitions.ToIdle);
    }

    private void Collect()
    {
        bonusBoxEvents.CollectBonusBox(data);
        onCollectCallback();
    }

    /// <summary>The names of the flow's edges.</summary>
    public static class Transitions
    {
        public const string ToIdle = "to_idle";
        public const string ToCollect = "to_collect";
    }
}
