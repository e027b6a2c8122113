namespace Korvane.Game.Battle.Level;

/// <summary>Where the two tanks of a battle start, as fractions of the ground's length.</summary>
public sealed record LevelConfig(int LevelNumber, float LeftTankPosition, float RightTankPosition);
