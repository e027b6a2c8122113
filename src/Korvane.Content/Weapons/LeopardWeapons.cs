/*
 * Defines the hunter's shots and the pieces they release, each as a recipe run on a new
 * Projectile. A recipe first sets look and motion, then wires moments to what follows; the order
 * matters, because Hits reads the collider and the motion as it is called. When a moment ends a
 * shot, the shot hides, and a later step may spawn a piece with a recipe of its own. The part of a
 * piece's name before the slash picks its balance record, so it must match that record's id.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>The hunter's: fast and precise.</summary>
public static class LeopardWeapons
{
    private static readonly Template<Weapon> Tracer = Piece(
        "autocannon/tracer",
        tracer =>
        {
            tracer.Looks(Projectiles.Tracer, 3.4f).Streaks(Palette.Legendary, 1).Arcs().Fired(WeaponSounds.LightGun);
            tracer.Hits().Ends(tracer.Blast(Bang.Tiny));
        }
    );

    private static readonly Template<Weapon> Diver = Piece(
        "pounce/diver",
        diver =>
        {
            diver.Looks(Projectiles.Pouncer, 6.5f).Streaks(Color.White, 2).FliesStraight();
            diver.Hits().Ends(diver.Blast(Bang.Medium));
        }
    );

    private static readonly Template<Weapon> Claw = Piece(
        "claws/claw",
        claw =>
        {
            claw.LooksSlim(Projectiles.Claw, 4.5f).Streaks(Color.White, 1, seconds: 0.25f).FliesStraight();
            claw.Hits().Ends(claw.Blast(Bang.Tiny));
            // A claw that has met nothing by then ends without a blast, since Ends is given no
            // steps.
            claw.HasFlown(90).Ends();
        }
    );

    private static readonly Template<Weapon> Seeker = Piece(
        "stalker/seeker",
        seeker =>
        {
            seeker.Looks(Projectiles.Stalker, 6.5f).Trails(Wakes.Fire).Homes(agility: 11);
            // Both moments share one blast, because each call to Blast adds another damage dealer
            // and crater object. Whichever comes first ends the seeker, and Happen then ignores
            // the other.
            var blast = seeker.Blast(Bang.Medium);
            seeker.Hits().Ends(blast);
            seeker.After(2.5f).Ends(blast);
        }
    );

    /// <summary>
    /// The autocannon's gun ends before its first round leaves, so Volley cancels the 0.85 s linger
    /// and ends it again after the last. Ten rounds, for example, have nine gaps of 0.11 s, or 0.99
    /// s, and would outlast the linger.
    /// </summary>
    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot("autocannon", gun => gun.Salvo(Tracer, new RandomSpreadRegulator(), interval: 0.11f)),
        Shot(
            "pounce",
            round =>
            {
                round
                    .Looks(Projectiles.Pouncer, 5.5f)
                    .Trails(Wakes.ThinSmoke)
                    .Arcs()
                    .Fired(WeaponSounds.Cannon)
                    .AimedOff(above: 16);
                // Towards gives a fixed direction, so the diver drops straight down whichever side
                // the round came from.
                var dive = round.Releases(Diver, Towards(Vector2.Down));
                round.Hits().Ends(dive);
                round.IsOverTank().Ends(dive, round.Shows(Bang.Split));
            }
        ),
        Shot(
            "dart",
            dart =>
            {
                dart.LooksSlim(Projectiles.Dart, 7)
                    .Streaks(Color.White, 1.1f, seconds: 0.3f)
                    .FliesStraight()
                    .Fired(WeaponSounds.HeavyCannon);
                dart.Hits().Ends(dart.Blast(Bang.Small with { Shake = 1.2f }));
                // Vanishes shows the split, then leaves at once instead of lingering as after a
                // hit.
                dart.HasFlown(220).Vanishes(dart.Shows(Bang.Split));
            }
        ),
        Shot(
            "claws",
            pod =>
            {
                pod.Looks(Projectiles.ClawPod).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Cannon);
                var open =
                    pod.Scatters(
                        Claw,
                        new NormalSpreadRegulator(),
                        pod.Onwards with
                        {
                            InheritCurrentVelocityMultiplier = false,
                        }
                    ) + pod.Shows(Bang.Split);
                pod.Hits().Ends(open);
                pod.SeesAhead(38).Ends(open);
            }
        ),
        Shot(
            "stalker",
            missile =>
            {
                missile
                    .Looks(Projectiles.Stalker, 6.5f)
                    .Trails(Wakes.ThinSmoke)
                    .Arcs()
                    .Fired(WeaponSounds.Mortar)
                    .Announced(AudioAnnouncerSoundIds.FireMissile);
                var seek = missile.Releases(Seeker, missile.Onwards);
                missile.Hits().Ends(seek);
                missile.NearsTank(18).Ends(seek, missile.Plays(WeaponSounds.LockOn));
            }
        ),
    ];
}
