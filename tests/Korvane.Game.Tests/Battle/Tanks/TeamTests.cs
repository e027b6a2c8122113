/*
 * Checks how two teams are built, take turns, lose tanks and are torn down, using a TestTanks
 * field without a running battle. The tests drive TeamManager by hand, choosing the first side,
 * switching and showing deaths, which is why the order of these calls can be checked step by step.
 * Damage goes in through Hit, and time passes only when a test asks for it through field.Test.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class TeamTests
{
    [Fact]
    public void A_weapon_after_a_locked_one_gets_its_own_assets_and_level() =>
        Isolated.Run(static () =>
        {
            // The level is saved before the tanks are made, because the player's weapons are
            // settled at that moment. It unlocks the airstrike, the fifth weapon, while the fourth
            // stays locked.
            using var field = new TestTanks(prepare: () =>
                CachedServices.PlayerPrefs.Weapon.SetWeaponLevel("airstrike", 1)
            );

            var weapons = field.Left.Data.Weapons;

            // The levels given are 1 to 5 in weapon order. The fourth weapon drops out, and the
            // airstrike must keep its own 5 rather than slide to the 4 of the missing one.
            Assert.Equal(
                [("shell", 1), ("triple_shot", 2), ("heavy_shell", 3), ("airstrike", 5)],
                weapons.Select(it => (it.Config.Id, it.CurrentLevel))
            );
            // The assets could slip by one place in the same way, so their names are matched with
            // the weapon ids.
            Assert.All(weapons, it => Assert.EndsWith(it.Config.Id, it.Assets.Name));
            Assert.All(weapons, it => Assert.EndsWith(it.Config.Id, it.GuiAssets.Name));
            // The computer's tank has all five weapons, whatever the player has unlocked. Its
            // health is that of level 2 times its level multiplier of 2.
            Assert.Equal(5, field.Right.Data.Weapons.Count);
            Assert.Equal(2 * field.Right.Data.Config.GetHealthPoints(2), field.Right.HealthPoints);
        });

    [Fact]
    public void The_player_acts_first_and_the_sides_take_turns() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var teams = field.Teams;
            // Switching needs an acting side to switch from, so it throws until the first one has
            // been set.
            Assert.Equal("Wrong acting team: None", Assert.Throws<ArgumentException>(teams.SwitchActingTeam).Message);

            teams.SetFirstActingTeam();
            Assert.Equal((true, false), (field.Left.IsActing, field.Right.IsActing));
            teams.SwitchActingTeam();
            Assert.Equal((false, true), (field.Left.IsActing, field.Right.IsActing));
            Assert.Equal(
                (TankActorType.Ai, TankActorType.Player),
                (teams.ActingTankEntity.TankActorType, teams.OpponentTankEntity.TankActorType)
            );
        });

    [Theory]
    [InlineData(false, false, "", nameof(LevelResultType.Exit))]
    [InlineData(false, true, "R", nameof(LevelResultType.Success))]
    [InlineData(true, false, "L", nameof(LevelResultType.Fail))]
    [InlineData(true, true, "LR", nameof(LevelResultType.Draw))]
    public void Tanks_without_health_are_killed_one_at_a_time_and_decide_the_result(
        bool leftFalls,
        bool rightFalls,
        string order,
        string result
    ) =>
        Isolated.Run(
            (leftFalls, rightFalls, order, result),
            static it =>
            {
                using var field = new TestTanks();
                var killed = "";
                field.Left.ReadOnlyTankEvents.OnTankKilled += _ => killed += "L";
                field.Right.ReadOnlyTankEvents.OnTankKilled += _ => killed += "R";
                // A tank that is to survive keeps 0.01 health. Right is hit first, yet the row
                // with two deaths expects Left to be killed first, so the order does not follow
                // the blows.
                Hit(field.Right, field.Right.HealthPoints - (it.rightFalls ? 0 : 0.01f));
                Hit(field.Left, field.Left.HealthPoints - (it.leftFalls ? 0 : 0.01f));
                // Losing all health does not end the fight by itself. The deaths wait until
                // ShowNewDeath is called.
                Assert.False(field.Teams.IsFinished);

                for (var i = 0; i < it.order.Length; i++)
                {
                    Assert.True(field.Teams.HasNewDeath);
                    field.Teams.ShowNewDeath();
                    // One call kills one tank: for "LR" the record reads "L" after the first pass
                    // and "LR" after the second.
                    Assert.Equal(it.order[..(i + 1)], killed);
                }

                Assert.False(field.Teams.HasNewDeath);
                Assert.Equal(it.result, $"{field.Teams.Result}");
            }
        );

    [Fact]
    public void Tanks_torn_down_in_the_thick_of_it_fall_silent_and_do_nothing_more() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (driving, dying) = (field.Left, field.Right);
            dying.ReadOnlyTankEvents.OnTankGraveRequested += _ => Assert.Fail("The death went on.");
            driving.IsControlsEnabled = true;
            driving.StartMove(1);
            Hit(dying, dying.HealthPoints);
            dying.KillTank();
            // Half a second leaves one tank driving and the other partway through its death,
            // before its grave is requested.
            field.Test.Run(0.5f);

            field.Teams.Deinitialize();
            // Place and fuel are noted after the teardown. Five seconds later both must be the
            // same, or the tank is still being updated.
            var (place, fuel) = (driving.Transform.Position, driving.CurrentFuelAmount);
            field.Test.Run(5);

            Assert.Equal((place, fuel), (driving.Transform.Position, driving.CurrentFuelAmount));
            Assert.Equal(0, field.Test.World.Audio.PlayingCount);
        });

    [Fact]
    public void Stopping_an_engine_sound_that_has_ended_already_spares_the_sound_that_took_its_place() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            field.Left.StartMove(1);
            // This ends Left's engine sound without Left being told, so the tank still believes
            // that it has one to stop.
            CachedServices.SoundManager.StopAll();
            field.Test.Step(2);
            field.Right.StartMove(-1);
            field.Test.Step(2);

            // Left now stops a sound that is long gone. Right's engine may have taken over its
            // place in the player, and it must go on as the one sound left.
            field.Left.FinishMove();
            field.Test.Step(2);

            Assert.Equal(1, field.Test.World.Audio.PlayingCount);
        });
}
