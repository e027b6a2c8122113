namespace Korvane.Game.Opponent.Ai;

/// <summary>A difficulty has no configuration.</summary>
public sealed class AiConfigException(string message) : Exception(message);

/// <summary>No way of aiming suits a shot.</summary>
public sealed class AiAimConfigException(string message) : Exception(message);

/// <summary>No way of driving suits a drive.</summary>
public sealed class AiMoveConfigException(string message) : Exception(message);

/// <summary>The computer was asked to play a tank that is not its own.</summary>
public sealed class AiTankException(string message) : Exception(message);

/// <summary>The computer has no weapon to choose.</summary>
public sealed class AiWeaponChooserException(string? message = null) : Exception(message);
