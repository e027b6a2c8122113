/*
 * Checks how queued input turns into per-frame state. Events go into Input.Queue between steps,
 * and each test.Step() publishes one frame, whose flags hold until the next step. Nothing queued
 * may be lost, even when it began and ended between two steps.
 */
using Korvane.Engine.Input;

namespace Korvane.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld test = new();

    private InputState Input => test.World.Input;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_press_and_release_within_one_tick_are_both_seen_for_one_frame()
    {
        Input.Queue.PressPointer(new(10, 20));
        Input.Queue.ReleasePointer(new(12, 20));

        test.Step();
        Assert.Equal((true, true, false), (Input.PointerWentDown, Input.PointerWentUp, Input.IsPointerDown));
        // The finger still counts as a touch in the frame it lifted, at its last position.
        Assert.Equal((1, new Vector2(12, 20)), (Input.TouchCount, Input.PointerPosition));

        test.Step();
        Assert.Equal((false, false, 0), (Input.PointerWentDown, Input.PointerWentUp, Input.TouchCount));
    }

    [Fact]
    public void Two_presses_of_a_key_within_one_tick_get_a_frame_each()
    {
        for (var i = 0; i < 2; i++)
        {
            Input.Queue.PressKey(Key.Escape);
            Input.Queue.ReleaseKey(Key.Escape);
        }

        // The second press waits for a step of its own, since one frame can report only one
        // WentDown.
        foreach (var expected in new[] { true, true, false })
        {
            test.Step();
            Assert.Equal(expected, Input.WentDown(Key.Escape));
        }
    }

    [Fact]
    public void Losing_focus_lets_go_of_every_finger()
    {
        Input.Queue.PressPointer(new(10, 20));
        Input.Queue.PressKey(Key.F1);
        test.Step(2);
        // One pointer makes one touch, so holding F1 accounts for the other three.
        Assert.Equal(4, Input.TouchCount);

        test.World.Lifecycle.NotifyFocus(false);
        test.Step();

        Assert.Equal((0, true), (Input.TouchCount, Input.PointerWentUp));
    }
}
