/*
 * Follows bonus crates from the decision to drop them to the weapon they give. The battle tests
 * drop crates, move tanks onto them and compare the events recorded by Follow with the expected
 * story. The last two tests need no battle: they call the helpers that choose the turn and the
 * weapon of a drop, with weights set so that chance has no say.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Opponent.Crates.Drops;

namespace Korvane.Game.Tests.Opponent;

public sealed class CrateTests
{
    [Fact]
    public void A_crate_lands_and_arms_the_first_tank_without_a_crate_weapon() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var story = Follow(battle);
            // Different levels tell the crates apart later: the weapon found on the left tank must
            // have level 2, that of the first crate.
            var (first, second) = (battle.DropCrate(-20, level: 2), battle.DropCrate(20, level: 5));
            battle.World.Run(2.5f);
            Assert.Equal(["landed", "landed"], story);

            battle.Place(battle.Left, -20);
            battle.World.Run(0.1f);
            // The right tank arrives where the crate has already been taken and must come away
            // with nothing.
            battle.Place(battle.Right, -20);
            battle.World.Run(1);
            // The left tank already carries a crate weapon, so standing on the second crate
            // neither collects nor destroys it. That is why the story ends after four events and
            // the second crate is still listed.
            battle.Place(battle.Left, 20);
            battle.World.Run(1);

            Assert.Equal(2, Assert.Single(battle.Left.WeaponsInventory.CurrentBoxWeapons).Data.CurrentLevel);
            Assert.Empty(battle.Right.WeaponsInventory.CurrentBoxWeapons);
            Assert.Equal(["landed", "landed", "collected", "destroyed"], story);
            Assert.Same(second, Assert.Single(battle.Managers.BonusBoxManager.SpawnedBoxPositions.Keys));
            Assert.NotSame(first.Weapon, second.Weapon);
        });

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_crate_under_the_wheels_of_a_standing_tank_is_collected(int behind) =>
        Isolated.Run(
            behind,
            static behind =>
            {
                // Its tracks reach 7 units either side of its middle, beyond the box that shells hit.
                using var battle = new TestBattle(new BattleSetup { Left = "buratino" });
                battle.WaitForTurn();
                var tank = battle.Left;
                Assert.Equal(TankDirection.Right, tank.Direction);
                var story = Follow(battle);
                // Where the tank starts the ground is flat, so its box does not lean over onto the crate.
                var crate = tank.X;
                // The tank is moved 40 units away while the crate comes down; otherwise it could
                // catch it in the air and the story would not begin with a landing.
                battle.Place(tank, crate + 40);
                battle.DropCrate(crate);
                battle.World.Run(2.5f);
                Assert.Equal(["landed"], story);

                // The crate, 7.2 wide, reaches 0.6 under the rear tracks, or the front ones.
                battle.Place(tank, crate + behind * (7 + 3.6f - 0.6f));
                battle.World.Run(1);
                Assert.Equal(["landed", "collected", "destroyed"], story);
                Assert.Single(tank.WeaponsInventory.CurrentBoxWeapons);
            }
        );

    [Fact]
    public void A_crate_can_be_caught_in_the_air_and_the_next_one_shot() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            var story = Follow(battle);
            // Dropped right above a tank, this crate is collected before it touches the ground, so
            // the story has no "landed" for it.
            battle.DropCrate(battle.Right.X);
            battle.World.Run(2.5f);
            battle.DropCrate(0);
            battle.World.Run(2);
            // The second crate has landed on open ground. A shell destroys it without anyone
            // collecting it, hence "destroyed" straight after "landed".
            battle.Bombard(4);
            Assert.Equal(["collected", "destroyed", "landed", "destroyed"], story);
            Assert.Empty(battle.Objects<BonusBox>());
        });

    [Fact]
    public void Crates_keep_apart_stop_at_the_limit_and_avoid_fire() =>
        Isolated.Run(static () =>
        {
            using var battle = new TestBattle();
            battle.WaitForTurn();
            var crates = battle.Managers.BonusBoxManager;
            // The fire covers the ground from -160 to 8 units past the left tank, so a crate found
            // there would have ignored it.
            battle.Kindle(-160, battle.Left.X + 8);
            // Far more attempts than the limit allows, so that the count stops because of the
            // limit and not for want of tries.
            for (var turn = 0; turn < 200; turn++)
                crates.TryCreateBonusBox();

            var ranges = crates.SpawnedBoxPositions.Values.OrderBy(range => range.MinValue).ToList();
            Assert.Equal(
                CachedServices.ExternalGameSettingsService.BonusBoxGeneralSettings.MaxBoxesCount,
                ranges.Count
            );
            Assert.All(
                battle.Objects<BonusBox>(),
                box =>
                {
                    Assert.True(box.X > battle.Left.X + 8);
                    // A crate inside exactly one of the reserved ranges shows that it lies in its
                    // own and in no neighbour's.
                    Assert.Single(ranges, range => range.ContainsInclusively(box.X));
                }
            );
        });

    [Fact]
    public void A_side_waits_out_its_first_interval_and_then_the_next()
    {
        using var world = new TestWorld();
        // The keys are turns to wait and the values their weights. With a single key the draw is
        // certain: two turns pass first, then one between drops. So turns 1 and 2 pass, 3 drops, 4
        // passes, and 5 and 7 follow.
        var interval = new BonusBoxDropIntervalHelper(new(new() { [2] = 1 }, new() { [1] = 1 }));
        var drops = Enumerable
            .Range(1, 7)
            .Where(_ =>
            {
                // Readiness is read before the helper is changed, since both calls below move it
                // on. The query is lazy and has side effects, so it must be enumerated just once,
                // by ToList.
                var isDue = interval.IsReadyToDrop;
                (isDue ? (Action)interval.GenerateNextTurnInterval : interval.PassTurn)();
                return isDue;
            });
        Assert.Equal([3, 5, 7], drops.ToList());
    }

    /// <summary>
    /// A box chance of 100 always hits and -1 never does. The ultimate weight comes from the
    /// highest key not above the tank's level: level 10 uses key 5 and is certain, level 3 uses key
    /// 1 and gets none, and level 0 has no key and falls through to "mini". The weapon is one level
    /// above the tank, capped at 10.
    /// </summary>
    [Theory]
    [InlineData(100, 1, "box", 2)]
    [InlineData(-1, 10, "ultimate", 10)]
    [InlineData(-1, 3, "mini", 4)]
    [InlineData(-1, 0, "mini", 1)]
    public void The_weapon_follows_the_chances_and_the_tank_level(int boxChance, int tankLevel, string id, int level)
    {
        using var world = new TestWorld();
        var helper = new BonusBoxWeaponDropHelper(
            new()
            {
                BoxWeapons = ["box"],
                UltimateWeapons = ["ultimate"],
                MiniUltimateWeapons = ["mini"],
            },
            new(boxWeaponsDropWeight: boxChance, ultimateWeaponsDropWeights: new() { [5] = 101, [1] = 0 })
        );
        Assert.Equal((id, level), helper.GetNextDropWeaponId(tankLevel, targetTankMaxLevel: 10));
    }

    /// <summary>
    /// Has to be called before the drops it should record. The returned list is live: the handlers
    /// keep adding to it, so later assertions see the whole story so far.
    /// </summary>
    private static List<string> Follow(TestBattle battle)
    {
        List<string> story = [];
        battle.Level.BonusBoxEvents.OnBonusBoxLanded += _ => story.Add("landed");
        battle.Level.BonusBoxEvents.OnBonusBoxCollected += _ => story.Add("collected");
        battle.Level.BonusBoxEvents.OnBonusBoxDestroyed += _ => story.Add("destroyed");
        return story;
    }
}
