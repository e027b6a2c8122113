/*
 * Defines shots that roll, dig, heap up earth, shake the ground or leave a mine. Except for the
 * dirt heap, a shot that meets the ground ends and hides, then spawns a piece whose own recipe
 * carries on; the borer passes through two, buried and then surfaced. Where two moments can come
 * in one step, the one wired first wins, so the order of those statements is part of the
 * behaviour.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Spawning;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Earthworks.</summary>
public static class MoleWeapons
{
    private static readonly Template<Weapon> RollingRock = Piece(
        "boulder/rolling",
        rock =>
        {
            rock.Looks(Projectiles.Boulder, 7).Trails(Wakes.Dust);
            var burst = rock.Blast(Bang.Earth);
            rock.Rolls(distance: 22, speed: 28, radius: 2.7f).Ends(burst);
            // Hits would not do here: it also answers to the ground that the rock rolls along, and
            // could burst it at once.
            rock.HitsTank().Ends(burst);
        }
    );

    private static readonly Template<Weapon> SurfacedDrill = Piece(
        "borer/surfaced",
        drill =>
        {
            drill.Looks(Projectiles.Drill).Trails(Wakes.Dust).Arcs();
            // The drill starts where its buried parent broke out, touching the ground. Without the
            // flag, which ignores colliders overlapped at launch, it could blow up on the spot.
            drill.Hits(startsInContact: true).Ends(drill.Blast(Bang.Medium));
        }
    );

    private static readonly Template<Weapon> BuriedDrill = Piece(
        "borer/buried",
        drill =>
        {
            drill.Looks(Projectiles.Drill).Burrows().FliesStraight().Sounds(WeaponSounds.Drill);
            var blast = drill.Blast(Bang.Medium);
            drill.NearsTank(3.5f).Ends(blast);
            drill.HasFlown(60).Ends(blast);
            drill.Surfaces().Ends(drill.Releases(SurfacedDrill, drill.Forwards(0.42f, 0.1f)), drill.Shows(Bang.Thud));
        }
    );

    private static readonly Template<Weapon> Tremor = Piece(
        "quake/tremor",
        tremor => tremor.Appears().Ends(tremor.Blast(Bang.Earth))
    );

    private static readonly Template<Weapon> Mine = LaidMine("mine/laid", Bang.Large);

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "boulder",
            rock =>
            {
                rock.Looks(Projectiles.Boulder, 7)
                    .Trails(Wakes.ThinSmoke)
                    .Tumbles(260)
                    .Fired(WeaponSounds.Mortar)
                    .AimedOff(beyond: -8);
                rock.Hits().Ends(rock.Lays(RollingRock), rock.Shows(Bang.Thud));
            }
        ),
        Shot(
            "borer",
            drill =>
            {
                drill.Looks(Projectiles.Drill).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Cannon);
                // Hits answers to tanks as well, so this must be wired first: it halts the drill,
                // and Sense then drops the second contact. The other way round, a struck tank
                // would get a buried drill instead of the blast.
                drill.HitsTank().Ends(drill.Blast(Bang.Medium));
                // Nearly level: it comes out of a hill, and runs on just under flat ground.
                drill.Hits().Ends(drill.Releases(BuriedDrill, drill.Forwards(1, -0.04f)), drill.Shows(Bang.Thud));
            }
        ),
        Shot(
            "dirt_heap",
            sack =>
            {
                sack.Looks(Projectiles.Sack, 6.5f).Trails(Wakes.Dust).Tumbles(180).Fired(WeaponSounds.Mortar);
                // Damage goes out before the ground rises, the same order as in Blast.
                sack.Hits().Ends(sack.Splash(), sack.Mound(), sack.Shows(Bang.Heap));
            }
        ),
        Shot(
            "quake",
            hammer =>
            {
                hammer
                    .Looks(Projectiles.Hammer, 7)
                    .Trails(Wakes.ThinSmoke)
                    .Tumbles(720)
                    .Fired(WeaponSounds.HeavyCannon)
                    .AimedOff(beyond: -14);
                // Tremors dig craters while later ones are still to come, hence
                // IgnoreTerrainChanges. Steps of 7 every 0.14 s carry the ripple along at 50 units
                // a second.
                var ripple = new MultipleSplineSpawnAlgorithm
                {
                    SubWeaponTemplate = Tremor,
                    SpawnPositionSplineOffset = 7,
                    EachShotDelay = 0.14f,
                    IgnoreTerrainChanges = true,
                };
                hammer.Hits().Ends(hammer.Volley(ripple));
            }
        ),
        Shot(
            "mine",
            mine =>
            {
                mine.Looks(Projectiles.Mine).Trails(Wakes.ThinSmoke).Tumbles(540).Fired(WeaponSounds.Mortar);
                mine.Hits().Ends(mine.Lays(Mine), mine.Shows(Bang.Thud));
            }
        ),
    ];

    /// <summary>
    /// The name must begin with the id of the balance record to use: "mine/laid" reads "mine".
    /// </summary>
    internal static Template<Weapon> LaidMine(string name, Bang bang) =>
        Trap(
            name,
            mine =>
            {
                mine.Looks(Projectiles.Mine, 8.5f)
                    .Raised(1.9f)
                    .InFront()
                    .Blinks(Palette.Alert, height: 1.6f, period: 1.1f)
                    .Lies()
                    .Sounds(WeaponSounds.Arm);
                // Another projectile's splash can trip it too, because IsTripped puts the body on
                // the mine layer, which Splash covers.
                mine.IsTripped().Ends(mine.Blast(bang));
            }
        );
}
