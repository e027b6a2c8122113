namespace Korvane.Game.Weapons.Affects;

/// <summary>The kinds of lasting area effect.</summary>
public enum AffectType
{
    None,
    FireZone,
    ColdZone,
    FrostExplosion,
    RadiationZone,
}
