/*
 * Pairs each kind of blast with an effect, a sound and a strength, as presets shared by the
 * weapons. Shake does more than move the camera: Shows skips shake and taptics at 0, uses the
 * medium pulse up to 1 and the strong one above, and Mark turns from scorch to crater at 0.8.
 * Changing a number across one of those limits therefore changes more than its degree. For a
 * variant, copy a preset using a with expression.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Vfx;

namespace Korvane.Content.Weapons.Kit;

/// <summary>How a blast looks, sounds and feels.</summary>
/// <param name="Shake">1 is a plain shell's.</param>
internal sealed record Bang(Template<ParticleSystemWrapper> Effect, SoundConfig Sound, float Shake)
{
    public static readonly Bang Tiny = new(WeaponEffects.Pop, WeaponSounds.SmallBlast, 0.25f);
    public static readonly Bang Small = new(WeaponEffects.SmallBlast, WeaponSounds.SmallBlast, 0.5f);
    /// <summary>
    /// Exactly 1 still gets the medium pulse, as the test in Shows is for more than 1.
    /// </summary>
    public static readonly Bang Medium = new(CommonEffects.Blast, WeaponSounds.Blast, 1);
    public static readonly Bang Large = new(WeaponEffects.HeavyBlast, WeaponSounds.BigBlast, 1.6f);
    public static readonly Bang Nuclear = new(WeaponEffects.MushroomCloud, WeaponSounds.Nuke, 3);

    public static readonly Bang SmallFire = new(WeaponEffects.SmallBlast, WeaponSounds.FireBlast, 0.3f);
    /// <summary>
    /// Stays under 0.8, so even the larger fire leaves a scorch and no crater.
    /// </summary>
    public static readonly Bang Fire = new(WeaponEffects.FireSplash, WeaponSounds.FireBlast, 0.7f);
    /// <summary>
    /// Sits right on the limit, which counts as strong enough: Mark gives a crater here, and any
    /// lower value would give a scorch.
    /// </summary>
    public static readonly Bang Earth = new(WeaponEffects.EarthBurst, WeaponSounds.Soil, 0.8f);
    public static readonly Bang Heap = new(WeaponEffects.Landslide, WeaponSounds.Soil, 0.8f);
    public static readonly Bang SmallParty = new(WeaponEffects.SmallConfetti, WeaponSounds.SmallBlast, 0.5f);
    public static readonly Bang Party = new(WeaponEffects.Confetti, WeaponSounds.Blast, 1);
    public static readonly Bang SmallIce = new(WeaponEffects.IceChips, WeaponSounds.IceBlast, 0.25f);
    public static readonly Bang Ice = new(WeaponEffects.IceBlast, WeaponSounds.IceBlast, 0.9f);
    public static readonly Bang Blizzard = new(WeaponEffects.Blizzard, WeaponSounds.IceBlast, 1.6f);
    public static readonly Bang SmallToxic = new(WeaponEffects.SmallToxicBlast, WeaponSounds.Splat, 0.5f);
    public static readonly Bang Toxic = new(WeaponEffects.ToxicBlast, WeaponSounds.EnergyBlast, 0.9f);
    public static readonly Bang SmallPlasma = new(WeaponEffects.SmallPlasmaBlast, WeaponSounds.EnergyBlast, 0.5f);
    /// <summary>
    /// Shares its sound with Toxic, but 1.1 against 0.9 earns it the strong pulse.
    /// </summary>
    public static readonly Bang Plasma = new(WeaponEffects.PlasmaBlast, WeaponSounds.EnergyBlast, 1.1f);
    public static readonly Bang Beam = new(WeaponEffects.Pillar, WeaponSounds.BigBlast, 1.8f);
    public static readonly Bang Honk = new(WeaponEffects.SoundWaves, WeaponSounds.Horn, 1.5f);

    /// <summary>A casing opens in the air.</summary>
    public static readonly Bang Split = new(WeaponEffects.Puff, WeaponSounds.Split, 0);

    /// <summary>Something lands without going off.</summary>
    public static readonly Bang Thud = new(CommonEffects.DustCloud, WeaponSounds.Bounce, 0);

    /// <summary>Only a strong blast cracks the ground.</summary>
    public Template<Decal> Mark => Shake >= 0.8f ? Marks.Crater : Marks.Scorch;
}
