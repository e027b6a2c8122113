using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Battle.ColorSchemes;

/// <summary>Tints particles as the dust that tracks raise.</summary>
public sealed class DustColorChanger(ParticleSystem particle) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        particle.Birth.Color = colorScheme.DustTankEffectDustColor;
}

/// <summary>Tints particles as the grit that tracks throw.</summary>
public sealed class RockColorChanger(ParticleSystem particle) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        particle.Birth.Color = colorScheme.DustTankEffectRockColor;
}

/// <summary>Paints particles as pieces of a crumbling stone.</summary>
public sealed class StoneMaterialChanger(ParticleSystem particle) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        particle.SceneObject.Get<Renderer>().Material = colorScheme.StoneDecomposeEffectStoneMaterial;
}

/// <summary>Tints particles, over their life, as the dust of a drill.</summary>
public sealed class TerrainDrillDustColorChanger(ParticleSystem particles) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        particles.Life.Color = colorScheme.TerrainDrillDustGradient;
}

/// <summary>Tints a trail as the tunnel behind a drill.</summary>
public sealed class TerrainDrillTrailColorChanger(TrailRenderer trailRenderer) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        trailRenderer.ColorGradient = colorScheme.TerrainDrillTrailGradient;
}
