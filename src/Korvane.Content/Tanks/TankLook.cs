/*
 * Lists the tanks' looks, each a record that ties an id to its sounds, springiness, colours and
 * drawing. The id also gives the path of the drawing, which TankPortraits reads for its still
 * pictures. TankEffects takes the colour of the exhaust from here.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Content.Tanks.Figures;
using Korvane.Game.Data.Sound;

namespace Korvane.Content.Tanks;

/// <summary>The character of one tank: its drawing, and how it sounds, smokes and rocks.</summary>
/// <param name="Gun">The shot in the hangar. In battle each weapon brings its own.</param>
/// <param name="Springiness">1 for a medium tank.</param>
public sealed record TankLook(string Id, SoundConfig Engine, SoundConfig Gun, float Springiness)
{
    /// <summary>
    /// Ids must be unique, as TankPortraits keys a dictionary by them and a duplicate would throw.
    /// An entry sets only what differs from the defaults below: "abrams" keeps the usual fire and
    /// pale smoke, while "buratino" changes just its fumes.
    /// </summary>
    public static IReadOnlyList<TankLook> All { get; } =
    [
        new("abrams", BattleSounds.MediumEngine, WeaponSounds.Cannon, 1),
        new("leopard", BattleSounds.LightEngine, WeaponSounds.LightGun, 1.4f),
        new("buratino", BattleSounds.HeavyEngine, WeaponSounds.Rocket, 0.6f) { Fumes = FireColors.Fire.Smoke },
        new("mole", BattleSounds.MediumEngine.Pitched(0.85f), WeaponSounds.Mortar, 0.9f)
        {
            Fumes = FireColors.Fire.Smoke,
        },
        new("jester", BattleSounds.LightEngine.Pitched(1.25f), WeaponSounds.Mortar.Pitched(1.3f), 1.7f)
        {
            Fumes = Color.Hex("#ffc2ea"),
        },
        new("tundra", BattleSounds.MediumEngine.Pitched(1.15f), WeaponSounds.Cannon.Pitched(1.15f), 1)
        {
            Fire = FireColors.Ice,
            Fumes = Color.White,
        },
        new("isotope", BattleSounds.HeavyEngine.Pitched(0.85f), WeaponSounds.HeavyCannon, 0.55f)
        {
            Fire = FireColors.Toxic,
            Fumes = FireColors.Toxic.Inner,
        },
        new("zenith", BattleSounds.HoverEngine, WeaponSounds.Zap, 1.8f)
        {
            Fire = FireColors.Plasma,
            Fumes = FireColors.Plasma.Inner,
            Hovers = true,
        },
    ];

    /// <summary>Of the muzzle's flash.</summary>
    public FireColors Fire { get; init; } = FireColors.Fire;

    public Color Fumes { get; init; } = EffectStyle.PaleSmoke;
    public bool Hovers { get; init; }

    /// <summary>
    /// The id must match the file's name: "mole" gives Tanks/Drawings/mole.svg.
    /// </summary>
    public string DrawingPath => $"Tanks/Drawings/{Id}.svg";
    /// <summary>
    /// Made on the first read and kept for later ones. A copy made using "with" after that read
    /// takes the same drawing along, even if its Id is changed.
    /// </summary>
    public TankDrawing Drawing => field ??= new(DrawingPath);
}
