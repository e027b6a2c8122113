/*
 * Checks how plants, animals and graves behave in a battle that the test drives itself. Each test
 * makes its own TestBattle inside Isolated.Run, finds objects through the Staging members and
 * moves time with Run, Step or RunUntil. References are taken before the damage is done, so that
 * IsAlive or a position can be compared afterwards. Delays are measured by counting frames, at
 * sixty to the second.
 */
using Korvane.Content.Battlefields;
using Korvane.Engine.Scenes;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Data.Levels;
using Korvane.Game.Opponent.Animals;
using Korvane.Game.Opponent.Graves;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Game.Tests.Opponent;

public sealed class TerrainObjectTests
{
    [Fact]
    public void Every_place_is_populated_clear_of_the_tanks_and_nothing_dies_by_itself() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            foreach (var place in Places.Storage.Keys)
            {
                // The same battle is begun anew for each place, so the destroyed total must read 0
                // at the end of every round, not only the first.
                battle.Begin(new() { ColorScheme = place });
                // Sorted, so that zipping the list with itself shifted by one pairs neighbours: 1,
                // 7, 15 gives (1, 7) and (7, 15), with gaps of 6 and 8, both above 5. Zip stops at
                // the shorter list, so the last plant needs no partner.
                var plants = battle.Objects<StaticTerrainObject>().Select(plant => plant.X).Order().ToList();
                Assert.True(plants.Count >= 8 && battle.Objects<AnimalTerrainObject>().Count > 0, place);
                Assert.All(plants.Zip(plants.Skip(1)), pair => Assert.True(pair.Second - pair.First > 5));
                Assert.All(
                    plants,
                    x => Assert.True(MathF.Abs(x - battle.Left.X) > 12 && MathF.Abs(x - battle.Right.X) > 12)
                );
                battle.World.Run(60);
                Assert.Equal(0, battle.Level.TotalTerrainObjectsDestroyed);
            }
        });

    [Fact]
    public void A_blast_breaks_a_plant_and_is_counted_but_the_end_of_the_battle_is_not() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var (reports, manager) = (0, battle.Managers.TerrainObjectsManager);
            // Both events feed one counter, because the manager's total is compared with plants
            // and animals together.
            battle.Level.Content.TerrainObjectEvents.OnStaticObjectDestroyed += () => reports++;
            battle.Level.Content.TerrainObjectEvents.OnAnimalDestroyed += () => reports++;
            var plant = battle.Objects<StaticTerrainObject>().MinBy(it => MathF.Abs(it.X)).Required();

            // Comes down five units beside the plant, so the reach of the blast is what breaks it.
            battle.Bombard(plant.X + 5);
            // Read before the battle ends. If ending it raised the destroyed events for what is
            // still standing, reports would grow past this number.
            var toll = manager.TotalTerrainObjectsDestroyed;
            Assert.False(plant.IsAlive);
            Assert.InRange(toll, 1, 4);
            battle.End();
            Assert.Equal(toll, reports);
        });

    [Fact]
    public void A_standing_tank_only_brushes_a_plant_but_a_steep_slope_breaks_it() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var plant = battle.Objects<StaticTerrainObject>().MinBy(it => MathF.Abs(it.X)).Required();
            battle.Place(battle.Left, plant.X);
            battle.World.Run(1);
            Assert.True(plant.IsAlive);

            // The crater is made directly, without firing a shot, and set eight units to the side,
            // so the plant ends up on its slope. It gets its position before Interact, which
            // changes the ground.
            var crater = SceneObject
                .Create("Crater")
                .Add(new CircleIndentInternalSettings(10) { Terrain = battle.Level.Terrain });
            crater.Transform.Position = plant.Transform.Position + Vector2.Right * 8;
            crater.Initialize(upgradeData: null);
            crater.Interact(false);
            battle.World.Step();
            Assert.False(plant.IsAlive);
        });

    [Fact]
    public void Each_dead_tank_gets_a_grave_that_dents_the_ground_and_ends_the_battle() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            battle.Right.DamageReceiver.ApplyFatalDamage();
            battle.Left.DamageReceiver.ApplyFatalDamage();
            // The grave does not come with the damage call, so the world runs until the first one
            // is listed.
            battle.World.RunUntil(() => battle.Objects<TankGrave>().Count > 0);
            var grave = battle.Objects<TankGrave>()[0];
            // Taken as soon as the grave is found, before it sinks into its dent. From a height of
            // 2 it must later lie below 1.5.
            var before = grave.Transform.Position.Y;

            Assert.Equal(LevelResultType.Draw, battle.PlayOut(timeout: 25));
            Assert.Equal(2, battle.Objects<TankGrave>().Count);
            Assert.True(grave.Transform.Position.Y < before - 0.5f);
            battle.World.Run(35);
        });

    [Fact]
    public void A_grave_shows_its_animation_and_asks_for_the_zoom_each_after_its_own_delay() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            var zooms = new List<int>();
            // Captured by the zoom handler and advanced only by the loop below, so each request is
            // stored with the number of the frame being stepped.
            var frame = 0;
            battle.Level.FeedbackEvents.OnCameraFatalityZoomRequested += () => zooms.Add(frame);
            battle.Right.DamageReceiver.ApplyFatalDamage();
            battle.World.RunUntil(() => battle.Objects<TankGrave>().Count > 0);
            var grave = battle.Objects<TankGrave>()[0];
            var (shown, death) = (new List<int>(), grave.GraveData!.DeathConfig);
            // The loop must outlast the later of the two delays. With delays of 1 and 1.5 seconds
            // it runs 90 + 30 = 120 frames, half a second more than needed.
            var lastDelay = Math.Max(
                death.FatalityCameraZoomDelayAfterExplosion,
                death.FatalityAnimationStartDelayAfterExplosion
            );
            for (; frame < (int)(lastDelay * 60) + 30; frame++)
            {
                if (grave.FatalityAnimation.SceneObject.IsActive)
                    shown.Add(frame);
                battle.World.Step();
            }

            // Both count from the blast that made the grave, within the frame in which it was made.
            Assert.InRange(
                zooms.Single() / 60f,
                death.FatalityCameraZoomDelayAfterExplosion - 0.05f,
                death.FatalityCameraZoomDelayAfterExplosion
            );
            // Allows 0.02 seconds over the delay, where the zoom allows none. The zoom is noted
            // during a step, but the animation is looked at before one, so an animation switched
            // on in step 90 is first seen at 91, one sixtieth of a second later.
            Assert.InRange(
                shown[0] / 60f,
                death.FatalityAnimationStartDelayAfterExplosion - 0.05f,
                death.FatalityAnimationStartDelayAfterExplosion + 0.02f
            );
        });

    [Fact]
    public void A_grave_settles_onto_ground_that_a_landing_tank_smooths_under_it() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            battle.Right.DamageReceiver.ApplyFatalDamage();
            battle.World.RunUntil(() => battle.Objects<TankGrave>().Count > 0);
            var grave = battle.Objects<TankGrave>()[0];
            battle.World.Run(3);

            // The grave lies in the hollow of its own dent, which a tank landing there fills a little.
            var x = grave.Transform.Position.X;
            var before = battle.Ground.GetPositionOnSplineFromPositionX(x).Y;
            // Reports a landing to the terrain with the left tank's smoothing settings; no tank
            // has to be moved there.
            battle.Level.Terrain.TerrainEvents.ProcessObjectLanding(
                new Vector2(x, before),
                battle.Left.MotionController.TerrainSmoothSettings
            );
            // One frame is all the grave gets to follow the changed ground.
            battle.World.Step();

            var ground = battle.Ground.GetPositionOnSplineFromPositionX(x).Y;
            // Guards the next check: on ground that had not moved, a grave that ignores the
            // landing would pass too.
            Assert.True(MathF.Abs(ground - before) > 0.05f, "The landing did not change the ground under the grave.");
            Assert.Equal(ground, grave.Transform.Position.Y, 0.01f);
        });
}
