/*
 * Covers what damage does to a tank: the numbers that fly up, smoke and fire, modifiers, the end
 * of the action and the explosion on death. Tests call the shared Hit helper on a tank of
 * TestTanks and then read its health, its recorded events or the objects found in the scene.
 * Losing all health and being killed are separate steps here: the first ends the action, and only
 * KillTank sets off the blast and the grave. Effects need time, so Test.Run stands between many of
 * the hits and checks.
 */
using Korvane.Engine.Text;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Foundation.Vfx;
using static Korvane.Game.Tests.Battle.Tanks.TestTanks;

namespace Korvane.Game.Tests.Battle.Tanks;

public sealed class DamageTests
{
    [Fact]
    public void Damage_is_shown_rounded_up_and_makes_the_tank_smoke_and_then_burn() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, level) = (field.Left, field.Left.Data.CommonData.LevelRoot);

            // A hit of zero shows no number, since Single below finds only the one for 12.01,
            // rounded up to 13.
            Hit(tank, 0);
            Hit(tank, 12.01f);
            Assert.Equal("13", Assert.Single(level.FindAllInChildren<TextRenderer>()).Text);
            Assert.Empty(Wounds());

            // Together with the earlier 12.01 this takes the tank below half its health, where
            // smoke begins. The next hit leaves exactly one point, and fire then replaces the
            // smoke instead of joining it.
            Hit(tank, tank.MaxHealthPoints / 2);
            Assert.Equal(["tank_smoking"], Wounds());
            Hit(tank, tank.HealthPoints - 1);
            Assert.Equal(["tank_burning"], Wounds());
            Assert.Empty(level.FindAllInChildren<TextRenderer>());

            List<string> Wounds()
            {
                // Each call lets two seconds pass, so the order of calls matters; this is also why
                // the damage numbers have vanished by the last check.
                field.Test.Run(2);
                return
                [
                    .. tank
                        .SceneObject.FindAllInChildren<ParticleSystemWrapper>()
                        .Where(it => it.TargetPool is not null)
                        .Select(it => it.Name),
                ];
            }
        });

    [Fact]
    public void A_modifier_changes_what_is_taken_but_not_what_is_reported() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var tank = field.Left;
            List<float> reported = [];
            tank.ReadOnlyTankEvents.OnTankDamaged += blow => reported.Add(blow.ClampedDamage);

            // The three hits take 0, 25 and 3, which makes 28. The report holds the asked amounts
            // 2 and 3, and the blow reduced to nothing is not reported at all.
            tank.SetDamageModifier(new Always(0));
            Hit(tank, 1);
            tank.SetDamageModifier(new Always(25));
            Hit(tank, 2);
            tank.ResetDamageModifier();
            Hit(tank, 3);

            Assert.Equal(tank.MaxHealthPoints - 28, tank.HealthPoints);
            Assert.Equal([2, 3], reported);
        });

    [Fact]
    public void The_last_of_its_health_stops_a_tank_and_ends_the_action_without_killing_it() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            List<string> heard = [];
            field.Ground.Flow.OnPlayerActionReadyToComplete += () => heard.Add("ready");
            field.Left.ReadOnlyTankEvents.OnMoveFinished += () => heard.Add("braked");
            field.Ground.Flow.OnPlayerActionCompleted += () => heard.Add("completed");
            // The tank has to be moving, or there would be no "braked" to place between the other
            // two events.
            field.Left.StartMove(1);

            // Half a point is left, so nothing may fire yet; the second hit brings health to
            // exactly zero.
            Hit(field.Left, field.Left.MaxHealthPoints - 0.5f);
            Assert.Empty(heard);
            Hit(field.Left, 0.5f);

            Assert.Equal(["ready", "braked", "completed"], heard);
            Assert.False(field.Left.IsDead);
        });

    [Theory]
    [InlineData("standing")]
    [InlineData("in the air")]
    [InlineData("dragged")]
    public void A_killed_tank_blows_up_once_digs_a_crater_and_asks_for_its_grave(string how) =>
        Isolated.Run(
            how,
            static how =>
            {
                using var field = new TestTanks();
                var (tank, graves) = (field.Left, 0);
                tank.ReadOnlyTankEvents.OnTankGraveRequested += _ => graves++;
                if (how == "in the air")
                    Shove(tank);
                if (how == "dragged")
                    tank.StartForcedMove(field.Right.Transform);

                tank.KillTank();
                // Runs in all three cases, so ending a forced move after death, or one that never
                // began, must not cause a second explosion.
                tank.FinishForcedMove();
                field.Test.Run(0.5f);
                // The grave is not asked for straight away: none after half a second, exactly one
                // after four and a half.
                Assert.Equal(0, graves);
                field.Test.Run(4);

                Assert.Equal(1, graves);
                Assert.False(tank.Collider.IsActiveAndEnabled);
                // The ground under the wreck has sunk by more than three units, whichever way the
                // tank died.
                Assert.True(field.Ground.HeightAt(tank.Transform.Position.X) < -3);
            }
        );

    [Fact]
    public void Two_damage_numbers_in_a_row_never_fly_the_same_way() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var config = field.Left.DamageAnnouncersManager.Config;
            // Null means there is no previous angle to keep away from. As the angles are random,
            // 200 draws are chained, each compared with the one before.
            var angle = config.GetRandomMoveAngle(null);
            for (var i = 0; i < 200; i++)
            {
                var next = config.GetRandomMoveAngle(angle);
                Assert.InRange(next, 45, 135);
                Assert.True(MathF.Abs(next - angle) >= 17.9f);
                angle = next;
            }
        });

    [Fact]
    public void Numbers_that_come_while_others_fly_stand_in_a_few_rows_and_the_next_volley_starts_low_again() =>
        Isolated.Run(static () =>
        {
            using var field = new TestTanks();
            var (tank, level) = (field.Left, field.Left.Data.CommonData.LevelRoot);
            var spacing = tank.DamageAnnouncersManager.Config.StackSpacing;
            Assert.True(spacing > 0);

            Hit(tank, 41);
            Hit(tank, 41);
            var heights = level
                .FindAllInChildren<TextRenderer>()
                .Select(it => it.Transform.Position.Y)
                .Order()
                .ToList();
            // Both numbers come from equal hits in the same frame, so only stacking can separate
            // them, by exactly one spacing.
            Assert.Equal(2, heights.Count);
            Assert.Equal(spacing, heights[1] - heights[0], 0.01f);

            // Once the numbers have flown off, the next one must appear at the lowest height again
            // and not on a third row.
            field.Test.Run(3);
            Assert.Empty(level.FindAllInChildren<TextRenderer>());
            Hit(tank, 41);
            Assert.Equal(
                heights[0],
                Assert.Single(level.FindAllInChildren<TextRenderer>()).Transform.Position.Y,
                0.01f
            );

            // Cleared when the tank's turn comes, the stack starts from the bottom again.
            Hit(tank, 41);
            tank.DamageAnnouncersManager.ClearNumbers();
            Assert.Empty(level.FindAllInChildren<TextRenderer>());
            Hit(tank, 41);
            Assert.Equal(
                heights[0],
                Assert.Single(level.FindAllInChildren<TextRenderer>()).Transform.Position.Y,
                0.01f
            );
        });

    /// <summary>
    /// Ignores the incoming damage and returns a fixed amount, which lets a test tell the taken
    /// damage from the asked one.
    /// </summary>
    private sealed class Always(float result) : IDamageModifier
    {
        public float ModifyDamage(float damage) => result;
    }
}
