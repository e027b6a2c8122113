/*
 * Lets a developer recolour schemes at run time by working on copies of those held by
 * ColorSchemeManager. Choices cascade: a scheme fills the preset and target lists, a target fills
 * the parameter list, and ShowColor puts the colour of the chosen preset, target and parameter
 * into the colour widget. An edit comes back through ColorChanged into the copy. The model exposes
 * the copies for saving, and PopulateData writes saved colours back into them, so the view must be
 * initialised first.
 */
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.ColorSchemes;
using Korvane.Game.Framework.Serialization.JsonConverters;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>Edits copies of the authored colour schemes; the copies' colours are what is saved.</summary>
public sealed class ColorSchemeModel : WidgetModel
{
    /// <summary>
    /// Colours need their own converter to be read back from the saved JSON.
    /// </summary>
    private static readonly JsonSerializer Reader = JsonSerializer.Create(
        new() { Converters = [new ColorConverter()] }
    );

    public ColorSchemeModel() => id = "color_scheme_model";

    /// <summary>
    /// Read from the view at each access, so a save sees the current edits; null without a view.
    /// </summary>
    [JsonProperty]
    public List<ColorScheme>? ColorSchemes => View<ColorSchemeView>()?.ColorSchemes;

    /// <summary>Restores saved colours into the copies; those of active presets show at once.</summary>
    public void PopulateData(JToken? token)
    {
        // Anything but an array, null included, is ignored.
        if (View<ColorSchemeView>() is not { } view || token is not JArray saved)
            return;
        foreach (var element in saved)
        {
            if (element.ToObject<ColorScheme>(Reader) is not { } scheme)
                continue;
            // A saved scheme with an unknown id throws, and colours restored before it stay. An
            // unknown preset is merely skipped.
            var copy =
                view.ColorSchemes.Find(candidate => candidate.id == scheme.id)
                ?? throw new KeyNotFoundException($"No colour scheme has the id {scheme.id}.");
            foreach (var preset in scheme.presets)
            {
                if (copy.presets.Find(candidate => candidate.id == preset.id) is not { } target)
                    continue;
                foreach (var (colorId, color) in preset.colors)
                {
                    _ = target.GetColor(colorId);
                    copy.SetColor(target, colorId, color);
                }
            }
        }
    }
}

public sealed class ColorSchemeView : WidgetView
{
    private readonly List<ColorScheme> colorSchemes = [];
    /// <summary>
    /// False while Init fills the lists, so that the colours shown then are not taken for edits.
    /// </summary>
    private bool isInitialized;
    private ColorScheme? currentScheme;
    private ColorSchemePreset? currentPreset;
    private Target? currentTarget;
    private int currentParameterIndex;
    private ColorModel? colorWidgetModel;
    /// <summary>
    /// Stays null when there is only one scheme, as its list is then hidden.
    /// </summary>
    private DropdownModel? schemesModel;
    private DropdownModel? presetsModel;
    private DropdownModel? targetsModel;
    private DropdownModel? propertiesModel;

    public required DropdownView schemesList { get; init; }
    public required DropdownView presetsList { get; init; }
    public required DropdownView targetsList { get; init; }
    public required DropdownView propertiesList { get; init; }
    public required ColorView colorWidget { get; init; }

    public List<ColorScheme> ColorSchemes => colorSchemes;

    public ColorScheme? CurrentScheme => currentScheme;

    private static ColorSchemeManager? Manager => ColorSchemeManager.Instance;

    public override void Init(WidgetModel model)
    {
        // Without schemes the widget hides itself, and its models are never built.
        if (Manager is not { colorSchemes.Count: > 0 } manager)
        {
            SceneObject.IsActive = false;
            return;
        }
        foreach (var scheme in manager.colorSchemes)
        {
            // Each preset gets its own colour dictionary, so edits leave the authored colours
            // intact for reverting. The target objects are shared with the authored scheme.
            colorSchemes.Add(
                new ColorScheme(scheme.displayName)
                {
                    id = scheme.id,
                    targets = [.. scheme.targets],
                    activePreset = scheme.activePreset,
                    presets =
                    [
                        .. scheme.presets.Select(preset => new ColorSchemePreset
                        {
                            displayName = preset.displayName,
                            id = preset.id,
                            colors = new(preset.colors),
                        }),
                    ],
                }
            );
        }
        colorWidgetModel = new ColorModel
        {
            Label = Labels.Color,
            Value = Color.White,
            IsCollapsed = true,
            onChange = ColorChanged,
            widgetInstance = colorWidget,
        };
        colorWidget.Init(colorWidgetModel);
        // These three lists must exist before MakeCurrent, which fills them.
        presetsModel = List(Labels.Preset, presetsList, ChoosePreset);
        targetsModel = List(Labels.Target, targetsList, ChooseTarget);
        propertiesModel = List(Labels.Parameter, propertiesList, ChooseParameter);
        if (colorSchemes.Count == 1)
        {
            schemesList.SceneObject.IsActive = false;
            MakeCurrent(0);
        }
        else
        {
            schemesModel = new DropdownModel
            {
                Label = Labels.ColorScheme,
                widgetInstance = schemesList,
                onIndexChange = MakeCurrent,
            };
            // Gives the list its options before its view is initialised, and also makes the first
            // scheme current.
            FillSchemes(0);
            schemesList.Init(schemesModel);
        }
        isInitialized = true;
    }

    private static DropdownModel List(string label, DropdownView view, Action<int> chosen)
    {
        var list = new DropdownModel
        {
            Label = label,
            Value = -1,
            widgetInstance = view,
            onIndexChange = chosen,
        };
        view.Init(list);
        return list;
    }

    /// <summary>
    /// Filling the presets runs ChoosePreset, then filling the targets runs ChooseTarget,
    /// ChooseParameter and at last ShowColor with all parts chosen.
    /// </summary>
    private void MakeCurrent(int index)
    {
        currentScheme = colorSchemes[index];
        Fill(presetsModel!, currentScheme.presets.Select(preset => preset.displayName), currentScheme.activePreset);
        Fill(targetsModel!, currentScheme.targets.Select(target => target.displayName), 0);
    }

    private void FillSchemes(int selected)
    {
        schemesModel!.Options = [.. Manager!.colorSchemes.Select(scheme => scheme.displayName)];
        schemesModel.Value = selected;
        // Called directly because a new model's index is already 0, so setting 0 raises no
        // callback.
        MakeCurrent(selected);
    }

    /// <summary>Passes through -1, so that choosing the index it had calls back all the same.</summary>
    private static void Fill(DropdownModel list, IEnumerable<string> options, int selected)
    {
        list.Options = [.. options];
        // If 0 was chosen before, setting 0 again would be ignored; going to -1 and then to 0
        // makes the callback run for the new options. The -1 itself calls nothing.
        list.Value = -1;
        list.Value = selected;
    }

    private void ChoosePreset(int index)
    {
        currentPreset = currentScheme!.presets[index];
        // Choosing a preset also activates it in the copied scheme, and ShowColor relies on that
        // index for the default colour.
        currentScheme.SetActivePreset(index);
        ShowColor();
    }

    private void ChooseTarget(int index)
    {
        currentTarget = currentScheme!.targets[index];
        // Selecting the first parameter leads on to ChooseParameter, which shows the colour.
        Fill(propertiesModel!, currentTarget.ShaderParams, 0);
    }

    private void ChooseParameter(int index)
    {
        currentParameterIndex = index;
        ShowColor();
    }

    private void ShowColor()
    {
        // During the first fill the preset is chosen before any target, so a part may still be
        // missing.
        if (currentScheme is null || currentPreset is null || currentTarget is null)
            return;
        // A target without shader parameters calls no ChooseParameter, so the index may be left
        // from an earlier target.
        if (currentParameterIndex >= currentTarget.ShaderParams.Count)
            return;
        var colorId = currentTarget.GetColorId(currentParameterIndex)!;
        if (!currentPreset.colors.TryGetValue(colorId, out var color))
            return;
        var authored = ColorSchemeManager.GetScheme(currentScheme.id);
        // The default comes from the authored preset at the same position, so reverting undoes
        // edits to the copy. If none is found, the former default stays.
        if (
            authored
                ?.presets.ElementAtOrDefault(currentScheme.activePreset)
                ?.colors.TryGetValue(colorId, out var original) == true
        )
            colorWidgetModel!.DefaultColor = original;
        // Once Init is done, a differing colour also runs ColorChanged, which hands the same
        // colour back to the scheme.
        colorWidgetModel!.Value = color;
    }

    private void ColorChanged(Color color)
    {
        if (currentScheme is null || currentPreset is null || currentTarget is null || !isInitialized)
            return;
        currentScheme.SetColor(currentPreset, currentTarget, currentParameterIndex, color);
    }
}
