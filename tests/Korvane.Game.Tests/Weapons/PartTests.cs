/*
 * Checks single weapon parts: landing, grounding, beacons, effects, periodic activation and the
 * launch filter for collisions. Most tests open a FiringRange inside Isolated.Run, launch a
 * shipped weapon or one made from just the parts in question, step the world and read the result.
 * Tests of reuse need an earlier use to finish first, so that the pool has an instance or effect
 * to hand out again. The filter test needs no world and calls its filter directly.
 */
using Korvane.Content.Effects;
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Spawning;
using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

public class PartTests
{
    [Fact]
    public void A_ball_that_lands_at_its_first_impact_reports_where_it_is_in_the_world() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            Vector2? landing = null;
            var ball = FiringRange.Made(weapon =>
            {
                var root = weapon.SceneObject;
                // The resolver and the detection below must share these two instances: one finds
                // the hits along the motion, the other acts on that same motion.
                var (motion, shape) = (root.Add(new ArcMotion()), root.Add(new CircleCollider { Radius = 1 }));
                var resolver = new BounceCollisionResolver
                {
                    ActiveMotion = motion,
                    ActiveCollider = shape,
                    BounceSettings = new() { BounceDamping = 0 },
                };
                // The resolver sits on a child, apart from the ball's motion and collider. Only
                // the first landing is kept, because ??= does nothing once the value is set.
                root.AddChild("resolver").Add(resolver).OnLanded += contact => landing ??= contact.Point;
                root.Add(
                    new CircleCastCollisionDetection
                    {
                        Motion = motion,
                        CircleCollider = shape,
                        ContactFilter = Layers.Solid,
                    }
                ).OnCollided += resolver.ResolveCollisions;
            });

            range.Launch(ball, range.AimAt(30));
            range.World.RunUntil(() => landing is not null);

            // A point in the ball's own space would be near (0, 0), about 30 away from the target,
            // so a tolerance of 6 tells it from a world position.
            Assert.InRange(Vector2.Distance(landing!.Value, new Vector2(30, 0)), 0, 6);
        });

    [Fact]
    public void A_reused_marker_is_not_pulled_to_the_ground_in_flight() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            // This first flight lands and goes back to the pool, so the launch below gets a marker
            // that has already been grounded once.
            range.Fire("airstrike", range.AimAt(0));

            var flare = range.Launch(FiringRange.Shipped("airstrike"), range.AimAt(60), "airstrike");

            // No world step has run since the launch, so the position must match the muzzle
            // exactly; any pull to the ground would show.
            Assert.Equal(range.Muzzle, flare.Transform.Position);
            Assert.False(flare.SceneObject.Get<GroundedObject>().IsActive);
        });

    [Fact]
    public void A_reused_beacon_ends_with_its_last_shell_again() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();

            // The beacon counts its own leaving too, which would put its next use one short.
            range.Fire("star_beacon", range.AimAt(0));
            // Counting starts after the first shot, so only pieces of the second one are included.
            var (left, leftByTheEnd) = (0, 0);
            range.Events.OnExcludeFromShotRequested += _ => left++;
            var beacon = range.Launch(FiringRange.Shipped("star_beacon"), range.AimAt(40), "star_beacon");
            // Copies the count at the moment the beacon is ready to go, so pieces that leave later
            // do not alter it.
            beacon.SceneObject.Get<BeaconDestructor>().OnDestroyReady += () => leftByTheEnd = left;
            // The count is 2 because Fire above has already completed one shot.
            range.World.RunUntil(() => range.Completions == 2);

            Assert.Equal(4, leftByTheEnd);
        });

    [Fact]
    public void A_weapon_does_not_stop_an_effect_that_has_passed_to_another() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var smoker = FiringRange.Made(weapon =>
                weapon.SceneObject.Add(
                    new WeaponVfxSpawner { VfxTemplate = CommonEffects.SmokeTrail, CreateAsChild = true }
                )
            );
            var first = range.Launch(smoker, Vector2.Up);
            var effect = first.SceneObject.FindInChildren<ParticleSystemWrapper>()!;
            // Stopping the effect and waiting lets it finish and return to its pool while the
            // first weapon lives on. The second launch then takes the same effect, as the check of
            // its parent proves.
            first.SceneObject.Get<WeaponVfxSpawner>().StopVfx();
            range.World.Run(2);

            var second = range.Launch(smoker, Vector2.Up);
            // The first weapon once held this effect. Putting it away now must not stop the effect
            // under its new owner.
            first.PrepareToDestroy();
            range.World.Run(2);

            Assert.Same(second.SceneObject, effect.SceneObject.Parent);
            Assert.True(effect.HasLiveSystems);
        });

    [Fact]
    public void A_period_does_not_drift_with_the_frames_and_stops_with_its_weapon() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var beats = 0;
            var weapon = range.Launch(
                FiringRange.Made(weapon =>
                    weapon.SceneObject.Add(new PeriodicActivator { RepeatTime = 0.06f }).OnActivated += () => beats++
                ),
                Vector2.Up
            );

            // 61 frames of 0.05 make 3.05, and 3.05 / 0.06 is about 50.8, hence 50 or 51 beats. A
            // timer set back to zero at each beat would fire only on every second frame, about 30
            // times.
            range.World.Step(61, frameTime: 0.05f);
            weapon.PrepareToDestroy();
            // A timer still running would add about 16 beats here and break the upper bound.
            range.World.Run(1);

            Assert.InRange(beats, 50, 51);
        });

    /// <summary>
    /// Two steps of 0.02 pass before the count. Without the option only the own collider is
    /// dropped, so 1 of 2 stays. With it both are dropped and 0 stay. With a timeout of 0.03 the
    /// second step reaches 0.04, the filter lets go and both stay.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1)]
    [InlineData(true, null, 0)]
    [InlineData(true, 0.03f, 2)]
    public void A_filter_overlooks_what_a_projectile_starts_in_until_it_is_clear_or_the_time_is_up(
        bool ignoresOthers,
        float? timeout,
        int kept
    )
    {
        var (own, other) = (new CircleCollider { Radius = 1 }, new CircleCollider { Radius = 1 });
        var filter = new CollisionDetectionFilter
        {
            IgnoreOtherOverlappingCollidersAtLaunch = ignoresOthers,
            ResetTimeout = timeout,
        };
        int Step(params Collider[] touched) =>
            filter.FilterCollisionResults(
                [],
                [.. touched.Select(collider => new CastHit { Collider = collider })],
                0.02f
            );

        filter.Initialize(own);
        Step(own, other);
        Assert.Equal(kept, Step(own, other));

        // A step that touches nothing means the projectile is clear, which ends the filtering:
        // even its own collider counts from then on.
        Step();
        Assert.Equal(2, Step(own, other));
    }
}
