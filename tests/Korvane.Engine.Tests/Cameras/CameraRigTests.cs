/*
 * Exercises how a CameraBrain drives one output camera: picking among virtual cameras by priority,
 * blending, following, framing groups within bounds, and shaking. Each test arranges virtual
 * cameras through Place, steps the TestWorld and reads the outcome off the output camera, mostly
 * through Center. The brain sits on the output camera's own scene object, whose position is what
 * Center reports. Field initializers run in order, so the TestWorld exists before that object is
 * created.
 */
using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;

namespace Korvane.Engine.Tests.Cameras;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly Camera output = SceneObject.Create("Output").Add(new Camera());
    private readonly CameraBrain brain;

    public CameraRigTests() => brain = output.SceneObject.Add(new CameraBrain { OutputCamera = output });

    private Vector2 Center => output.Transform.Position;

    public void Dispose() => test.Dispose();

    [Fact]
    public void The_highest_priority_is_blended_to_and_an_interrupted_blend_does_not_jump()
    {
        var (first, second, third) = (Place(0, priority: 2), Place(100, priority: 1), Place(-100, priority: 0));
        second.OrthographicSize = 15;
        test.Step();
        Assert.Equal((first, false), (brain.LiveCamera, brain.IsBlending));

        second.Priority = 3;
        // Thirty steps reach the middle of the blend: x 50 between 0 and 100, and size 10 on the
        // way to 15.
        test.Step(30);
        Assert.Equal(50, Center.X, 0.1f);
        Assert.Equal(10, output.OrthographicSize, 0.1f);
        Assert.Equal(0.5f, brain.BlendTimeLeft, 0.01f);

        (second.SceneObject.IsActive, third.Priority) = (false, 2);
        // Going from about 50 to -100 covers 150 units. The bounds leave room for some leftover
        // motion to the right, but a jump within one frame falls outside them.
        for (var frame = 0; frame < 62; frame++)
        {
            var before = Center.X;
            test.Step();
            Assert.InRange(Center.X - before, -5, 3);
        }
        Assert.Equal((third, false, -100), (brain.LiveCamera, brain.IsBlending, Center.X));

        (first.Priority, third.Priority) = (int.MinValue, int.MinValue);
        // With second inactive, first and third tie at the lowest possible int, and the camera
        // already live keeps its place.
        test.Step();
        Assert.Equal(third, brain.LiveCamera);
    }

    [Fact]
    public void A_camera_starts_on_its_target_then_trails_it_and_stays_when_the_target_goes()
    {
        var (camera, target) = (Place(0), At(new(40, 0)));
        (camera.Follow, camera.Damping, camera.FollowOffset) = (target, new(1, 0), new(0, 5));
        test.Step();
        // Damping has no say on the first step: x is the target's 40 at once, y its 0 plus the
        // offset 5.
        Assert.Equal(new Vector2(40, 5), Center);

        target.Position = new(140, 20);
        test.Step(30);
        // Undamped y arrives at 20 + 5 = 25, while damped x still lags 10 of the 100 units.
        Assert.Equal(0, Vector2.Distance(new(130, 25), Center), 0.1f);

        (target.SceneObject.IsActive, target.Position) = (false, Vector2.Zero);
        test.Step(30);
        Assert.Equal(130, Center.X, 0.1f);
    }

    [Fact]
    public void A_group_is_framed_but_never_beyond_the_confiner()
    {
        var (camera, group) = (Place(0), SceneObject.Create("Group").Add(new TargetGroup()));
        var (left, right) = (At(new(10, 50)), At(new(90, 50)));
        group.Add(left, weight: 1, radius: 5);
        group.Add(right, weight: 1, radius: 5);
        camera.Follow = group.Transform;
        camera.SceneObject.Add(new CameraConfiner { Bounds = new Rect(0, 0, 160, 400) });
        test.Step();
        Assert.Equal(5, output.View.XMin, 0.01f);
        Assert.Equal(95, output.View.XMax, 0.01f);

        right.Position = new(500, -80);
        test.Run(2);
        // The targets with their radii now span x 5 to 505, wider than the bounds, so the view is
        // held to 160 across and rests in their lower left corner.
        Assert.Equal(0, output.View.Min.Length(), 0.01f);
        Assert.Equal(160, output.View.XMax, 0.01f);

        group.Remove(right);
        test.Run(3);
        Assert.Equal(0, Vector2.Distance(left.Position, Center), 0.01f);
    }

    [Fact]
    public void Shakes_keep_to_their_axis_and_limit_and_die_away_before_listeners_are_told()
    {
        Place(7);
        var seen = new List<Vector2>();
        test.World.Cameras.Updated += _ => seen.Add(Center);
        var source = SceneObject.Create("Shaker").Add(new ImpulseSource { MaxOffset = 3 });

        source.Generate(new NoiseProfile(Vector2.Up, Frequency: 10, Duration: 0.5f), strength: 20);
        test.Run(0.6f);

        Assert.All(seen, center => Assert.Equal(7, center.X));
        // Strength 20 is cut to MaxOffset.
        Assert.Equal(3, seen.Max(center => MathF.Abs(center.Y)), 0.001f);
        Assert.Equal(0, seen[^1].Y);
    }

    private static Transform At(Vector2 position)
    {
        var transform = SceneObject.Create("Spot").Transform;
        transform.Position = position;
        return transform;
    }

    private static VirtualCamera Place(float x, int priority = 0) =>
        At(new(x, 0)).SceneObject.Add(new VirtualCamera { Priority = priority });
}
