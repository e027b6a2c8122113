/*
 * Declares the shared effects as named templates, each pairing a path with a function that adds
 * the layers from Blasts, Auras and the trails to a scene object. One-off effects, trails and the
 * shine are wrapped singly by Effect.Of, while the ground patches go through Effect.Batched. The
 * storage and the manager at the end make the shine available by key and supply the service.
 */
using Korvane.Game.Data.Particles;
using Korvane.Game.Foundation.Registries;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Foundation.Vfx.Batching;

namespace Korvane.Content.Effects;

/// <summary>The effects that many things share, sized for a tank 12 units long, and the service that plays them.</summary>
public static class CommonEffects
{
    /// <summary>
    /// The three blasts differ just in radius, and the rest follows from it: this one throws 10
    /// clods and lives about four fifths as long as the plain one.
    /// </summary>
    public static readonly Template<ParticleSystemWrapper> SmallBlast = Effect.Of(
        "Effects/small_blast",
        fx => fx.Blast(4)
    );

    public static readonly Template<ParticleSystemWrapper> Blast = Effect.Of("Effects/blast", fx => fx.Blast(8));

    public static readonly Template<ParticleSystemWrapper> LargeBlast = Effect.Of(
        "Effects/large_blast",
        fx => fx.Blast(14)
    );

    public static readonly Template<ParticleSystemWrapper> MuzzleFlash = Effect.Of(
        "Effects/muzzle_flash",
        fx => fx.MuzzleFlash(7)
    );

    public static readonly Template<ParticleSystemWrapper> DustCloud = Effect.Of(
        "Effects/dust_cloud",
        fx => fx.DustCloud(5)
    );

    public static readonly Template<ParticleSystemWrapper> SmokeTrail = Effect.Of(
        "Effects/smoke_trail",
        fx => fx.SmokeTrail(1.6f)
    );

    public static readonly Template<ParticleSystemWrapper> SparkTrail = Effect.Of(
        "Effects/spark_trail",
        fx => fx.SparkTrail(1.6f)
    );

    public static readonly Template<ParticleSystemWrapper> FireTrail = Effect.Of(
        "Effects/fire_trail",
        fx => fx.FireTrail(2)
    );

    /// <summary>
    /// Flames start within 0.75 of the width, so patches 4 apart leave about one unit between their
    /// sources, which tongues of 3.2 to 5.6 cover.
    /// </summary>
    public static readonly Template<ParticleSystemBatcher> FlamePatches = Effect.Batched(
        "Effects/flame_patches",
        fx => fx.Flames(PatchWidth)
    );

    public static readonly Template<ParticleSystemBatcher> FrostPatches = Effect.Batched(
        "Effects/frost_patches",
        fx => fx.Frost(PatchWidth)
    );

    public static readonly Template<ParticleSystemBatcher> RadiationPatches = Effect.Batched(
        "Effects/radiation_patches",
        fx => fx.Radiation(PatchWidth)
    );

    /// <summary>In canvas units.</summary>
    public static readonly Template<ParticleSystemWrapper> Shine = Effect.Of(
        "Effects/vfx_shine",
        fx => fx.Shine(700, Palette.MainAction),
        isInfinite: true
    );

    /// <summary>
    /// Must stay below Shine, whose template it stores: initialized earlier, it would hold null.
    /// </summary>
    public static readonly ReferencesStorageString ParticleSystemsStorage = new()
    {
        Name = "Effects/ParticleSystemsStorage",
        References = [new(VfxKeys.VFX_Shine, Shine)],
    };

    /// <summary>
    /// The manager is created inside the function, so it comes into being when the template is
    /// built and not when this class is loaded.
    /// </summary>
    public static readonly Template<ParticleSystemsManager> Manager = new(
        "Services/ParticleSystemsManager",
        root => root.Add(new ParticleSystemsManager())
    );

    /// <summary>Patches look like one strip when they stand no farther apart than this.</summary>
    public const float PatchWidth = 4;
}
