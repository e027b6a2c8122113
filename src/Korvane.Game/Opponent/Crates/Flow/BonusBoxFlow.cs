/*
 * Builds a three-state sequence for one crate and starts it in the fall. The fall and collect
 * states receive local callbacks that report to the crate events, and landing also moves the
 * sequence on to idle. Outside code drives the other steps through ExecuteTransition and ends the
 * sequence with Deinitialize.
 */
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Opponent.Crates.Flow;

/// <summary>Follows a crate's animation from its fall to its collection.</summary>
public sealed class BonusBoxFlow
{
    private readonly FlowSequencer sequencer;

    public BonusBoxFlow(BonusBox box, IBonusBoxEvents bonusBoxEvents, BonusBoxData data, Action onCollectCallback)
    {
        sequencer = new FlowSequencer($"weapon_crate_{box.Name}");
        var idle = sequencer.CreateState("idle_state", new IdleState(box));
        var fall = sequencer.CreateState("fall_state", new FallState(box, Land));
        var collect = sequencer.CreateState("collect_state", new CollectState(box, Collect));
        // Collection can be reached from the fall as well as from idle, so a crate need not land
        // first.
        fall.GoesTo(idle, Transitions.ToIdle).GoesTo(collect, Transitions.ToCollect);
        idle.GoesTo(collect, Transitions.ToCollect);
        sequencer.SetState(fall);

        void Land()
        {
            // The landing is reported before the idle state is entered.
            bonusBoxEvents.LandBonusBox(data);
            ExecuteTransition(Transitions.ToIdle);
        }

        void Collect()
        {
            bonusBoxEvents.CollectBonusBox(data);
            onCollectCallback();
        }
    }

    public void ExecuteTransition(string transitionId) => sequencer.ExecuteTransition(transitionId);

    public void Deinitialize() => sequencer.Stop();

    /// <summary>The names of the flow's edges.</summary>
    public static class Transitions
    {
        public const string ToIdle = "to_idle";
        public const string ToCollect = "to_collect";
    }
}
