/*
 * Checks the scheduler by feeding it frame times by hand through Passes and reading the running
 * call count after each, or by letting the world run with scaled time stopped. Count is the
 * scheduled method in each test.
 */
using Korvane.Game.Framework.Scheduling;

namespace Korvane.Game.Tests.Framework;

public sealed class SchedulerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Scheduler scheduler;
    private int calls;

    public SchedulerTests() => scheduler = SceneObject.Create("Scheduler").Add(new Scheduler());

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_repeating_call_catches_up_after_a_long_frame_one_pass_at_a_time()
    {
        scheduler.ScheduleMethod(this, Count, 1);

        // The first pass makes one call and leaves 2.5, which later passes work off; 0.25 remains
        // at the fourth call, so the fifth waits three more passes.
        Assert.Equal([1, 2, 3, 4, 4, 4, 5], Passes(3.5f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f));
    }

    [Fact]
    public void Scheduling_again_re_times_and_pausing_keeps_the_time_gathered()
    {
        scheduler.ScheduleMethod(this, Count, 1);
        Passes(0.75f);
        // Re-timing drops the 0.75 gathered so far: 1.5 alone stays short of 2, and the final 0.5
        // reaches it.
        scheduler.ScheduleMethod(this, Count, 2);
        Assert.Equal([0], Passes(1.5f));

        scheduler.PauseAllMethodForTarget(this);
        Assert.Equal([0], Passes(10));
        scheduler.UnpauseMethod(this, Count);
        Assert.Equal([1], Passes(0.5f));
    }

    [Fact]
    public void A_delayed_call_runs_once_unless_it_is_unscheduled_first()
    {
        scheduler.CallMethodWithDelay(this, Count, 0);
        scheduler.UnscheduleAllMethodForTarget(this);
        scheduler.CallMethodWithDelay(target: null, Count, 0);
        scheduler.CallMethodWithDelay(this, Count, 0.1f, isNeedUnscaledDeltaTime: true);
        Time.Scale = 0;

        world.Run(1);

        Assert.Equal(1, calls);
    }

    private void Count() => calls++;

    private int[] Passes(params float[] frameTimes) =>
        Array.ConvertAll(
            frameTimes,
            time =>
            {
                scheduler.Frame(time);
                return calls;
            }
        );
}
