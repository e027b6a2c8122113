/*
 * Fires the shipped weapons on a FiringRange and checks the whole roster as well as the special
 * behaviour of single weapons. Fire is used where only the outcome matters, and Launch where a
 * test has to watch the flight or needs the weapon object. Outcomes are read from the range's
 * craters, completions and the blows its target took. Roster-wide tests take their ids from the
 * storage, so a new weapon is covered as soon as it is listed there.
 */
using System.Text;
using Korvane.Content;
using Korvane.Content.Weapons;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Catalogue;
using Korvane.Game.Weapons.Contracts;
using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

public class ArsenalTests
{
    private static IEnumerable<string> Ids => WeaponRoster.Storage.Configs.Select(config => config.Id);

    [Fact]
    public void Every_kind_of_weapon_part_is_in_some_shipped_weapon() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var templates = Ids.Select(FiringRange.Shipped).ToHashSet();
            // Weapons may release others in flight. Their templates are not in the roster, so they
            // are collected as they are requested.
            range.Events.OnCreateWeaponRequested += shot => templates.Add(shot.WeaponTemplate);
            foreach (var id in Ids)
            {
                // Earlier shots leave craters, so the ground is levelled before each weapon.
                range.Sculpt(_ => 0);
                range.Fire(id, range.AimAt(60));
                range.Fire(id, range.AimAt(20));
            }

            string[] areas =
            [
                "Activators",
                "Affects.Algorithms",
                "Auxiliaries",
                "Collisions",
                "Damage",
                "Feedback",
                "Motions",
                "Spawning",
                "Spread",
            ];
            // A part is a concrete component that derives from WeaponPart or sits directly in one
            // of the areas; the namespace must match exactly, so nested ones do not count.
            var parts = typeof(Weapon)
                .Assembly.GetTypes()
                .Where(type =>
                    type.IsSubclassOf(typeof(Component))
                    && !type.IsAbstract
                    && (
                        type.IsSubclassOf(typeof(WeaponPart))
                        || areas.Any(area => type.Namespace == $"{typeof(Weapon).Namespace}.{area}")
                    )
                );
            var used = templates.SelectMany(template =>
                template.PrototypeObject.FindAllInChildren<Component>(includeInactive: true)
            );
            // What remains are part types that no collected template contains, so a failure names
            // them. A new part fails here until some weapon uses it.
            Assert.Empty(parts.Except(used.Select(part => part.GetType())));
        });

    [Fact]
    public void Every_icon_is_a_picture_of_its_own() =>
        Isolated.Run(static () =>
        {
            foreach (var id in Ids)
                ContentFiles.Catalog.Load<WeaponGuiAssets>(RosterPaths.WeaponIcon(id))!.Icon.Prepare();
            // The files are compared by their text. The number is fixed, so adding a weapon with
            // its own icon means raising it.
            Assert.Equal(48, Ids.Select(id => ContentFiles.Read($"Weapons/Icons/{id}.svg")).Distinct().Count());
        });

    [Fact]
    public void A_weapon_from_the_pool_does_what_a_fresh_one_does()
    {
        var (fresh, reusedOfFresh) = SecondShots(reuse: false);
        var (pooled, reusedOfPooled) = SecondShots(reuse: true);

        Assert.Equal(fresh, pooled);
        // Equal stories prove something only if the two runs really differ: no weapon object may
        // be reused in the first, and every weapon's must be in the second.
        Assert.Equal(0, reusedOfFresh);
        Assert.Equal(Ids.Count(), reusedOfPooled);
    }

    [Fact]
    public void A_mine_waits_for_a_tank_and_a_blast_sets_off_its_neighbours_once_each() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            range.Fire("mine", range.AimAt(0));
            range.Fire("mine", range.AimAt(10));
            range.World.Run(3);
            Assert.Equal(2, range.Manager.ActiveWeapons.Count);
            Assert.Empty(range.Craters);

            // The tank comes within 4 of the mine at 10 but stays 14 away from the one at 0, which
            // has to be set off by its neighbour's blast.
            range.Target.Transform.Position = new Vector2(14, 0);
            range.World.Run(1.5f);

            // Exactly two of each: a mine caught in the other's blast after going off must not
            // explode again.
            Assert.Equal((2, 2), (range.Craters.Count, range.Completions));
            Assert.NotEmpty(range.Target.Blows);
            Assert.Empty(range.Manager.ActiveWeapons);
        });

    [Fact]
    public void A_sticky_gift_rides_on_its_tank_and_goes_off_two_turns_later() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            range.Fire("sticky_gift", range.AimAt(60));
            range.StartTurn();
            // The tank moves 50 units after the gift has stuck to it, so the full-strength blow at
            // the end is possible only if the gift moved along.
            range.Target.Transform.Position = new Vector2(110, 0);
            range.World.Run(1);
            Assert.Empty(range.Target.Blows);

            range.StartTurn();

            // No time is run after the second turn starts, so the explosion has to happen within
            // that call.
            Assert.Equal(1, Assert.Single(range.Target.Blows).DistanceFraction);
        });

    [Fact]
    public void A_gravity_well_drags_the_tanks_near_it_and_lets_them_go() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            // Launched and not fired, because the pull has to be seen while the weapon is still at
            // work.
            range.Launch(FiringRange.Shipped("gravity_well"), range.AimAt(40), "gravity_well");
            range.World.RunUntil(() => range.Target.DraggedTo is not null);
            Assert.Equal(40, range.Target.DraggedTo!.Position.X, 4f);
            Assert.Null(range.Shooter.DraggedTo);

            range.World.RunUntil(() => range.Completions == 1);
            Assert.Null(range.Target.DraggedTo);
        });

    [Theory]
    [InlineData("borer", 1)]
    [InlineData("gamma_ray", 0)]
    public void Some_weapons_reach_a_tank_through_a_hill(string id, int craters) =>
        Isolated.Run(
            (id, craters),
            static weapon =>
            {
                using var range = new FiringRange();
                // The hill is 26 high at 22 and falls by 1.5 a unit, so it spans roughly 4.7 to
                // 39.3. A crater up to 40 would mean the shot was stopped by it; one beyond lies
                // on the target's side.
                range.Sculpt(x => MathF.Max(0, 26 - 1.5f * MathF.Abs(x - 22)));
                range.Fire(weapon.id, weapon.id == "borer" ? Vector2.FromAngle(14) : Vector2.Right);

                Assert.NotEmpty(range.Target.Blows);
                Assert.Empty(range.Shooter.Blows);
                Assert.Equal(weapon.craters, range.Craters.Count(crater => crater.X > 40));
                Assert.DoesNotContain(range.Craters, crater => crater.X <= 40);
            }
        );

    [Theory]
    [InlineData("pounce", 110)]
    [InlineData("stalker", 46)]
    [InlineData("stalker", 72)]
    [InlineData("hornets", 25)]
    [InlineData("carpet_bomb", 110)]
    [InlineData("salamander", 25)]
    [InlineData("bobsled", 78)]
    public void Some_weapons_make_up_for_a_shot_that_would_miss(string id, float landing) =>
        Isolated.Run(
            (id, landing),
            static shot =>
            {
                using var range = new FiringRange();
                // The aim is deliberately off, short of the tank or beyond it, and the strong blow
                // below has to come from the weapon's own correction.
                range.Fire(shot.id, range.AimAt(shot.landing));

                Assert.Contains(range.Target.Blows, blow => blow.DistanceFraction > 0.7f);
            }
        );

    /// <summary>
    /// Fires each weapon one way and then the other, and tells what the second shot did, and how many second shots
    /// were fired by the very weapon object of the first.
    /// </summary>
    private static (string Story, int Reused) SecondShots(bool reuse) =>
        Isolated.Get(
            reuse,
            static reuse =>
            {
                using var range = new FiringRange();
                var story = new StringBuilder();
                var reused = 0;
                foreach (var id in Ids)
                {
                    var before = range.Completions;
                    var first = range.Launch(FiringRange.Shipped(id), range.AimAt(-130), id);
                    range.World.RunUntil(() => range.Completions > before, timeout: 12, $"the first shot of {id}");
                    range.World.Run(0.1f);
                    // Some weapons, such as mines, are still lying in wait after their shot
                    // completes. They are cleared away so that they cannot disturb the second
                    // shot.
                    foreach (var trap in range.Manager.ActiveWeapons)
                        trap.PrepareToDestroy();
                    range.World.Run(0.1f);
                    range.Sculpt(_ => 0);

                    // Only the next shot's start frees the weapon that lent its camera.
                    range.Launch(FiringRange.Made(_ => { }), Vector2.Up).PrepareToDestroy();
                    // Emptying the pool just before the second launch forces a new object; the
                    // flag leaves the pool's work list alone.
                    if (!reuse)
                        PoolHolder.GameplayPool.Clear(clearWorkList: false);

                    // Only the craters of the second shot belong in the story.
                    range.Craters.Clear();
                    var completions = range.Completions;
                    var second = range.Launch(FiringRange.Shipped(id), range.AimAt(48), id);
                    range.World.RunUntil(() => range.Completions > completions, timeout: 12, $"the shot of {id}");
                    range.World.Run(0.1f);
                    if (ReferenceEquals(first, second))
                        reused++;
                    // The frame number makes a difference in timing show up even when the damage
                    // is equal. It runs on from weapon to weapon, so the first line that differs
                    // points to the weapon to look at.
                    story.AppendLine(
                        $"{id}: frame {Time.FrameCount}, {range.Target.CurrentHealthPoints:F2} left, {string.Concat(range.Craters.Select(crater => $"{crater:F2}"))}"
                    );
                }
                return (story.ToString(), reused);
            }
        );
}
