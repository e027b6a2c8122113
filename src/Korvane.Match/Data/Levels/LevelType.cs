namespace Korvane.Game.Data.Levels;

/// <summary>Which scene a battle is fought in.</summary>
public enum LevelType
{
    None,
    Common,
    Tutorial,
}

/// <summary>How a battle ended for the player.</summary>
public enum LevelResultType
{
    None,
    Success,
    Fail,
    Draw,
    Exit,
}
