/*
 * Holds the foldable widgets, a colour editor and a group of other widgets, together with the
 * build information and NullableWidget, which uses a group's fold as a null flag. Folding and
 * colour changes go through the model's setters, which update the view and then call onChange.
 * Content can be added to a group only once the group has its view.
 */
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Game.Foundation.Identity;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>A colour, edited with a picker and an alpha slider that fold away.</summary>
public sealed class ColorModel : WidgetModel
{
    public Action<Color>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<ColorView>()?.label?.Text = value ?? "";
        }
    }

    /// <summary>
    /// Equal colours are ignored, which stops the picker and the model from setting each other
    /// without end.
    /// </summary>
    [JsonProperty]
    public Color Value
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (View<ColorView>() is not { } view)
                return;
            view.Show(value);
            onChange?.Invoke(value);
            Changed();
        }
    }

    /// <summary>
    /// Used only when reverting, so changing it does not alter the shown colour.
    /// </summary>
    [JsonProperty]
    public Color DefaultColor { get; set; }

    public bool IsCollapsed
    {
        get;
        set
        {
            field = value;
            View<ColorView>()?.SetEditorState(!value);
        }
    } = true;
}

public sealed class ColorView : WidgetView
{
    private ColorModel? model;

    public required HsvPicker colorPicker { get; init; }
    public required Slider alphaSlider { get; init; }
    public required SceneObject colorEditorObject { get; init; }

    /// <summary>Shows the colour while the editor is folded.</summary>
    public required Image swatch { get; init; }
    public required Engine.Ui.Button expandButton { get; init; }
    public required Engine.Ui.Button revertButton { get; init; }
    public required float initialHeight { get; init; }
    public required float expandedHeight { get; init; }

    public override void Init(WidgetModel model)
    {
        if (model is not ColorModel widget)
            return;
        this.model = widget;
        ShowLabel(widget.Label);
        // Shown before the handlers are attached, so the starting colour is not reported as a
        // change.
        Show(widget.Value);
        // The slider only changes the picker; the model is updated by the picker's ColorChanged.
        alphaSlider.ValueChanged += alpha => colorPicker.ColorAlpha = alpha;
        colorPicker.ColorChanged += color =>
        {
            swatch.Color = color;
            if (color != widget.Value)
                widget.Value = color;
        };
        expandButton.Clicked += () => widget.IsCollapsed = !widget.IsCollapsed;
        revertButton.Clicked += RevertColor;
        // One that starts open stays where it stands, so that its tab opens at its first row.
        FoldEditor(!widget.IsCollapsed);
    }

    public void SetEditorState(bool open)
    {
        FoldEditor(open);
        // An editor opened near the panel's foot would otherwise reach past it, out of sight.
        if (open)
            SceneObject.FindInParents<ScrollView>()?.Reveal(SceneObject.RectNode);
    }

    /// <summary>
    /// Goes through Value, so onChange runs unless the colour is already the default. Before Init
    /// it does nothing.
    /// </summary>
    public void RevertColor() => model?.Value = model.DefaultColor;

    private void FoldEditor(bool open)
    {
        colorEditorObject.IsActive = open;
        // Only the height changes, and the layout is rebuilt so that the surrounding widgets move
        // with it.
        SceneObject.RectNode.Size = SceneObject.RectNode.Size with { Y = open ? expandedHeight : initialHeight };
        SceneObject.RectNode.RebuildLayout();
    }

    internal void Show(Color color)
    {
        colorPicker.Value = color;
        // Set silently, since the slider's handler would write the alpha back to the picker.
        alphaSlider.SetValueWithoutNotify(color.A);
        swatch.Color = color;
    }
}

/// <summary>A section that folds away, holding other widgets.</summary>
public sealed class WidgetGroupModel : UnsavedWidgetModel
{
    public Action<bool>? onChange;

    public string? Label
    {
        get;
        set
        {
            field = value;
            View<WidgetGroupView>()?.label?.Text = value ?? "";
        }
    }

    /// <summary>
    /// Unlike the other values, setting the same state again still calls onChange. Without a view
    /// the state is only stored, and a new group starts open.
    /// </summary>
    public bool IsCollapsed
    {
        get;
        set
        {
            field = value;
            if (View<WidgetGroupView>() is not { } view)
                return;
            view.Show(value);
            onChange?.Invoke(value);
        }
    }

    /// <summary>Adds a widget inside the group; nothing before the group itself was added.</summary>
    public T? AddWidget<T>(T widget)
        where T : WidgetModel =>
        View<WidgetGroupView>() is { } view ? DevContent.Instance.AddWidget(widget, view.container) : null;
}

public sealed class WidgetGroupView : WidgetView
{
    private WidgetGroupModel? model;

    public required SceneObject container { get; init; }
    public required SceneObject groupObject { get; init; }
    public required Engine.Ui.Button header { get; init; }

    /// <summary>Turned when the group is open.</summary>
    public SceneObject? arrow { get; init; }

    /// <summary>
    /// Applies the starting state through Show and not through the setter, so opening the menu
    /// calls no onChange.
    /// </summary>
    public override void Init(WidgetModel model)
    {
        if (model is not WidgetGroupModel widget)
            return;
        this.model = widget;
        ShowLabel(widget.Label);
        Show(widget.IsCollapsed);
        // Toggles the group: when collapsed is true it asks for active, and SetActive inverts that
        // to set IsCollapsed to false.
        header.Clicked += () => SetActive(widget.IsCollapsed);
    }

    public void SetActive(bool state) => model?.IsCollapsed = !state;

    internal void Show(bool isCollapsed)
    {
        groupObject.IsActive = !isCollapsed;
        // The arrow is optional; it stands at 0 when folded and at -90 when open.
        arrow?.Transform.LocalRotation = isCollapsed ? 0 : -90;
    }
}

/// <summary>The application's version and what the build pipeline recorded.</summary>
public sealed class BuildInfoModel : UnsavedWidgetModel
{
    public string Version => World.Current.Platform.ApplicationVersion;
    public string Build => BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey);
    public string Branch => BuildInfo.GetInfoByKey(BuildInfo.BranchKey);
}

public sealed class BuildInfoView : WidgetView
{
    public required Label versionText { get; init; }
    public required Label buildText { get; init; }
    public required Label branchText { get; init; }

    /// <summary>
    /// Reads the values once, so the texts do not follow later changes.
    /// </summary>
    public override void Init(WidgetModel model)
    {
        if (model is not BuildInfoModel widget)
            return;
        versionText.Text = "Version = " + widget.Version;
        buildText.Text = "Build = " + widget.Build;
        branchText.Text = "Branch = " + widget.Branch;
    }
}

/// <summary>An optional value: a group around one widget, where a folded group means that there is none.</summary>
public sealed class NullableWidget<T>
    where T : WidgetModel
{
    public readonly WidgetGroupModel group;
    /// <summary>
    /// Null if the group had no view to put the widget in.
    /// </summary>
    public readonly T? widget;

    public NullableWidget(string label, bool nullAtStart, T widgetModel, Action? onChange, int tabIndex)
    {
        // The starting state is set before onChange is attached, so it is not reported.
        group = new WidgetGroupModel { Label = label, IsCollapsed = nullAtStart };
        // Folding switches between a value and none, so it counts as a change just like an edit of
        // the inner widget.
        group.onChange = _ => onChange?.Invoke();
        // The group must be added first, because AddWidget on a group without a view returns null.
        DevContent.Instance.AddWidget(group, tabIndex);
        widgetModel.onWidgetValueChanged += onChange;
        widget = group.AddWidget(widgetModel);
    }

    /// <summary>
    /// A folded group gives false and null, but the inner widget keeps its value, which counts
    /// again once the group is opened.
    /// </summary>
    public bool TryGetWidget([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value)
    {
        value = group.IsCollapsed ? null : widget;
        return value is not null;
    }
}
