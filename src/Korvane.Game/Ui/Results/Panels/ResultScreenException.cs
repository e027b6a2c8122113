namespace Korvane.Game.Ui.Results.Panels;

/// <summary>A part of a result screen lacks an asset or a label, or was filled twice.</summary>
public sealed class ResultScreenException(string message) : Exception(message);
