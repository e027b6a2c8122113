using Korvane.Game.Foundation.Diagnostics;

namespace Korvane.Game.Flow;

/// <summary>The timing logs of the game's slow steps.</summary>
public static class GlobalLoggers
{
    public static SimpleLogger LevelManagerLogger { get; } = new("LevelManager");
}
