using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Battle.Tanks;

/// <summary>All that one tank of a battle is built from.</summary>
public sealed class TankData
{
    public required string TankId { get; set; }
    public required string SkinId { get; set; }

    /// <summary>A fraction of the ground line's length.</summary>
    public float StartPosition { get; set; }

    public TankDirection Direction { get; set; }
    public required TanksCommonData CommonData { get; set; }
    public required TankConfig Config { get; set; }
    public required Template SkinTemplate { get; set; }

    /// <summary>In inventory order.</summary>
    public required List<WeaponData> Weapons { get; set; }

    public int CurrentLevel { get; set; }

    /// <summary>Scales the health of some computer-played tanks.</summary>
    public float? LevelMultiplier { get; set; }

    public float MaxHealthPoints => Config.GetHealthPoints(CurrentLevel) * (LevelMultiplier ?? 1);
}

/// <summary>The ground that the tanks of a battle share.</summary>
/// <param name="MotionBounds">The box that they stay inside.</param>
public sealed record TanksCommonData(Rect MotionBounds, IMotionResolver MotionResolver, SceneObject LevelRoot);
