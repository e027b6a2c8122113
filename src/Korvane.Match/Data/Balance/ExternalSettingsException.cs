namespace Korvane.Game.Data.Balance;

/// <summary>A balance value is missing, unknown or invalid.</summary>
public sealed class ExternalSettingsException(string? message = null) : Exception(message)
{
    public ExternalSettingsException(string? id, string memberName)
        : this($"Parameter '{memberName}' not set to '{id}'") { }
}
