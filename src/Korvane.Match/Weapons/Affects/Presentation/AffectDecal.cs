using Korvane.Game.Battle.Terrain.Decals;

namespace Korvane.Game.Weapons.Affects.Presentation;

/// <summary>A zone's mark. No colour scheme dresses it, so it gets its own colours back when it is reused after a fade.</summary>
public sealed class AffectDecal : Decal
{
    private Color[]? defaultColors;

    public override void Initialize()
    {
        base.Initialize();
        var sprites = SpriteRenderers;
        if (defaultColors is null)
        {
            defaultColors = new Color[sprites.Count];
            for (var i = 0; i < sprites.Count; i++)
                defaultColors[i] = sprites[i].Color;
        }
        for (var i = 0; i < Math.Min(sprites.Count, defaultColors.Length); i++)
            sprites[i].Color = defaultColors[i];
    }
}
