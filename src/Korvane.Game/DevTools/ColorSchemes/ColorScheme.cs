/*
 * Holds colour schemes whose presets map colour ids, each a target's id plus a parameter index, to
 * colours, and pushes the active preset's colours into the scene. Adding a preset, target or
 * parameter also fills the matching dictionary slots with white, and removing a target or
 * parameter clears them, so lookups by index keep finding an entry. Changes to the active preset
 * go through the static manager, which writes material-set targets itself and then raises an event
 * for listeners that colour other objects. While no manager can be loaded, those notices do
 * nothing.
 */
using Korvane.Engine.Assets;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.ColorSchemes;

/// <summary>A colour for every slot of every target of a scheme. In JSON only its id and colours are kept.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ColorSchemePreset
{
    public string displayName { get; set; } = "";

    [JsonProperty]
    public string id { get; set; } = Guid.NewGuid().ToString();

    [JsonProperty]
    public Dictionary<string, Color> colors { get; set; } = [];

    /// <summary>
    /// The dictionary flattened into two parallel lists, where key i belongs to value i.
    /// BeforeStoring fills them and AfterLoading reads them back, so between those calls they can
    /// lag behind colors.
    /// </summary>
    public List<string> colorKeys { get; set; } = [];
    public List<Color> colorVals { get; set; } = [];

    /// <summary>A missing id is an error.</summary>
    public Color GetColor(string colorId) =>
        colors.TryGetValue(colorId, out var color)
            ? color
            : throw new KeyNotFoundException($"The preset {displayName} has no colour '{colorId}'.");

    public void SetColor(string colorId, Color color) => colors[colorId] = color;

    public void BeforeStoring()
    {
        (colorKeys, colorVals) = ([.. colors.Keys], [.. colors.Values]);
    }

    public void AfterLoading()
    {
        // Starts from an empty dictionary, so entries absent from the lists are lost. The shorter
        // list sets the length: three keys with two values restore two colours. A repeated key
        // keeps its last value.
        colors = [];
        for (var i = 0; i < Math.Min(colorKeys.Count, colorVals.Count); i++)
            colors[colorKeys[i]] = colorVals[i];
    }
}

/// <summary>Targets and presets, of which one is active and shows in the scene.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ColorScheme
{
    private static readonly Color White = Color.White;

    public ColorScheme() { }

    public ColorScheme(string displayName) => this.displayName = displayName;

    public string displayName { get; set; } = "";

    [JsonProperty]
    public string id { get; set; } = Guid.NewGuid().ToString();

    public List<Target> targets { get; set; } = [];

    [JsonProperty]
    public List<ColorSchemePreset> presets { get; set; } = [];

    /// <summary>
    /// An index into presets, used unchecked by GetColor, so the scheme needs at least one preset
    /// before a colour is read.
    /// </summary>
    public int activePreset { get; set; }

    public void AddPreset()
    {
        var preset = new ColorSchemePreset();
        foreach (var target in targets)
        {
            // The index is never negative here, so GetColorId cannot return null.
            for (var i = 0; i < target.ShaderParams.Count; i++)
                preset.SetColor(target.GetColorId(i)!, White);
        }
        presets.Add(preset);
    }

    public void RemovePreset(int index)
    {
        presets.RemoveAt(index);
        // Only an index past the new end is reset. With three presets and index 2 active, a
        // removal leaves two, and 2 >= 2 falls back to 0.
        if (activePreset >= presets.Count)
            activePreset = 0;
    }

    public void AddTarget(Target target)
    {
        foreach (var preset in presets)
        {
            for (var i = 0; i < target.ShaderParams.Count; i++)
                preset.SetColor(target.GetColorId(i)!, White);
        }
        targets.Add(target);
    }

    public void RemoveTarget(Target target)
    {
        foreach (var preset in presets)
        {
            // The ids are rebuilt from the target's current parameters, so the target must still
            // have its full parameter list when this runs.
            for (var i = 0; i < target.ShaderParams.Count; i++)
                preset.colors.Remove(target.GetColorId(i)!);
        }
        targets.Remove(target);
    }

    /// <summary>Called after the target's parameters grew by one.</summary>
    public void AddParamToTarget(Target target)
    {
        // The list has already grown, so the new slot is the last one: with three parameters now,
        // the id ends in ".2".
        foreach (var preset in presets)
            preset.SetColor(target.GetColorId(target.ShaderParams.Count - 1)!, White);
    }

    /// <summary>Called after the target's parameters shrank by one.</summary>
    public void RemoveParamFromTarget(Target target)
    {
        // The list has already shrunk, so its count equals the index just removed: going from
        // three to two drops the id ending in ".2".
        foreach (var preset in presets)
            preset.colors.Remove(target.GetColorId(target.ShaderParams.Count)!);
    }

    public Target? GetTarget(string id) => targets.Find(target => target.id == id);

    public void SetActivePreset(int index)
    {
        // The check comes before the assignment, so a rejected index leaves the old preset active.
        // With no presets, even 0 is rejected.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, presets.Count);
        activePreset = index;
        ColorSchemeManager.PresetChanged(this);
    }

    public Color GetColor(string colorId) => presets[activePreset].GetColor(colorId);

    public void SetColor(ColorSchemePreset preset, Target target, int paramIndex, Color color)
    {
        // Too large an index fails the count test, and a negative one makes GetColorId return
        // null; both leave the preset unchanged.
        if (paramIndex >= target.ShaderParams.Count || target.GetColorId(paramIndex) is not { } colorId)
            return;
        if (preset.colors.TryGetValue(colorId, out var old) && AreAlike(old, color))
            return;
        preset.SetColor(colorId, color);
        // The preset is found by reference. An edit to an inactive preset is stored without a
        // notice and shows once SetActivePreset selects it.
        if (presets.IndexOf(preset) == activePreset)
            ColorSchemeManager.ColorChanged(this, target.id);
    }

    public void SetColor(ColorSchemePreset preset, string colorId, Color color)
    {
        if (preset.colors.TryGetValue(colorId, out var old) && AreAlike(old, color))
            return;
        preset.SetColor(colorId, color);
        // The target's id is the text before the first dot, so "abc.1" notifies for "abc".
        if (presets.IndexOf(preset) == activePreset)
            ColorSchemeManager.ColorChanged(this, Target.ColorIdToTargetId(colorId));
    }

    /// <summary>As the engine compares colours: the squared differences of the channels add up to almost nothing.</summary>
    private static bool AreAlike(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        // For one channel the limit is a difference of 0.00001. A step of 1/255 squares to about
        // 0.000015, far above the limit, and counts as a change.
        return r * r + g * g + bl * bl + al * al < 1e-10f;
    }
}

/// <summary>The authored colour schemes, and the notices by which the scene follows them.</summary>
public sealed class ColorSchemeManager : DataAsset
{
    private const string ResourcePath = nameof(ColorSchemeManager);

    private static ColorSchemeManager? cached;

    public ColorSchemeManager() => Name = ResourcePath;

    public static event Action<ColorScheme, string?>? OnColorChanged;
    public static event Action<ColorScheme>? OnPresetChanged;

    public List<ColorScheme> colorSchemes { get; init; } = [];

    /// <summary>None while the game has no manager; each read tries again.</summary>
    public static ColorSchemeManager? Instance =>
        cached ??= World.Current.Assets.Load<ColorSchemeManager>(ResourcePath);

    public static ColorScheme? GetScheme(string colorSchemeId) =>
        Instance?.colorSchemes.Find(scheme => scheme.id == colorSchemeId);

    public static void PresetChanged(ColorScheme colorScheme)
    {
        if (Instance is null)
            return;
        // Materials are written before the event, so handlers run with them already updated. The
        // null id selects all material-set targets.
        ApplyColorToMaterials(colorScheme, null);
        OnPresetChanged?.Invoke(colorScheme);
    }

    public static void ColorChanged(ColorScheme colorScheme, string? targetId)
    {
        if (Instance is null)
            return;
        ApplyColorToMaterials(colorScheme, targetId);
        OnColorChanged?.Invoke(colorScheme, targetId);
    }

    public static void ApplyColorToMaterials(ColorScheme? colorScheme, string? targetId)
    {
        if (colorScheme is null)
            return;
        foreach (var target in colorScheme.targets)
        {
            // Targets of other kinds are left to the listeners. A null or empty id lets each
            // material set through; otherwise only the matching one.
            if (target.type != TargetTypes.MaterialSet || !string.IsNullOrEmpty(targetId) && target.id != targetId)
                continue;
            for (var i = 0; i < target.materialSet.displayParams.Count; i++)
            {
                var color = colorScheme.GetColor(target.GetColorId(i)!);
                foreach (var adapter in target.materialSet.adapters)
                {
                    // Adapters may have fewer properties than the set has slots; those without a
                    // property at this index are skipped, as is one with no material.
                    if (adapter.shaderParams.Count > i)
                        adapter.material?.SetColor(adapter.shaderParams[i], color);
                }
            }
        }
    }
}
