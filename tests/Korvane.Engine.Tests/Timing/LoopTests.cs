/*
 * Checks the world's timing: fixed steps, waits, work that returns from other threads, routines,
 * and the callback list that may change while it is walked. The timing tests drive their own world
 * by hand with Step and Run, so results depend on simulated seconds and not on the machine's
 * speed. The list tests need no world and compare a walk with a plain list.
 */
using System.Collections;

namespace Korvane.Engine.Tests.Timing;

public sealed class LoopTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each case runs one second of real time. A step is 0.02 of game time, so scale 20 makes 20
    /// game seconds and 1000 steps, while scale 0 makes none.
    /// </summary>
    [Theory]
    [InlineData(1, 0.004f, 50)]
    [InlineData(1, 0.1f, 50)]
    [InlineData(20, 0.05f, 1000)]
    [InlineData(0, 0.05f, 0)]
    public void Fixed_steps_follow_game_time_and_no_frame_is_long(float scale, float tick, int stepsInASecond)
    {
        var meter = SceneObject.Create("meter").Add(new Meter());
        Time.Scale = scale;

        world.Step(Mathf.RoundToInt(1 / tick), tick);

        // One step fewer is allowed, because the summed frame times may fall just short of the
        // last step through rounding.
        Assert.InRange(meter.FixedSteps, stepsInASecond - 1, stepsInASecond);
        Assert.InRange(meter.LongestFrame, 0, World.LongestFrame * 1.001f);
    }

    [Fact]
    public void Waits_follow_their_own_clock_and_can_be_cancelled()
    {
        using var cancellation = new CancellationTokenSource();
        Time.Scale = 0;
        // With the scale at 0 the first wait can never finish by itself, so its end below can only
        // come from the cancellation.
        var (scaled, unscaled) = (Wait.Seconds(1, cancellation.Token), Wait.UnscaledSeconds(1));

        world.Run(1.1f);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));

        cancellation.Cancel();
        world.Step();
        Assert.True(scaled.IsCanceled);
    }

    [Fact]
    public void Work_from_another_thread_continues_inside_a_frame()
    {
        using var release = new ManualResetEventSlim();
        // The worker blocks until it is released, so the await below is sure to find an unfinished
        // task and has to be continued later.
        var worker = Task.Run(release.Wait);
        var continued = ContinueAfter(worker);
        release.Set();
        // The continuation runs only while the world is stepped, so the test has to keep making
        // frames and cannot simply block on the task.
        SpinWait.SpinUntil(() =>
        {
            world.Step();
            return continued.IsCompleted;
        });

        Assert.True(world.Finish(continued));

        static async Task<bool> ContinueAfter(Task task)
        {
            await task;
            return World.Current.MainThread.IsCurrent;
        }
    }

    [Fact]
    public void A_routine_runs_through_nested_waits_and_stops_with_its_host()
    {
        var host = SceneObject.Create("host").Add(new Meter());
        List<string> steps = [];

        // Starting runs the routine up to its first yield at once, which is why "begun" is there
        // before any frame.
        world.World.Routines.Start(host, Outer());
        Assert.Equal(["begun"], steps);
        world.Run(0.9f);
        Assert.Equal(["begun"], steps);
        // 0.9 and 0.2 seconds together pass the one second of the nested wait, and the outer
        // routine goes on after its yield.
        world.Run(0.2f);
        // Switching off ends the routine for good. Two more seconds would be enough for the second
        // wait, yet "too late" must not appear after switching on again.
        host.SceneObject.IsActive = false;
        host.SceneObject.IsActive = true;
        world.Run(2);
        Assert.Equal(["begun", "waited"], steps);

        IEnumerator Outer()
        {
            steps.Add("begun");
            yield return OneSecond();
            steps.Add("waited");
            yield return OneSecond();
            steps.Add("too late");
        }

        static IEnumerator OneSecond()
        {
            yield return Routine.Seconds(1);
        }
    }

    [Fact]
    public void A_list_changed_during_its_walk_skips_the_removed_and_postpones_the_added()
    {
        var list = new CallbackList<string>();
        Array.ForEach(["a", "b", "c"], item => list.Add(item));
        List<string> visited = [];

        // In the first walk "b" is removed while "a" is visited and is skipped, and "d" is added
        // but not reached. The second walk reaches "d", once only, since adding it again has no
        // effect.
        for (var walk = 0; walk < 2; walk++)
        {
            foreach (var item in list)
            {
                visited.Add(item);
                list.Remove("b");
                list.Add("d");
            }
        }

        Assert.Equal(["a", "c", "a", "c", "d"], visited);
    }

    [Fact]
    public void A_list_keeps_its_order_while_most_of_it_comes_and_goes()
    {
        var list = new CallbackList<string>();
        List<string> expected = [];
        var items = Enumerable.Range(0, 60).Select(i => $"{i}").ToList();
        for (var round = 0; round < 4; round++)
        {
            foreach (var item in items)
            {
                // Add returns false for an item that is already in the list, and such an item
                // keeps its old place.
                if (list.Add(item))
                    expected.Add(item);
            }
            // Each round keeps the 10 items whose remainder by 6 equals the round and removes the
            // other 50. In the next round the survivors stay in front and the rest are added
            // behind them.
            foreach (var item in items.Where((_, i) => i % 6 != round))
            {
                list.Remove(item);
                expected.Remove(item);
            }
            List<string> walked = [];
            foreach (var item in list)
                walked.Add(item);
            Assert.Equal(expected, walked);
        }
    }

    private sealed class Meter : Component, IFrameListener, IFixedStepListener
    {
        public int FixedSteps { get; private set; }

        public float LongestFrame { get; private set; }

        public void FixedStep(float fixedDeltaTime) => FixedSteps++;

        public void Frame(float deltaTime) => LongestFrame = MathF.Max(LongestFrame, deltaTime);
    }
}
