/*
 * Builds the five ice shots and the pieces that three of them let loose. Each template pairs a
 * name with a builder that sets looks and motion first and then ties events, such as a hit or a
 * timer, to actions made from the same projectile. Hailstorm scatters Hailstone, bobsled lays
 * RunningSled, and icicles drops a row of Icicle; snowball and deep_freeze do all their work
 * themselves. The pieces are declared above All because static fields are filled from top to
 * bottom, and a builder run while All is being filled would otherwise find them unset.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Engine.Tweens;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Ice.</summary>
public static class TundraWeapons
{
    /// <summary>
    /// Scattered by the hailstorm's cloud. It ends in a small blast only and does not chill, unlike
    /// the snowball.
    /// </summary>
    private static readonly Template<Weapon> Hailstone = Piece(
        "hailstorm/stone",
        stone =>
        {
            stone.Looks(Projectiles.Hailstone, 3.2f).Streaks(FireColors.Ice.Inner, 1.2f).Tumbles(600);
            stone.Hits().Ends(stone.Blast(Bang.SmallIce));
        }
    );

    /// <summary>
    /// The second stage of the bobsled, laid where the thrown sled hits.
    /// </summary>
    private static readonly Template<Weapon> RunningSled = Piece(
        "bobsled/running",
        sled =>
        {
            sled.Looks(Projectiles.Sled, 8).Raised(1.7f).Trails(Wakes.Snow);
            // Blast and chill are added into one action because two endings share it: the run
            // coming to its end, and a tank being struck on the way.
            var crash = sled.Blast(Bang.Ice) + sled.Chills();
            sled.Shuttles(speed: 46, 26, 48, 22).Ends(crash);
            sled.TracesCold();
            // Listens for tanks alone, where the other ice projectiles use Hits.
            sled.HitsTank().Ends(crash);
        }
    );

    private static readonly Template<Weapon> Icicle = FromTheSky(
        "icicles/icicle",
        icicle =>
        {
            icicle.LooksSlim(Projectiles.Icicle, 7.5f).Streaks(FireColors.Ice.Inner, 1.4f).FliesStraight();
            icicle.Hits().Ends(icicle.Blast(Bang.SmallIce));
        }
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "snowball",
            ball =>
            {
                // Grows evenly from 0.3 of its size over 1.6 seconds, so a short flight lands
                // before the ball is fully grown.
                ball.Looks(Projectiles.Snowball, 9)
                    .Swells(from: 0.3f, seconds: 1.6f, Ease.Linear)
                    .Trails(Wakes.Snow)
                    .Tumbles(300)
                    .Thrown();
                ball.Hits().Ends(ball.Blast(Bang.Ice), ball.Chills());
            }
        ),
        Shot(
            "hailstorm",
            cloud =>
            {
                cloud
                    .Looks(Projectiles.Cloud, 8)
                    .Swells(from: 0.4f, seconds: 0.9f, Ease.OutBack)
                    .Trails(Wakes.Snow)
                    .Tumbles(0)
                    .Thrown();
                // One action for two triggers, the hit and the timer, so the cloud breaks up in
                // the same way in the air and on impact. Stones leave 0.03 apart rather than all
                // at once, and take their heading from Onwards.
                var burst =
                    cloud.Scatters(Hailstone, new RandomSpreadRegulator(), cloud.Onwards, interval: 0.03f)
                    + cloud.Shows(Bang.Split);
                cloud.Hits().Ends(burst);
                // The swelling takes 0.9 seconds, so the cloud reaches full size shortly before
                // this timer bursts it; an earlier hit ends it first.
                cloud.After(1.05f).Ends(burst);
            }
        ),
        Shot(
            "bobsled",
            sled =>
            {
                sled.Looks(Projectiles.Sled, 7).Trails(Wakes.Snow).Tumbles(420).Thrown().AimedOff(beyond: -12);
                // The flying sled ends here and shows only a thud; the blast and the chill belong
                // to RunningSled.
                sled.Hits().Ends(sled.Lays(RunningSled), sled.Shows(Bang.Thud));
            }
        ),
        Shot(
            "icicles",
            marker =>
            {
                marker.Looks(Projectiles.SnowFlare).Raised(1.5f).Trails(Wakes.Snow).Arcs().Thrown();
                // Places the icicles overhead, 5.5 apart, and lets the outermost go first. Five of
                // them, for example, would span four gaps, or 22 units.
                var row = new HorizontalPositionSpreadRegulator
                {
                    PositionOffset = Overhead,
                    DeltaX = 5.5f,
                    OrderType = SpreadOrderType.EdgeToCenter,
                };
                var icicles = marker.Row(Icicle, Vector2.Down, interval: 0.13f, row);
                // The cold column and its sound come first as a warning, and the volley follows
                // 0.3 later. Within the volley the icicles are 0.13 apart.
                marker.Marks(Wakes.ColdColumn, BattleSounds.Freezing).Later(0.3f).Does(marker.Volley(icicles));
            }
        ),
        Shot(
            "deep_freeze",
            crystal =>
            {
                crystal.Looks(Projectiles.Crystal, 6.5f).Trails(Wakes.Snow).Arcs().Thrown();
                crystal.Hits().Ends(crystal.Blast(Bang.Ice), crystal.Freezes());
            }
        ),
    ];

    /// <summary>
    /// Gives a shot the mortar sound and the icy muzzle flash. The five shots call it and the
    /// pieces do not, since those never leave a gun. It returns what Fired returns, so a chain can
    /// go on after it, as the bobsled's does with AimedOff.
    /// </summary>
    private static Projectile Thrown(this Projectile projectile) =>
        projectile.Fired(WeaponSounds.Mortar, WeaponEffects.IceMuzzle);
}
