/*
 * Defines the weapons found in crates, most of them built in stages. A carrier flies and waits for
 * a trigger, such as a hit, a tank nearby or ground ahead, and then releases, scatters or lays a
 * private piece that does the damage. Some pieces pass the work on again: a roused hornet turns
 * into an angry one, and a falling mine into a laid one. Pieces are declared before whatever uses
 * them, since static fields initialise in textual order.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Announcer;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>What only crates hold, from the handy to the apocalyptic.</summary>
public static class CrateWeapons
{
    private static readonly Template<Weapon> PlungingBuster = Piece(
        "bunker_buster/plunging",
        bomb =>
        {
            // This is the stage under the ground: it burrows in a straight line and has no hit
            // trigger, so only the distance flown can set it off.
            bomb.LooksSlim(Projectiles.Buster, 8).Burrows().FliesStraight().Sounds(WeaponSounds.Drill);
            // After 8 units it stops, waits 0.35 s and explodes, so the blast is centred below the
            // point of impact.
            bomb.HasFlown(8).Halts().Later(0.35f).Ends(bomb.Blast(Bang.Large));
        }
    );

    private static readonly Template<Weapon> Mine = MoleWeapons.LaidMine("minefield/laid", Bang.Medium);

    private static readonly Template<Weapon> FallingMine = Piece(
        "minefield/falling",
        mine =>
        {
            mine.Looks(Projectiles.Mine, 5.5f).Tumbles(600);
            // Landing does no damage; the falling mine is replaced by the laid one, which carries
            // the medium blast.
            mine.Hits().Ends(mine.Lays(Mine), mine.Shows(Bang.Thud));
        }
    );

    private static readonly Template<Weapon> AngryHornet = Piece(
        "hornets/angry",
        hornet =>
        {
            hornet.Looks(Projectiles.Hornet, 4.6f).Streaks(Palette.MainAction, 1, seconds: 0.3f).Homes(agility: 13);
            var sting = hornet.Blast(Bang.Tiny);
            hornet.Hits().Ends(sting);
            // A homing hornet could circle its target without touching it, so after 2.5 s it
            // stings wherever it is.
            hornet.After(2.5f).Ends(sting);
        }
    );

    private static readonly Template<Weapon> Hornet = Piece(
        "hornets/roused",
        hornet =>
        {
            hornet.Looks(Projectiles.Hornet, 4.6f).Arcs();
            // The angry hornet takes over the roused one's course, so the change from arc to
            // homing shows no jump in direction.
            var attack = hornet.Releases(AngryHornet, hornet.Onwards);
            // Hornets come out where the nest has just struck, so they may already be touching
            // something when they start.
            hornet.Hits(startsInContact: true).Ends(attack);
            // The tank's nearness counts only on the way down, which lets the swarm rise out of
            // the nest before it attacks.
            hornet.NearsTank(55).WhileFalling().Ends(attack);
        }
    );

    private static readonly Template<Weapon> CarpetBomb = Piece(
        "carpet_bomb/bomb",
        bomb =>
        {
            // The bomb grows from nothing in 0.15 s, so it seems to drop out of the bomber and
            // does not pop into view.
            bomb.Looks(Projectiles.Bomb, 5).Swells(from: 0, seconds: 0.15f, Ease.OutBack).Arcs();
            bomb.Hits().Ends(bomb.Blast(Bang.Small));
        }
    );

    private static readonly Template<Weapon> Meteor = FromTheSky(
        "meteor_shower/meteor",
        meteor =>
        {
            meteor.Looks(Projectiles.Meteor, 9).Trails(Wakes.Blaze).FliesStraight();
            meteor.Hits().Ends(meteor.Blast(Bang.Medium), meteor.Ignites());
        }
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "bunker_buster",
            bomb =>
            {
                bomb.LooksSlim(Projectiles.Buster, 8).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.HeavyCannon);
                // The shell itself only thuds; the burrowing piece carries on in the same
                // direction and makes the large blast.
                bomb.Hits().Ends(bomb.Releases(PlungingBuster, bomb.Onwards), bomb.Shows(Bang.Thud));
            }
        ),
        Shot(
            "minefield",
            pod =>
            {
                pod.Looks(Projectiles.MinePod, 6.5f).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Mortar);
                var open = pod.Scatters(FallingMine, new NormalSpreadRegulator(), pod.Onwards) + pod.Shows(Bang.Split);
                pod.Hits().Ends(open);
                // Looking 45 ahead opens the pod before it lands, which gives the mines room to
                // spread. The hit above covers a pod that meets something without having opened.
                pod.SeesAhead(45).Ends(open);
            }
        ),
        Shot(
            "air_horn",
            horn =>
            {
                horn.Looks(Projectiles.Horn, 6.5f).Trails(Wakes.ThinSmoke).Arcs().Fired(WeaponSounds.Mortar);
                // The horn has a splash and a show in place of a blast, and the same honk answers
                // a direct hit or anything seen 9 ahead.
                var honk = horn.Splash() + horn.Shows(Bang.Honk);
                horn.Hits().Ends(honk);
                horn.SeesAhead(9).Ends(honk);
            }
        ),
        Shot(
            "hornets",
            nest =>
            {
                nest.Looks(Projectiles.Nest, 6.5f).Trails(Wakes.ThinSmoke).Tumbles(220).Fired(WeaponSounds.Mortar);
                // The hornets are thrown upwards at random, whatever the nest's own course was,
                // and leave 0.1 s apart so that they come out as a stream.
                var swarm = nest.Scatters(
                    Hornet,
                    new RandomSpreadRegulator(),
                    Towards(0.45f * Vector2.Up),
                    interval: 0.1f
                );
                nest.Hits().Ends(swarm, nest.Shows(Bang.Thud), nest.Plays(WeaponSounds.Swarm));
            }
        ),
        Shot(
            "carpet_bomb",
            bomber =>
            {
                // The aim point is raised by 26 so that the bomber passes above the tank and can
                // reach its overhead trigger.
                bomber
                    .Looks(Projectiles.Bomber, 9)
                    .Trails(Wakes.Smoke)
                    .Arcs()
                    .Fired(WeaponSounds.Rocket)
                    .AimedOff(above: 26);
                // The drop points lie 8 above the bomber and 7 apart, and the order type reverses
                // the sequence in which they are used.
                var row = new HorizontalPositionSpreadRegulator
                {
                    PositionOffset = new Vector2(0, 8),
                    DeltaX = 7,
                    OrderType = SpreadOrderType.Reverse,
                };
                var drop =
                    bomber.Volley(bomber.Row(CarpetBomb, 0.1f * Vector2.Down, interval: 0.07f, row))
                    + bomber.Shows(Bang.Split);
                bomber.Hits().Ends(drop);
                // Both endings drop the same row, but only the one over a tank adds the incoming
                // sound; the hit is for a bomber that strikes something first.
                bomber.IsOverTank().Ends(drop, bomber.Plays(WeaponSounds.Incoming));
            }
        ),
        Shot(
            "ice_age",
            bomb =>
            {
                bomb.Looks(Projectiles.FrostBomb, 8)
                    .Trails(Wakes.Snow)
                    .Arcs()
                    .Fired(WeaponSounds.HeavyCannon, WeaponEffects.IceMuzzle);
                // The blast, the freezing and the chill are separate effects of one hit, so each
                // can be tuned or removed without touching the others.
                bomb.Hits()
                    .Ends(bomb.Blast(Bang.Blizzard), bomb.Plays(WeaponSounds.BigBlast), bomb.Freezes(), bomb.Chills());
            }
        ),
        Shot(
            WeaponRoster.Nuke,
            nuke =>
            {
                // The name comes from the roster's constant, which keeps this template and other
                // users of that id in step. It is also the one shot in this list that sets its own
                // linger, 2.4.
                nuke.Looks(Projectiles.Nuke, 9)
                    .Trails(Wakes.Soot)
                    .Arcs()
                    .Fired(WeaponSounds.HeavyCannon)
                    .Announced(AudioAnnouncerSoundIds.FireAnnouncer);
                nuke.Hits().Ends(nuke.Blast(Bang.Nuclear), nuke.Irradiates(), nuke.WideShot(size: 66));
            },
            linger: 2.4f
        ),
        Shot(
            "meteor_shower",
            flare =>
            {
                flare
                    .Looks(Projectiles.Flare, 5)
                    .Raised(1)
                    .Trails(Wakes.Exhaust)
                    .Tumbles(420)
                    .Fired(WeaponSounds.Mortar)
                    .Announced(AudioAnnouncerSoundIds.FireAnnouncer);
                // One tilted vector serves twice: the meteors start at it and fly along its
                // negative. Their slanted paths therefore lead back towards the marked spot, and
                // changing the angle of -16 turns start and direction together.
                var above = Overhead.Rotated(-16);
                var row = new HorizontalPositionSpreadRegulator
                {
                    PositionOffset = above,
                    DeltaX = 9,
                    OrderType = SpreadOrderType.EdgeToCenter,
                };
                // The column shows the spot 0.3 s before the volley begins. Meteors then come 0.2
                // s apart, from the edges of the row to its centre, so the third starts 0.4 s
                // after the first.
                flare
                    .Marks(Wakes.RedColumn, WeaponSounds.Incoming)
                    .Later(0.3f)
                    .Does(flare.Volley(flare.Row(Meteor, -above, interval: 0.2f, row)));
            }
        ),
    ];
}
