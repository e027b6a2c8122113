namespace Korvane.Game.Ui.Hangar;

/// <summary>The main screen, or the tank on it, was set up wrongly.</summary>
public sealed class MainScreenException(string message) : Exception(message);

/// <summary>The hangar tank was built or used out of order.</summary>
public sealed class HangarTankException(string message) : Exception(message);

/// <summary>A hangar skin lacks a clip or an effect.</summary>
public sealed class TankUiSkinException(string message) : Exception(message);
