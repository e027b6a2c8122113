/*
 * Checks that event hubs call listeners in the order they were added, that a raise is not affected
 * by changes made during it, and that removal matches one entry at a time. A single test raises
 * events on two hubs and compares the lists its handlers fill.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Data.Levels;

namespace Korvane.Game.Tests.Battle.Turns;

public sealed class LevelEventsTests
{
    [Fact]
    public void A_hub_calls_its_listeners_in_order_and_a_raise_keeps_the_list_it_started_with()
    {
        var (flow, feedback) = (new LevelFlowEvents(), new FeedbackEvents());
        // With no listeners yet, raising must simply do nothing.
        flow.CompleteShot();
        feedback.RequestCameraFatalityZoom();

        List<string> calls = [];
        var listener = new Listener(calls);
        void Leaves()
        {
            calls.Add("leaves");
            // Leaves removes itself and adds Late while the raise is running; that raise must
            // still reach both later entries and not yet call Late.
            flow.OnShootCompleted -= Leaves;
            flow.OnShootCompleted += Late;
        }
        void Late() => calls.Add("late");
        flow.OnShootCompleted += Leaves;
        flow.OnShootCompleted += listener.Hear;
        flow.OnShootCompleted += listener.Hear;
        flow.CompleteShot();
        Assert.Equal(["leaves", "heard", "heard"], calls);

        // A handler is known by its object and method, and a removal takes one entry; an unknown one changes nothing.
        calls.Clear();
        // Shares the same list but is another object, so it matches no entry.
        flow.OnShootCompleted -= new Listener(calls).Hear;
        flow.OnShootCompleted -= new Listener([]).Hear;
        flow.OnShootCompleted -= listener.Hear;
        flow.CompleteShot();
        // One of the two equal entries is left, and Late, added during the first raise, now has
        // its turn.
        Assert.Equal(["heard", "late"], calls);

        List<LevelResultType> results = [];
        flow.OnLevelFinished += results.Add;
        flow.FinishLevel(LevelResultType.Exit);
        flow.FinishLevel(LevelResultType.Success);
        Assert.Equal([LevelResultType.Exit, LevelResultType.Success], results);

        List<string> sounds = [];
        feedback.OnAudioAnnounceRequested += sounds.Add;
        feedback.OnCameraShakeRequested += strength => sounds.Add($"shake {strength}");
        feedback.RequestAudioAnnounce("boom");
        feedback.RequestCameraShake(0.5f);
        Assert.Equal(["boom", "shake 0.5"], sounds);
    }

    private sealed class Listener(List<string> calls)
    {
        public void Hear() => calls.Add("heard");
    }
}
