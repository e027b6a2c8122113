/*
 * Takes each tank in the roster through its pictures, its team colour and a life from the first
 * move to its death. The tank under test is the right-hand one of a TestTanks field, and the steps
 * run in sequence on that one tank, with simulated time between them.
 */
using Korvane.Content.Tanks;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class ShippedTanksTests
{
    /// <summary>
    /// The ids come from the roster itself, so a tank added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> TankIds => [.. TankRoster.Storage.Keys];

    [Theory]
    [MemberData(nameof(TankIds))]
    public void Every_tank_has_its_pictures_wears_its_sides_colour_and_can_go_through_a_whole_life(string tankId) =>
        Isolated.Run(
            tankId,
            static tankId =>
            {
                using var field = new TestTanks(tankId);
                var tank = field.Right;
                tank.Data.Config.TankChestAssets.GetAsset<TankCardAssets>().SmallIcon.Prepare();
                tank.Data.Config.TankSelectionAssets.GetAsset<TankHangarAssets>().HangarIcon.Prepare();
                tank.Data.Config.TankUpgradeAssetLink.GetAsset<TankUpgradeAssets>().TankCardIcon.Prepare();
                var parts = tank.SkinRoot.FindAllInChildren<SpriteRenderer>();
                parts.ForEach(part => part.Sprite!.Prepare());
                // The tank stands on the right, whose colour is red. One part in that colour is
                // enough, as the others may keep their own.
                Assert.Contains(parts, part => part.Color == Teams.Red);

                // The order matters: moving and shooting come while the tank is able to, then the
                // block, and the fatal damage comes before KillTank.
                Action[] life =
                [
                    () => tank.StartMove(1),
                    tank.FinishMove,
                    () => tank.StartMove(-1),
                    tank.FinishMove,
                    tank.RequestShot,
                    tank.PlayShootAnimation,
                    () => tank.IsMovementBlocked = true,
                    tank.DamageReceiver.ApplyFatalDamage,
                    tank.KillTank,
                ];
                foreach (var step in life)
                {
                    step();
                    field.Test.Run(0.3f);
                }
                // KillTank only begins the death, so time must run on until the collider is
                // switched off.
                field.Test.RunUntil(() => !tank.Collider.IsActiveAndEnabled);
            }
        );
}
