/*
 * Maps widget model types to the templates of their views. The first use of Instance fills the
 * table and loads the templates through World.Current, so a world with its assets must exist by
 * then. RegisterWidget adds or replaces entries afterwards, and GetTemplate looks a type up or
 * throws.
 */
using Korvane.Engine.Ui;
using Korvane.Game.DevTools.Menu.Widgets;

namespace Korvane.Game.DevTools.Menu;

/// <summary>The view template of each kind of widget model.</summary>
public sealed class WidgetsConfigStorage
{
    /// <summary>
    /// Keyed by the exact model type: a type derived from a listed model is not found through its
    /// base and needs its own entry.
    /// </summary>
    private readonly Dictionary<Type, Template> templates = [];

    private WidgetsConfigStorage()
    {
        (Type Model, string Path)[] table =
        [
            (typeof(AbTestModel), "AbTestWidget"),
            (typeof(ButtonModel), "ButtonWidget"),
            (typeof(CameraUtilitiesModel), "CameraUtilsWidget"),
            (typeof(ColorSchemeModel), "ColorSchemeWidget"),
            (typeof(ColorModel), "ColorWidget"),
            (typeof(DropdownModel), "DropdownWidget"),
            (typeof(DoubleButtonModel), "DoubleButtonWidget"),
            (typeof(FloatInputModel), "InputWidget"),
            (typeof(InputModel), "InputWidget"),
            (typeof(IntInputModel), "InputWidget"),
            (typeof(RadioModel), "RadioWidget"),
            (typeof(SeparatorModel), "SeparatorWidget"),
            (typeof(SliderModel), "SliderWidget"),
            (typeof(SwitchModel), "SwitchWidget"),
            (typeof(TransformModel), "TransformWidget"),
            (typeof(TumblerModel), "TumblerWidget"),
            (typeof(Vector2Model), "Vector2Widget"),
            (typeof(Vector3Model), "Vector3Widget"),
            (typeof(WidgetGroupModel), "WidgetGroup"),
            (typeof(BuildInfoModel), "BuildInfoWidget"),
        ];
        foreach (var (model, path) in table)
        {
            // A template that is not found leaves its type out without an error here; GetTemplate
            // throws once that type is asked for.
            if (LoadTemplate(path) is { } template)
                templates[model] = template;
        }
    }

    /// <summary>
    /// Built once and then kept, so a template missing at that moment is not looked for again,
    /// though RegisterWidget can still supply it.
    /// </summary>
    public static WidgetsConfigStorage Instance => field ??= new WidgetsConfigStorage();

    /// <summary>A later registration replaces an earlier one.</summary>
    public void RegisterWidget<T>(Template template)
        where T : WidgetModel => templates[typeof(T)] = template;

    public Template GetTemplate<T>()
        where T : WidgetModel => GetTemplate(typeof(T));

    public Template GetTemplate(Type modelType) =>
        templates.GetValueOrDefault(modelType)
        ?? throw new KeyNotFoundException($"No widget template is registered for {modelType.Name}.");

    /// <summary>None when the game has no such template.</summary>
    public static Template? LoadTemplate(string path) => World.Current.Assets.Load<Template>(path);
}
