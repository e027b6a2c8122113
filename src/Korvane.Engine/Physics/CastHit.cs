namespace Korvane.Engine.Physics;

/// <summary>Where a cast first touches a collider.</summary>
/// <param name="Collider">What was touched.</param>
/// <param name="Point">On the collider. For one overlapped from the start, its point closest to the cast's origin.</param>
/// <param name="Normal">Out of the collider; against the cast's direction when its origin is inside.</param>
/// <param name="Distance">How far the shape had travelled; 0 for a collider overlapped from the start.</param>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
