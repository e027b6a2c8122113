namespace Korvane.Game.Opponent.Crates;

/// <summary>The crates are misconfigured, or used after their battle.</summary>
public sealed class BonusBoxException(string message) : Exception(message);
