/*
 * Plays the computer's turn in full battles and checks what its planner decides and what its tank
 * then does. Most tests start a TestBattle with the computer on the left, arrange crates, hazards
 * or mishaps, and either call Plan directly or let the world run until a state is reached. Plan
 * leaves its choice in the planner's properties, and TryCalculateAimFromPosition then answers for
 * a weapon and a place. The lambdas given to Isolated.Run are static and capture nothing, so
 * theory values go in as an argument. The two helpers at the end read the planner's log and sample
 * its destinations.
 */
using System.Globalization;
using Korvane.Content.Weapons;
using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Weapons.Affects.Spawners;

namespace Korvane.Game.Tests.Opponent;

public sealed class AiTurnTests
{
    /// <summary>
    /// The base setup for the left tank; tests that need another tank or terrain derive a copy with
    /// "with", so this shared value does not change.
    /// </summary>
    private static readonly BattleSetup Expert = new() { LeftAi = 15 };

    [Theory]
    [InlineData("fire")]
    [InlineData("mine")]
    public void It_never_plans_a_drive_through_a_hazard(string hazard) =>
        Isolated.Run(
            hazard,
            static hazard =>
            {
                using var battle = new TestBattle(Expert with { Left = "mole" });
                var x = battle.Left.X;
                // An affect without ranges of its own comes first, so that affects and ranges do not pair up by position.
                battle.Level.AffectEvents.SpawnAffect(new FrostAffectSpawner(new(0, 150), 1, 1, 9, Layers.Default));
                // This affect does carry ranges, two of them, so the number of ranges in the level
                // differs from the number of affects.
                battle.Level.AffectEvents.SpawnAffect(
                    new ColdAffectSpawner(1, 9, [new(100, 105), new(110, 115)], 0.5f)
                );
                if (hazard == "fire")
                    battle.Kindle(x + 14, x + 20);
                else
                    battle.Bombard(x + 16, slot: 4);

                // Tempting, but behind the hazard.
                battle.DropCrate(x + 28);
                var destinations = Destinations(battle);
                // Where the fire starts, or where the mine lies.
                var hazardStart = x + (hazard == "fire" ? 14 : 16.1f);
                Assert.All(destinations, destination => Assert.True(destination < hazardStart));
                // Without this check a planner that just stayed where it was would pass, since its
                // own place also lies before the hazard.
                Assert.True(destinations.Distinct().Count() > 3);
            }
        );

    [Fact]
    public void It_fetches_a_crate_within_reach() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            // The crate is 20 units away, so the tank has to drive to it. By the time the state is
            // "shoot" the drive is over and the fetched count can be read.
            battle.DropCrate(battle.Left.X - 20);
            battle.World.RunUntil(() => battle.State == "shoot");
            Assert.Equal(1, battle.Left.WeaponsInventory.BoxesFetchedCount);
        });

    [Fact]
    public void It_can_aim_every_weapon_across_open_ground() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert with { Terrain = "Basin" });
            var planner = battle.Managers.AiManager.PlannerOf(battle.Left);
            // Planning comes before the aim queries and names the right tank as the target; the
            // loop below then swaps in other weapons and places.
            planner.Plan([battle.Right]);
            Assert.All(
                Arsenal.Assets,
                assets =>
                {
                    var weapon = assets.GameplayWeaponTemplate.Prototype;
                    // The prototype is taken straight from its template, so it is configured here
                    // before the planner reads it.
                    weapon.Configure(CachedServices.ExternalGameSettingsService);
                    // Steps -8 to 3 give twelve places from -80 to 30. One place with an aim is
                    // enough for a weapon, because a short-ranged one need not reach from the far
                    // end.
                    var places = Enumerable
                        .Range(-8, 12)
                        .Select(step => battle.Ground.GetPositionOnSplineFromPositionX(10 * step));
                    Assert.Contains(
                        places,
                        place => planner.TryCalculateAimFromPosition(weapon, place, Vector2.Up).IsFound
                    );
                }
            );
        });

    [Fact]
    public void Once_its_battle_is_torn_down_it_finds_no_aim() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            var planner = battle.Managers.AiManager.PlannerOf(battle.Left);
            planner.Plan([battle.Right]);
            // Weapon and place are read while the battle still stands, so that the same question
            // can be put before and after it ends. The first answer proves that the question has a
            // solution at all.
            var (weapon, place) = (planner.CurrentWeapon, planner.TargetMovePosition);
            Assert.True(planner.TryCalculateAimFromPosition(weapon, place, Vector2.Up).IsFound);

            battle.End();
            // After the end the planner must neither throw nor return a stale aim: it hands back
            // the fallback direction it was given, with IsFound false.
            Assert.Equal(
                new AimSolution(IsFound: false, Vector2.Up, 0),
                planner.TryCalculateAimFromPosition(weapon, place, Vector2.Up)
            );
        });

    [Fact]
    public void Every_place_is_logged_with_its_weight_even_beyond_the_margins() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            // Twelve units from the left edge, part of the tank's grid falls beyond the margin,
            // which gives the log some places that may not be chosen.
            battle.Place(battle.Left, battle.Ground.Bounds.XMin + 12);
            battle.Managers.AiManager.PlannerOf(battle.Left).Plan([battle.Right]);

            var all = LoggedPoints(battle, "AiPlanner points: ");
            // A weight of float.MinValue marks a place beyond the margin. Such places stay in the
            // full list with their index, but must be missing from the filtered one.
            var beyond = all.Where(point => point.Weight == float.MinValue).Select(point => point.Index).ToList();
            Assert.Equal(Enumerable.Range(0, all.Count), all.Select(point => point.Index));
            // The left end of the grid, up to the margin.
            Assert.Equal(Enumerable.Range(0, beyond.Count), beyond);
            // At least one place has to be barred, or the test would prove nothing, and fewer than
            // half, since the tank itself stands inside the margin.
            Assert.InRange(beyond.Count, 1, all.Count / 2 - 1);
            Assert.DoesNotContain(
                LoggedPoints(battle, "AiPlanner filtered points: "),
                point => beyond.Contains(point.Index)
            );
        });

    [Theory]
    [InlineData("frozen on the way")]
    [InlineData("out of fuel")]
    public void It_fires_whatever_becomes_of_its_drive(string mishap) =>
        Isolated.Run(
            mishap,
            static mishap =>
            {
                using var battle = new TestBattle(Expert);
                battle.DropCrate(battle.Left.X - 20);
                // The mishap has to strike a tank that is already rolling; before that the drive
                // might not have begun.
                battle.World.RunUntil(() => battle.Left.Motion.Speed > 0);
                if (mishap == "frozen on the way")
                    battle.Left.IsMovementBlocked = true;
                else
                    battle.Left.FuelController.FuelReductionMultiplier = 100;

                // The turn passing to the right tank shows that the left one did not hang on a
                // target it can no longer reach.
                battle.World.RunUntil(() => battle.Acting == battle.Right);
            }
        );

    [Fact]
    public void A_drive_ends_even_when_a_frame_steps_over_its_target() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            battle.DropCrate(battle.Left.X + 20);
            battle.World.RunUntil(() => battle.Left.Motion.Speed > 0);
            // Five units past the target, the tank never comes to stand on it exactly. A drive
            // that waited for an exact match would carry on to the right, which the last assertion
            // rules out by allowing less than one more unit.
            var beyond = battle.Managers.AiManager.PlannerOf(battle.Left).TargetMovePosition.X + 5;
            battle.Place(battle.Left, beyond);
            battle.World.RunUntil(() => battle.State == "shoot");
            Assert.True(battle.Left.X < beyond + 1);
        });

    [Fact]
    public void A_tank_that_cannot_move_plans_no_drive() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            // The speed is set to zero before the turn is planned, so the planner has to see for
            // itself that no place can be reached.
            battle.Left.MotionController.SplinePathMotion.SetSpeed(0);
            battle.World.RunUntil(() => battle.State == "shoot");
            Assert.Equal(0, battle.Managers.AiManager.PlannerOf(battle.Left).MoveFraction);
        });

    /// <summary>
    /// The three delays let the death fall at different moments of the turn, and the crate makes
    /// sure that there is a drive to interrupt.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    [InlineData(2.5f)]
    public void A_death_during_its_turn_ends_the_turn_without_a_shot(float seconds) =>
        Isolated.Run(
            seconds,
            static seconds =>
            {
                using var battle = new TestBattle(Expert);
                battle.DropCrate(battle.Left.X - 20);
                battle.WaitForTurn();
                battle.World.Run(seconds);
                // Counting starts after the delay, so the totals cover just what follows the
                // death.
                var (shots, completions) = (0, 0);
                battle.Level.LevelFlowEvents.OnShotStarted += _ => shots++;
                battle.Level.LevelFlowEvents.OnPlayerActionCompleted += () => completions++;

                battle.Right.DamageReceiver.ApplyFatalDamage();
                Assert.Equal(LevelResultType.Success, battle.PlayOut(timeout: 30));
                // The extra ten seconds give a late shot or a second completion time to show up.
                // The turn must complete once, with no shot fired and the tank at rest.
                battle.World.Run(10);
                Assert.Equal((0, 1, 0f), (shots, completions, battle.Left.Motion.Speed));
            }
        );

    [Fact]
    public void A_battle_can_be_left_at_any_moment_of_its_turn() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle(Expert);
            // Eight rounds, from 0 to 3.5 seconds into the turn, reuse the same TestBattle with a
            // fresh Begin.
            for (var seconds = 0f; seconds < 4; seconds += 0.5f)
            {
                battle.Begin(Expert);
                battle.WaitForTurn();
                battle.World.Run(seconds);
                // The events are fetched and subscribed to before End, so that the flag watches
                // the battle being left. Five more seconds then show whether a leftover step of
                // the turn still reports completion.
                var (events, wasCompleted) = (battle.Level.LevelFlowEvents, false);
                events.OnPlayerActionCompleted += () => wasCompleted = true;
                battle.End();
                battle.World.Run(5);
                Assert.False(wasCompleted);
            }
        });

    [Fact]
    public void The_tutorial_opponent_stays_put_and_opens_with_its_scripted_weapon() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var (tank, managers) = (battle.Right, battle.Managers);
            // The last available weapon is taken, so that a planner which simply kept the first
            // one would be noticed.
            var weapon = tank.WeaponsInventory.CurrentAvailableWeapons[^1].Data;
            var field = new AiBattlefield(
                battle.Level.TeamManager,
                battle.Level.Terrain.SplineModule.TerrainSpline,
                battle.Ground.Bounds,
                managers.WeaponsManager,
                managers.AffectManager,
                managers.BonusBoxManager
            );
            // The planner is built by hand with a default AiConfig; the weapon and the force come
            // from the tutorial configuration.
            var planner = new TutorialAiPlanner(
                new AiConfig(),
                tank,
                field,
                new TutorialGameConfig { TutorialFirstShotWeapon = weapon.Config.Id, TutorialShotForceOverride = 0.5f }
            );

            planner.Plan([battle.Left]);
            var aim = planner
                .TryCalculateAimFromPosition(planner.CurrentWeapon, tank.Transform.Position, Vector2.Up)
                .AimVector;
            // Planning also equips the tank: the very same weapon object must now be its current
            // one.
            Assert.Same(weapon, tank.CurrentWeapon);
            Assert.Equal(tank.X, planner.TargetMovePosition.X, 0.01f);
            // The right tank shoots to the left, so the aim points at 135 degrees, and the forced
            // 0.5 makes the vector half as long as a unit one.
            Assert.True(aim.IsNear(Vector2.FromAngle(135) / 2));
        });

    /// <summary>The places of the last such line of the log, as "index: weight, " items.</summary>
    private static List<(int Index, float Weight)> LoggedPoints(TestBattle battle, string heading) =>
        [
            .. battle
                .World.Entries.Last(entry => entry.Message.StartsWith(heading, StringComparison.Ordinal))
                .Message[heading.Length..]
                .TrimEnd('.')
                .Split(", ", StringSplitOptions.RemoveEmptyEntries)
                .Select(item => item.Split(": "))
                .Select(item =>
                    (
                        int.Parse(item[0], CultureInfo.InvariantCulture),
                        float.Parse(item[1], CultureInfo.InvariantCulture)
                    )
                ),
        ];

    /// <summary>
    /// Plans forty times from the same position and collects the targets. Each Plan overwrites
    /// TargetMovePosition, so it is read at once; repeated plans may differ, which is why callers
    /// check the whole sample.
    /// </summary>
    private static List<float> Destinations(TestBattle battle)
    {
        var planner = battle.Managers.AiManager.PlannerOf(battle.Left);
        return
        [
            .. Enumerable
                .Range(0, 40)
                .Select(_ =>
                {
                    planner.Plan([battle.Right]);
                    return planner.TargetMovePosition.X;
                }),
        ];
    }
}
