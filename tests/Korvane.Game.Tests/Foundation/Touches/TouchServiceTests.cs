/*
 * Checks how the touch service tracks fingers, turns the wheel into a pinch, and is locked and
 * unlocked, and how the red cross follows a finger. Start opens a world with the service running
 * and returns a Finger that plays the pointer. Tests either move that finger, so that input passes
 * through the screen's controls first, or call TouchBegan and TouchEnded on the service directly.
 * Since the service is read from a static cache, each test runs inside Isolated.Run.
 */
using Korvane.Content.Screens;
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Touches;
using Korvane.Game.Ui.Widgets;

namespace Korvane.Game.Tests.Foundation.Touches;

public sealed class TouchServiceTests
{
    [Fact]
    public void A_finger_that_no_control_takes_is_tracked_from_press_to_release() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out var touches, out var finger);
            SceneObject.Create("Screen").Add(new Canvas()).PrimaryButton("FIRE");
            List<string> tracks = [];
            // Records the X of each sample when a touch ends, so one string shows the whole path
            // of a finger.
            touches.OnTouchEnded += (_, touch) =>
                tracks.Add(string.Join(' ', touch.FingerPositionsInfo.Select(sample => sample.Position.X)));

            // The button takes this tap, so it leaves no track.
            finger.Tap("FIRE");
            finger.PressAt(new(10, 10));
            // Id 0 is already down and id 5 never was, so both calls are ignored: the count stays
            // at 1 and no 99 appears in the track.
            touches.TouchBegan(0, new(99, 99));
            touches.TouchMoved(5, new(99, 99));
            // 20 units over two frames add samples at 20 and 30 to the press at 10.
            finger.MoveBy(new(20, 0), frames: 2);
            Assert.Equal(1, touches.TouchesCount);
            finger.Release();

            Assert.Equal(["10 20 30"], tracks);
            Assert.Empty(touches.TouchInfos);
        });

    [Fact]
    public void Fingers_are_listed_in_the_order_they_went_down() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out var touches, out _);
            touches.TouchBegan(1, new(1));
            touches.TouchBegan(2, new(2));
            // Touch 1 leaves before touch 3 arrives. Were its place reused, 3 would be listed
            // ahead of 2.
            touches.TouchEnded(1);
            touches.TouchBegan(3, new(3));

            Assert.Equal([2, 3], touches.TouchInfos.Select(touch => touch.LastPosition.X));
        });

    /// <summary>
    /// One notch changes the distance between the two fingers by 90, and turning the other way
    /// brings them together.
    /// </summary>
    [Theory]
    [InlineData(1, 90)]
    [InlineData(-3, -270)]
    public void The_wheel_is_a_pinch(float notches, float spread) =>
        Isolated.Run(
            (notches, spread),
            static it =>
            {
                using var test = Start(out var touches, out var finger);
                var total = 0f;
                touches.OnTouchMove += (_, _) =>
                {
                    Assert.Equal(2, touches.TouchesCount);
                    // Adds the change between each finger's last two samples. The pattern fails,
                    // and nothing is added, until both fingers have at least two.
                    if (
                        touches.TouchInfos.Select(touch => touch.FingerPositionsInfo).ToList()
                        is [[.., var a0, var a1], [.., var b0, var b1]]
                    )
                        total +=
                            Vector2.Distance(a1.Position, b1.Position) - Vector2.Distance(a0.Position, b0.Position);
                };

                finger.TurnWheelAt(new(300, 300), it.notches);

                // Both fingers of the pinch must be lifted again by the time the wheel call
                // returns.
                Assert.Equal((it.spread, 0), (total, touches.TouchesCount));
            }
        );

    [Fact]
    public void Locking_lifts_the_finger_and_ignores_the_pointer_until_it_is_unlocked() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out var touches, out var finger);
            var story = "";
            touches.OnTouchBegan += (_, _) => story += "down ";
            touches.OnTouchEnded += (_, _) => story += "up ";
            touches.OnTouchesLocked += () => story += "locked ";
            touches.OnTouchesUnlocked += () => story += "unlocked ";

            // Nothing is locked yet, so this raises no event.
            touches.UnlockTouches();
            finger.PressAt(new(10, 10));
            // The locked event comes before the finger is lifted. Locking again adds nothing, and
            // the release and tap that follow go unnoticed.
            touches.LockTouches();
            touches.LockTouches();
            finger.Release();
            finger.TapAt(new(10, 10));
            // One unlock undoes both calls to LockTouches, so locks are not counted.
            touches.UnlockTouches();
            finger.TapAt(new(10, 10));

            Assert.Equal("down locked up unlocked down up ", story);
        });

    [Fact]
    public void The_red_cross_follows_the_finger_only_while_its_switch_is_on() =>
        Isolated.Run(static () =>
        {
            using var test = Start(out _, out var finger);
            var screen = SceneObject.Create("Screen").Add(new Canvas());
            var cross = screen.Node("Cross").CenteredOn(Anchor.BottomLeft);
            screen.Add(new RedCrossController { RedCross = cross });

            UaTab.SetRedCrossEnabled(true);
            // Switching on twice must act like once, as the single switch-off below has to be
            // enough to keep the cross hidden.
            UaTab.SetRedCrossEnabled(true);
            finger.PressAt(new(100, 100));
            finger.MoveBy(new(50, 0));
            // Pressed at 100 and moved by 50, the finger is at (150, 100), where the middle of the
            // cross must be.
            Assert.Equal(0, Vector2.Distance(new(150, 100), finger.MiddleOf(finger.Find("Cross"))), 0.01f);
            finger.Release();
            Assert.False(finger.Sees("Cross"));

            UaTab.SetRedCrossEnabled(false);
            finger.PressAt(new(100, 100));
            Assert.False(finger.Sees("Cross"));
        });

    private static TestWorld Start(out ITouchService touches, out Finger finger)
    {
        var test = new TestWorld();
        // The service has to be started before it is read from CachedServices on the next line.
        test.StartServices(queue => queue.AddService(UiServices.TouchService));
        (touches, finger) = (CachedServices.TouchService, new Finger(test));
        return test;
    }
}
