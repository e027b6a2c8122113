/*
 * Tests the weapon's position against the level bounds at intervals, driven by CustomFixedUpdate.
 * The countdown starts at 0, so the first active update checks at once.
 */
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Signals, at every check, that the weapon is outside the level.</summary>
public sealed class BoundsChecker : WeaponPart, IFixedUpdatable, IActivatable
{
    private float timeToCheck;

    public event Action? OnOutOfBounds;

    public float CheckInterval { get; init; } = 0.1f;
    public bool IsActive { get; set; } = true;

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!IsActive)
            return;

        // The update that uses up the wait does not check. With an interval of 0.1 and steps of
        // 0.04, three updates count down to -0.02 and the fourth checks. While inactive, the
        // countdown stands still.
        if (timeToCheck > 0)
        {
            timeToCheck -= fixedDeltaTime;
            return;
        }

        timeToCheck = CheckInterval;
        if (!Context.WeaponBounds.Contains(Transform.Position))
            OnOutOfBounds?.Invoke();
    }

    protected override void WhenDeinitialized() => (IsActive, timeToCheck) = (true, 0);
}
