namespace Korvane.Game.Battle.Teams;

/// <summary>A side of a battle.</summary>
public enum ActingTeam
{
    None,
    Left,
    Right,
}
