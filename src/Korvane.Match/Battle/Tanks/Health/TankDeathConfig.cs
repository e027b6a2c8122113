using Korvane.Engine.Assets;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Opponent.Graves;

namespace Korvane.Game.Battle.Tanks.Health;

/// <summary>How a skin dies: its grave, and the timing of the scene in seconds.</summary>
public sealed class TankDeathConfig : DataAsset
{
    public required Template<TankGrave> GraveTemplate { get; init; }
    public required Template<Explosion> GraveExplosionTemplate { get; init; }
    public float DeadTankExplosionDelay { get; init; } = 1.5f;
    public float FatalityAnimationStartDelayAfterExplosion { get; init; } = 1.1f;
    public float FatalityCameraZoomDelayAfterExplosion { get; init; } = 2.1f;
    public Vector2 GraveExplosionOffset { get; init; } = new(0, 4);

    /// <summary>From the tank to the centre of its own explosion.</summary>
    public Vector2 ExplosionOffset { get; private set; }

    public void Initialize(Transform deathExplosionAnchor) => ExplosionOffset = deathExplosionAnchor.LocalPosition;
}

/// <summary>The root of the explosion in which a tank dies.</summary>
public sealed class ExplosionController : Component
{
    public required Explosion Explosion { get; init; }

    public void Initialize(Vector2 tankPosition, Vector2 explosionOffset, Action onDestroyCallback)
    {
        Explosion.Initialize(new ExplosionData(), onDestroyCallback);
        Explosion.Transform.Position3 = (tankPosition + explosionOffset).WithZ(0);
    }
}
