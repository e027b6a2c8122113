using Korvane.Engine.Physics;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Foundation.Contacts;

namespace Korvane.Game.Battle.Tanks.Skins;

/// <summary>A tank's body in battle: what is seen of it, and what shots hit.</summary>
public interface ITankSkin
{
    /// <summary>The muzzle.</summary>
    Transform WeaponSpawnAnchor { get; }

    TankDirection TankDirection { get; set; }
    Collider Collider { get; }
    TankDeathConfig DeathConfig { get; }
    CollisionReporter2D CollisionReporter { get; }

    /// <summary>Reports what touches the ground under the tank, wheels and all, where that differs from its collider.</summary>
    CollisionReporter2D? TreadReporter { get; }

    /// <summary>The middle of the body.</summary>
    Transform PointerAnchor { get; }

    IReadOnlyList<TankSound> Sounds { get; }

    bool IsFrozen { set; }
    Color TeamColor { set; }

    void Initialize(ColorScheme colorScheme);

    void Deinitialize();

    void Idle(bool isLoop = false, Action? onCompleteCallback = null);

    void Move(bool isLoop = false, Action? onCompleteCallback = null);

    void Stop(MovementDirection movementDirection, bool isLoop = false, Action? onCompleteCallback = null);

    void Shoot(bool isLoop = false, Action? onCompleteCallback = null);

    /// <summary>Squashes and springs back, as on landing.</summary>
    void Bounce();

    /// <summary>Lights up for a moment, as on being hit.</summary>
    void Flash();

    void SpawnEffects(string effectId);

    void StopEffects(string effectId);

    void KillEffects(string effectId);

    /// <summary>Starts to shudder for good, if no health is left.</summary>
    void TryShake(float maxHealth, float currentHealth);

    void SetMuzzleAngle(Vector2 aimVector);

    void SetActive(bool active);
}
