/*
 * Plays turns in a TestBattle to check what happens when a tank fires while moving, and how frost,
 * cold and fire act on it over time. A test fires for the acting tank and then waits for the next
 * turn, so a turn that never ends shows up as a failed wait. DropOnItself puts an effect on the
 * shooter, and PassTurn lets turns go by without harm to either tank.
 */
using Korvane.Game.Weapons.Shots;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class TankInBattleTests
{
    [Fact]
    public void Firing_while_thrown_does_not_hang_the_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            // The push lasts about a second, so the shot below is fired while the tank is still
            // being thrown.
            Shove(battle.Left);

            battle.Fire(new Vector2(0.2f, 0.5f));
            battle.WaitForTurn(timeout: 15);

            Assert.Same(battle.Right, battle.Acting);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Firing_while_driving_or_dragged_brakes_fires_once_and_ends_the_turn(bool isDragged) =>
        Isolated.Run(
            isDragged,
            static isDragged =>
            {
                using var battle = new TestBattle();
                battle.WaitForTurn();
                var (tank, shots) = (battle.Left, 0);
                // Shots are counted from before the tank sets off, so one fired by the movement
                // itself would be noticed.
                battle.Level.LevelFlowEvents.OnShotStarted += _ => shots++;
                if (isDragged)
                    tank.StartForcedMove(battle.Right.Transform);
                else
                    tank.StartMove(1);
                battle.World.Run(0.3f);
                // Without this the test could pass on a tank that stood still and had nothing to
                // brake.
                Assert.True(tank.MotionController.Speed > 0, "The tank did not set off.");

                battle.Fire(new Vector2(0.4f, 0.5f));
                // The shot must start at once, not after the tank has rolled to a stop. The count
                // is checked again after the turn to rule out a late second shot.
                Assert.Equal(1, shots);
                battle.WaitForTurn(timeout: 15);
                Assert.Equal((1, battle.Right), (shots, battle.Acting));
                Assert.False(tank.MotionController.IsForcedMovement);
            }
        );

    [Theory]
    [InlineData("deep_freeze")]
    [InlineData("snowball")]
    public void Frost_holds_and_cold_slows_a_tank_until_they_wear_off(string weaponId) =>
        Isolated.Run(
            weaponId,
            static weaponId =>
            {
                using var battle = new TestBattle();
                var tank = battle.Left;
                DropOnItself(battle, weaponId);
                // Each weapon must have its own effect and not the other's: deep_freeze blocks
                // movement without slowing, and snowball slows without blocking.
                Assert.Equal(weaponId == "deep_freeze", tank.IsMovementBlocked);
                Assert.Equal(weaponId == "snowball", tank.MotionController.DynamicSpeedMultiplier < 1);

                // Eight passes give four turns to each side as they alternate, enough for either
                // effect to run out.
                for (var turn = 0; turn < 8; turn++)
                    PassTurn(battle);
                Assert.Equal((false, 1), (tank.IsMovementBlocked, tank.MotionController.DynamicSpeedMultiplier));
            }
        );

    [Fact]
    public void Fire_takes_no_more_than_the_health_that_is_left_and_the_tank_dies_before_it_acts() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var tank = battle.Left;
            DropOnItself(battle, "napalm");
            // One point of health is left. The listener is added only afterwards, so this blow
            // stays out of the list.
            Hit(tank, tank.HealthPoints - 1);
            List<TankDamageData> blows = [];
            tank.ReadOnlyTankEvents.OnTankDamaged += blows.Add;

            PassTurn(battle);

            var blow = Assert.Single(blows);
            // The fire deals more than 1, but the clamped figure stops at the 1 point that was
            // left. The battle is already in its final state, so the burning tank got no further
            // turn.
            Assert.Equal(("FireZone", 1), (blow.DamageSourceId, blow.ClampedDamage));
            Assert.True(blow.FullDamage > 1);
            Assert.Equal("final", battle.State);
        });

    private static void DropOnItself(TestBattle battle, string weaponId)
    {
        // The shooter is whoever acts once the turn has begun, so the wait comes before the
        // lookup. The aim has no sideways part, which brings the shot back down on the shooter.
        // The last wait returns when the other side may act.
        battle.WaitForTurn();
        var inventory = battle.Acting.WeaponsInventory;
        inventory.AddBoxWeapon([Slot(weaponId, isBox: true)]);
        inventory.SelectBoxWeapon(inventory.CurrentBoxWeapons[0]);
        battle.Fire(new Vector2(0, 0.3f));
        battle.WaitForTurn();
    }

    /// <summary>With a plain shell, out of the field.</summary>
    private static void PassTurn(TestBattle battle)
    {
        // The turn must have begun already, as there is no wait up front. The tank's first common
        // weapon is used.
        var inventory = battle.Acting.WeaponsInventory;
        inventory.SelectWeapon(inventory.CurrentCommonWeapons[0]);
        // Left fires towards negative x and Right towards positive x, each away from the other.
        battle.Fire(new Vector2(battle.Acting == battle.Left ? -1 : 1, 1));
        battle.WaitForTurn();
    }
}
