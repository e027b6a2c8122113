using Korvane.Engine.Physics;

namespace Korvane.Game.Weapons.Shots;

/// <summary>What one part of a weapon tells the next: a point in the world, and perhaps what was found there.</summary>
public readonly record struct ContactData(Vector2 Point, IPayload? Payload = null);

/// <summary>What a homing projectile is to steer to.</summary>
public sealed record HomingPayload(Collider TargetCollider) : IPayload;

/// <summary>The tank that a projectile has hit.</summary>
public sealed record ShooterPayload(IShooter TargetShooter) : IPayload;

/// <summary>The hits of one sweep, nearest first and at least one. The list is refilled on the next step.</summary>
public sealed record CollisionData(IReadOnlyList<CastHit> CollisionResults);
