/*
 * Follows debris from the blast that throws it to its removal, using the ground, events and debris
 * manager of a TestScenery. One test covers craters and the stones that outlast them; the other
 * covers a single stick and its reuse from the pool. Time passes only through Test.Run, so each
 * count belongs to a definite moment.
 */
using Korvane.Content.Battlefields;
using Korvane.Game.Weapons.Debris;

namespace Korvane.Game.Tests.Battle.Scenery;

public class DebrisTests
{
    [Fact]
    public void Craters_throw_earth_of_which_a_few_stones_stay_and_can_be_blown_out_of_the_level() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            field.Ground.Sculpt(_ => -1);
            // A blast that raises ground must throw nothing, so the pieces counted later come from
            // the craters alone.
            field.Ground.Blast(new Vector2(120, 0), radius: 8, raise: true);
            Assert.Empty(field.Debris.Debris);

            // Five craters, at -60, -30, 0, 30 and 60, together throw 100 to 300 pieces.
            for (var x = -60; x <= 60; x += 30)
                field.Ground.Blast(new Vector2(x, 0), radius: 14);
            Assert.InRange(field.Debris.Debris.Count, 100, 300);
            field.Test.Run(6);
            // Cast throws on any other kind of piece, so this line also proves that only
            // persistent stones are left after six seconds.
            var stones = field.Debris.Debris.Cast<PersistentStone>().ToList();
            Assert.Equal(field.Debris.MaxPersistentStonesOnScreen, stones.Count);

            stones[0].Transform.Position = new Vector2(-140, 2);
            // The hit point lies to the right of the stone, so the push drives it left.
            stones[0].PushReceiver.RequestPush(30, hitPoint: new Vector2(-135, 0), pushForceFraction: 1);
            field.Test.Run(6);
            Assert.DoesNotContain(stones[0], field.Debris.Debris);

            field.Ground.Blast(new Vector2(-100, 0), radius: 14);
            // A new crater refills the vacant place without exceeding the limit. OfType is needed
            // because short-lived pieces are still around.
            Assert.Equal(stones.Count, field.Debris.Debris.OfType<PersistentStone>().Count());
        });

    [Fact]
    public void A_stick_fades_or_is_blown_away_and_comes_back_from_the_pool_whole() =>
        Isolated.Run(static () =>
        {
            using var field = new TestScenery();
            var template = DebrisPieces.Stick("twig", Stones.Shapes[0], new Vector2(3, 1), Color.White);
            var stick = Throw();
            field.Test.Run(10.5f);
            Assert.InRange(stick.SpriteRenderer.Color.A, 0.01f, 0.99f);
            field.Test.Run(1);

            // Getting the same instance back proves the faded stick was pooled, and its alpha must
            // be full again.
            Assert.Same(stick, Throw());
            Assert.Equal(1, stick.SpriteRenderer.Color.A);
            for (var blast = 0; blast < 20; blast++)
                stick.DamageReceiver.ApplyDamage(Vector2.Zero);
            Assert.Empty(field.Debris.Debris);

            Stick Throw()
            {
                field.Ground.Events.RequestDebrisSpawn(new DebrisSpawnData(template, new(0, 5), new(5, 10)));
                // Single demands that no other debris exists, so Throw works only once the
                // previous stick is gone.
                return Assert.IsType<Stick>(Assert.Single(field.Debris.Debris));
            }
        });
}
