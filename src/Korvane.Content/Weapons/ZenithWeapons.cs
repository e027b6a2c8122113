/*
 * Builds the five space shots and the pieces they release. Comet drops Ember while it falls,
 * gravity_well lays Well where it hits, star_beacon calls down Star and orbital_lance calls down
 * Lance; helix alone needs no piece, as its two bolts are pictures swinging on one projectile.
 * Colours and pieces stand above All because static fields are filled in order and the builders
 * refer to them. Each shot goes through Beamed for its sound and flash.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Animation;
using Korvane.Engine.Cameras;
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Space.</summary>
public static class ZenithWeapons
{
    private static readonly Color Magenta = Color.Hex("#ff6ad8");
    private static readonly Color Cyan = Color.Hex("#5cecf5");

    private static readonly Template<Weapon> Ember = Piece(
        "comet/ember",
        ember =>
        {
            ember.Looks(Projectiles.Spark, 3.6f).Streaks(Cyan, 1).Tumbles(500);
            ember.Hits().Ends(ember.Blast(Bang.SmallPlasma));
        },
        record: "comet_ember"
    );

    /// <summary>
    /// A timed trap: it swells and draws particles in from the start, repeats its sound at 1, pulls
    /// at 1.8 and ends in a blast at 2.2. It has no hit event, so only the timers end it.
    /// </summary>
    private static readonly Template<Weapon> Well = Piece(
        "gravity_well/post",
        well =>
        {
            well.Looks(Projectiles.Orb, 10)
                .Raised(7)
                .InFront()
                .Swells(from: 0.4f, seconds: 0.5f, Ease.OutBack)
                .Lies()
                .Sounds(WeaponSounds.Magnet);
            // The inrush is asked for as steady because it has to last through the whole wait, not
            // flash once.
            well.Appears().Does(well.Shows(Wakes.Inrush, isSteady: true));
            well.After(1).Does(well.Plays(WeaponSounds.Magnet));
            // The pause lets the tanks come to a stop.
            well.After(1.8f).Does(well.Pulls(radius: 30)).Later(0.4f).Ends(well.Blast(Bang.Plasma));
        }
    );

    private static readonly Template<Weapon> Star = FromTheSky(
        "star_beacon/star",
        star =>
        {
            star.Looks(Projectiles.Star, 5.5f)
                .Trails(Wakes.Glitter)
                .Streaks(Palette.MainAction, 1.8f, seconds: 0.3f)
                .Homes(agility: 5);
            // Shared by the hit and the timer, so a star that has found nothing after 3 still goes
            // off instead of circling on.
            var blast = star.Blast(Bang.SmallPlasma);
            star.Hits().Ends(blast);
            star.After(3).Ends(blast);
        }
    );

    private static readonly Template<Weapon> Lance = FromTheSky(
        "orbital_lance/lance",
        lance =>
        {
            lance
                .LooksSlim(Projectiles.Lance, 14)
                .Streaks(Magenta, 4, seconds: 0.4f)
                .FliesStraight()
                .Sounds(WeaponSounds.Zap);
            // It has no timer: the lance flies straight down and ends when it hits.
            lance.Hits().Ends(lance.Blast(Bang.Beam));
        }
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "helix",
            pair =>
            {
                // The small spark is the projectile proper, which flies and hits; the bolts below
                // only follow it.
                pair.Looks(Projectiles.Spark, 3).Arcs().Beamed();
                pair.Weaves(Projectiles.PinkBolt, Magenta, swing: 2.6f);
                pair.Weaves(Projectiles.CyanBolt, Cyan, swing: -2.6f);
                var blast = pair.Blast(Bang.SmallPlasma);
                // The hit stops the pair and sets off the first blast, and 0.14 later the same
                // blast goes off again and ends it, one for each bolt. Ending at the first would
                // leave nothing to make the second.
                pair.Hits().Halts(blast).Later(0.14f).Ends(blast);
            }
        ),
        Shot(
            "comet",
            comet =>
            {
                comet.Looks(Projectiles.Comet, 7.5f).Trails(Wakes.Plasma).Arcs().Beamed();
                // Embers come only on the way down, one every 0.22, so a fall of 1.1 leaves about
                // five and a longer one more.
                comet.Every(0.22f).WhileFalling().Does(comet.Releases(Ember, comet.Forwards(0.42f, -0.36f)));
                comet.Hits().Ends(comet.Blast(Bang.Plasma));
            }
        ),
        Shot(
            "gravity_well",
            orb =>
            {
                orb.Looks(Projectiles.Orb).Trails(Wakes.Stardust).Tumbles(120).Beamed();
                orb.Hits().Ends(orb.Lays(Well));
            }
        ),
        Shot(
            "star_beacon",
            beacon =>
            {
                beacon.Looks(Projectiles.Beacon, 7).Raised(2.6f).Trails(Wakes.Stardust).Arcs().Beamed();
                // Stars start overhead and 44 apart, far wider than the icicles' 5.5, and rely on
                // homing to come together. The outermost leave first, 0.2 apart.
                var row = new HorizontalPositionSpreadRegulator
                {
                    PositionOffset = Overhead,
                    DeltaX = 44,
                    OrderType = SpreadOrderType.EdgeToCenter,
                };
                // They set off at 0.45 of the downward vector that the lances get, which leaves
                // time to turn towards the mark.
                var stars = beacon.Row(Star, 0.45f * Vector2.Down, interval: 0.2f, row);
                // The mark is made first, since Guides needs it to steer the stars; the beacon
                // then ends.
                beacon.Guides(stars, from: beacon.Marks(Wakes.Signal, WeaponSounds.LockOn)).Ends();
            }
        ),
        Shot(
            "orbital_lance",
            reticle =>
            {
                // A sight stays upright, where the gravity well's orb tumbles.
                reticle
                    .Looks(Projectiles.Reticle, 7.5f)
                    .Trails(Wakes.Glitter)
                    .Moves(new ArcMotion { EnableVelocityRotation = false })
                    .Beamed();
                // With an interval of 0 the lances fall together, not one after another as the
                // stars do.
                var strike = reticle.Row(Lance, Vector2.Down, interval: 0, new() { PositionOffset = Overhead });
                // The lock shows for 1 before the volley, the warning that a strike is coming.
                reticle.Marks(Wakes.Lock, WeaponSounds.LockOn).Later(1).Does(reticle.Volley(strike));
            }
        ),
    ];

    /// <summary>
    /// Called by the five shots and by none of the pieces, which do not come out of a gun.
    /// </summary>
    private static Projectile Beamed(this Projectile projectile) =>
        projectile.Fired(WeaponSounds.Zap, WeaponEffects.PlasmaMuzzle);

    /// <summary>One bolt of a pair, which swings across the line of flight.</summary>
    private static void Weaves(this Projectile pair, Sprite picture, Color color, float swing)
    {
        // Hung on the pair's body, so the bolt is carried along the flight and the clip has only
        // to move it sideways.
        var bolt = pair.Body.AddChild("bolt", localZ: -0.1f);
        bolt.Add(new SpriteRenderer { Sprite = picture, Size = new Vector2(4.4f) });
        // The first and last keys are equal, so the loop closes without a jump. With swings of 2.6
        // and -2.6 the two bolts are always on opposite sides and cross in the middle twice in
        // each 0.34 seconds.
        bolt.Loops(new Clip().MoveX(bolt, (0, swing), (0.17f, -swing), (0.34f, swing)));
        // The streak starts from the bolt, not the pair, and so draws the wave. At 0.45 seconds it
        // outlasts one swing of 0.34, which keeps a full turn in view.
        pair.Streaks(color, 1.5f, seconds: 0.45f, from: bolt);
    }
}
