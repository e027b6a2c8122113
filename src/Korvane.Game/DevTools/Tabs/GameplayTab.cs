namespace Korvane.Game.DevTools.Tabs;

/// <summary>The cheat menu's tab for shaping battles.</summary>
// PENDING(devtools): the tab's widgets, which raise these events.
public sealed class GameplayTab
{
    public static event Action? OnCurrentTankKillRequested;
    public static event Action? OnBoxSpawnRequested;

    internal static void KillCurrentTank() => OnCurrentTankKillRequested?.Invoke();

    internal static void SpawnBox() => OnBoxSpawnRequested?.Invoke();
}
