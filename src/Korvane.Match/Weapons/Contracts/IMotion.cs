using Korvane.Game.Battle.Terrain.Contour;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Contracts;

/// <summary>Moves a projectile in four phases, between the second and third of which collisions may change its course.</summary>
public interface IMotion
{
    event Action? OnSleep;

    /// <summary>Of a launch at full power.</summary>
    float InitialSpeed { get; }
    Vector2 Gravity { get; }
    Vector2 Velocity { get; }

    /// <summary>In degrees.</summary>
    float VelocityAngle { get; }

    /// <summary>The displacement that the current step is about to make.</summary>
    Vector2 Translation { get; }

    /// <param name="direction">The shot's aim vector, whose length is its power.</param>
    void Launch(Vector2 direction);

    /// <summary>Takes effect at once; the current step keeps its translation.</summary>
    void QueueVelocityChange(Vector2 newVelocity);
    void CorrectTranslation(Vector2 newTranslation);
    Vector2 CalculateTranslation(Vector2 targetVelocity);

    /// <summary>Stops the motion until the next launch.</summary>
    void Sleep();

    void UpdateVelocity(float deltaTime);
    void UpdateTranslation(float deltaTime);
    void UpdatePosition(float deltaTime);
    void UpdateRotation(float deltaTime);
    void ResetRotation();

    /// <summary>Looks for a shot that hits the target. On failure the aim is the last one tried.</summary>
    bool TryGetAimVector(
        IShooter shooter,
        Vector2 tankNormal,
        Vector2 startPosition,
        Vector2 targetPosition,
        TerrainSpline terrainSpline,
        float? minAngleOverride,
        out Vector2 aimVector,
        out float trajectoryLength
    );
}

/// <summary>Knows where a shot will go.</summary>
public interface ITrajectoryPredictable
{
    /// <summary>The displacement from the launch point, that many seconds after the launch.</summary>
    Vector2 PredictTrajectoryAtTime(float time, Vector2 aimVector);
}

/// <summary>Starts all the motions of a weapon.</summary>
public interface ILauncher
{
    IReadOnlyList<IMotion> Motions { get; }

    /// <summary>The first: the one that previews and aims go by.</summary>
    IMotion? MainMotion { get; }

    void Launch(ShotData shotData);
}
