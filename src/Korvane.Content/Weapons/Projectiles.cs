/*
 * Obtains one shared picture for each projectile through WeaponArt.Projectile, so that weapon
 * builders can name a field instead of a string. The fields are static and readonly: one
 * initialisation fills them all, no later than the first read of any of them, and each weapon that
 * names a field gets the same picture. How large it is drawn, how it moves and what it trails are
 * settled by the builder that hands it to Looks or LooksSlim. Reading Size alone starts none of
 * this, because a constant is copied into the calling code at compile time.
 */
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Rendering;

namespace Korvane.Content.Weapons;

/// <summary>The pictures of all that flies, rolls or lies in wait.</summary>
public static class Projectiles
{
    /// <summary>The side of a plain shell's drawing, in world units.</summary>
    public const float Size = 6;

    /// <summary>
    /// The key is the field's name in lower case with an underscore between words, as in BeachBall
    /// and "beach_ball". The compiler checks the field but not the string, so a rename has to touch
    /// both.
    /// </summary>
    public static readonly Sprite Atom = WeaponArt.Projectile("atom");
    public static readonly Sprite Barrel = WeaponArt.Projectile("barrel");
    public static readonly Sprite BeachBall = WeaponArt.Projectile("beach_ball");
    public static readonly Sprite Beacon = WeaponArt.Projectile("beacon");
    public static readonly Sprite Bomb = WeaponArt.Projectile("bomb");
    public static readonly Sprite Bomber = WeaponArt.Projectile("bomber");
    public static readonly Sprite Boulder = WeaponArt.Projectile("boulder");
    public static readonly Sprite Buster = WeaponArt.Projectile("buster");
    public static readonly Sprite Candy = WeaponArt.Projectile("candy");
    public static readonly Sprite Canister = WeaponArt.Projectile("canister");
    public static readonly Sprite Claw = WeaponArt.Projectile("claw");
    public static readonly Sprite ClawPod = WeaponArt.Projectile("claw_pod");
    public static readonly Sprite Cloud = WeaponArt.Projectile("cloud");
    public static readonly Sprite Comet = WeaponArt.Projectile("comet");
    public static readonly Sprite Core = WeaponArt.Projectile("core");
    public static readonly Sprite Crystal = WeaponArt.Projectile("crystal");
    /// <summary>
    /// Half of the helix shot, with PinkBolt as the other: both hang on one projectile there and
    /// swing in opposite directions.
    /// </summary>
    public static readonly Sprite CyanBolt = WeaponArt.Projectile("cyan_bolt");
    public static readonly Sprite Dart = WeaponArt.Projectile("dart");
    public static readonly Sprite Drill = WeaponArt.Projectile("drill");
    public static readonly Sprite Flare = WeaponArt.Projectile("flare");
    public static readonly Sprite FrostBomb = WeaponArt.Projectile("frost_bomb");
    public static readonly Sprite FuelRod = WeaponArt.Projectile("fuel_rod");
    public static readonly Sprite Gamma = WeaponArt.Projectile("gamma");
    public static readonly Sprite Gift = WeaponArt.Projectile("gift");
    public static readonly Sprite Hailstone = WeaponArt.Projectile("hailstone");
    public static readonly Sprite Hammer = WeaponArt.Projectile("hammer");
    public static readonly Sprite HeavyShell = WeaponArt.Projectile("heavy_shell");
    public static readonly Sprite Horn = WeaponArt.Projectile("horn");
    public static readonly Sprite Hornet = WeaponArt.Projectile("hornet");
    public static readonly Sprite Icicle = WeaponArt.Projectile("icicle");
    public static readonly Sprite Jack = WeaponArt.Projectile("jack");
    public static readonly Sprite JugglingBall = WeaponArt.Projectile("juggling_ball");
    public static readonly Sprite Lance = WeaponArt.Projectile("lance");
    public static readonly Sprite Meteor = WeaponArt.Projectile("meteor");
    public static readonly Sprite Mine = WeaponArt.Projectile("mine");
    public static readonly Sprite MinePod = WeaponArt.Projectile("mine_pod");
    public static readonly Sprite Nest = WeaponArt.Projectile("nest");
    public static readonly Sprite Nucleus = WeaponArt.Projectile("nucleus");
    public static readonly Sprite Nuke = WeaponArt.Projectile("nuke");
    /// <summary>
    /// The gravity well shows it twice, on the flying shot and then, at size 10, on the piece that
    /// the shot lays, so a new picture changes both stages.
    /// </summary>
    public static readonly Sprite Orb = WeaponArt.Projectile("orb");
    public static readonly Sprite PinkBolt = WeaponArt.Projectile("pink_bolt");
    public static readonly Sprite Popper = WeaponArt.Projectile("popper");
    public static readonly Sprite Pouncer = WeaponArt.Projectile("pouncer");
    /// <summary>
    /// Used as the body of the orbital lance's shot and also as the particle picture in Wakes.Lock,
    /// where it shrinks and fades again and again.
    /// </summary>
    public static readonly Sprite Reticle = WeaponArt.Projectile("reticle");
    public static readonly Sprite Rocket = WeaponArt.Projectile("rocket");
    public static readonly Sprite Sack = WeaponArt.Projectile("sack");
    public static readonly Sprite Salamander = WeaponArt.Projectile("salamander");
    public static readonly Sprite Shell = WeaponArt.Projectile("shell");
    /// <summary>
    /// Drawn at 7 while the bobsled flies and at 8 once it runs along the ground.
    /// </summary>
    public static readonly Sprite Sled = WeaponArt.Projectile("sled");
    public static readonly Sprite SlimShell = WeaponArt.Projectile("slim_shell");
    public static readonly Sprite SnowFlare = WeaponArt.Projectile("snow_flare");
    public static readonly Sprite Snowball = WeaponArt.Projectile("snowball");
    /// <summary>
    /// A picture, shared by the comet's embers and the middle of the helix; the Spark of
    /// EffectStyle is a colour.
    /// </summary>
    public static readonly Sprite Spark = WeaponArt.Projectile("spark");
    public static readonly Sprite Splitter = WeaponArt.Projectile("splitter");
    public static readonly Sprite Stalker = WeaponArt.Projectile("stalker");
    public static readonly Sprite Star = WeaponArt.Projectile("star");
    public static readonly Sprite StubRocket = WeaponArt.Projectile("stub_rocket");
    public static readonly Sprite ToyBox = WeaponArt.Projectile("toy_box");
    public static readonly Sprite Tracer = WeaponArt.Projectile("tracer");
}
