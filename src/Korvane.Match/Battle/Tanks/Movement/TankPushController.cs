using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Damage;

namespace Korvane.Game.Battle.Tanks.Movement;

/// <summary>Where a blast hands in its shove.</summary>
public sealed class TankPushReceiver : Component, IPushReceiver
{
    /// <summary>Carries the force and the blast's position.</summary>
    public event Action<float, Vector2>? OnPushRequested;

    public void RequestPush(float pushForce, Vector2 hitPoint, float pushForceFraction) =>
        OnPushRequested?.Invoke(pushForce, hitPoint);
}

/// <summary>Throws a tank away from a blast, and notices when it comes down.</summary>
public sealed class TankPushController : Component, IUpdatable
{
    private Rect bounds;
    private Action? onPushCompleted;

    /// <summary>Units a second squared.</summary>
    public required float GravityMultiplier { get; init; }

    /// <summary>The slope of the throw: 1 is 45 degrees.</summary>
    public required float PushVelocityY { get; init; }

    public required LayerMask TargetCastLayer { get; init; }

    /// <summary>The centre of the landing circle, which must be clear of the ground while the tank stands.</summary>
    public required Transform CastPoint { get; init; }

    public required float CircleCastRadius { get; init; }

    public Vector2 CurrentVelocity { get; set; }

    public void Initialize(Rect motionBounds)
    {
        (bounds, onPushCompleted, CurrentVelocity) = (motionBounds, null, Vector2.Zero);
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize()
    {
        MatchServices.Updater.Unregister(this);
        onPushCompleted = null;
    }

    /// <summary>Aims the next throw, or redirects one that is under way.</summary>
    public void ApplyConfiguration(float pushForce, Vector2 hitPoint) =>
        CurrentVelocity = new Vector2(hitPoint.X < Transform.Position.X ? 1 : -1, PushVelocityY).Normalized * pushForce;

    /// <param name="callback">Runs when the tank touches the ground.</param>
    public void Push(Action callback) => onPushCompleted = callback;

    public void NullifyVelocityX() => CurrentVelocity = CurrentVelocity.WithX(0);

    public void CustomUpdate(float deltaTime)
    {
        if (onPushCompleted is not { } land)
            return;
        if (Transform.Position.X > bounds.XMax || Transform.Position.X < bounds.XMin)
            NullifyVelocityX();
        Transform.LocalPosition += CurrentVelocity * deltaTime;
        CurrentVelocity += Vector2.Down * GravityMultiplier * deltaTime;

        if (World.Physics.OverlapCircle(CastPoint.Position, CircleCastRadius, TargetCastLayer) == 0)
            return;
        (onPushCompleted, CurrentVelocity) = (null, Vector2.Zero);
        land();
    }
}
