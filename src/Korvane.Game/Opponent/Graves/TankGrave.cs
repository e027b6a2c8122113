using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Health;

namespace Korvane.Game.Opponent.Graves;

/// <summary>Asks for the grave of a tank that has just blown up.</summary>
public sealed record TankGraveData(TankDeathConfig DeathConfig, TankController TargetTank);

// PENDING(opponent): the whole class.
public sealed class TankGrave : Component;
