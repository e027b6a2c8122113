namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>A developer's tool was misused.</summary>
public class DebugException(string? message = null) : Exception(message);

/// <summary>Thrown on purpose, to see what becomes of a failure.</summary>
public class TestException(string? message = null) : Exception(message);
