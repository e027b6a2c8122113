/*
 * Puts together five toxic shots from the weapon kit's parts. All lists what a tank can fire,
 * while the private templates are pieces that those shots let loose: fission scatters Half, which
 * scatters Quarter, and meltdown releases SinkingCore on impact. Each builder gives its projectile
 * a look and a motion first, then ties actions to moments such as a hit or a timer. Keep that
 * order, because a moment may read the motion as it is made.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Cameras;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Radiation.</summary>
public static class IsotopeWeapons
{
    /// <summary>The balance record of a split in two. The weapon's own is about the four pieces that result.</summary>
    private const string Halving = "fission_halving";

    private static readonly Template<Weapon> Quarter = Piece(
        "fission/quarter",
        quarter =>
        {
            quarter.Looks(Projectiles.Core, 3.4f).Streaks(FireColors.Toxic.Inner, 1.5f, seconds: 0.25f).Tumbles(500);
            quarter.Hits().Ends(quarter.Blast(Bang.SmallToxic));
        }
    );

    /// <summary>
    /// Has no blast of its own, so the harm waits for the quarters. If nothing is hit, the atom
    /// splits at 0.7 seconds and its halves 0.4 later, at about 1.1.
    /// </summary>
    private static readonly Template<Weapon> Half = Piece(
        "fission/half",
        half => half.Looks(Projectiles.Nucleus, 5).Halves(into: Quarter, after: 0.4f),
        Halving
    );

    private static readonly Template<Weapon> SinkingCore = Piece(
        "meltdown/sinking",
        core =>
        {
            core.Looks(Projectiles.Core).Trails(Wakes.Fumes).FliesStraight().Sounds(BattleSounds.Sizzle);
            var pulse = core.Blast(Bang.Toxic);
            core.Appears().Does(pulse);
            core.Every(0.42f).Does(pulse);
            // No hit is tied to an action, so this timer is what ends the core. With the clock
            // beating at 0.42 and 0.84, the pulses come at 0, 0.42, 0.84 and 1.2 seconds; a beat
            // at 1.26 would be too late.
            core.After(1.2f).Ends(pulse, core.Irradiates());
        }
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "fuel_rod",
            rod =>
            {
                rod.LooksSlim(Projectiles.FuelRod, 6.5f).Trails(Wakes.Fumes).Tumbles(800).Ejected();
                rod.Hits().Ends(rod.Blast(Bang.Toxic), rod.Irradiates());
            }
        ),
        Shot(
            "leaky_barrel",
            barrel =>
            {
                barrel.Looks(Projectiles.Barrel).Trails(Wakes.Fumes).Tumbles(330).Ejected();
                var leak = barrel.Blast(Bang.SmallToxic) + barrel.Irradiates();
                var (hop, last) = barrel.Hops(3, speedKept: 0.26f, liftOff: 30);
                hop.Does(leak, barrel.Plays(WeaponSounds.Bounce));
                last.Ends(leak);
            }
        ),
        Shot("fission", atom => atom.Looks(Projectiles.Atom, 7).Ejected().Halves(into: Half, after: 0.7f), Halving),
        Shot(
            "gamma_ray",
            ray =>
            {
                ray.Looks(Projectiles.Gamma, 9)
                    .InFront()
                    .Trails(Wakes.Ripples)
                    .Streaks(FireColors.Toxic.Inner, 2.4f, seconds: 0.4f);
                // The motion must be in place before HasFlown, which reads it and hands its range
                // to a straight motion.
                ray.FliesStraight().Fired(WeaponSounds.Zap, WeaponEffects.ToxicMuzzle);
                // The pulses start once they can no longer reach the tank that fired.
                ray.Every(0.06f, from: ray.After(0.04f)).Does(ray.Splash());
                ray.HasFlown(200).Vanishes();
            }
        ),
        Shot(
            "meltdown",
            core =>
            {
                core.Looks(Projectiles.Core).Trails(Wakes.Fumes).Tumbles(150).Ejected();
                core.Hits().Ends(core.Releases(SinkingCore, Towards(Vector2.Down)));
            }
        ),
    ];

    private static Projectile Ejected(this Projectile projectile) =>
        projectile.Fired(WeaponSounds.HeavyCannon, WeaponEffects.ToxicMuzzle);

    private static void Halves(this Projectile whole, Template<Weapon> into, float after)
    {
        whole.Trails(Wakes.Fumes).Tumbles(360);
        // One combined action serves both moments, pieces first and puff second. Bang.Split has a
        // Shake of 0, so Shows adds neither shake nor taptic.
        var split = whole.Scatters(into, new NormalSpreadRegulator(), whole.Onwards) + whole.Shows(Bang.Split);
        whole.Hits().Ends(split);
        whole.After(after).Ends(split);
    }
}
