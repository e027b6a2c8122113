using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Signals on every step on which its motion's velocity passes the test of either axis.</summary>
public sealed class VelocityActivator : Component, IFixedUpdatable
{
    public event Action<ContactData>? OnActivated;

    /// <summary>How a velocity must compare with its target value.</summary>
    public enum CheckMode
    {
        None,
        Greater,
        Less,
    }

    public required AbstractMotion Motion { get; init; }
    public CheckMode XAxisCheckMode { get; init; }
    public float XAxisTargetValue { get; init; }

    /// <summary>Mirrors the target value, though not the comparison, for a flight to the left.</summary>
    public bool XAxisSideRelatedCheck { get; init; } = true;
    public CheckMode YAxisCheckMode { get; init; }
    public float YAxisTargetValue { get; init; }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        var velocity = Motion.Velocity;
        var side = XAxisSideRelatedCheck ? Mathf.Sign(velocity.X) : 1;
        if (
            CheckAxis(velocity.X, XAxisTargetValue * side, XAxisCheckMode)
            || CheckAxis(velocity.Y, YAxisTargetValue, YAxisCheckMode)
        )
            OnActivated?.Invoke(new ContactData(Transform.Position));
    }

    private static bool CheckAxis(float currentVelocity, float targetValue, CheckMode checkMode) =>
        checkMode switch
        {
            CheckMode.Greater => currentVelocity > targetValue,
            CheckMode.Less => currentVelocity < targetValue,
            _ => false,
        };
}
