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

    /// <summary>The seconds that a blend to this camera takes, in place of the brain's default.</summary>
    public float? BlendTime { get; init; }

    /// <summary>When it is cleared, switched off or destroyed, the camera stays where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>From the target to the middle of the view.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>The seconds that the camera takes to catch up with its target, along each axis.</summary>
    public Vector2 Damping { get; set; }

    /// <summary>The farthest that the camera zooms out for a group.</summary>
    public float MaxGroupSize { get; init; } = float.PositiveInfinity;

    /// <summary>The room that is left around a group.</summary>
    public float GroupMargin { get; init; }

    /// <summary>The seconds that the zoom takes to catch up with a group.</summary>
    public float ZoomDamping { get; init; } = 1;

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
            shot = new Shot(Transform.Position, OrthographicSize);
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
        var (goal, size) = (target.Transform.Position, OrthographicSize);
        if (target.TryGet<TargetGroup>(out var group))
        {
            if (group.Bounds?.Inflated(GroupMargin) is not { } bounds)
                return shot;
            var fitting = Mathf.Clamp(MathF.Max(bounds.Extents.X / aspect, bounds.Extents.Y), size, MaxGroupSize);
            (goal, size) = (bounds.Center, Mathf.Lerp(shot.Size, fitting, Closing(ZoomDamping, time)));
        }
        var closing = new Vector2(Closing(Damping.X, time), Closing(Damping.Y, time));
        return new Shot(shot.Center + (goal + FollowOffset - shot.Center) * closing, size);
    }
}
