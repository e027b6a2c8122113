namespace Korvane.Game.Data.Saves;

/// <summary>The cheat menu's place in the save data. Its overrides last one run, so it holds nothing.</summary>
public interface ICheatsPrefs;

/// <inheritdoc cref="ICheatsPrefs"/>
public sealed class CheatsPrefs : ICheatsPrefs;
