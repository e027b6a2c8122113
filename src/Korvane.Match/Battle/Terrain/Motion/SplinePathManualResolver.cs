namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>Pins an object to a place on the ground.</summary>
public sealed class SplinePathManualResolver : Component
{
    private float worldPositionZ;

    public required Transform TargetTransform { get; init; }

    /// <summary>Whether the object leans with the ground.</summary>
    public bool AutoRotate { get; set; } = true;

    /// <summary>Whether the object stays inside the motion bounds.</summary>
    public bool ClampPosition { get; init; } = true;

    public float SplinePosition { get; private set; }

    /// <summary>Where the object was last put.</summary>
    public Vector3 ResolvedPosition { get; private set; }

    private IMotionResolver Resolver
    {
        get => field.Required();
        set;
    }

    public void Initialize(float splineTf, float worldPositionZ, IMotionResolver motionResolver)
    {
        (this.worldPositionZ, Resolver) = (worldPositionZ, motionResolver);
        SetPosition(motionResolver.GetSplinePosition(splineTf));
    }

    public void SetPosition(float splinePosition)
    {
        SplinePosition = ClampPosition ? Resolver.ClampPosition(splinePosition) : splinePosition;
        TargetTransform.Position3 = ResolvedPosition = Resolver.ResolvePosition(SplinePosition, worldPositionZ);
        if (AutoRotate)
            TargetTransform.Rotation = Resolver.ResolveRotation(SplinePosition);
    }

    /// <summary>Follows ground that has changed, straight up or down.</summary>
    public void AutoAdjustPosition() =>
        SetPosition(Resolver.GetSplinePositionFromPositionX(TargetTransform.Position.X));

    public void SetRotation(float angle) => TargetTransform.LocalRotation = angle;
}
