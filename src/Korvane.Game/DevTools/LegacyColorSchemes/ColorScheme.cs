/*
 * Stores colour presets for scene targets and paints them on. A ColorScheme picks an accessor by
 * its SchemeType, with its SchemeAdapter as the fallback, and Apply sends a preset's colours and
 * gradient through it to one target or to the targets of matching markers. The first Apply keeps
 * the colours it finds beforehand, and RevertChanges paints those back. ColorSchemeStorage holds
 * the list of schemes and is reached through a cached static Instance.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Foundation;

namespace Korvane.Game.DevTools.LegacyColorSchemes;

/// <summary>One colour per field of the accessor, and a gradient for those that take one.</summary>
public sealed class ColorSchemePreset
{
    public string PresetAlias { get; set; } = "";
    /// <summary>
    /// An entry's index is the one GetColorFieldNameByIndex is asked about, so reordering the array
    /// gives the colours to other fields.
    /// </summary>
    public Color[] Colors { get; set; } = [];
    public Gradient Gradient { get; set; } = Gradient.Even(Color.White);
    public bool IsFolded { get; set; }
}

/// <summary>Binds one target, or every marked target with an id, to a list of presets.</summary>
public sealed class ColorScheme
{
    private static readonly Dictionary<SchemeType, IColorAccess> colorAccessByType = new()
    {
        [SchemeType.UiImage] = UiImageColorAccess.Shared,
        [SchemeType.TextMesh] = TextMeshColorAccess.Shared,
        [SchemeType.RichText] = RichTextColorAccess.Shared,
        [SchemeType.LineRenderer] = LineRendererColorAccess.Shared,
    };

    private SchemeType schemeType;
    private ColorSchemePreset? originalPreset;

    public ColorScheme(string schemeName, int schemeId)
    {
        SchemeName = schemeName;
        SchemeId = schemeId;
        if (World.IsRunning)
            Log.Info($"add scheme with {schemeId}");
    }

    public string SchemeName { get; set; }

    /// <summary>Colours the target, or with an id other than 0 every active marker of that id.</summary>
    public int targetId { get; set; }

    public object? target { get; set; }

    public SchemeAdapter? SchemeAdapter { get; set; }

    public List<ColorSchemePreset> Presets { get; } = [];

    public int SchemeId { get; set; }

    public ColorSchemePreset? OriginalPreset => originalPreset;

    /// <summary>A scheme of no kind whose target is a material becomes a material scheme.</summary>
    public SchemeType SchemeType
    {
        get
        {
            // The inferred kind is stored, so it stays Material even if target is later replaced
            // by something else.
            if (schemeType is SchemeType.None && target is Engine.Rendering.Material)
                schemeType = SchemeType.Material;
            return schemeType;
        }
        init => schemeType = value;
    }

    /// <summary>
    /// Material is not in the table, so a material scheme uses its SchemeAdapter, and the result is
    /// null while none is set. Reading the property rather than the field lets the material
    /// inference run first.
    /// </summary>
    public IColorAccess? ColorAccess =>
        colorAccessByType.TryGetValue(SchemeType, out var access) ? access : SchemeAdapter;

    public bool IsNeedDrawSchemeAdapter =>
        SchemeType is not SchemeType.None && !colorAccessByType.ContainsKey(SchemeType);

    public bool IsNeedDrawGradient => ColorAccess is { IsGradientApplicable: true };

    public void Apply(ColorSchemePreset preset)
    {
        if (ColorAccess is not { } access)
            return;
        // Only the first Apply takes the snapshot, before anything is written; a later one would
        // record a preset's colours instead of the starting ones.
        originalPreset ??= new ColorSchemePreset
        {
            Colors = access.GetColor(target) ?? [],
            Gradient = access.GetGradient(target) ?? Gradient.Even(Color.White),
        };
        if (targetId == 0)
        {
            access.SetColor(target, preset.Colors);
            access.SetGradient(target, preset.Gradient);
            return;
        }
        foreach (var node in World.Current.Scenes.AllObjects)
        {
            // Inactive objects are passed over and keep their colours until an Apply that finds
            // them active.
            if (node.IsActiveInHierarchy && node.Find<ColorSchemeTargetMarker>() is { } marker && marker.Id == targetId)
            {
                access.SetColor(marker.Target, preset.Colors);
                access.SetGradient(marker.Target, preset.Gradient);
            }
        }
    }

    public void RevertChanges()
    {
        if (originalPreset is not null)
            Apply(originalPreset);
    }
}

/// <summary>Lets one scheme colour many objects: the component it names takes the colours of the schemes of its id.</summary>
public sealed class ColorSchemeTargetMarker : Component
{
    public Component? target { get; init; }
    public int id { get; init; }

    public Component? Target => target;
    public int Id => id;
}

/// <summary>The legacy colour schemes.</summary>
public sealed class ColorSchemeStorage : DataAsset
{
    private static ColorSchemeStorage? cached;

    public ColorSchemeStorage() => Name = FileName;

    public static string FileName => nameof(ColorSchemeStorage);

    public List<ColorScheme> schemes { get; init; } = [];

    public List<ColorScheme> Schemes => schemes;

    /// <summary>
    /// Max throws on an empty sequence of ints, so an empty list gives -1 instead.
    /// </summary>
    public int GetMaxSchemeId => schemes.Count == 0 ? -1 : schemes.Max(scheme => scheme.SchemeId);

    public static ColorSchemeStorage Instance
    {
        get
        {
            // DoesInstanceExist fills cached as a side effect, which is why the value can be
            // returned as not null.
            if (DoesInstanceExist)
                return cached!;
            CustomDebug.LogWarning("No instance of " + FileName + " found, using default values");
            // Caching the default means the warning is logged once, and DoesInstanceExist is true
            // from then on.
            return cached = new ColorSchemeStorage();
        }
    }

    public static bool DoesInstanceExist =>
        (cached ??= World.Current.Assets.Load<ColorSchemeStorage>(FileName)) is not null;
}
