namespace Korvane.Game.Foundation.Registries;

/// <summary>The ids of particle effects in their registry.</summary>
public sealed class VfxKeys : ConstantsContainer<VfxKeys, string>
{
    public const string VFX_Shine = "vfx_shine";

    public static List<string> VfxKeysList => [.. AllConstantValues];
}
