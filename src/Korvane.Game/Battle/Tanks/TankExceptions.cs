namespace Korvane.Game.Battle.Tanks;

/// <summary>Something went wrong with a tank.</summary>
public sealed class TankException(string? message = null) : Exception(message);

/// <summary>A tank's configuration is wrong.</summary>
public sealed class TankDataException(string? message = null) : Exception(message);
