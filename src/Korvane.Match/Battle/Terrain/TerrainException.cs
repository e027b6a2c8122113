namespace Korvane.Game.Battle.Terrain;

/// <summary>A part of the terrain was used out of turn or without its data.</summary>
public sealed class TerrainException(string message) : Exception(message);

/// <summary>The ground line, or the record of a change to it, lacks the point that was asked for.</summary>
public sealed class TerrainSplineException(string message) : Exception(message);
