using Korvane.Engine.Rendering;

namespace Korvane.Game.Battle.ColorSchemes;

/// <summary>Tints a sprite as blood.</summary>
public sealed class BloodColorChanger(SpriteRenderer spriteRenderer) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        spriteRenderer.Color = colorScheme.DecalBloodColor;
}

/// <summary>Tints a sprite as cracks in the soil.</summary>
public sealed class DecalCrackColorChanger(SpriteRenderer spriteRenderer) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        spriteRenderer.Color = colorScheme.DecalCrackColor;
}

/// <summary>Tints a sprite as scorched soil.</summary>
public sealed class DecalSpotColorChanger(SpriteRenderer spriteRenderer) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) => spriteRenderer.Color = colorScheme.DecalSpotColor;
}

/// <summary>Tints a line as a crack in the soil.</summary>
public sealed class DecalLineColorChanger(LineRenderer lineRenderer) : BaseColorSchemeChanger
{
    public override void ApplyColorScheme(ColorScheme colorScheme) =>
        lineRenderer.ColorGradient = Gradient.Even(colorScheme.DecalCrackColor);
}
