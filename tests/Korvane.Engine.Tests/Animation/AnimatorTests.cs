/*
 * Checks the animator's states, clip events and blends, and the skeleton's clips, by stepping a
 * test world and looking at the pose, the current state and the order of calls. The popup tests
 * share Popup, whose moving states write into the list of calls through Recorder as they are
 * entered, ended and left. Nothing plays until a test steps the world or advances the animator
 * itself, so the order of triggers, activation and steps is part of what is tested. xUnit makes a
 * new instance for every case, so neither the world nor the list carries over.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;

namespace Korvane.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_trigger_set_before_activation_is_taken_on_the_next_update_and_used_up()
    {
        var popup = Popup();
        popup.SetTrigger("show");
        popup.SceneObject.IsActive = true;
        Assert.Empty(calls);

        world.Step();
        Assert.Equal(["enter show"], calls);
        // The linear clip takes 0.3 s, so a scale of at most 0.1 means that no more than 0.03 s of
        // it has played.
        Assert.InRange(popup.Transform.LocalScale.X, 0, 0.1f);
        world.Run(2);
        Assert.Equal(["enter show", "end show", "exit show"], calls);
        Assert.Equal(("shown", 1), (popup.Current?.Name, popup.Transform.LocalScale.X));
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it()
    {
        var popup = Popup();
        popup.SceneObject.IsActive = true;
        // The hidden state has no transition for this trigger, so it stays pending. The shown
        // state has one, so the hide follows the show below without being asked for again.
        popup.SetTrigger("hide");
        world.Run(1);
        popup.SetTrigger("show");
        world.Run(2);
        Assert.Equal(["enter show", "end show", "exit show", "enter hide", "end hide", "exit hide"], calls);
        Assert.Equal(0, popup.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true, "shown")]
    [InlineData(false, "hidden")]
    public void Switching_off_forgets_the_state_unless_it_is_kept(bool keeps, string expected)
    {
        var popup = Popup();
        popup.KeepsStateWhenDisabled = keeps;
        popup.SceneObject.IsActive = true;
        popup.SetTrigger("show");
        // Longer than the 0.3 s of the show clip, so the popup has settled in shown before it is
        // switched off.
        world.Run(1);
        popup.SceneObject.IsActive = false;
        popup.SceneObject.IsActive = true;
        world.Step();
        Assert.Equal(expected, popup.Current?.Name);
    }

    [Fact]
    public void What_one_animation_shows_is_posed_in_the_same_frame()
    {
        var popup = Popup();
        var opener = SceneObject.Create("opener").Add(new Animator());
        opener.State(
            "open",
            new Clip().Call(0, () => popup.SetTrigger("show")).Call(0, () => popup.SceneObject.IsActive = true)
        );
        world.Step();
        // Zero is the show clip's first key. A popup posed only in the next frame would be seen
        // once at the scale it was created with.
        Assert.Equal(0, popup.Transform.LocalScale.X);
    }

    [Fact]
    public void A_bool_blends_to_a_pose_and_back_to_rest()
    {
        var cell = SceneObject.Create("cell");
        var mark = cell.AddChild("mark", new Vector2(0, 5));
        mark.IsActive = false;
        var animator = cell.Add(new Animator());
        var normal = animator.State("normal", new Clip());
        var selected = animator.State(
            "selected",
            new Clip().MoveY(mark, (0, 10)).Active(mark, (0, false), (0.5f, true))
        );
        normal.When("selected", true, selected, blend: 0.2f);
        selected.When("selected", false, normal, blend: 0.2f);

        animator.SetBool("selected", true);
        // Five steps make 0.1 s, half of the 0.2 s blend. The clip's 10 counts from the resting
        // height of 5, so the mark stands at 5 + 10 / 2 = 10.
        world.Step(5, 0.02f);
        Assert.Equal(10, mark.Transform.LocalPosition.Y, 0.01f);
        // At 0.4 s in all the blend is over, but the key that switches the mark on is at 0.5 s.
        world.Step(15, 0.02f);
        Assert.False(mark.IsActive);
        world.Run(1);
        Assert.Equal((15, true), (mark.Transform.LocalPosition.Y, mark.IsActive));
        // The normal state's clip is empty, so height and activity can only come back from the
        // mark's own rest values.
        animator.SetBool("selected", false);
        world.Run(1);
        Assert.Equal((5, false), (mark.Transform.LocalPosition.Y, mark.IsActive));
    }

    [Theory]
    [InlineData(true, "a b a b a")]
    [InlineData(false, "a b")]
    public void One_long_frame_skips_no_clip_event(bool loops, string expected)
    {
        var animator = SceneObject.Create("crate").Add(new Animator());
        // The later event is added first, yet they must fire by time. In 2.5 s the looping clip
        // passes "a" at 0, 1 and 2 and "b" at 0.8 and 1.8; without the loop it ends at 1 s, after
        // one of each.
        var state = animator.State(
            "fall",
            new Clip().Call(0.8f, () => calls.Add("b")).Call(0, () => calls.Add("a")).Lasting(1)
        );
        if (loops)
            state.Looping();
        animator.Advance(2.5f);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_skeleton_reports_the_end_of_a_clip_once_and_not_after_it_was_replaced()
    {
        var data = new SkeletonData(
            "tank",
            rig =>
                rig.Define("idle", new Clip())
                    .Define("shoot", new Clip().MoveX(rig.SceneObject.AddChild("gun"), (0, 0), (0.5f, -2)))
        );
        var tank = SceneObject.Create("tank").Add(new Skeleton(data));

        tank.Play("shoot").Completed += _ => calls.Add("replaced");
        // Stops short of the clip's 0.5 s, so the first play is replaced before its end.
        world.Run(0.2f);
        tank.Play("shoot").Completed += _ => calls.Add("shot");
        world.Run(2);
        Assert.Equal(["shot"], calls);
        // An ended clip holds its last pose. Only playing idle, which does not move the gun,
        // brings it back to rest.
        Assert.Equal(-2, tank.Bone("gun").Transform.Position.X);

        tank.Play("idle", loop: true);
        world.Run(1);
        Assert.Equal(0, tank.Bone("gun").Transform.Position.X);
        Assert.Throws<ArgumentException>(() => tank.Play("dance"));
    }

    /// <summary>
    /// Builds a ring of states, hidden, show, shown, hide and hidden again, on an object that is
    /// still inactive. A transition needs its target to exist, so the one from hidden to show is
    /// added last.
    /// </summary>
    private Animator Popup()
    {
        var root = SceneObject.Create("popup");
        root.IsActive = false;
        var animator = root.Add(new Animator());
        var hidden = animator.State("hidden");
        var hide = animator
            .State("hide", new Clip().Scale(root, (0, 1), (0.3f, 0)))
            .With(new Recorder(calls))
            .Then(hidden);
        var shown = animator.State("shown").On("hide", hide);
        var show = animator
            .State("show", new Clip().Scale(root, (0, 0), (0.3f, 1, Ease.Linear)))
            .With(new Recorder(calls));
        hidden.On("show", show.Then(shown));
        return animator;
    }

    private sealed class Recorder(List<string> calls) : StateBehaviour
    {
        public override void WhenEntered(AnimatorState state) => calls.Add($"enter {state.Name}");

        public override void WhenExited(AnimatorState state) => calls.Add($"exit {state.Name}");

        public override void WhenUpdated(AnimatorState state, float normalizedTime)
        {
            // Would add a line on every update past the end, so the single entry that the tests
            // expect also shows that the state is left before another update.
            if (normalizedTime >= 1)
                calls.Add($"end {state.Name}");
        }
    }
}
