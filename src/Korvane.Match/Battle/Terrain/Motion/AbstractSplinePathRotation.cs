/*
 * Turns an object a step at a time towards an angle taken from the ground. CustomUpdate calls
 * Tilt, where a subclass picks the angle, and TurnTowards does the smoothing. The slope is read at
 * SplineMotion's current position, so stepping this before the motion would use the last frame's
 * place. Initialize must run before the first step.
 */
using Korvane.Game.Foundation.Motion;

namespace Korvane.Game.Battle.Terrain.Motion;

/// <summary>Tilts a mover to the ground. Its owner steps it every frame, after the motion.</summary>
public abstract class AbstractSplinePathRotation : Component
{
    /// <summary>
    /// Smoothing state that CalculateAngle reads and updates by reference, so each step continues
    /// from the speed of the last.
    /// </summary>
    private float currentAngularSpeed;

    public required Transform TargetTransform { get; init; }

    public required SplinePathMotion SplineMotion { get; init; }

    protected IMotionResolver Resolver
    {
        get => field.Required();
        private set;
    }

    protected float WorldPositionZ { get; private set; }

    /// <summary>The slope right under the mover.</summary>
    protected float SurfaceAngle => Resolver.ResolveRotation(SplineMotion.SplinePosition);

    private SmoothTranslationConfig RotationConfig
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IMotionResolver motionResolver,
        SmoothTranslationConfig rotationConfig,
        float worldPositionZ
    ) => (Resolver, RotationConfig, WorldPositionZ) = (motionResolver, rotationConfig, worldPositionZ);

    public void CustomUpdate(float deltaTime)
    {
        // While the component is inactive or disabled, the object keeps the rotation it has.
        if (IsActiveAndEnabled)
            Tilt(deltaTime);
    }

    protected abstract void Tilt(float deltaTime);

    protected void TurnTowards(float angle, float deltaTime) =>
        TargetTransform.LocalRotation = SmoothTranslationHelper.CalculateAngle(
            TargetTransform.LocalRotation,
            RotationConfig,
            angle,
            deltaTime,
            ref currentAngularSpeed
        );
}

/// <summary>Tilts a small mover to the slope under it.</summary>
public sealed class SplinePathSimpleRotation : AbstractSplinePathRotation
{
    protected override void Tilt(float deltaTime) => TurnTowards(SurfaceAngle, deltaTime);
}
