using Korvane.Game.Battle.Terrain.Decals;

namespace Korvane.Game.Weapons.Affects.Presentation;

/// <summary>A zone's mark. No colour scheme dresses it, so it gets its own colours back when it is reused after a fade.</summary>
public sealed class AffectDecal : Decal
{
    private Color[]? defaultColors;

    public override void Initialize()
    {
        base.Initialize();
        defaultColors ??= [.. SpriteRenderers.Select(sprite => sprite.Color)];
        foreach (var (sprite, color) in SpriteRenderers.Zip(defaultColors))
            sprite.Color = color;
    }
}
