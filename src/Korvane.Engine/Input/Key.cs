namespace Korvane.Engine.Input;

/// <summary>The keys that the game listens to. Letters and digits arrive as typed text.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,

    /// <summary>Stands for four fingers on the screen.</summary>
    F1,

    /// <summary>Stands for four fingers lifted together.</summary>
    F2,
    Enter,
    Backspace,
}
