using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Foundation.Motion;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Motions;

/// <summary>A motion along the ground, from the point nearest to the spawn. It reports no velocity and cannot be aimed.</summary>
public abstract class ContourMotion : AbstractMotion
{
    private float currentAngularSpeed;

    /// <summary>Carries the spline position, on every step.</summary>
    public event Action<float>? OnSplineMoved;

    public float Speed { get; init; } = 12;

    /// <summary>How fast the object tilts to the ground.</summary>
    public SmoothTranslationConfig RotationConfig { get; init; } = new();

    protected float SplinePosition { get; private set; }
    protected float DirectionalSpeed { get; set; }

    /// <summary>Whether it sets out against the direction of the shot.</summary>
    protected abstract bool StartsBackwards { get; }

    protected virtual float Height => 0;

    public sealed override void QueueVelocityChange(Vector2 newVelocity) { }

    public sealed override void CorrectTranslation(Vector2 newTranslation) { }

    public sealed override Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector) => throw NotAimable();

    public sealed override bool TryGetAimVector(
        IShooter shooter,
        Vector2 tankNormal,
        Vector2 startPosition,
        Vector2 targetPosition,
        TerrainSpline terrainSpline,
        float? minAngleOverride,
        out Vector2 aimVector,
        out float trajectoryLength
    ) => throw NotAimable();

    protected override void WhenInitialized()
    {
        DirectionalSpeed = currentAngularSpeed = 0;
        SplinePosition = Context.MotionResolver.GetNearestSplinePosition(Transform.Position);
    }

    protected sealed override void WhenLaunched(Vector2 direction)
    {
        var side = Mathf.Sign(direction.X) * (StartsBackwards ? -1 : 1);
        Transform.LocalScale = new Vector2(side, 1);
        DirectionalSpeed = side * Speed;
    }

    /// <summary>The object is placed here, not in the position phase, so that this step's tests see it on the ground.</summary>
    protected sealed override void UpdateTranslationInternal(float deltaTime)
    {
        Transform.Position = Context.MotionResolver.ResolvePosition(SplinePosition) + new Vector2(0, Height);
        OnSplineMoved?.Invoke(SplinePosition);
        CheckDistance();
    }

    protected override void UpdatePositionInternal(float deltaTime) => SplinePosition += DirectionalSpeed * deltaTime;

    protected sealed override void UpdateRotationInternal(float deltaTime) =>
        Transform.LocalRotation = SmoothTranslationHelper.CalculateAngle(
            Transform.LocalRotation,
            RotationConfig,
            Context.MotionResolver.ResolveRotation(SplinePosition),
            deltaTime,
            ref currentAngularSpeed
        );

    protected abstract void CheckDistance();

    private static NotImplementedException NotAimable() => new("A motion along the ground has no trajectory.");
}
