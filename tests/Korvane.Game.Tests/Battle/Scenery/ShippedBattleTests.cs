using Korvane.Content;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Catalogue;
using Korvane.Game.Weapons.Spawning;

namespace Korvane.Game.Tests.Battle.Scenery;

public sealed class ShippedBattleTests
{
    [Fact]
    public void A_battle_ships_with_its_set_view_timings_aim_and_reach() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var view = battle.Managers.CameraController.TankCameraController;
            Assert.Equal(
                (15f, 65f, 5f, 30f, 5f, 5f),
                (
                    view.MinCameraSize,
                    view.MaxCameraSize,
                    view.SoftSizeRange,
                    view.ZoomSensitivity,
                    view.SoftSizeLerpFactor,
                    view.SoftBoundLerpFactor
                )
            );
            // Set for a window of any size: the ground sticks to the pointer, and a tank at the end of the ground shows.
            Assert.Equal(((float?)null, 4f), (view.DragSensitivity, view.SoftBoundRange));

            // Both start aiming up and ahead at a little over half power.
            Assert.Equal(new Vector2(15, 8), battle.Left.AimHandler.LocalAimVector);
            Assert.Equal(new Vector2(-15, 8), battle.Right.AimHandler.LocalAimVector);
            Assert.All(
                [battle.Left, battle.Right],
                tank =>
                {
                    // It burns, blows up; its grave comes down, and the view closes in on it once it has landed.
                    var death = tank.CurrentSkin.DeathConfig;
                    Assert.Equal(
                        (1.5f, 1.1f, 2.1f),
                        (
                            death.DeadTankExplosionDelay,
                            death.FatalityAnimationStartDelayAfterExplosion,
                            death.FatalityCameraZoomDelayAfterExplosion
                        )
                    );
                }
            );

            // A tank stops with the whole of it on the ground.
            var bounds = battle.Level.Terrain.BoundsHolder;
            Assert.Equal(14, bounds.MotionBounds.XMin - bounds.LevelBounds.XMin, 0.01f);
            Assert.Equal(14, bounds.LevelBounds.XMax - bounds.MotionBounds.XMax, 0.01f);

            var triple = ContentFiles
                .Catalog.Load<WeaponAssets>(RosterPaths.WeaponAssets("triple_shot"))
                .Required()
                .GameplayWeaponTemplate.Prototype.SceneObject.FindInChildren<MultipleSpawnAlgorithm>(
                    includeInactive: true
                )
                .Required();
            Assert.Equal(0.1f, triple.EachShotDelay);
        });
}
