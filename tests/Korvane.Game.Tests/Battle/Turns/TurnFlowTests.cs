/*
 * Checks whole battles: the order of turn states and events, deaths, experience, and what remains
 * after a battle is ended. Tests drive a TestBattle by waiting for a turn, firing and letting it
 * play out, while Record or their own handlers collect what happens. When a handler is attached
 * matters, since it hears only what comes later. The shots are aimed off the field, so damage
 * comes only from the tests' own calls, except where computer players fight by themselves.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Data.Levels;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Tests.Battle.Tanks;

namespace Korvane.Game.Tests.Battle.Turns;

public sealed class TurnFlowTests
{
    /// <summary>
    /// Up and to the left, away from the opponent of the left tank, which acts first.
    /// </summary>
    private static readonly Vector2 OverTheEdge = Vector2.FromAngle(135);

    [Fact]
    public void A_turn_runs_through_its_states_and_passes_to_the_other_side() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            // Attached before the first wait so that the opening states of the first turn are
            // caught too.
            var states = Record(battle);
            battle.WaitForTurn();
            Assert.Same(battle.Left, battle.Acting);

            battle.Fire(OverTheEdge);
            battle.WaitForTurn();

            string[] opening = ["drop_bonus_box", "pre_turn", "affects", "player_action"];
            Assert.Equal([.. opening, "shoot", "post_turn", "switch_player", .. opening], states);
            Assert.Same(battle.Right, battle.Acting);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_turns_events_come_in_order_and_the_shot_starts_within_the_action_even_on_the_move(bool drives) =>
        Isolated.Run(
            drives,
            static drives =>
            {
                using var battle = new TestBattle();
                battle.WaitForTurn();
                if (drives)
                {
                    // Leaves the tank moving when it fires; the expected order is the same as from
                    // standing.
                    battle.Acting.StartMove(1);
                    battle.World.Run(0.3f);
                }
                var events = battle.Level.LevelFlowEvents;
                List<string> heard = [];
                events.OnPlayerActionReadyToComplete += () => heard.Add("ready");
                events.OnShotStarted += _ => heard.Add("shot");
                events.OnPlayerActionCompleted += () => heard.Add("completed");
                events.OnShootCompleted += () => heard.Add("shoot completed");
                events.OnPostTurnStarted += _ => heard.Add("post turn");
                events.OnSwitchPlayerState += () => heard.Add("switch");
                events.OnTurnStarted += _ => heard.Add("turn");
                events.OnPlayerActionStarted += _ => heard.Add("action");

                battle.Fire(OverTheEdge);
                battle.WaitForTurn();
                // The shot comes between ready and completed, so it starts before the action is
                // over, and the list ends with the other side's action.
                Assert.Equal(
                    ["ready", "shot", "completed", "shoot completed", "post turn", "switch", "turn", "action"],
                    heard
                );
            }
        );

    [Theory]
    [InlineData(false, true, "Success")]
    [InlineData(true, false, "Fail")]
    [InlineData(true, true, "Draw")]
    public void Deaths_during_a_shot_are_all_played_before_the_result(bool leftDies, bool rightDies, string result) =>
        Isolated.Run(
            (leftDies, rightDies, result),
            static it =>
            {
                using var battle = new TestBattle();
                battle.WaitForTurn();
                battle.Fire(OverTheEdge);
                // Recording starts after the shot, so the shoot state is already past and does not
                // appear in the list.
                var states = Record(battle);
                if (it.leftDies)
                    battle.Left.DamageReceiver.ApplyFatalDamage();
                if (it.rightDies)
                    battle.Right.DamageReceiver.ApplyFatalDamage();

                Assert.Equal(it.result, battle.PlayOut(timeout: 60).ToString());
                // Death is entered once even when both tanks die, and the state after the turn
                // still runs before the final one.
                Assert.Equal(["death", "post_turn", "final"], states);
                Assert.Equal((it.leftDies, it.rightDies), (battle.Left.IsDead, battle.Right.IsDead));
            }
        );

    [Fact]
    public void Only_what_happens_in_the_players_own_turn_earns_experience() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(new BattleSetup { RightAi = 1 });
            var bonuses = CachedServices.ExperienceBonusService;
            battle.WaitForTurn();
            battle.Fire(OverTheEdge);
            battle.WaitForTurn();
            // It is now the right tank's turn, so destroying it here must earn the left player
            // nothing.
            TestTanks.Hit(battle.Right, battle.Right.HealthPoints);
            battle.PlayOut();
            bonuses.ApplyLevelExperienceBonus(LevelResultType.Fail, "abrams");
            Assert.Null(bonuses.GetEnemyDamagedExperienceBonus());

            // The service outlives a single battle, so its tally is cleared before the second one.
            bonuses.ResetLevelExperienceBonus();
            battle.Begin(new BattleSetup { RightAi = 1 });
            battle.WaitForTurn();
            // The same hit and the same result as before, but in the left player's own turn, so
            // only the timing explains the bonus.
            TestTanks.Hit(battle.Right, battle.Right.HealthPoints);
            battle.PlayOut();
            bonuses.ApplyLevelExperienceBonus(LevelResultType.Fail, "abrams");
            Assert.True(bonuses.GetEnemyDamagedExperienceBonus() > 0);
        });

    [Fact]
    public void Each_battle_has_another_place_and_leaves_nothing_running_wherever_it_is_cut_short() =>
        Isolated.Run(static () =>
        {
            var setup = new BattleSetup
            {
                Terrain = null,
                Left = "buratino",
                Right = "isotope",
                LeftLevel = 5,
                RightLevel = 5,
                LeftAi = 8,
                RightAi = 8,
            };
            using var battle = new TestBattle(setup);
            battle.End();
            // Measured after a first battle has ended rather than before it, so whatever stays for
            // good is part of the baseline.
            var idle = Activity(battle);
            (string? Terrain, string? Scheme) last = default;

            // Stops the battle after 1, 1.4, 1.96 and so on up to about 56.7 seconds, 13 lengths
            // in all, to cut it at many different stages.
            for (var seconds = 1f; seconds < 70; seconds *= 1.4f)
            {
                battle.Begin(setup);
                Assert.NotEqual(last.Terrain, battle.Level.TerrainId);
                Assert.NotEqual(last.Scheme, battle.Level.CurrentColorSchemeId);
                last = (battle.Level.TerrainId, battle.Level.CurrentColorSchemeId);
                battle.World.Run(seconds);

                battle.End();
                Assert.Equal(idle, Activity(battle));
            }
        });

    /// <summary>
    /// Puts the counts into one text, so a failed comparison shows which of them differs.
    /// </summary>
    private static string Activity(TestBattle battle)
    {
        var world = battle.World.World;
        var updater = (UpdaterService)CachedServices.Updater;
        return $"{updater.RegisteredCount} updated, {Tween.RunningCount} tweens, {world.Physics.ColliderCount} colliders, {world.Physics.BodyCount} bodies";
    }

    /// <summary>
    /// The returned list keeps growing as states are entered; the state already active when this is
    /// called is not in it.
    /// </summary>
    private static List<string?> Record(TestBattle battle)
    {
        List<string?> states = [];
        battle.Level.TurnFlow.OnEnterState += state => states.Add(state.StateAlias);
        return states;
    }
}
