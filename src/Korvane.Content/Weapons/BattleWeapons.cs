/*
 * Adds a weapons object to the level and gives its manager a child object to use as the pool
 * blockers' container.
 */
using Korvane.Game.Weapons;

namespace Korvane.Content.Weapons;

/// <summary>The level's part that runs the weapons.</summary>
public static class BattleWeapons
{
    public static WeaponsManager AddWeaponsManager(this SceneObject level)
    {
        var weapons = level.AddChild("Weapons");
        return weapons.Add(new WeaponsManager { PoolBlockersContainer = weapons.AddChild("Parked") });
    }
}
