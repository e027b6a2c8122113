/*
 * Defines the rocket and fire weapons as projectile recipes. Barrage and firestorm fire no shell
 * of their own: their recipes announce the shot and release a salvo of private rocket pieces, each
 * with its own launch sound, flight and blast. The salamander works in two stages, a lobbed wheel
 * that lays a rolling crawler where it lands. The others are single projectiles that act on their
 * first hit.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Rockets and fire.</summary>
public static class BuratinoWeapons
{
    private static readonly Template<Weapon> BarrageRocket = Piece(
        "barrage/rocket",
        rocket =>
        {
            rocket.Looks(Projectiles.StubRocket, 5).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Rocket);
            rocket.Hits().Ends(rocket.Blast(Bang.Small));
        }
    );

    private static readonly Template<Weapon> Crawler = Piece(
        "salamander/crawler",
        crawler =>
        {
            crawler.Looks(Projectiles.Salamander, 6.5f).Trails(Wakes.Fire).Sounds(WeaponSounds.FireBlast);
            // One effect serves both endings, so the crawler bursts and ignites alike whether it
            // runs out of road or meets a tank.
            var burst = crawler.Blast(Bang.Fire) + crawler.Ignites();
            // At speed 30 a roll of 44 lasts about 1.5 s, the longest the crawler can live if no
            // tank stops it.
            crawler.Rolls(distance: 44, speed: 30, radius: 2.3f).Ends(burst);
            crawler.TracesFire();
            crawler.HitsTank().Ends(burst);
        }
    );

    private static readonly Template<Weapon> FireRocket = Piece(
        "firestorm/rocket",
        rocket =>
        {
            rocket.Looks(Projectiles.StubRocket, 4.2f).Trails(Wakes.Exhaust).Arcs().Fired(WeaponSounds.Rocket);
            rocket.Hits().Ends(rocket.Blast(Bang.SmallFire), rocket.Ignites());
        }
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "wiggler",
            rocket =>
            {
                rocket.Looks(Projectiles.Rocket, 6.5f).Trails(Wakes.Fire).Fired(WeaponSounds.Rocket);
                // The sine motion takes the place of the usual arc, so the rocket's recipe calls
                // neither Arcs nor Tumbles. The axis multiplier damps the weave along x to 0.7 and
                // leaves y whole.
                rocket.Moves(
                    new SinMotion
                    {
                        SineAmplitude = 60,
                        SineTimeMultiplier = 16,
                        SineAxisMultiplier = new Vector2(0.7f, 1),
                    }
                );
                rocket.Hits().Ends(rocket.Blast(Bang.Medium));
            }
        ),
        Shot(
            "napalm",
            canister =>
            {
                canister.Looks(Projectiles.Canister).Trails(Wakes.Soot).Tumbles(380).Fired(WeaponSounds.Mortar);
                canister.Hits().Ends(canister.Blast(Bang.Fire), canister.Ignites());
            }
        ),
        Shot(
            "barrage",
            tubes =>
            {
                // The range is lopsided: its middle is 0.015 and not 0, so the rockets' speeds
                // lean slightly to the upper side.
                var shortening = new OrderedBySpeedSpreadRegulator { FromToSpreadSpeedMultiplier = new(-0.06f, 0.09f) };
                tubes.Announced(AudioAnnouncerSoundIds.FireMissiles).Salvo(BarrageRocket, shortening, interval: 0.22f);
            }
        ),
        Shot(
            "salamander",
            wheel =>
            {
                // The negative offset draws the aim 14 short of the target, which leaves the
                // crawler ground to roll over before it gets there.
                wheel
                    .Looks(Projectiles.Salamander, 6.5f)
                    .Trails(Wakes.Exhaust)
                    .Tumbles(600)
                    .Fired(WeaponSounds.Mortar)
                    .AimedOff(beyond: -14);
                wheel.Hits().Ends(wheel.Lays(Crawler));
            }
        ),
        Shot(
            "firestorm",
            tubes =>
            {
                // The range is symmetric, so the fan covers 18 degrees with the aimed direction in
                // its middle.
                var sweep = new OrderedSpreadRegulator { LinesCount = 5, FromToAngle = new(-9, 9) };
                tubes.Announced(AudioAnnouncerSoundIds.FireMissiles).Salvo(FireRocket, sweep, interval: 0.13f);
            }
        ),
    ];
}
