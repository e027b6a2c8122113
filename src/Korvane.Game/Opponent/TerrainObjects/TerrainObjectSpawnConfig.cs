using Korvane.Engine.Assets;

namespace Korvane.Game.Opponent.TerrainObjects;

/// <summary>What is scattered over the ground at the start of a battle, and where.</summary>
// PENDING(objects): the whole class.
public sealed class TerrainObjectSpawnConfig : DataAsset;
