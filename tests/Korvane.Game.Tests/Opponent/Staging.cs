/*
 * Adds shorthand members to TestBattle and Component through extension blocks, so that opponent
 * tests can find, place and damage things in a running battle in one line. They mostly forward to
 * a manager or to the terrain's motion resolver and leave the clock alone. Bombard is different:
 * it also runs the world, so time has passed when it returns.
 */
using Korvane.Content.Weapons;
using Korvane.Engine.Scenes;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons.Affects.Spawners;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Tests.Opponent;

/// <summary>Sets things up in a running battle.</summary>
internal static class Staging
{
    extension(TestBattle battle)
    {
        public IMotionResolver Ground => battle.Level.Terrain.MotionResolver;

        public List<T> Objects<T>() => [.. battle.Managers.TerrainObjectsManager.ActiveInteractiveObjects.OfType<T>()];

        public void Kindle(float from, float to, float damage = 1) =>
            battle.Level.AffectEvents.SpawnAffect(new FireAffectSpawner(1, 9, [new MinMaxFloat(from, to)], damage));

        /// <summary>Lets one of the left tank's weapons fall onto the ground there.</summary>
        public void Bombard(float x, int slot = 0)
        {
            var weapon = battle.Left.Data.Weapons[slot];
            // Starts three units above the surface at x, so the shot has ground below it whatever
            // the height there.
            var from = battle.Ground.GetPositionOnSplineFromPositionX(x) + Vector2.Up * 3;
            battle.Managers.WeaponsManager.CreateWeapon(
                new ShotData(
                    battle.Left,
                    weapon.Assets.GameplayWeaponTemplate,
                    weapon.Config.Id,
                    1,
                    null,
                    from,
                    Vector2.Down * 0.3f,
                    1,
                    0
                )
            );
            // Gives the shot half a second to come down, because callers check the damage straight
            // after this returns.
            battle.World.Run(0.5f);
        }

        public void Place(TankController tank, float x) =>
            tank.MotionController.SplinePathMotion.SetPosition(battle.Ground.GetSplinePositionFromPositionX(x));

        public BonusBoxData DropCrate(float x, int level = 1) =>
            battle.Managers.BonusBoxManager.DropBonusBox(new Vector2(x, 0), WeaponRoster.Nuke, level);
    }

    extension(Component component)
    {
        public float X => component.Transform.Position.X;
    }
}
