/*
 * Gives motions a shared life cycle and splits a step into velocity, translation, position and
 * rotation. Each public Update method checks the guards and then calls its Internal counterpart,
 * which derived motions fill in. Launch wakes the motion, Sleep stops it and reports through
 * OnSleep, and a deinitialised motion stays asleep until the next Launch. Aiming is answered by
 * ArcTrajectory from InitialSpeed and Gravity unless overridden.
 */
using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Trajectories;

namespace Korvane.Game.Weapons.Motions;

/// <summary>The base of every motion: it runs the four phases only while the motion is active and awake.</summary>
public abstract class AbstractMotion : WeaponPart, IMotion, IActivatable, ITrajectoryPredictable
{
    public event Action? OnSleep;

    public bool IsActive { get; set; } = true;

    /// <summary>Without it the object stays in place, and only the velocity changes.</summary>
    public bool EnableTranslation { get; init; } = true;
    public bool IsSleeping { get; private set; }

    public virtual float InitialSpeed => 0;
    public Vector2 Gravity { get; protected set; }
    public Vector2 Velocity { get; protected set; }
    public float VelocityAngle => Velocity.Angle;
    public Vector2 Translation { get; protected set; }

    /// <summary>
    /// The two flags differ: switching IsActive off keeps the velocity, so the motion can resume,
    /// while sleep clears it and only Launch ends it.
    /// </summary>
    private bool IsRunning => IsActive && !IsSleeping;

    public void Launch(Vector2 direction)
    {
        (IsSleeping, Translation) = (false, Vector2.Zero);
        // Velocity is not reset by Launch, so an override sets its own; the motion is already
        // awake at this point.
        WhenLaunched(direction);
    }

    public void Sleep()
    {
        // A repeated call does nothing, so OnSleep is raised once for each time the motion falls
        // asleep.
        if (IsSleeping)
            return;

        (IsSleeping, Velocity) = (true, Vector2.Zero);
        // Raised last, so that listeners see a motion already asleep and without velocity.
        OnSleep?.Invoke();
    }

    public abstract void QueueVelocityChange(Vector2 newVelocity);

    public abstract void CorrectTranslation(Vector2 newTranslation);

    /// <summary>
    /// Uses the current frame's time step, not one passed in by the caller.
    /// </summary>
    public Vector2 CalculateTranslation(Vector2 targetVelocity) => targetVelocity * Time.DeltaTime;

    public void UpdateVelocity(float deltaTime)
    {
        if (IsRunning)
            UpdateVelocityInternal(deltaTime);
    }

    public void UpdateTranslation(float deltaTime)
    {
        if (IsRunning && EnableTranslation)
            UpdateTranslationInternal(deltaTime);
    }

    public void UpdatePosition(float deltaTime)
    {
        if (IsRunning && EnableTranslation)
            UpdatePositionInternal(deltaTime);
    }

    public void UpdateRotation(float deltaTime)
    {
        if (IsRunning)
            UpdateRotationInternal(deltaTime);
    }

    public void ResetRotation() => Transform.Rotation = 0;

    /// <summary>As a plain shell would fly, unless the motion knows better.</summary>
    public virtual Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector) =>
        ArcTrajectory.PredictTrajectoryAtTime(time, aimVector, InitialSpeed, Gravity);

    /// <inheritdoc cref="PredictTrajectoryAtTime"/>
    public virtual bool TryGetAimVector(
        IShooter shooter,
        Vector2 tankNormal,
        Vector2 startPosition,
        Vector2 targetPosition,
        TerrainSpline terrainSpline,
        float? minAngleOverride,
        out Vector2 aimVector,
        out float trajectoryLength
    ) =>
        ArcTrajectory.TryGetAimVector(
            InitialSpeed,
            Gravity,
            tankNormal,
            startPosition,
            targetPosition,
            terrainSpline,
            minAngleOverride,
            out aimVector,
            out trajectoryLength
        );

    /// <summary>
    /// Sets the flag directly, without Sleep, so OnSleep is not raised and listeners do not take
    /// the clean-up for a stop. IsActive returns to true for the next use.
    /// </summary>
    protected sealed override void WhenDeinitialized() => IsActive = IsSleeping = true;

    protected abstract void WhenLaunched(Vector2 direction);

    /// <summary>
    /// Empty by default, as a motion may do without velocity changes; the translation and position
    /// steps must be supplied.
    /// </summary>
    protected virtual void UpdateVelocityInternal(float deltaTime) { }

    protected abstract void UpdateTranslationInternal(float deltaTime);

    protected abstract void UpdatePositionInternal(float deltaTime);

    protected virtual void UpdateRotationInternal(float deltaTime) { }
}
