namespace Korvane.Game.Foundation.Diagnostics;

/// <summary>The hook through which a developer console would be opened. This build carries none: both calls do nothing.</summary>
public static class DebugConsoleHelper
{
    public static bool IsInitialized { get; set; }

    public static void InitDebugger() { }

    public static void OpenDebugger() { }
}
