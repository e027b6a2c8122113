namespace Korvane.Game.Data.Saves;

/// <summary>A write would leave the save data in a state that makes no sense.</summary>
public sealed class PlayerPrefsException(string? message = null) : Exception(message);
