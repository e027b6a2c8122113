/*
 * Checks the code that spreads work over time: the updater, task delays, delayed calls, silenced
 * cancellation and routine chains. The updater is ticked by hand, while the other tests open a
 * TestWorld and advance its frames. Expected durations are mostly read from unscaled time, so that
 * the effect of Time.Scale can be seen. The chain test is the one that runs inside Isolated.Run.
 */
using System.Collections;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Foundation.Routines;
using Korvane.Game.Foundation.Tasks;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Tests.Foundation;

public sealed class TimingTests
{
    [Fact]
    public void The_updater_finishes_a_tick_with_the_entries_it_began_with()
    {
        var updater = new UpdaterService();
        var calls = "";
        var (b, c) = (new Ticker(() => calls += "b"), new Ticker(() => calls += "c"));
        updater.Register(
            new Ticker(() =>
            {
                calls += "a";
                updater.Unregister(b);
                updater.Register(c);
            })
        );
        updater.Register(b);
        // b is registered twice and a removes one entry per tick. The first tick still runs a, b,
        // b; the second starts with a, b, c, since c was added during the first.
        updater.Register(b);

        updater.CustomUpdate(0);
        // Adds nothing to the calls, because Ticker implements just IUpdatable.
        updater.CustomFixedUpdate(0);
        updater.CustomUpdate(0);

        Assert.Equal("abb" + "abc", calls);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1.5)]
    public void A_delay_keeps_the_time_scale_it_started_with(bool isScaled, double seconds)
    {
        using var world = new TestWorld();
        Time.Scale = 0.5f;
        var delay = Game.Foundation.Tasks.TaskExtensions.Delay(1.5f, default, isScaled);
        // Changed after the delay began: 1.5 game seconds at the old scale of 0.5 still take 3
        // real ones.
        Time.Scale = 1;

        world.Finish(delay);

        Assert.Equal(seconds, Time.UnscaledElapsed, tolerance: 0.05);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_delayed_call_counts_game_time_unless_told_otherwise(bool ignoreTimeScale, double seconds)
    {
        using var world = new TestWorld();
        Time.Scale = 0.5f;
        // Starts negative so that RunUntil can tell "not called yet" from a call at time zero.
        var calledAt = -1.0;
        DelayedCalls.DelayedCall(1, () => calledAt = Time.UnscaledElapsed, ignoreTimeScale);

        world.RunUntil(() => calledAt >= 0);

        Assert.Equal(seconds, calledAt, tolerance: 0.05);
    }

    [Fact]
    public void A_cancellation_can_be_silenced_but_a_failure_is_logged()
    {
        using var world = new TestWorld();
        var source = CancellationTokenSourceFactory.CreateSource();
        Wait.Seconds(5, source.Token).RunAsyncCancellationSilently();
        Task.FromException(new IOException("lost")).RunAsyncCancellationSilently();

        source.SafeCancelAndDispose();
        // Repeated to show that a source already cancelled and disposed can be passed in again.
        source.SafeCancelAndDispose();
        world.Step(2);

        Assert.True(source.IsDisposed());
        Assert.Equal("lost", Assert.Single(world.TakeErrors()).Message);
    }

    [Fact]
    public void A_chain_plays_its_steps_in_turn_from_the_next_frame() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            List<int> seconds = [];
            var chain = RoutineChain.Start.Call(Note).Wait(1).Call(Note).Parallel(Lasting(1), Lasting(3)).Call(Note);
            // Building the chain runs none of its steps; the first note comes once the world
            // advances.
            Assert.Empty(seconds);

            world.RunUntil(() => !chain.KeepWaiting);

            // The parallel step lasts as long as its longest part, so the third note comes at 1 +
            // 3 = 4.
            Assert.Equal([0, 1, 4], seconds);

            chain.Call(Note);
            // The finished chain ignores the step added to it. This second chain gives that step a
            // full second in which it could have shown up.
            var next = RoutineChain.Start.Wait(1);
            world.RunUntil(() => !next.KeepWaiting);
            Assert.Equal([0, 1, 4], seconds);

            void Note() => seconds.Add(Mathf.RoundToInt(Time.Elapsed));
        });

    private static IEnumerator Lasting(float seconds)
    {
        yield return Routine.Seconds(seconds);
    }

    private sealed class Ticker(Action tick) : IUpdatable
    {
        public void CustomUpdate(float deltaTime) => tick();
    }
}
