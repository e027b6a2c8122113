namespace Korvane.Game.Ui.Hud;

/// <summary>A part of the battle screen was asked to show something that is not there.</summary>
public sealed class InGameScreenException(string message) : Exception(message);
