/*
 * Checks tweens in a world that is stepped by hand: easing, delays, clocks, ownership, sequences,
 * loops and failures. Most tests start tweens, run simulated time and then compare a tweened
 * value, or the list that Note's callbacks fill, with what should have happened. Step sizes are
 * chosen so that a test can stop at a known share of a tween.
 */
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (Easing easing in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (easing.Evaluate(0), easing.Evaluate(1)));
            // Neighbouring samples a thousandth apart may differ by 0.02 at most, which a jump
            // would exceed and even a steep ease does not.
            for (var i = 0; i < 1000; i++)
                Assert.Equal(easing.Evaluate(i / 1000f), easing.Evaluate((i + 1) / 1000f), 0.02f);
        }
    }

    [Fact]
    public void The_start_is_read_after_the_delay_and_the_end_is_exact()
    {
        var transform = SceneObject.Create("box").Transform;
        var end = new Vector2(0.1f, 7);
        transform.MoveLocalTo(end, 0.08f).Eased(Ease.Linear).Delayed(0.04f).OnComplete(Note("done"));
        // Moved after the tween was made but before its delay has passed, so the 3 must become the
        // start.
        transform.LocalPosition = new Vector2(0.1f, 3);

        // Four steps make 0.08 seconds, of which 0.04 are delay. That is half of the tween, so Y
        // is halfway from 3 to 7, at 5.
        world.Step(4, 0.02f);
        Assert.Equal(5, transform.LocalPosition.Y, 0.001f);
        world.Run(1);
        Assert.Equal(end, transform.LocalPosition);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_still()
    {
        world.World.Clock.Scale = 0;
        Tween.After(0.1f, Note("scaled"));
        Tween.After(0.1f, Note("unscaled")).Unscaled();
        world.Run(1);
        Assert.Equal(["unscaled"], calls);
    }

    [Fact]
    public void An_owner_ends_its_own_tweens_with_or_without_their_callbacks()
    {
        var (killed, completed, destroyed) = (new object(), new object(), SceneObject.Create("doomed"));
        var value = 0f;
        // Ended is a task, and it must complete successfully even for a killed tween, or whoever
        // awaits it would hang or fail.
        var wait = Tween.After(1, Note("killed")).OwnedBy(killed).Ended;
        Tween.Value(0, 5, 1, v => value = v).OwnedBy(completed).OnComplete(Note("completed"));
        Tween.After(1, Note("destroyed")).OwnedBy(destroyed);
        destroyed.Transform.ScaleTo(2, 1).OnComplete(Note("destroyed target"));
        Tween.After(1, Note("other"));

        Tween.KillAll(killed);
        Tween.CompleteAll(completed);
        destroyed.Destroy();
        // Completing works at once: the end value is written before any frame has run.
        Assert.Equal(5, value);
        world.Step();
        Assert.True(wait.IsCompletedSuccessfully);
        world.Run(2);
        // Neither the killed tween nor those of the destroyed object call back, whether they are
        // tied to it as owner or as target.
        Assert.Equal(["completed", "other"], calls);
    }

    [Fact]
    public void A_sequence_keeps_the_order_of_its_timeline_within_one_frame()
    {
        // All times lie within a single frame. Steps run by time and not by the order they were
        // added, equal times keep the order added, and Then goes behind the latest, after "c".
        Tween
            .Sequence()
            .At(0.003f, Note("c"))
            .At(0.001f, Note("a"))
            .At(0.001f, Note("b"))
            .Then(Note("d"))
            .OnComplete(Note("end"));
        world.Step();
        Assert.Equal(["a", "b", "c", "d", "end"], calls);
    }

    [Theory]
    [InlineData(false, "first")]
    [InlineData(true, "first second end")]
    public void A_sequence_may_be_ended_from_its_own_step(bool complete, string expected)
    {
        Action<object> end = complete ? Tween.CompleteAll : Tween.KillAll;
        // The first step notes itself and then ends its own sequence while that is running.
        // Killing drops what is left; completing still runs the second step and the end callback,
        // without the wait.
        Tween
            .Sequence()
            .Then(Note("first") + (() => end(this)))
            .Then(Note("second"))
            .Wait(1)
            .OwnedBy(this)
            .OnComplete(Note("end"));
        world.Run(2);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Theory]
    [InlineData(LoopStyle.Restart, 25)]
    [InlineData(LoopStyle.BackAndForth, 75)]
    [InlineData(LoopStyle.Onward, 125)]
    public void Loops_go_on_in_their_style(LoopStyle style, float expected)
    {
        var value = 0f;
        Tween.Value(0, 100, 1, v => value = v).Eased(Ease.Linear).Forever(style);
        // Fifty steps make 1.25 seconds, a quarter into the second loop: 25 when restarting, 100 -
        // 25 = 75 on the way back, and 100 + 25 = 125 going onward.
        world.Step(50, 0.025f);
        Assert.Equal(expected, value, 0.01f);
    }

    [Fact]
    public void Turns_are_short_hops_peak_halfway_and_shakes_come_home()
    {
        var (hopper, shaker) = (SceneObject.Create("hopper").Transform, SceneObject.Create("shaker").Transform);
        hopper.LocalRotation = 350;
        hopper.RotateLocalTo(10, 1).Eased(Ease.Linear);
        hopper.JumpLocalTo(Vector2.Zero, 10, 1);
        shaker.Shake(Vector2.One, 1);

        // Half a second is halfway. The short way from 350 to 10 is 20 degrees, so the middle is
        // at 0, where the long way would be at 180.
        world.Step(20, 0.025f);
        Assert.Equal(0, Mathf.DeltaAngle(0, hopper.LocalRotation), 0.01f);
        Assert.Equal(10, hopper.LocalPosition.Y, 0.01f);
        Assert.NotEqual(Vector2.Zero, shaker.LocalPosition);
        world.Run(1);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (hopper.LocalPosition, shaker.LocalPosition));
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_spares_the_others()
    {
        // The setter would throw in each frame if the tween stayed alive, so a single error shows
        // that the first failure ends it.
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        Tween.After(0.5f, Note("spared"));
        world.Run(1);
        Assert.Single(world.TakeErrors());
        Assert.Equal(["spared"], calls);
    }

    private Action Note(string call) => () => calls.Add(call);
}
