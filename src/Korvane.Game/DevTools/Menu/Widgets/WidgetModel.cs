using Korvane.Engine.Ui;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>
/// What content code holds of a dev-menu widget: its label, its values and its callbacks. The model keeps its view in
/// step, and calls back only for a change that reaches a view. Only members marked for JSON are saved.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class WidgetModel
{
    /// <summary>The widget's key in the saved values; the menu gives one when it is empty.</summary>
    public string? id;

    public WidgetView? widgetInstance;

    /// <summary>Called after the model's own callbacks, whenever a value change reaches a view.</summary>
    internal Action? onWidgetValueChanged;

    public virtual bool ShouldBeSerialized { get; set; } = true;

    /// <summary>Called after saved values were applied to the model.</summary>
    public virtual void OnDataPopulated() { }

    /// <summary>The view, when it is of the kind given.</summary>
    protected T? View<T>()
        where T : WidgetView => widgetInstance as T;

    protected void Changed() => onWidgetValueChanged?.Invoke();
}

/// <summary>The model of a widget that carries no value and is never saved.</summary>
public abstract class UnsavedWidgetModel : WidgetModel
{
    public override bool ShouldBeSerialized { get; set; }
}
