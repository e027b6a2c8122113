/*
 * Checks how weapons turn into affect zones: which numbers a zone takes from the balance settings,
 * and where a moving weapon lays its trail. Both tests use a FiringRange and call Record before
 * the first shot, because it sees only the requests made after it subscribes.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Affects.Algorithms;
using Korvane.Game.Weapons.Affects.Kinds;

namespace Korvane.Game.Tests.Weapons.Affects;

public class AffectWeaponTests
{
    [Fact]
    public void A_zone_takes_its_numbers_from_the_weapons_level_and_only_damage_is_multiplied() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var zones = Record(range);
            range.Fire("napalm", range.AimAt(0), level: 4, multiplier: 1.5f);
            range.Fire("snowball", range.AimAt(30), level: 1, multiplier: 1.5f);

            var balance = CachedServices.ExternalGameSettingsService;
            var (napalm, snowball) = (
                balance.GetWeaponSettings("napalm", false),
                balance.GetWeaponSettings("snowball", false)
            );
            var fire = Assert.IsType<FireAffectZone>(zones[0]);
            // The damage table need not have an entry for each level: the last one at or below 4
            // applies, which relies on ascending keys. The multiplier of 1.5 goes on top of it,
            // but leaves the cold's speed factor below alone.
            Assert.Equal(
                (4, 1.5f * napalm.AffectDamage.Last(entry => entry.Key <= 4).Value),
                (fire.Level, fire.Damage)
            );
            Assert.True(Assert.Single(fire.RangesX).ContainsExclusively(range.Craters[0].X));
            Assert.Equal(
                snowball.AffectSpeedMultiplier[1],
                Assert.IsType<ColdAffectZone>(zones[1]).AffectSpeedMultiplier
            );
        });

    [Fact]
    public void A_trail_is_laid_at_each_checkpoint_at_a_turn_and_at_the_end() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var zones = Record(range);
            var template = FiringRange.Made(
                weapon =>
                {
                    var fire = weapon.SceneObject.Add(new FireTracingAffectSpawnAlgorithm { CheckpointDistance = 2 });
                    weapon.SceneObject.Add(new AffectTraceSpawner { SpawnAlgorithm = fire });
                },
                settingsId: "salamander"
            );
            var trace = range.Launch(template, Vector2.Right).SceneObject.Get<AffectTraceSpawner>();

            // The trail starts at -60. The step to -55 passes the checkpoint distance of 2, -53.5
            // does not, and -52.5 does. Then -51 is too short, -52 is a turn, and the last half
            // unit is laid by Complete.
            foreach (var x in new[] { -55, -53.5f, -52.5f, -51, -52, -52.5f })
            {
                trace.Transform.Position = new Vector2(x, 0);
                trace.Move(range.Ground.GetDistanceFromPositionX(x));
            }
            trace.Complete();
            // Completing twice must not lay the last stretch again.
            trace.Complete();

            // The stretch before a turn ends at the first step back.
            Assert.Equal(
                [new(-60, -55), new(-55, -52.5f), new(-52.5f, -52), new(-52.5f, -52)],
                zones.SelectMany(zone => zone.SpawnRangesX)
            );
        });

    /// <summary>
    /// Spawns each requested affect itself, so the list holds real zones in the order they were
    /// asked for.
    /// </summary>
    private static List<IAffect> Record(FiringRange range)
    {
        List<IAffect> affects = [];
        range.Affects.OnSpawnRequested += spawner => affects.Add(spawner.Spawn(range.MotionResolver));
        return affects;
    }
}
