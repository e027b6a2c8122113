namespace Korvane.Game.Battle.Teams;

/// <summary>A tank in a battle, with whoever plays it.</summary>
// PENDING(battle): the whole class.
public sealed class TankEntity;
