/*
 * Checks the rules by which fire, radiation, cold and frost zones hold, hurt and release targets,
 * and how they cancel one another. Each test opens a TestScenery, registers AffectDummy targets,
 * requests zones through AffectEvents and moves time on with ActAffects, one call for each act.
 * Results are read from the dummies and from the list of active affects. The helpers at the end
 * give zones a default strength, so a test spells out only the numbers it is about.
 */
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Tests.Battle.Scenery;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Affects.Spawners;

namespace Korvane.Game.Tests.Weapons.Affects;

public class AffectTests
{
    [Fact]
    public void Fire_and_radiation_each_hurt_once_an_act_and_only_a_target_whose_turn_it_is() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var events = field.AffectEvents;
            // The third target stands exactly where the widest fire ends, and must count as
            // outside it until it moves to 29.
            var (acting, waiting, onTheEdge) = (
                AffectDummy.At(0, events),
                AffectDummy.At(1, events),
                AffectDummy.At(30, events)
            );
            // This one stands in the same fires as the first, so only the missing turn can spare
            // it.
            waiting.CanBeAffected = false;
            events.SpawnAffect(Fire(-10, 10, damage: 100));
            events.SpawnAffect(Fire(-10, 10, damage: 200, level: 3));
            events.SpawnAffect(Fire(-10, 10, damage: 10, level: 3));
            events.SpawnAffect(Fire(-10, 30, damage: 300, level: 2));
            events.SpawnAffect(new RadiationAffectSpawner(1, 3, Vector2.Zero, radius: 5, damage: 1));
            // Spawning alone does no damage; that waits for the act.
            Assert.Equal(0, acting.Damage);

            events.ActAffects();
            // At 20 only the level 2 fire with 300 damage burns. The target has already been hurt
            // by fire in this act, so neither the trip there nor the way back adds anything.
            acting.DriveTo(20);
            acting.DriveTo(0);

            // Of the fires, the newest of the highest level.
            Assert.Equal((11, 0, 0), (acting.Damage, waiting.Damage, onTheEdge.Damage));
            // Stepping into a fire after the act still hurts at once, because fire has not yet
            // touched this target in the current act.
            onTheEdge.DriveTo(29);
            Assert.Equal(300, onTheEdge.Damage);
        });

    /// <summary>
    /// The damage is the total after three acts at 1 a hit. A lifetime of three rounds gives 2 and
    /// not 3, so the act that ends the zone must not bring a third hit.
    /// </summary>
    [Theory]
    [InlineData(AffectType.FireZone, 2)]
    [InlineData(AffectType.RadiationZone, 2)]
    [InlineData(AffectType.ColdZone, 0)]
    [InlineData(AffectType.FrostExplosion, 0)]
    public void An_affect_that_expires_lets_go_of_a_target_still_standing_in_it(AffectType type, float damage) =>
        Isolated.Run(
            (type: (int)type, damage),
            static row =>
            {
                using var field = new TestScenery();
                var dummy = AffectDummy.At(0, field.AffectEvents);
                field.AffectEvents.SpawnAffect(
                    (AffectType)row.type switch
                    {
                        AffectType.FireZone => Fire(-5, 5),
                        AffectType.ColdZone => Cold(-5, 5),
                        AffectType.RadiationZone => new RadiationAffectSpawner(1, 3, Vector2.Zero, 5, damage: 1),
                        _ => Frost(rounds: 3),
                    }
                );

                field.AffectEvents.ActAffects();
                field.AffectEvents.ActAffects();
                // Shows that the affect still holds the target after two acts; without this, being
                // free at the end could mean it was never caught.
                Assert.True(dummy.IsAffectingByType((AffectType)row.type));
                field.AffectEvents.ActAffects();

                Assert.True(dummy.IsFree);
                Assert.Equal(row.damage, dummy.Damage);
                Assert.Empty(field.Affects.ActiveAffects);
            }
        );

    [Fact]
    public void The_strongest_cold_slows_a_target_for_as_long_as_it_stands_in_it() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var dummy = AffectDummy.At(-50, field.AffectEvents);
            field.AffectEvents.SpawnAffect(Cold(0, 10, factor: 0.25f, level: 2));
            field.AffectEvents.SpawnAffect(Cold(-10, 20, factor: 0.5f));

            // The positions are visited in order, by driving alone and without an act. At 5 both
            // zones overlap and the level 2 one wins with 0.25; at 15 the wider zone takes over
            // again, and at 25 there is none.
            Assert.Equal([0.5f, 0.25f, 0.5f, null], new float[] { -5, 5, 15, 25 }.Select(FactorAt));
            // Width counts: a target 12 wide at 25 reaches back to 19, inside the zone that ends
            // at 20.
            dummy.SizeX = 12;
            Assert.Equal(0.5f, FactorAt(25));

            float? FactorAt(float x)
            {
                dummy.DriveTo(x);
                return dummy.CurrentColdAffect?.AffectSpeedMultiplier;
            }
        });

    [Fact]
    public void Fire_and_cold_put_each_other_out_where_they_meet() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var dummy = AffectDummy.At(5, field.AffectEvents);
            field.AffectEvents.SpawnAffect(Cold(-10, 10));
            dummy.DriveTo(5);

            field.AffectEvents.SpawnAffect(Fire(0, 20));
            // The dummy does not move, but the event makes the affects look at it again. The
            // overlap from 0 to 10 is gone from both zones, and 5 lies in that gap.
            dummy.DriveTo(5);
            Assert.True(dummy.IsFree);
            Assert.Equal([new(-10, 0), new(10, 20)], field.Affects.ActiveAffectsRanges);

            // This cold covers exactly what is left of the fire, so the two use each other up.
            // After the act only the first cold remains, with two of its three rounds left.
            field.AffectEvents.SpawnAffect(Cold(10, 20));
            field.AffectEvents.ActAffects();
            Assert.Equal(
                "type - ColdZone, level - 1, rounds - 2/3, expired - False, range 0 - (-10 ; 0)",
                Assert.Single(field.Affects.ActiveAffects).ToString()
            );
        });

    [Fact]
    public void Frost_changes_hands_only_for_a_longer_one_and_fire_thaws_it() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var (near, far) = (AffectDummy.At(0, field.AffectEvents), AffectDummy.At(20, field.AffectEvents));
            field.AffectEvents.SpawnAffect(Frost(rounds: 3));
            field.AffectEvents.SpawnAffect(Frost(rounds: 3));
            // Frost takes hold on spawning, before any act. The second one lasts just as long, and
            // a tie leaves the target with the first.
            Assert.Same(field.Affects.ActiveAffects[0], near.CurrentFrostAffect);
            Assert.True(far.IsFree);

            field.AffectEvents.SpawnAffect(Frost(rounds: 5));
            field.AffectEvents.ActAffects();
            // After one act only the five-round frost is left, although the others had rounds to
            // go: a frost that has lost its target does not linger.
            Assert.Same(Assert.Single(field.Affects.ActiveAffects), near.CurrentFrostAffect);

            field.AffectEvents.SpawnAffect(Fire(-5, 5));
            field.AffectEvents.ActAffects();
            Assert.False(near.IsFrostAffected);
        });

    [Fact]
    public void Frost_puts_out_the_fire_under_a_burning_target_instead_of_freezing_it() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var dummy = AffectDummy.At(0, field.AffectEvents);
            field.AffectEvents.SpawnAffect(Fire(-20, 20));
            field.AffectEvents.ActAffects();

            // The frost reaches 5 to each side and cuts the fire from -20 to 20 in the middle,
            // which leaves the two stretches counted below. The target ends up neither burning nor
            // frozen.
            field.AffectEvents.SpawnAffect(Frost(rounds: 3));
            field.AffectEvents.ActAffects();

            Assert.True(dummy.IsFree);
            Assert.Equal(2, field.Affects.ActiveAffectsRanges.Count);
        });

    [Fact]
    public void Targets_that_leave_during_an_act_make_it_skip_or_repeat_nobody() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var events = field.AffectEvents;
            AffectDummy[] dummies = [.. Enumerable.Range(0, 4).Select(x => AffectDummy.At(x, events))];
            List<IAffectable> processed = [];
            // The handler runs for every processed target, so the same two are removed again and
            // again; repeated removal has to be harmless.
            events.OnAffectableProcessed += (dummy, _) =>
            {
                processed.Add(dummy);
                events.RemoveAffectable(dummies[1]);
                events.RemoveAffectable(dummies[3]);
            };

            events.ActAffects();

            // The act goes from the last target to the first. Number 3 is processed and then
            // removed, 1 has left before its turn comes, and 2 and 0 are each visited once.
            Assert.Equal([dummies[3], dummies[2], dummies[0]], processed);
        });

    [Fact]
    public void A_zone_is_shown_centred_on_its_ground_sinks_into_craters_and_leaves_nothing_behind() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var row = field.Affects.Visualizer.AffectUnitControllers.Single(it => it.AffectType == AffectType.FireZone);
            var radius = row.UnitRadius;
            // Seven radii have room for three whole units of two radii each, set around the middle
            // at -2, 0 and 2 radii. The narrow zone from 50 to 51 still gets one, at its centre.
            field.AffectEvents.SpawnAffect(Fire(-3.5f * radius, 3.5f * radius));
            field.AffectEvents.SpawnAffect(Fire(50, 51));
            // A copy, because the live collection is compared with it after the act to show that
            // the units were kept and not spawned anew.
            var units = row.SpawnedUnits.ToArray();
            Assert.Equal(
                [-2 * radius, 0, 2 * radius, 50.5f],
                units.Select(unit => unit.Emitter.Transform.Position.X),
                (a, b) => MathF.Abs(a - b) < 0.01f
            );

            field.AffectEvents.ActAffects();
            Assert.Equal(units, row.SpawnedUnits);
            field.Ground.Blast(Vector2.Zero, radius: 8);
            // The middle unit stands at 0, right under the blast, so its decal must have followed
            // the ground down.
            Assert.Equal(field.Ground.HeightAt(0), units[1].Decal!.Transform.Position.Y, 0.01f);

            field.AffectEvents.ActAffects();
            field.AffectEvents.ActAffects();
            // The zone's three rounds are over by now; the two seconds give its units time to fade
            // out and switch off.
            field.Test.Run(2);
            Assert.DoesNotContain(units, unit => unit.Decal!.IsActiveAndEnabled || unit.Emitter.IsActiveAndEnabled);

            // Enough units to take the faded decals out of the pool again.
            field.AffectEvents.SpawnAffect(Fire(-100, 100));
            // These are the old units, not the new zone's list, so each decal must have been made
            // visible again when it was reused.
            Assert.All(
                units,
                unit => Assert.All(unit.Decal!.SpriteRenderers, sprite => Assert.True(sprite.Color.A > 0))
            );
        });

    private static FireAffectSpawner Fire(float from, float to, float damage = 1, int level = 1) =>
        new(level, lifetimeRounds: 3, [new MinMaxFloat(from, to)], damage);

    private static ColdAffectSpawner Cold(float from, float to, float factor = 0.5f, int level = 1) =>
        new(level, lifetimeRounds: 3, [new MinMaxFloat(from, to)], factor);

    /// <summary>
    /// Centred on 0 with a radius of 5. Only the rounds vary, since they decide which frost keeps a
    /// target.
    /// </summary>
    private static FrostAffectSpawner Frost(int rounds) =>
        new(Vector2.Zero, radius: 5, level: 1, rounds, Layers.Default);
}
