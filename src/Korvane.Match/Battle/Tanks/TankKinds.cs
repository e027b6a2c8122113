namespace Korvane.Game.Battle.Tanks;

/// <summary>A tank's weight class, which also decides the cards that upgrade its weapons.</summary>
public enum TankType
{
    None,
    Light,
    Medium,
    Heavy,
}

/// <summary>How hard a tank is to come by, and how strong it is at a given level.</summary>
public enum TankRarity
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>Who plays a tank.</summary>
public enum TankActorType
{
    None,
    Player,
    Ai,
}
