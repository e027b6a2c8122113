namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>Rests a tank on the two ends of its tracks, so that it bridges small bumps and pits.</summary>
public sealed class SplinePathRotation : AbstractSplinePathRotation
{
    /// <summary>From the tank's middle to each end of its tracks.</summary>
    public float EndPointsOffsetX { get; init; } = 2.2f;

    public float EndPointsOffsetY { get; init; } = 0.7f;

    /// <summary>With the ground under its middle this far from the line of its tracks, the tank follows only the slope.</summary>
    public float TracksDiffFactor { get; init; } = 10;

    /// <summary>The share of the way from the ground to the line of its tracks by which the tank is moved.</summary>
    public float HeightTValue { get; init; } = 0.3f;

    public float HeightMaxDiff { get; init; } = 1;

    protected override void Tilt(float deltaTime)
    {
        var ground = Resolver.GetPositionOnSplineFromPositionX(TargetTransform.Position.X);
        var (middle, half) = (ground + TargetTransform.Up * EndPointsOffsetY, TargetTransform.Right * EndPointsOffsetX);
        var front = Resolver.GetNearestSplineWorldPosition(middle + half);
        var back = Resolver.GetNearestSplineWorldPosition(middle - half);

        var tracks = (front.X > back.X ? front - back : back - front).Normalized;
        var onTracks = back + tracks * Vector2.Dot(ground - back, tracks);
        var gap = Vector3.Distance(ground.WithZ(WorldPositionZ), onTracks.WithZ(0));
        TurnTowards(Mathf.Lerp(tracks.Angle, SurfaceAngle, gap / TracksDiffFactor), deltaTime);

        var sink = Mathf.Clamp(Mathf.Clamp01(HeightTValue) * (ground.Y - onTracks.Y), -HeightMaxDiff, HeightMaxDiff);
        TargetTransform.Position3 = new Vector3(ground.X, ground.Y - sink, WorldPositionZ);
    }
}
