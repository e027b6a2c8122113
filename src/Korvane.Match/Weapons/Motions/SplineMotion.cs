/*
 * Adds a distance budget to the movement of ContourMotion. Initialization fills remainingDistance,
 * each position update spends the length of its step, and CheckDistance raises the event once
 * nothing is left.
 */
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Crawls a set distance along the ground.</summary>
public sealed class SplineMotion : ContourMotion
{
    private float remainingDistance;

    /// <summary>Raised on every step from then on, until a listener stops the motion.</summary>
    public event Action<ContactData>? OnDistanceReached;

    public required float Distance { get; init; }
    public bool IsNeedInverseDirection { get; init; }
    public float PositionYOffset { get; init; }

    protected override bool StartsBackwards => IsNeedInverseDirection;
    protected override float Height => PositionYOffset;

    protected override void WhenInitialized()
    {
        base.WhenInitialized();
        remainingDistance = Distance;
    }

    protected override void UpdatePositionInternal(float deltaTime)
    {
        base.UpdatePositionInternal(deltaTime);
        // The absolute value lets a backwards crawl spend distance too: a speed of -20 over 0.1
        // seconds takes off 2.
        remainingDistance -= MathF.Abs(DirectionalSpeed * deltaTime);
    }

    protected override void CheckDistance()
    {
        if (remainingDistance <= 0)
            OnDistanceReached?.Invoke(new ContactData(Transform.Position));
    }
}
