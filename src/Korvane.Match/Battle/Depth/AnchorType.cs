namespace Korvane.Game.Battle.Depth;

/// <summary>The depth layers of a battle. The values say nothing about their order: the level's markers do.</summary>
public enum AnchorType
{
    None = 0,
    UnderUi = 1,
    OverTerrain = 2,
    UnderSplineShape = 3,
    UnderTerrain = 4,
    Background = 5,
    OverBackground = 6,
    Tank = 7,
    UnderTank = 8,
}
