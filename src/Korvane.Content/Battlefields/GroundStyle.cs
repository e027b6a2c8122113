/*
 * Derives the whole look of a ground from four colours. Scheme mixes them into the materials,
 * sprites, tints and gradients of a ColorScheme for battles with real terrain, while PaintLevel
 * paints a similar flat ground straight onto a backdrop. The two share the band's thickness and
 * the shade of soil near the surface, so changes to either constant affect both. The ready styles
 * hold only colours, and nothing is drawn until one of the two methods is called.
 */
using Korvane.Content.Battlefields.Backdrops;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Opponent.TerrainObjects;

namespace Korvane.Content.Battlefields;

/// <summary>The look of one kind of ground, from a few colours: its band, its soil, and all that is knocked out of them.</summary>
public sealed class GroundStyle(string name, Color surface, Color underSurface, Color soil, Color stones)
{
    /// <summary>Of the band along the surface, with the shadow that it casts on the soil.</summary>
    public const float BandThickness = 2.9f;

    /// <summary>The soil dims with depth. Pebbles do not, so they are given its shade near the surface.</summary>
    private static readonly Color ShadeAtSurface = Color.Hex("#c0bed4");

    public static GroundStyle Grass { get; } = Of("grass", "#8bd65c", "#3f9a55", "#ba7254", "#e8b088");

    public static GroundStyle Sand { get; } = Of("sand", "#ffdd8a", "#eeac5c", "#e2834f", "#ffc48a");

    public static GroundStyle Snow { get; } = Of("snow", "#ffffff", "#b4d6f5", "#7d8fb4", "#b5c8e0");

    public static GroundStyle Ash { get; } = Of("ash", "#ff9a4d", "#b8403f", "#6e5560", "#a88580");

    public static GroundStyle Loam { get; } = Of("loam", "#a4e84a", "#2fa848", "#a8684a", "#dca878");

    /// <summary>A colour scheme with this ground, under a sky and with a population of the caller's choice.</summary>
    public ColorScheme Scheme(
        string path,
        Template background,
        Template uiBackground,
        TerrainObjectSpawnConfig foliage,
        TerrainObjectSpawnConfig animals
    )
    {
        // Dust is a fifth of the way from the stones' colour to the surface's, then lightened. For
        // grass, red goes from 232 towards 139 and is about 213 before the lightening.
        var (dust, grit) = (Color.Lerp(stones, surface, 0.2f).Lighter(0.2f), soil.Darker(0.25f));
        // Used twice below, as the sprite of flying stones and as the texture of their crumbling,
        // so that the two match.
        var clod = Stones.Draw($"Ground/{name}/clod", shape: 0, Color.Lerp(soil, stones, 0.2f).Darker(0.2f));
        var tile = SoilDrawing.Tile($"Ground/{name}/tile", soil, stones);
        // The pebbles' colour is multiplied by the shade channel by channel: grass stones of (232,
        // 176, 136) become about (175, 131, 113). Both drill gradients fade to the same colour
        // with no alpha, so they vanish without changing hue.
        return new ColorScheme
        {
            Name = path,
            BackgroundTemplate = background,
            UiBackgroundTemplate = uiBackground,
            FoliageSpawnConfig = foliage,
            AnimalsSpawnConfig = animals,
            SplineMeshMaterial = new Material { Texture = CrossSection() },
            TerrainMeshMaterial = new Material
            {
                Texture = tile,
                Repeats = true,
                Blend = BlendMode.Opaque,
            },
            DecalSpotColor = Color.Lerp(Palette.Outline, soil, 0.1f),
            DecalCrackColor = Color.Lerp(Palette.Outline, soil, 0.12f),
            DecalBloodColor = Color.Hex("#b8324a"),
            PebblesColor = stones * ShadeAtSurface,
            DebrisStoneSprite = clod,
            DustTankEffectDustColor = dust,
            DustTankEffectRockColor = grit,
            StoneDecomposeEffectStoneMaterial = new Material { Texture = clod },
            TerrainDrillDustGradient = Gradient.Even(dust, dust.WithAlpha(0)),
            TerrainDrillTrailGradient = Gradient.Even(grit, grit.WithAlpha(0)),
        };
    }

    /// <summary>A flat stretch of this ground, for a picture that has no terrain.</summary>
    internal void PaintLevel(Backdrop backdrop, float height)
    {
        var shaded = soil * ShadeAtSurface;
        // Starts one unit below the usual lower edge of the view, so that no gap shows there.
        backdrop.Band(
            -BattleCameras.UsualSize - 1,
            height,
            Gradient.Even(Color.Lerp(shaded, Palette.Outline, 0.7f), shaded)
        );
        // The three strips end at the same height and are painted from the thickest to the
        // thinnest, each covering the upper part of the one before. From the top, surface reaches
        // down 0.96, under-surface 2.03 and the shadow 2.9. In another order the thicker strips
        // would hide the thinner.
        backdrop.Band(height - BandThickness, height, Gradient.Even(shaded.Darker(0.3f), shaded.Darker(0.3f)));
        backdrop.Band(height - 0.7f * BandThickness, height, Gradient.Even(underSurface, underSurface));
        backdrop.Band(height - 0.33f * BandThickness, height, Gradient.Even(surface, surface));
        for (var x = -Backdrop.Reach; x < Backdrop.Reach; x += backdrop.Chance.Range(2f, 8))
        {
            // At least 5 down, so the centre of a stone is always below the band of 2.9. The draws
            // come from the backdrop's own random source, so adding or reordering one changes the
            // whole scatter.
            var place = new Vector2(x, height - backdrop.Chance.Range(5f, 32));
            var stone = Stones.Shapes[backdrop.Chance.Range(0, Stones.Shapes.Count)];
            backdrop.Show(stone, stones.WithAlpha(0.25f), place, backdrop.Chance.Range(1, 4));
        }
    }

    /// <summary>
    /// All four colours are strings, so swapping two of them still compiles. Keep the order:
    /// surface, under-surface, soil, stones.
    /// </summary>
    private static GroundStyle Of(string name, string surface, string underSurface, string soil, string stones) =>
        new(name, Color.Hex(surface), Color.Hex(underSurface), Color.Hex(soil), Color.Hex(stones));

    /// <summary>
    /// Later rectangles cover earlier ones. At 2.9 for 30 units, surface ends 0.92 down,
    /// under-surface 1.93 and the shadow 2.71, with the rest left clear. PaintLevel has its own,
    /// slightly different shares, so a new proportion must be set in both. The colours are inserted
    /// as text and must be in a form that SVG can read.
    /// </summary>
    private Sprite CrossSection() =>
        Art.Inline(
            $"Ground/{name}/section",
            (30, 30),
            $"""
            <rect width="30" height="28" fill="{Palette.Outline}" opacity=".42"/>
            <rect width="30" height="20" fill="{underSurface}"/>
            <rect width="30" height="9.5" fill="{surface}"/>
            """,
            width: BandThickness
        );
}
