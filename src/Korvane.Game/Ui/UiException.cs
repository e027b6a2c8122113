namespace Korvane.Game.Ui;

/// <summary>A screen or popup could not be set up or opened.</summary>
public sealed class UiException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A screen was used in a way that its state does not allow.</summary>
public sealed class GuiException(string? message = null) : Exception(message);
