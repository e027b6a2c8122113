namespace Korvane.Game.Ui.Screens;

/// <summary>What a screen or popup is opened with: its callbacks, value getters and services.</summary>
public interface IUiItemSettings;
