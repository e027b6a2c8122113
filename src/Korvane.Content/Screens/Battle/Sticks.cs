/*
 * Builds the aiming and driving sticks, each as a large hit area with a ring drawn inside it. Ring
 * draws the disc, and Rig adds the glow, arrows and knob, sets up the animator and returns the
 * Stick that the controller reads. The pointer trigger, button and animator sit on the hit area
 * and not on the ring, which is why a drag may start outside the drawing. Both sticks share Inset,
 * mirrored for the right corner.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Sounds;
using Korvane.Engine.Animation;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Foundation;
using Korvane.Game.Ui.Hud.Sticks;

namespace Korvane.Content.Screens.Battle;

/// <summary>The two sticks in the bottom corners. Each takes drags that start well outside its ring.</summary>
internal static class Sticks
{
    /// <summary>Of a stick's middle from its corner.</summary>
    public static readonly Vector2 Inset = new(200, 180);

    private const float Diameter = 244;
    private const float Reach = 66;

    extension(Component screen)
    {
        public AimController AimStick()
        {
            var area = screen.HitArea("AimJoystick").At(Anchor.BottomRight).Sized(820, 620);
            var ring = Ring(area).CenteredOn(Anchor.BottomRight, -Inset.X, Inset.Y);
            // The label itself is not kept: the controller gets its scene object, with which it
            // can show or hide the hint.
            var hint = ring.Label("DRAG TO AIM", TextStyles.Outlined(34))
                .Named("AimHint")
                .CenteredOn(Anchor.Top, 0, 52);
            // Runs at the start of the arrival clip, and the sound manager is looked up only then,
            // not while the template is being built.
            var arrival = new Clip().Call(0, () => CachedServices.SoundManager.Play(UiSounds.YourTurn));
            return area.Add(
                new AimController
                {
                    ControlStick = Rig(area, ring, BattleArt.AimKnob, ways: 4, arrival),
                    Hint = hint.SceneObject,
                }
            );
        }

        public MoveController MoveStick()
        {
            // Comes to 440 by 420, so the ring's centre at (200, 180) lies near the middle and the
            // area reaches past the ring on each side.
            var area = screen.HitArea("MoveJoystick").At(Anchor.BottomLeft).Sized(2 * Inset.X + 40, 2 * Inset.Y + 60);
            var ring = Ring(area).CenteredOn(Anchor.BottomLeft, Inset.X, Inset.Y);
            var stick = Rig(area, ring, BattleArt.DriveKnob, ways: 2, new Clip());
            // Made after Rig, so that the ice covers the knob and the arrows.
            var ice = ring.Picture(BattleArt.Ice).Named("Ice");
            ice.Label("FROZEN", TextStyles.Outlined(46));
            return area.Add(
                new MoveController
                {
                    JoystickController = area.Add(new MotionJoystickController { TargetControl = stick }),
                    FreezeOverlay = ice.RectNode,
                }
            );
        }
    }

    private static Image Ring(Graphic area)
    {
        var ring = area.Icon(UiShapes.Disc, Diameter).Tinted(Palette.Outline.WithAlpha(0.45f)).Named("Ring");
        ring.Layer(UiShapes.Ring, Color.White.WithAlpha(0.5f));
        return ring;
    }

    /// <param name="ways">How many arrows, spread evenly from the right, show where it can be pushed.</param>
    private static Stick Rig(Graphic area, Image ring, Sprite knobPicture, int ways, Clip arrival)
    {
        // The area takes presses, but the wheel has to pass through it to reach the camera.
        area.StopsWheel = false;
        // Transparent until the "held" clip fades it in.
        var glow = ring.Layer(UiShapes.Ring, Palette.MainAction.WithAlpha(0), -4);
        var arrows = ring.Node("Arrows").Add(new CanvasGroup());
        for (var way = 0; way < ways; way++)
        {
            var arrow = arrows.Picture(BattleArt.Nudge).Transform;
            // Four ways give 0, 90, 180 and 270 degrees, two give 0 and 180. The picture points
            // right, so the same angle both turns the arrow and places it 90 from the middle,
            // inside the ring's radius of 122.
            arrow.LocalRotation = 360f * way / ways;
            arrow.LocalPosition = Vector2.FromAngle(arrow.LocalRotation) * 90;
        }
        var knob = ring.Picture(knobPicture).Named("Knob");

        // The arrows' pulse is scenery; the stick's arrival and a press still move on every frame.
        var animator = area.Add(new Animator { IsScenery = true });
        var arriving = animator.State("arriving", arrival.PopIn(ring));
        var idle = animator
            .State("idle", new Clip().Scale(arrows.SceneObject, (0, 1), (0.6f, 1.1f), (1.2f, 1)))
            .Looping();
        var held = animator.State(
            "held",
            new Clip().Scale(knob.SceneObject, (0, 0.92f)).Fade(glow, (0, 1)).Fade(arrows, (0, 0.3f))
        );
        // Arrival leads only to idle, so a press during it changes the look once idle is reached.
        // From then on the pressed flag switches between idle and held.
        arriving.Then(idle);
        idle.When(Stick.PressedTriggerId, true, held, Metrics.PressTime);
        held.When(Stick.PressedTriggerId, false, idle, Metrics.QuickTime);
        return new Stick(area.Add(new PointerTrigger()), knob.RectNode, area.Add(new Button()), Reach);
    }
}
