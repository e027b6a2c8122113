namespace Korvane.Game.Weapons.Debris;

/// <summary>Asks for one piece of debris to be thrown.</summary>
public sealed record DebrisSpawnData(Template Template, Vector2 Position, Vector2 Velocity);
