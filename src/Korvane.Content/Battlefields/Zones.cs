/*
 * Supplies the marks, particles and sounds of ground affected by fire, cold or radiation. Mark
 * builds a decal template from two tinted copies of one white stain. AddAffectManager hangs a node
 * below the level, gives each kind of zone a units controller that joins its decal to its particle
 * patches, and adds the visualizer, the sound player and the manager over both. The sizes of
 * stains and units all derive from CommonEffects.PatchWidth, so they grow together.
 */
using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Engine.Rendering;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Terrain.Decals;
using Korvane.Game.Foundation.Vfx.Batching;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Affects.Presentation;

namespace Korvane.Content.Battlefields;

/// <summary>How burning, chilled and contaminated ground look and sound.</summary>
public static class Zones
{
    /// <summary>White, and brightest at the surface. Neighbours overlap into one band.</summary>
    private static readonly Sprite Stain = Art.Inline(
        "Zones/stain",
        (64, 64),
        """
        <radialGradient id="g"><stop offset=".45" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
        <circle cx="32" cy="32" r="32" fill="url(#g)"/>
        """,
        width: 2.4f * CommonEffects.PatchWidth,
        maxResolution: 64
    );

    /// <summary>
    /// The first colour is the wide stain underneath, the second the narrower crust. The sprite is
    /// white, so these colours come out as given.
    /// </summary>
    public static readonly Template<AffectDecal> Embers = Mark("embers", Color.Hex("#3a1420"), Color.Hex("#ff7a2e"));
    public static readonly Template<AffectDecal> Rime = Mark("rime", Color.Hex("#4fa8f0"), Color.Hex("#e6fbff"));
    public static readonly Template<AffectDecal> Sludge = Mark("sludge", Color.Hex("#2c1450"), Color.Hex("#d4ff2e"));

    /// <summary>
    /// Call it once for each level, as every call adds another node with its own manager. A new
    /// kind of zone needs an entry in both lists below: one for its look, one for its sound.
    /// FrostExplosion has only a sound, and so leaves no mark on the ground.
    /// </summary>
    public static AffectManager AddAffectManager(this SceneObject level)
    {
        var node = level.AddChild("Affects");
        var visualizer = new AffectsVisualizer
        {
            AffectUnitControllers =
            [
                node.Units(AffectType.RadiationZone, CommonEffects.RadiationPatches, Sludge),
                node.Units(AffectType.ColdZone, CommonEffects.FrostPatches, Rime),
                node.Units(AffectType.FireZone, CommonEffects.FlamePatches, Embers),
            ],
        };
        // The delays let the blast speak first.
        var sounds = new AffectsSoundPlayer
        {
            AffectsSounds =
            [
                new(AffectType.FireZone, [ZoneSounds.Ignition], Delay: 0.15f),
                new(AffectType.ColdZone, [ZoneSounds.Chill], Delay: 0.15f),
                new(AffectType.FrostExplosion, [BattleSounds.Freezing], Delay: 0.1f),
                new(AffectType.RadiationZone, [ZoneSounds.Contamination], Delay: 0.3f),
            ],
        };
        // The visualizer and the sound player are added to the node first, since Add returns the
        // component that the manager's properties take.
        return node.Add(new AffectManager { Visualizer = node.Add(visualizer), SoundPlayer = node.Add(sounds) });
    }

    /// <summary>
    /// Each type gets a child node named after it. With a patch width of 5, a unit has a radius of
    /// 2 and its stain is 12 wide, three times the unit's diameter, which is why neighbouring
    /// stains run into one another.
    /// </summary>
    private static AffectUnitsController Units(
        this SceneObject affects,
        AffectType type,
        Template<ParticleSystemBatcher> patches,
        Template<AffectDecal> mark
    ) =>
        affects
            .AddChild($"{type}")
            .Add(
                new AffectUnitsController
                {
                    AffectType = type,
                    UnitRadius = 0.4f * CommonEffects.PatchWidth,
                    VfxBatcherTemplate = patches,
                    VfxEmitterAnchorType = AnchorType.UnderTank,
                    DecalTemplate = mark,
                }
            );

    /// <summary>
    /// Both layers use the same sprite, solid to 45 percent of its radius and clear at the rim, so
    /// neither shows a hard edge.
    /// </summary>
    private static Template<AffectDecal> Mark(string name, Color deep, Color surface) =>
        Template.Of(
            $"Zones/{name}",
            root =>
            {
                root.Add(new GroundSpriteRenderer { Sprite = Stain, Color = deep.WithAlpha(0.75f) });
                // The crust is 0.55 of the stain's size, about 1.3 patch widths against 2.4, so
                // the deep colour remains as a border around it. The offset in z keeps the two
                // from lying at the same depth.
                var crust = root.AddChild("Crust", localZ: -0.1f);
                crust.Transform.LocalScale = new Vector2(0.55f);
                crust.Add(new GroundSpriteRenderer { Sprite = Stain, Color = surface });
                return root.Add(new AffectDecal { FadeDuration = 0.8f });
            }
        );
}
