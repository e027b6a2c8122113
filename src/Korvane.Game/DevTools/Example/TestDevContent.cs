/*
 * Fills the shared dev menu with sample widgets on the first frame, and holds two small components
 * that move scene objects. The setup turns serialization on, adds four tabs, then alternates
 * between choosing a default tab index and adding widgets, so the order of its calls matters.
 * Rotator turns its object a little on each frame call, while TrailMover runs an asynchronous loop
 * for as long as it is alive. The three classes share no state with each other.
 */
using Korvane.Game.DevTools.Menu;
using Korvane.Game.DevTools.Menu.Tabs;
using Korvane.Game.DevTools.Menu.Widgets;

namespace Korvane.Game.DevTools.Example;

/// <summary>Every kind of dev-menu widget in one place, with saving on. Its callbacks only write to the log.</summary>
public sealed class TestDevContent : Component
{
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1);

    /// <summary>
    /// Must be set when the component is created; the transform widget on the last but one tab
    /// index works on it.
    /// </summary>
    public required Transform objectToTransform { get; init; }

    /// <summary>
    /// Null until the first frame, and afterwards whatever AddWidget returned, which may still be
    /// null.
    /// </summary>
    public ColorModel? colorModel { get; private set; }

    /// <summary>
    /// Null until the end of WhenFirstFrame. The widget's own change callback reads it back from
    /// here.
    /// </summary>
    public NullableWidget<ColorModel>? nullableColor { get; private set; }

    protected override void WhenFirstFrame()
    {
        // Set before the menu is fetched and filled, so each widget below is added with the flag
        // already on.
        DevContent.IsSerializationEnabled = true;
        var menu = DevContent.Instance;
        // Four icons make four tabs, and the default indexes chosen below run from 1 to 4.
        foreach (var icon in new[] { TabIcon.Gear, TabIcon.Dice, TabIcon.Flask, TabIcon.Wrench })
            menu.tabs.AddTab(icon);

        // These three are added before any default tab index is chosen here, so none of the
        // choices below applies to them.
        menu.AddTransparencySlider(-1);
        menu.AddWidget(new AbTestModel(), -1);
        menu.AddWidget(new ColorSchemeModel(), -1);

        // The AddWidget calls name no tab, so this choice has to come before the widgets meant for
        // it. The same holds for each later call.
        menu.SetDefaultTabIndex(1);
        menu.AddWidget(new SeparatorModel { Label = "FIRST TAB" }, -1);
        colorModel = menu.AddWidget(
            new ColorModel
            {
                Label = "My Color",
                Value = Blue,
                onChange = color => Log.Info("Color: " + color),
            },
            -1
        );
        menu.AddWidget(
            new ButtonModel
            {
                Label = "Some Button",
                Button = "Click Me",
                onClick = () => Log.Info("Button click"),
            },
            -1
        );
        var dropdown = menu.AddWidget(
            new DropdownModel
            {
                Label = "My Dropdown",
                Options = ["Option1", "Option2", "Option3"],
                onChange = (index, option) => Log.Info("Dropdown Field " + index + ": " + option),
            },
            -1
        );
        // Swaps the three options for four after the widget was added, which exercises a change to
        // a live model. If AddWidget returned null, the assignment is skipped and the new list is
        // not even built.
        dropdown?.Options = ["New Option 1", "New option 2", "New Option 3", "New Option 4"];

        menu.SetDefaultTabIndex(2);
        menu.AddWidget(new SeparatorModel { Label = "SECOND TAB" }, 1);
        menu.AddWidget(
            new FloatInputModel
            {
                Label = "Some Float",
                Value = 125.5f,
                Placeholder = "37.5",
                onChange = value => Log.Info("Float field " + value),
            },
            -1
        );
        menu.AddWidget(
            new IntInputModel
            {
                Label = "Some Int",
                Value = 12,
                Placeholder = "33",
                onChange = value => Log.Info("Int field " + value),
            },
            -1
        );
        menu.AddWidget(
            new InputModel
            {
                Label = "Some Text",
                Value = "Default",
                Placeholder = "Enter text...",
                onChange = text => Log.Info("Field " + text),
            },
            -1
        );
        // The radio and the switch below are both given this array, so an edit here changes the
        // two samples together.
        string[] options = ["Option 1", "Option 2", "OPT3", "Foooooooooo"];
        menu.AddWidget(
            new RadioModel
            {
                Label = "Some Radio",
                Value = 1,
                Options = options,
                onChange = index => Log.Info("Radio Field " + index),
            },
            -1
        );

        menu.AddWidget(new SeparatorModel { Label = "SECOND DIVIDER" }, 1);
        menu.AddWidget(
            new SliderModel
            {
                Label = "Some Slider",
                Min = 12,
                Max = 25,
                Value = 1,
                onChange = value => Log.Info("Slider Field " + value),
            },
            1
        );
        // The callback receives the option's text along with its index, whereas the radio's
        // receives the index alone.
        menu.AddWidget(
            new SwitchModel
            {
                Label = "Some Switch",
                Value = 1,
                Options = options,
                onChange = (index, option) => Log.Info("Switch Field " + index + ": " + option),
            },
            1
        );
        menu.AddWidget(
            new TumblerModel
            {
                Label = "Some Tumbler",
                Value = false,
                onChange = state => Log.Info("Tumbler Field " + state),
            },
            1
        );

        menu.SetDefaultTabIndex(3);
        menu.AddWidget(
            new Vector2Model
            {
                Label = "Vector 2",
                Value = new(0, -1),
                onChange = v => Log.Info("Vector2 Field " + v),
            },
            -1
        );
        menu.AddWidget(
            new Vector3Model
            {
                Label = "Vector 3",
                Value = new(1, 0, 0),
                onChange = v => Log.Info("Vector3 Field " + v),
            },
            -1
        );
        // The model gets the transform itself instead of a value, and its callback carries no
        // argument. A handler that needs the new placement has to read it from objectToTransform.
        menu.AddWidget(
            new TransformModel
            {
                Label = "Transformation",
                Transform = objectToTransform,
                onChange = () => Log.Info("Transform Changed"),
            },
            -1
        );

        menu.SetDefaultTabIndex(4);
        var group = menu.AddWidget(new WidgetGroupModel { Label = "Test Group" }, -1);
        // Widgets in a group are added through the group, not the menu. If the group is null,
        // these calls are skipped and their models are not created.
        group?.AddWidget(new InputModel { Label = "Input in group", Value = "I'm value" });
        group?.AddWidget(new DropdownModel { Label = "Selector", Options = ["Opt 1", "Opt 2", "Opt 3"] });
        group?.AddWidget(new ColorModel { Label = "Color in group", DefaultColor = Blue });

        // Nullable widgets are not passed to AddWidget; constructing one is the only step taken
        // here. The result is discarded because nothing reads it later, and the null stands where
        // the next one passes its callback.
        _ = new NullableWidget<InputModel>(
            "Nullable input",
            false,
            new InputModel { Value = "Some default value" },
            null,
            -1
        );
        // The callback looks up nullableColor when it runs, not when it is created. The property
        // is assigned only after the constructor returns, so the callback relies on not being run
        // before then. When TryGetWidget fails, it logs "null" instead of a colour.
        nullableColor = new NullableWidget<ColorModel>(
            "Nullable color",
            true,
            new ColorModel { IsCollapsed = false, DefaultColor = Cyan },
            () =>
                Log.Info(
                    nullableColor!.TryGetWidget(out var widget)
                        ? "Nullable color: " + widget.Value
                        : "Nullable color: null"
                ),
            -1
        );
    }
}

/// <summary>Turns its object by a speed in degrees per second about each axis; a flat scene turns only about z.</summary>
public sealed class Rotator : Component, IFrameListener
{
    public Vector3 speed { get; init; }

    /// <summary>
    /// Scaling by the frame's length keeps the turning rate independent of the frame rate: a Z
    /// speed of 90 and a frame of 0.02 seconds add 1.8 degrees.
    /// </summary>
    public void Frame(float deltaTime) => Transform.LocalRotation += speed.Z * deltaTime;
}

/// <summary>Jumps its object to a random point within a radius of the origin, once a delay.</summary>
public sealed class TrailMover : Component
{
    public float delay { get; init; } = 1;
    public float radius { get; init; } = 3;

    /// <summary>
    /// The task is started and not awaited, so the first jump happens at once and this method
    /// returns at the first wait.
    /// </summary>
    protected override void WhenFirstFrame() => _ = Jump();

    private async Task Jump()
    {
        // Checked again after each wait, so the loop can outlast its object by up to one delay but
        // does not move it after that.
        while (IsAlive)
        {
            // The point is measured from the origin, not from the last position, so jumps do not
            // drift: a radius of 3 keeps each within 3 units.
            Transform.Position = World.VisualRandom.InsideUnitCircle() * radius;
            await Wait.Seconds(delay);
        }
    }
}
