namespace Korvane.Game.Battle.Tanks;

/// <summary>Something went wrong with a tank.</summary>
public sealed class TankException(string? message = null) : Exception(message);

/// <summary>A tank's configuration is wrong.</summary>
public sealed class TankDataException(string? message = null) : Exception(message);

/// <summary>A tank's state machine was built or used out of order.</summary>
public sealed class TankFlowException(string? message = null) : Exception(message);

/// <summary>An inventory lacks what it was asked for.</summary>
public sealed class TankInventoryException(string? message = null) : Exception(message);

/// <summary>A tank cannot be put together from its assets.</summary>
public sealed class TankConfigurationException(string? message = null) : Exception(message);
