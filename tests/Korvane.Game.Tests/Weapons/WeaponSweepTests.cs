/*
 * Plays weapons in complete battles, with real tanks and turns instead of dummies. The sweep fires
 * the whole roster at its lowest and highest levels with five aims, and checks that each shot
 * completes once and leaves nothing behind but delayed weapons. The other tests follow one weapon
 * whose effect reaches past its own shot, into the next turn or the end of the battle. They share
 * a pattern: wait for the turn, arm, fire, then run until a condition holds.
 */
using Korvane.Content.Weapons;
using Korvane.Game.Data;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

public class WeaponSweepTests
{
    /// <summary>From the left tank: left, right, straight up, into the ground at its feet, and out of the level.</summary>
    private static readonly (float Angle, float Power)[] Aims =
    [
        (125, 0.45f),
        (45, 0.92f),
        (90, 1),
        (-10, 0.3f),
        (140, 1),
    ];

    /// <summary>
    /// Splits the roster by index modulo 8. The 8 here and the one in the test's filter must match,
    /// or some weapons are skipped.
    /// </summary>
    public static TheoryData<int> Eighths => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Eighths))]
    public void Every_weapon_completes_its_shot_once_however_it_is_fired(int eighth) =>
        Isolated.Run(
            eighth,
            static eighth =>
            {
                using var battle = new TestBattle();
                foreach (var config in WeaponRoster.Storage.Configs.Where((_, index) => index % 8 == eighth))
                foreach (var level in (int[])[GameConstants.MinWeaponLevel, config.MaxLevel])
                foreach (var (angle, power) in Aims)
                {
                    // A fresh battle for each combination keeps damage, craters and mines of one
                    // shot from affecting the next.
                    battle.Begin(new BattleSetup());
                    battle.WaitForTurn();
                    var completions = 0;
                    // Subscribed after Begin, because the handler must sit on the events of the
                    // level now being played.
                    battle.Level.LevelFlowEvents.OnShootCompleted += () => completions++;

                    battle.Arm(config.Id, level);
                    battle.Fire(Vector2.FromAngle(angle) * power);
                    // One test case covers many shots, so each check carries this text to show
                    // which one failed.
                    var shot = $"{config.Id} of level {level} at {angle} degrees";
                    battle.World.RunUntil(() => completions > 0, timeout: 10, shot);
                    battle.WaitForTurn();
                    // Time runs on after the next turn has begun, so a late second completion is
                    // caught by the check for exactly 1.
                    battle.World.Run(1);

                    Assert.True(completions == 1, $"{shot} completed {completions} times");
                    Assert.False(
                        battle.Left.MotionController.IsForcedMovement || battle.Right.MotionController.IsForcedMovement,
                        shot
                    );
                    // Weapons such as mines may outlast their shot; any other weapon still active
                    // here is a leak.
                    Assert.All(
                        battle.Managers.WeaponsManager.ActiveWeapons,
                        weapon => Assert.True(weapon.IsDelayedActionWeapon, shot)
                    );
                    Assert.Empty(battle.World.TakeErrors().Select(error => $"{shot}: {error}"));
                }
            }
        );

    [Fact]
    public void A_gravity_well_drags_a_tank_to_it_out_of_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            var start = battle.Right.Transform.Position.X;
            battle.Arm("gravity_well");
            battle.Fire(0.7f * Vector2.FromAngle(45));

            // The right tank is not the one acting, so a move of more than 8 to the left comes
            // from the well.
            battle.World.RunUntil(() => battle.Right.Transform.Position.X < start - 8, timeout: 5);
            battle.WaitForTurn();

            Assert.False(battle.Right.MotionController.IsForcedMovement);
        });

    [Fact]
    public void A_sticky_gift_that_kills_between_shots_ends_the_battle() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            // With 1 point left, the gift's blast is enough to kill the tank that threw it.
            battle.Left.DamageReceiver.CurrentHealthPoints = 1;
            battle.Arm("sticky_gift");
            battle.Fire(0.3f * Vector2.Up);
            battle.WaitForTurn();
            // The gift has been thrown but has not gone off, so the death must come later, after
            // the second shot.
            Assert.Null(battle.Result);

            battle.Fire(Vector2.FromAngle(40));
            battle.PlayOut(timeout: 30);

            Assert.True(battle.Left.IsDead);
        });

    /// <summary>
    /// The emulator calls a battle a draw as its last turn ends, and the game's flow tears the level down at once: here
    /// inside the step of a seeking missile that has just flown out of the level.
    /// </summary>
    [Fact]
    public void A_battle_that_ends_as_a_seeking_missile_leaves_the_level_puts_the_missile_away_with_it() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            var events = battle.Level.LevelFlowEvents;
            // Ends the level from inside the turn events, which makes the teardown start in the
            // middle of the missile's step.
            events.OnPostTurnStarted += _ => events.FinishLevel(LevelResultType.Draw);
            Task? teardown = null;
            CachedServices.LevelManager.OnLevelFinished += (_, _) =>
                teardown = CachedServices.LevelManager.DestroyCurrentLevel();

            battle.Arm("stalker");
            battle.Fire(Vector2.FromAngle(140));
            // The task stays null until the level finishes, and the pattern rejects null, so the
            // wait covers both the ending and the teardown.
            battle.World.RunUntil(() => teardown is { IsCompleted: true }, timeout: 10);
            // Gives anything that outlived the level time to raise an error before the check.
            battle.World.Run(1);

            Assert.Empty(battle.World.TakeErrors());
        });

    [Fact]
    public void A_tank_that_drives_onto_a_mine_is_blown_up_and_keeps_its_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            battle.Arm("mine");
            // A weak, steep throw that drops the mine a short way to the right, in the tank's
            // path.
            battle.Fire(0.3f * Vector2.FromAngle(65));
            battle.WaitForTurn();
            battle.Fire(Vector2.FromAngle(40));
            battle.WaitForTurn();
            // Full health here shows that the damage below comes from driving onto the mine and
            // not from laying it.
            Assert.Equal(battle.Left.MaxHealthPoints, battle.Left.HealthPoints);

            battle.Left.StartMove(1);
            battle.World.RunUntil(() => battle.Left.HealthPoints < battle.Left.MaxHealthPoints, timeout: 5);
            battle.World.Run(2);

            // The blast happens within the tank's own turn, so the same tank must still be acting
            // and free to fire.
            Assert.Same(battle.Left, battle.Acting);
            Assert.Equal("player_action", battle.State);
            Assert.Empty(battle.Managers.WeaponsManager.ActiveWeapons);
        });
}
