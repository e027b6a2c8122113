using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Cameras;

/// <summary>
/// A point of view that competes for the <see cref="CameraBrain"/>. It stands where its object stands, or trails a
/// target; following a <see cref="TargetGroup"/> it also zooms out to fit the group. A <see cref="CameraConfiner"/> on
/// the same object keeps it in bounds.
/// </summary>
public sealed class VirtualCamera : Component
{
    private Shot shot;
    private long? filmedFrame;

    /// <summary>The highest wins; of equals, the one that was enabled or changed last.</summary>
    public int Priority
    {
        get;
        set
        {
            if (value != field && IsActiveAndEnabled)
                World.Cameras.Add(this);
            field = value;
        }
    }

    /// <summary>Half the height of the view; around a group, the least.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>A display narrower than this shows more height instead of less width.</summary>
    public float MinAspect { get; init; }

    /// <summary>The seconds that a blend to this camera takes, in place of the brain's default.</summary>
    public float? BlendTime { get; init; }

    /// <summary>When it is cleared, switched off or destroyed, the camera stays where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>From the target to the middle of the view.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>The seconds that the camera takes to catch up with its target, along each axis.</summary>
    public Vector2 Damping { get; set; }

    /// <summary>The share of its target's x that the camera takes on. Below 1 it leans towards the middle of the world.</summary>
    public float PanShare { get; init; } = 1;

    /// <summary>The view rests on this height and zooms out as its target climbs, until it can zoom no farther.</summary>
    public float? Floor { get; init; }

    /// <summary>The farthest that the camera zooms out for a group, or to keep its floor.</summary>
    public float MaxGroupSize { get; init; } = float.PositiveInfinity;

    /// <summary>The room that is left around a group, or above a climbing target.</summary>
    public float GroupMargin { get; init; }

    /// <summary>The seconds that the zoom takes to catch up with a group.</summary>
    public float ZoomDamping { get; init; } = 1;

    /// <summary>Half the width and height of the view, before any framing or confining.</summary>
    public Vector2 HalfView(float aspect) =>
        OrthographicSize * MathF.Max(1, MinAspect / aspect) * new Vector2(aspect, 1);

    protected override void WhenEnabled()
    {
        filmedFrame = null;
        World.Cameras.Add(this);
    }

    protected override void WhenDisabled() => World.Cameras.Remove(this);

    /// <summary>A camera that was not needed a frame ago starts right on its target.</summary>
    internal Shot Film(float aspect, float deltaTime)
    {
        var frame = World.Clock.FrameCount;
        if (filmedFrame == frame)
            return shot;

        var isFresh = filmedFrame != frame - 1;
        if (isFresh || Follow is null)
            shot = new Shot(Transform.Position, HalfView(aspect).Y);
        if (Follow is { SceneObject: { IsAlive: true } target } && (isFresh || target.IsActiveInHierarchy))
            shot = Trail(target, aspect, isFresh ? float.PositiveInfinity : deltaTime);
        shot = SceneObject.Find<CameraConfiner>()?.Confine(shot, aspect) ?? shot;

        if (Follow is not null)
            Transform.Position = shot.Center;
        filmedFrame = frame;
        return shot;
    }

    /// <summary>The share of a gap that closes in a time, so that a hundredth is left after the damping time.</summary>
    private static float Closing(float damping, float time) => damping > 0 ? 1 - MathF.Pow(0.01f, time / damping) : 1;

    private Shot Trail(SceneObject target, float aspect, float time)
    {
        var (goal, size) = (target.Transform.Position, HalfView(aspect).Y);
        var group = target.Find<TargetGroup>();
        if (group is not null || Floor is not null)
        {
            if ((group is null ? Rect.FromCenter(goal, default) : group.Bounds) is not { } subject)
                return shot;
            (goal, size) = Frame(subject.Inflated(GroupMargin), size, aspect, time);
        }
        var closing = new Vector2(Closing(Damping.X, time), Closing(Damping.Y, time));
        return new Shot(shot.Center + (goal.WithX(goal.X * PanShare) + FollowOffset - shot.Center) * closing, size);
    }

    private Shot Frame(Rect subject, float leastSize, float aspect, float time)
    {
        var bottom = MathF.Min(subject.YMin, Floor ?? subject.YMin);
        var fitting = MathF.Max(subject.Extents.X / aspect, (subject.YMax - bottom) / 2);
        var size = Mathf.Lerp(
            shot.Size,
            MathF.Max(leastSize, MathF.Min(fitting, MaxGroupSize)),
            Closing(ZoomDamping, time)
        );
        if (Floor is null)
            return new Shot(subject.Center, size);

        // The confiner may deny the zoom, and then the target must not leave by the top.
        size = SceneObject.Find<CameraConfiner>()?.Confine(new Shot(default, size), aspect).Size ?? size;
        return new Shot(subject.Center.WithY(MathF.Max(bottom + size, subject.YMax - size)), size);
    }
}
