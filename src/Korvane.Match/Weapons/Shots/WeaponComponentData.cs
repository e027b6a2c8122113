using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Cameras;

namespace Korvane.Game.Weapons.Shots;

/// <summary>All that the parts of one live weapon know of their shot and their battle.</summary>
/// <param name="WeaponParent">Holds the weapons, and the effects that outlive them.</param>
/// <param name="ShotData">Shared by the parts, which change its camera priority in place.</param>
public sealed record WeaponComponentData(
    SceneObject WeaponParent,
    Rect WeaponBounds,
    WeaponCameraController WeaponCameraController,
    IReadOnlyLevelFlowEvents LevelFlowEvents,
    IFeedbackEvents FeedbackEvents,
    IWeaponEvents WeaponEvents,
    IExternalAffectEvents AffectEvents,
    ITerrainEvents TerrainEvents,
    ShotData ShotData,
    UpgradeData UpgradeData,
    IMotionResolver MotionResolver
)
{
    /// <summary>Reads a balance table at the weapon's level.</summary>
    public T AtLevel<T>(IUpgradeDictionary<T> table)
    {
        if (!table.TryGetValueByLevel(UpgradeData, out var value))
            WeaponException.ThrowExternalSettingsKeyNotFound(this);
        return value;
    }
}
