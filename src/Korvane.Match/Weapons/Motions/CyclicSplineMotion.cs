namespace Korvane.Game.Weapons.Motions;

/// <summary>Shuttles to and fro along the ground.</summary>
public sealed class CyclicSplineMotion : ContourMotion
{
    private float startSplinePosition;
    private int currentMoveIteration;

    /// <summary>Raised once, after the last leg. The object runs on until a listener stops it.</summary>
    public event Action? OnMotionCompleted;

    /// <summary>The length of each leg.</summary>
    public required IReadOnlyList<float> IterationDistances { get; init; }
    public bool FollowWeaponTrajectoryFirst { get; init; } = true;

    protected override bool StartsBackwards => !FollowWeaponTrajectoryFirst;

    protected override void WhenInitialized()
    {
        if (IterationDistances.Count == 0)
            throw new WeaponException("No iteration distances were set");

        base.WhenInitialized();
        (startSplinePosition, currentMoveIteration) = (SplinePosition, 0);
    }

    protected override void CheckDistance()
    {
        if (
            currentMoveIteration < IterationDistances.Count
            && MathF.Abs(SplinePosition - startSplinePosition) > IterationDistances[currentMoveIteration]
        )
            SwitchDirection();
    }

    private void SwitchDirection()
    {
        if (++currentMoveIteration == IterationDistances.Count)
            OnMotionCompleted?.Invoke();
        else
            (DirectionalSpeed, startSplinePosition) = (-DirectionalSpeed, SplinePosition);
    }
}
