/*
 * Sets up sample data for two colour scheme systems: Manager holds the schemes of the newer one,
 * LegacyStorage those of the older. Props and Backdrop add their targets first and their presets
 * after, because AddPreset walks the targets to decide which colour goes where. MaterialScheme and
 * LineScheme build the legacy entries, whose presets carry their colours directly. The Ground
 * material belongs to a scheme in each system, so a change made through one also shows in the
 * other.
 */
using Korvane.Engine.Rendering;
using Korvane.Game.DevTools.ColorSchemes;
using Legacy = Korvane.Game.DevTools.LegacyColorSchemes;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The colour schemes that the two developer scenes edit, and the materials that they colour.</summary>
public static class DemoSchemes
{
    /// <summary>
    /// Public ids for finding these schemes and targets from elsewhere; the remaining ids are
    /// written only where they are used.
    /// </summary>
    public const string PropsSchemeId = "1d7e2b40-6f5c-4d4e-9b7a-0c2f3e4a5b61";
    public const string SpinnerTargetId = "5a0c9e12-33b1-4c7d-8e20-7f6a1b2c3d41";
    public const string TrailTargetId = "9c4d1f83-2e6a-4b5c-a1d7-3e8f0a9b7c52";
    public const string BackdropSchemeId = "b3e8f1a2-7c4d-4e5f-9a6b-1c2d3e4f5a63";
    /// <summary>
    /// The number by which the line scheme names its target, since it holds no reference to one as
    /// the material schemes do.
    /// </summary>
    public const int MarkedLines = 7;

    /// <summary>
    /// These materials must stay above Manager and LegacyStorage: static fields are initialised in
    /// the order they are written, and the schemes would otherwise receive null. Each starts in the
    /// colour that the first preset of its scheme gives it.
    /// </summary>
    public static readonly Material Block = new() { Name = "DevMenu/block", Color = Color.Hex("#ffc93d") };
    public static readonly Material Ground = new() { Name = "DevMenu/ground", Color = Color.Hex("#7a4a3e") };
    public static readonly Material Sky = new() { Name = "DevMenu/sky", Color = Color.Hex("#3b3a8f") };

    public static readonly ColorSchemeManager Manager = new() { colorSchemes = [Props(), Backdrop()] };

    public static readonly Legacy.ColorSchemeStorage LegacyStorage = new()
    {
        schemes =
        [
            MaterialScheme("Ground", 1, Ground, ("Earth", "#7a4a3e"), ("Moss", "#4f7a3e"), ("Clay", "#b0603e")),
            MaterialScheme("Sky", 2, Sky, ("Dusk", "#3b3a8f"), ("Noon", "#4f9bf0")),
            LineScheme(),
        ],
    };

    private static ColorScheme Props()
    {
        var scheme = new ColorScheme("Props") { id = PropsSchemeId };
        scheme.AddTarget(
            new Target
            {
                displayName = "Spinner",
                id = SpinnerTargetId,
                type = TargetTypes.SpriteRenderer,
            }
        );
        scheme.AddTarget(
            new Target
            {
                displayName = "Trail",
                id = TrailTargetId,
                type = TargetTypes.TrailRenderer,
            }
        );
        // Kept in a variable, unlike the two targets before it, because its parameters are worked
        // out after it has joined the scheme.
        var block = new Target
        {
            displayName = "Block",
            id = "e2f3a4b5-c6d7-4e8f-9a0b-1c2d3e4f5a74",
            type = TargetTypes.MaterialSet,
            materialSet = new MaterialSet
            {
                adapters = [new MaterialAdapter { material = Block, shaderParams = [Material.MainColor] }],
            },
        };
        scheme.AddTarget(block);
        // Needs the scheme as well as the target, so it follows AddTarget, and it comes before the
        // presets, which are filled from the targets' parameters. Backdrop names its display
        // parameter by hand and makes no such call.
        block.materialSet.RecalculateDisplayParams(scheme, block);
        // The colours are used up in the order the targets were added: Spinner, Trail, then Block,
        // whose colour in "Day" is the last one, #ffc93d. Adding a target or changing the order
        // means rewriting these lists.
        AddPreset(scheme, "Day", "2a3b4c5d-6e7f-4a8b-9c0d-1e2f3a4b5c85", "#ff5a4d", "#6fdc5a", "#4f9bf0", "#ffc93d");
        AddPreset(scheme, "Night", "3b4c5d6e-7f8a-4b9c-8d0e-2f3a4b5c6d96", "#b06cf0", "#ffffff", "#1b1530", "#4f9bf0");
        return scheme;
    }

    private static ColorScheme Backdrop()
    {
        var scheme = new ColorScheme("Backdrop") { id = BackdropSchemeId };
        var ground = new Target
        {
            displayName = "Ground",
            id = "f4a5b6c7-d8e9-4f0a-8b1c-2d3e4f5a6ba7",
            type = TargetTypes.MaterialSet,
            materialSet = new MaterialSet
            {
                adapters = [new MaterialAdapter { material = Ground, shaderParams = [Material.MainColor] }],
                displayParams = ["Soil"],
            },
        };
        scheme.AddTarget(ground);
        // One target with one shader parameter, so each preset gives a single colour.
        AddPreset(scheme, "Warm", "4c5d6e7f-8a9b-4c0d-9e1f-3a4b5c6d7eb8", "#7a4a3e");
        AddPreset(scheme, "Cold", "5d6e7f8a-9b0c-4d1e-8f2a-4b5c6d7e8fc9", "#3e5a7a");
        return scheme;
    }

    /// <summary>Colours are given target by target and slot by slot, in the order of the scheme.</summary>
    private static void AddPreset(ColorScheme scheme, string name, string id, params string[] colors)
    {
        scheme.AddPreset();
        // AddPreset returns nothing that is used here, so the new preset is fetched as the last in
        // the list.
        var preset = scheme.presets[^1];
        (preset.displayName, preset.id) = (name, id);
        // Runs on across the targets and is not reset for each. If a first target has two slots,
        // the next one starts at colors[2]. Too few colours end in an index error, while spare
        // ones are ignored.
        var slot = 0;
        foreach (var target in scheme.targets)
        {
            for (var i = 0; i < target.ShaderParams.Count; i++)
                preset.SetColor(target.GetColorId(i)!, Color.Hex(colors[slot++]));
        }
    }

    /// <summary>
    /// Builds a scheme that colours one material through its main colour, so each preset needs
    /// exactly one colour, given as an alias and a hex text.
    /// </summary>
    private static Legacy.ColorScheme MaterialScheme(
        string name,
        int id,
        Material material,
        params (string Alias, string Color)[] presets
    )
    {
        var scheme = new Legacy.ColorScheme(name, id)
        {
            target = material,
            SchemeAdapter = new Legacy.MaterialSchemeAdapter
            {
                Name = $"DevMenu/{name} adapter",
                shaderProperties = [Material.MainColor],
            },
        };
        // Presets keep the order of the arguments, so "Earth" comes first for the ground.
        foreach (var (alias, color) in presets)
            scheme.Presets.Add(new Legacy.ColorSchemePreset { PresetAlias = alias, Colors = [Color.Hex(color)] });
        return scheme;
    }

    /// <summary>
    /// Continues the ids 1 and 2 of the material schemes with 3, and works on a line instead of a
    /// material.
    /// </summary>
    private static Legacy.ColorScheme LineScheme()
    {
        var scheme = new Legacy.ColorScheme("Hills", 3)
        {
            SchemeType = Legacy.SchemeType.LineRenderer,
            targetId = MarkedLines,
        };
        (string, string, string)[] presets = [("Grass", "#6fdc5a", "#3e7a4a"), ("Snow", "#ffffff", "#b9b3e0")];
        foreach (var (alias, start, end) in presets)
        {
            // Each preset holds its two ends twice, as plain colours and as an even gradient
            // between them, so both are made from the same pair: "Grass" runs from #6fdc5a to
            // #3e7a4a.
            var (from, to) = (Color.Hex(start), Color.Hex(end));
            scheme.Presets.Add(
                new Legacy.ColorSchemePreset
                {
                    PresetAlias = alias,
                    Colors = [from, to],
                    Gradient = Gradient.Even(from, to),
                }
            );
        }
        return scheme;
    }
}
