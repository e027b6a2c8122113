/*
 * Defines one tank's weapons as templates, each a recipe that sets a projectile's looks, flight
 * and sounds and then ties triggers, such as a hit, to what follows. Projectiles that another
 * weapon launches are private pieces, and the list holds only what can be fired directly. Static
 * fields initialise from top to bottom, so the pieces stand above the list whose recipes use them.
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

/// <summary>Honest gunnery.</summary>
public static class AbramsWeapons
{
    private static readonly Template<Weapon> SlimShell = Piece(
        "triple_shot/round",
        round =>
        {
            round.Looks(Projectiles.SlimShell, 5.5f).Trails(Wakes.ThinSmoke).Arcs().Fired(WeaponSounds.Cannon);
            round.Hits().Ends(round.Blast(Bang.Small));
        }
    );

    private static readonly Template<Weapon> Bomblet = Piece(
        "splitter/bomblet",
        bomblet =>
        {
            bomblet.Looks(Projectiles.Bomb, 4.5f).Trails(Wakes.ThinSmoke).Arcs();
            bomblet.Hits().Ends(bomblet.Blast(Bang.Small));
        }
    );

    private static readonly Template<Weapon> AirBomb = FromTheSky(
        "airstrike/bomb",
        bomb =>
        {
            bomb.Looks(Projectiles.Bomb).Streaks(Color.White.WithAlpha(0.6f), 1.2f).Arcs();
            bomb.Hits().Ends(bomb.Blast(Bang.Small));
        }
    );

    /// <summary>
    /// The name given to each shot matters beyond this class: Arsenal takes the last part of the
    /// template's name as the id under which it builds the weapon's assets and icon.
    /// </summary>
    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "shell",
            shell =>
            {
                shell.Looks(Projectiles.Shell).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Cannon);
                shell.Hits().Ends(shell.Blast(Bang.Medium));
            }
        ),
        Shot(
            "triple_shot",
            gun =>
                gun.Announced(AudioAnnouncerSoundIds.FireShells)
                    .Salvo(SlimShell, new NormalSpreadRegulator(), interval: 0.1f)
        ),
        Shot(
            "heavy_shell",
            shell =>
            {
                shell
                    .Looks(Projectiles.HeavyShell, 6.5f)
                    .Trails(Wakes.Soot)
                    .Tumbles(300)
                    .Fired(WeaponSounds.HeavyCannon);
                // The hit does not explode at once: the shell stops with a thud, lies for 0.5 s
                // and only then ends in the large blast.
                shell.Hits().Halts(shell.Shows(Bang.Thud)).Later(0.5f).Ends(shell.Blast(Bang.Large));
            }
        ),
        Shot(
            "splitter",
            shell =>
            {
                shell.Looks(Projectiles.Splitter, 6.5f).Trails(Wakes.Smoke).Arcs().Fired(WeaponSounds.Cannon);
                // The scattering and its flash are joined into one effect, so both triggers below
                // split the shell in the same way.
                var split =
                    shell.Scatters(Bomblet, new NormalSpreadRegulator(), shell.Onwards) + shell.Shows(Bang.Split);
                shell.Hits().Ends(split);
                // Normally the shell opens at the top of its arc. The hit above is still needed
                // for a shell that strikes something while climbing and so has no peak to reach.
                shell.Peaks().Ends(split);
            }
        ),
        Shot(
            "airstrike",
            flare =>
            {
                flare
                    .Looks(Projectiles.Flare, 5)
                    .Raised(1)
                    .Trails(Wakes.RedSmoke)
                    .Tumbles(420)
                    .Fired(WeaponSounds.Mortar);
                // Bombs start overhead, spaced by 8 along x, and leave 0.13 s apart, so the third
                // follows the first by 0.26 s.
                var bombs = flare.Row(
                    AirBomb,
                    0.5f * Vector2.Down,
                    interval: 0.13f,
                    new() { PositionOffset = Overhead, DeltaX = 8 }
                );
                // The flare marks the spot first and calls the bombs 0.3 s later, which gives a
                // short warning.
                flare.Marks(Wakes.RedColumn, WeaponSounds.Incoming).Later(0.3f).Does(flare.Volley(bombs));
            }
        ),
    ];
}
