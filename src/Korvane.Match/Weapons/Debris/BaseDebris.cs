/*
 * Places a piece, registers it with the updater and watches for it leaving the level. Derived
 * classes call CheckBounds from their own update step. Leaving the level only raises OnDestroy;
 * the listener does the removal and calls Deinitialize.
 */
using Korvane.Game.Foundation;

namespace Korvane.Game.Weapons.Debris;

/// <summary>What all debris shares: a place with the updater, and an end outside the level.</summary>
public abstract class BaseDebris : Component, IDebris
{
    private Rect levelBounds;
    private float currentBoundsCheckInterval;

    public event Action<IDebris>? OnDestroy;

    /// <summary>In seconds.</summary>
    public float BoundsCheckInterval { get; init; } = 1;

    public virtual void Initialize(Rect levelBounds, Vector3 position, float angle)
    {
        (this.levelBounds, currentBoundsCheckInterval) = (levelBounds, BoundsCheckInterval);
        (Transform.Position3, Transform.Rotation) = (position, angle);
        MatchServices.Updater.Register(this);
    }

    public virtual void Deinitialize() => MatchServices.Updater.Unregister(this);

    public abstract void Launch(Vector2 velocity);

    protected void DispatchOnDestroy() => OnDestroy?.Invoke(this);

    protected void CheckBounds(float deltaTime)
    {
        // The countdown is tested on entry, so the check falls on the call after it runs out: with
        // an interval of 1 and steps of 0.5, two calls count down and the third checks.
        if (currentBoundsCheckInterval > 0)
        {
            currentBoundsCheckInterval -= deltaTime;
            return;
        }
        currentBoundsCheckInterval = BoundsCheckInterval;
        if (!levelBounds.Contains(Transform.Position))
            DispatchOnDestroy();
    }
}
