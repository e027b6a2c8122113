namespace Korvane.Game.Online.Identity;

/// <summary>Keys the bridge to the host's class of small utilities.</summary>
public sealed class Utilities
{
    private Utilities() { }
}
