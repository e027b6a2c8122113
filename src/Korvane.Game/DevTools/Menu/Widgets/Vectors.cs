/*
 * Edits vectors of two or three components, and builds the editor of a scene object's transform
 * out of three such rows. Typing, dragging a handle and the reset button all end in Assign, which
 * sets the model's Value; its setter stores the vector, rewrites the fields and calls back. In a
 * TransformView the callback of a row writes to the TransformModel, which updates the bound
 * Transform and sends the value back to the row. The tolerance checks in the setters end that
 * circle. Init must come before any use of a view, since it stores the model and sizes the drag
 * state.
 */
using System.Globalization;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Engine.Ui.Pointers;
using Newtonsoft.Json;

namespace Korvane.Game.DevTools.Menu.Widgets;

/// <summary>Two numbers, typed or dragged on their letters.</summary>
public sealed class Vector2Model : WidgetModel
{
    public Action<Vector2>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<VectorView>()?.label?.Text = value ?? "";
        }
    }

    [JsonProperty]
    public Vector2 Value
    {
        get;
        set
        {
            // Moves shorter than about 0.00001 count as no change: a shift of 0.000005 gives a
            // squared distance of 2.5e-11, below 1e-10, and is dropped.
            if (Vector2.DistanceSquared(value, field) < VectorView.Tolerance)
                return;
            field = value;
            // A view of another size is treated as none; with three fields, SetFieldsValues would
            // read a third component that this array lacks.
            if (View<VectorView>() is not { Size: 2 } view)
                return;
            view.SetFieldsValues([value.X, value.Y]);
            onChange?.Invoke(value);
            Changed();
        }
    }

    [JsonProperty]
    public Vector2 DefaultValue { get; set; }
}

/// <summary>Three numbers, typed or dragged on their letters.</summary>
public sealed class Vector3Model : WidgetModel
{
    public Action<Vector3>? onChange;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<VectorView>()?.label?.Text = value ?? "";
        }
    }

    [JsonProperty]
    public Vector3 Value
    {
        get;
        set
        {
            if (Vector3.DistanceSquared(value, field) < VectorView.Tolerance)
                return;
            field = value;
            // With no three-field view attached the vector is just stored, and neither callback
            // runs.
            if (View<VectorView>() is not { Size: 3 } view)
                return;
            view.SetFieldsValues([value.X, value.Y, value.Z]);
            onChange?.Invoke(value);
            Changed();
        }
    }

    [JsonProperty]
    public Vector3 DefaultValue { get; set; }
}

/// <summary>The editor of a vector of two or three components.</summary>
public abstract class VectorView : WidgetView
{
    /// <summary>The engine takes vectors closer than this, squared, for equal.</summary>
    internal const float Tolerance = 1e-10f;

    /// <summary>
    /// The distance dragged on each component that has not yet made a full step. It is empty until
    /// Bind sizes it to the fields, so Bind must run before the first drag.
    /// </summary>
    private float[] currentDrag = [];

    public required float dragMultiplier { get; init; }
    /// <summary>
    /// The smallest change a drag can make. It must be above zero, as OnDrag divides by it.
    /// </summary>
    public required float dragStep { get; init; }
    public required TextField[] fields { get; init; }

    /// <summary>The letters whose horizontal drags step the components.</summary>
    public required PointerTrigger[] dragHandles { get; init; }
    public required Engine.Ui.Button resetButton { get; init; }

    internal int Size => fields.Length;

    /// <summary>
    /// Both overrides build a new array at each read, so OnDrag can change the result without
    /// touching the model.
    /// </summary>
    private protected abstract float[] Components { get; }

    private protected abstract float[] Defaults { get; }

    /// <summary>
    /// Needs at least as many components as there are fields. The invariant culture matches the
    /// parse in EndEdit, so the text shown reads back as the same kind of number.
    /// </summary>
    public void SetFieldsValues(float[] components)
    {
        for (var i = 0; i < fields.Length; i++)
            fields[i].Text = components[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Goes through Assign as an edit does, so the model calls back, unless it already holds its
    /// default.
    /// </summary>
    public void DropToDefault() => Assign(Defaults);

    public void OnXDrag(PointerEvent eventData) => OnDrag(0, eventData);

    public void OnYDrag(PointerEvent eventData) => OnDrag(1, eventData);

    public void OnZDrag(PointerEvent eventData) => OnDrag(2, eventData);

    /// <summary>
    /// Steps the component by whole steps as the drag covers them, and keeps the part of the drag that no step used,
    /// so that a continued drag moves the value as far as the pointer moved: with a step of 1 this is the remainder of
    /// the drag divided by the steps taken.
    /// </summary>
    public void OnDrag(int component, PointerEvent eventData)
    {
        currentDrag[component] += eventData.Delta.X * dragMultiplier;
        // With a multiplier of 0.1 and a step of 0.5, a move of 12 gives 1.2, which covers two
        // steps: the value gains 1.0 and 0.2 stays for the next event. Taking the absolute value
        // first makes leftward drags mirror this; flooring -2.4 directly would give -3 steps.
        var steps = MathF.Floor(Math.Abs(currentDrag[component]) / dragStep);
        if (steps <= 0)
            return;
        var step = dragStep * steps * Math.Sign(currentDrag[component]);
        var value = Components;
        value[component] += step;
        currentDrag[component] -= step;
        Assign(value);
    }

    private protected abstract void Assign(float[] components);

    private protected void Bind(string? text)
    {
        ShowLabel(text);
        currentDrag = new float[fields.Length];
        // Reads the model through Components, so Init has to store the model before it calls Bind;
        // otherwise the fields would show zeros.
        SetFieldsValues(Components);
        foreach (var field in fields)
            field.EditEnded += _ => EndEdit();
        for (var i = 0; i < dragHandles.Length; i++)
        {
            // Copied because the lambdas of a for loop share one i: without the copy each handle
            // would pass the final count as its component.
            var component = i;
            dragHandles[i].AddEntry(PointerEventType.Drag, pointer => OnDrag(component, pointer));
        }
        resetButton.Clicked += DropToDefault;
    }

    /// <summary>
    /// Reads all the fields, not only the edited one, because Assign takes a whole vector. One
    /// field that does not parse cancels the edit: "1", "x", "3" leaves the model at its old
    /// vector.
    /// </summary>
    private void EndEdit()
    {
        var components = new float[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!float.TryParse(fields[i].Text, NumberStyles.Float, CultureInfo.InvariantCulture, out components[i]))
                return;
        }
        Assign(components);
    }
}

public sealed class Vector2View : VectorView
{
    private Vector2Model? model;

    private protected override float[] Components => model is { Value: var v } ? [v.X, v.Y] : [0, 0];

    private protected override float[] Defaults => model is { DefaultValue: var v } ? [v.X, v.Y] : [0, 0];

    public override void Init(WidgetModel model)
    {
        if (model is not Vector2Model widget)
            return;
        this.model = widget;
        Bind(widget.Label);
    }

    /// <summary>
    /// Does nothing until Init has stored a model.
    /// </summary>
    private protected override void Assign(float[] components) =>
        model?.Value = new Vector2(components[0], components[1]);
}

public sealed class Vector3View : VectorView
{
    private Vector3Model? model;

    private protected override float[] Components => model is { Value: var v } ? [v.X, v.Y, v.Z] : [0, 0, 0];

    private protected override float[] Defaults => model is { DefaultValue: var v } ? [v.X, v.Y, v.Z] : [0, 0, 0];

    public override void Init(WidgetModel model)
    {
        if (model is not Vector3Model widget)
            return;
        this.model = widget;
        Bind(widget.Label);
    }

    private protected override void Assign(float[] components) =>
        model?.Value = new Vector3(components[0], components[1], components[2]);
}

/// <summary>The local position, rotation and scale of a scene object. Bind the object before giving values.</summary>
public sealed class TransformModel : WidgetModel
{
    public Action? onChange;
    private Transform? transform;

    [JsonProperty]
    public string? Label
    {
        get;
        set
        {
            field = value;
            View<TransformView>()?.label?.Text = value ?? "";
        }
    }

    public Transform? Transform
    {
        get => transform;
        set
        {
            // Stored first, because the setters below write through Bound, which throws while
            // there is no object. Unbinding with null keeps the last values in the model.
            transform = value;
            if (value is null)
                return;
            // Takes the object's state into the model. A value that differs from the model's is
            // also written back to the same object and, with a view attached, reported.
            LocalPosition = value.LocalPosition3;
            LocalRotation = new Vector3(0, 0, value.LocalRotation);
            LocalScale = new Vector3(value.LocalScale, 1);
        }
    }

    [JsonProperty]
    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (!Set(ref field, value))
                return;
            Bound.LocalPosition3 = value;
            Report(view => view.positionModel, value);
        }
    }

    /// <summary>Euler angles in degrees; a flat scene turns only about z.</summary>
    [JsonProperty]
    public Vector3 LocalRotation
    {
        get;
        set
        {
            if (!Set(ref field, value))
                return;
            // Only z reaches the object; x and y stay in the model and its row.
            Bound.LocalRotation = value.Z;
            Report(view => view.rotationModel, value);
        }
    }

    [JsonProperty]
    public Vector3 LocalScale
    {
        get;
        set
        {
            if (!Set(ref field, value))
                return;
            Bound.LocalScale = new Vector2(value.X, value.Y);
            Report(view => view.scaleModel, value);
        }
    }

    private Transform Bound =>
        transform ?? throw new InvalidOperationException($"The transform widget {Label} is bound to no object.");

    /// <summary>
    /// Returns false for a vector within the tolerance. The field is stored before the caller goes
    /// on, so when a row calls back with the same vector, that second pass stops here.
    /// </summary>
    private static bool Set(ref Vector3 field, Vector3 value)
    {
        if (Vector3.DistanceSquared(field, value) < VectorView.Tolerance)
            return false;
        field = value;
        return true;
    }

    /// <summary>
    /// Updates the row, then calls back. After a change made in code, the row's own onChange
    /// assigns the property again and Set stops it; after a change typed in the row, the row
    /// already holds the value. A row is null until TransformView.Init has run.
    /// </summary>
    private void Report(Func<TransformView, Vector3Model?> row, Vector3 value)
    {
        if (View<TransformView>() is not { } view)
            return;
        row(view)?.Value = value;
        onChange?.Invoke();
        Changed();
    }
}

public sealed class TransformView : WidgetView
{
    public required Vector3View positionView { get; init; }
    public required Vector3View rotationView { get; init; }
    public required Vector3View scaleView { get; init; }
    public required SceneObject editorObject { get; init; }
    public required Engine.Ui.Button expandButton { get; init; }
    public required float initialHeight { get; init; }
    public required float expandedHeight { get; init; }

    public Vector3Model? positionModel { get; private set; }
    public Vector3Model? rotationModel { get; private set; }
    public Vector3Model? scaleModel { get; private set; }

    public override void Init(WidgetModel model)
    {
        if (model is not TransformModel widget)
            return;
        ShowLabel(widget.Label);
        positionModel = Row(
            Labels.LocalPosition,
            widget.LocalPosition,
            Vector3.Zero,
            positionView,
            v => widget.LocalPosition = v
        );
        rotationModel = Row(
            Labels.LocalRotation,
            widget.LocalRotation,
            Vector3.Zero,
            rotationView,
            v => widget.LocalRotation = v
        );
        // Reset brings scale back to one, where position and rotation go back to zero.
        scaleModel = Row(Labels.LocalScale, widget.LocalScale, Vector3.One, scaleView, v => widget.LocalScale = v);
        expandButton.Clicked += () => SetEditorState(!editorObject.IsActive);
        SetEditorState(false);
    }

    /// <summary>
    /// Passes the value on to the TransformModel through the row's callback. Before Init there is
    /// no row, and the call does nothing.
    /// </summary>
    public void SetPosition(Vector3 v) => positionModel?.Value = v;

    public void SetRotation(Vector3 v) => rotationModel?.Value = v;

    public void SetScale(Vector3 v) => scaleModel?.Value = v;

    public void SetEditorState(bool open)
    {
        editorObject.IsActive = open;
        // Only the height changes, and the layout is rebuilt afterwards so that it works with the
        // new size.
        SceneObject.RectNode.Size = SceneObject.RectNode.Size with { Y = open ? expandedHeight : initialHeight };
        SceneObject.RectNode.RebuildLayout();
    }

    private static Vector3Model Row(
        string label,
        Vector3 value,
        Vector3 defaultValue,
        Vector3View view,
        Action<Vector3> write
    )
    {
        // Value is set while the row has neither callback nor view, so building it reports
        // nothing, and Init then fills the fields. widgetInstance must be set for later changes of
        // the row to reach those fields.
        var row = new Vector3Model
        {
            Label = label,
            Value = value,
            DefaultValue = defaultValue,
            onChange = write,
            widgetInstance = view,
        };
        view.Init(row);
        return row;
    }
}
