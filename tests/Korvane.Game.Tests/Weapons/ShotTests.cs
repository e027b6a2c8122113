/*
 * Follows whole shots through the weapons manager: when a shot completes, what it damages, when a
 * weapon is reused, and which templates are refused. The tests launch on a FiringRange, run its
 * world for a time or until a condition holds, and then read the dummies' records, the completion
 * count and the list of active weapons. Some times and distances are tuned to the range's layout
 * and the shipped weapons' balance, so a change to either can move the expected figures.
 */
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;
using Korvane.Testing;

namespace Korvane.Game.Tests.Weapons;

public class ShotTests
{
    [Fact]
    public void A_shot_waits_for_every_piece_and_only_pieces_that_hurt_count_as_its_first_blows() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            range.Fire("splitter", range.AimAt(60));

            Assert.Equal(1, range.Completions);
            Assert.Equal(3, range.Craters.Count);
            Assert.Empty(range.Manager.ActiveWeapons);
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(range.Target.Blows);
            // The blows come in the second iteration, and the first damaging iteration is 2 as
            // well, so the opening one, which hurt nobody, is not counted.
            Assert.All(
                range.Target.Blows,
                blow => Assert.Equal((2, 2), (blow.CurrentShotIteration, blow.FirstDamagingShotIteration))
            );
        });

    [Fact]
    public void A_shell_leaves_its_own_tank_but_can_fall_back_on_it() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            // Fired straight up at low power, the shell starts at the edge of its own tank and
            // comes down on it. After 1 second it is still harmless; by 1.5 it has struck.
            range.Launch(FiringRange.Shipped("shell"), 0.4f * Vector2.Up);
            range.World.Run(1);
            Assert.Empty(range.Shooter.Blows);
            Assert.Equal(1, range.Shooter.Recoils);

            range.World.Run(0.5f);
            // A fraction of 1 is the full strength of a blow, with no distance between the impact
            // and the tank.
            Assert.Equal(1, Assert.Single(range.Shooter.Blows).DistanceFraction, 0.001f);
        });

    [Fact]
    public void A_shot_that_leaves_the_level_completes_at_once_so_the_camera_does_not_linger_on_the_sky() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var dart = range.Launch(FiringRange.Shipped("dart"), Vector2.Up, "dart");
            // The shot must still be open at this height, so the completion within the next 0.25
            // comes from leaving and not from an earlier end.
            range.World.RunUntil(() => dart.Transform.Position.Y > 200, timeout: 5);
            Assert.Equal(0, range.Completions);

            range.World.Run(0.25f);

            Assert.Equal(1, range.Completions);
        });

    [Fact]
    public void A_weapon_is_not_reused_while_its_camera_is_lent() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            var shell = FiringRange.Shipped("shell");
            var first = range.Launch(shell, range.AimAt(0));
            range.World.RunUntil(() => range.Manager.ActiveWeapons.Count == 0);

            // The weapon is no longer active, but its lent camera keeps it in this container and
            // out of the pool.
            Assert.Same(range.Manager.PoolBlockersContainer, first.SceneObject.Parent);
            // Launch gives the cameras back before it starts the shot, which frees the first
            // weapon for reuse.
            Assert.Same(first, range.Launch(shell, range.AimAt(0)));
        });

    [Fact]
    public void Tearing_down_stops_a_volley_and_does_not_complete_its_shot() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            range.Launch(FiringRange.Shipped("barrage"), range.AimAt(60), "barrage");
            // Two recoils mean that the volley is under way with shots still to come.
            range.World.RunUntil(() => range.Shooter.Recoils == 2);

            var requests = 0;
            range.Manager.Deinitialize();
            // Subscribed after the teardown, so only requests made by a volley that failed to stop
            // are counted.
            range.Events.OnCreateWeaponRequested += _ => requests++;
            range.World.Run(5);

            Assert.Equal((0, 0), (requests, range.Completions));
            Assert.Empty(range.Manager.ActiveWeapons);
        });

    [Fact]
    public void Templates_that_cannot_make_a_sound_shot_are_refused() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            // Launches the template and returns the message, failing if no WeaponException comes
            // out.
            string Refusal(Template<Weapon> template) =>
                Assert.Throws<WeaponException>(() => range.Launch(template, Vector2.Up)).Message;
            // Holds only a weapon and its components holder, with nothing that could ever end the
            // shot, and lets each case choose the id and the delayed flag.
            static Template<Weapon> Bare(string id, bool isDelayed) =>
                Template.Of(
                    "Dud",
                    root =>
                        root.Add(
                            new Weapon
                            {
                                ComponentsHolder = root.Add(new WeaponComponentsHolder()),
                                ExternalSettingsId = id,
                                IsDelayedActionWeapon = isDelayed,
                            }
                        )
                );

            Assert.Equal(
                "External settings weapon ID not set (object name: Dud).",
                Refusal(Bare("", isDelayed: false))
            );
            Assert.Contains("never complete", Refusal(Bare("shell", isDelayed: true)));
            Assert.StartsWith(
                "Dev external settings",
                Refusal(FiringRange.Made(weapon => weapon.UseDevExternalSettings = true))
            );
            // A refusal must not leave a half-started weapon in the list.
            Assert.Empty(range.Manager.ActiveWeapons);
        });

    /// <summary>
    /// The shell's 80 damage times the multiplier of 1.5 gives 120 at no gap. The fraction falls
    /// evenly, as 1 - 7.5 / 15 = 0.5, but the damage does not: halfway between 120 and 36 would be
    /// 78, while 90.3 is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 1)]
    [InlineData(7.5f, 90.3f, 0.5f)]
    [InlineData(14.999f, 36, 0)]
    public void A_splash_falls_off_with_the_distance_to_the_nearest_point(float gap, float damage, float fraction) =>
        Isolated.Run(
            (gap, damage, fraction),
            static expected =>
            {
                using var range = new FiringRange();
                var weapon = range.Launch(
                    FiringRange.Made(weapon => weapon.SceneObject.Add(new DefaultDamageDealer())),
                    Vector2.Up,
                    multiplier: 1.5f
                );

                // The target's near face is at 60 - 12 / 2 = 54, and 3 is its middle height. A gap
                // of 7.5 therefore puts the burst at x = 46.5, with that same distance to the
                // nearest point.
                weapon.DamageDealers[0].CreateSplashDamage(new ContactData(new Vector2(54 - expected.gap, 3)));

                var blow = Assert.Single(range.Target.Blows);
                Assert.Equal(expected.damage, blow.FullDamage, 0.1f);
                Assert.Equal(expected.fraction, blow.DistanceFraction, 0.001f);
                Assert.Equal(1, range.Target.Pushes);
            }
        );

    [Fact]
    public void A_killing_blow_takes_only_what_is_left_and_a_wreck_is_left_alone() =>
        Isolated.Run(static () =>
        {
            using var range = new FiringRange();
            // The first shell kills: 80 in full, clamped to the 30 left. The second meets a tank
            // with no health and must add neither a blow nor a push.
            range.Target.CurrentHealthPoints = 30;
            range.Fire("shell", range.AimAt(60));
            range.Fire("shell", range.AimAt(60));

            var blow = Assert.Single(range.Target.Blows);
            Assert.Equal(30, blow.ClampedDamage);
            Assert.Equal(80, blow.FullDamage, 0.1f);
            Assert.Equal(0, range.Target.Pushes);
        });
}
