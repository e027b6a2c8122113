/*
 * Builds the view of each kind of dev-menu widget as a template: the builder sizes the root, adds
 * captions and controls with the helpers of Look, and adds a view component that holds references
 * to them. Kinds that also occur inside larger widgets are built by methods that return their
 * view, so that the A/B test, transform and colour scheme widgets can put them on child objects
 * and keep the result. Rows cuts a root of fixed height into equal strips, while groups and colour
 * schemes use a column that grows with its content. The legacy menu borrows CameraControlsIn and
 * RadioToggle, so changes to those two show in both menus.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.DevTools.Cameras;
using Korvane.Game.DevTools.Menu.Widgets;
using static Korvane.Content.Screens.DevMenu.Look;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The view of each kind of dev-menu widget, under the name that the menu asks for.</summary>
public static class WidgetTemplates
{
    /// <summary>
    /// Room for the part of a colour widget that opens under its header; the open widget is 84 +
    /// 420 = 504 high.
    /// </summary>
    private const float ColorEditorHeight = 420;

    /// <summary>One option of a radio widget; its label shows the option.</summary>
    internal static readonly Template RadioToggle = new(
        "DevMenu/RadioToggle",
        root =>
        {
            var face = Face(root, "Face", Field).Fill();
            _ = face;
            // The height of 67.2 equals that of a control area, which covers the middle 80 percent
            // of a row. The width is fixed because the radio row's stack has no StretchesAcross
            // set.
            root.RectNode.Size = new Vector2(170, RowHeight * 0.8f);
            var mark = Face(root, "On", Accent);
            mark.IsPointerTarget = false;
            // The margin of 4 leaves a rim of the face visible around the mark while the option is
            // chosen.
            mark.Between(Vector2.Zero, Vector2.One, 4);
            root.AddChild("Label").Add(new Label { Style = Centered with { Size = 26 } }).Fill(new Insets(6, 0));
            root.Add(new NonDrawingGraphic());
            root.Add(new Toggle { OnMark = mark.SceneObject });
        }
    );

    /// <summary>
    /// The builder is a method because AbTestWidget puts the same button on one of its own rows.
    /// The lambda drops the view that the method returns.
    /// </summary>
    public static readonly Template ButtonWidget = new("ButtonWidget", root => BuildButton(root));

    public static readonly Template DoubleButtonWidget = new(
        "DoubleButtonWidget",
        root =>
        {
            Sized(root);
            var (main, mainText) = TextButton(root, "Main");
            // There is no caption, so the two buttons share the whole row. Insets of 6 on the
            // inner sides make a gap of 12 between them, the same as the margin at the outer
            // edges.
            Place(main, new(0, 0.1f), new(0.5f, 0.9f), new Insets(12, 0, 6, 0));
            var (second, secondText) = TextButton(root, "Secondary");
            Place(second, new(0.5f, 0.1f), new(1, 0.9f), new Insets(6, 0, 12, 0));
            root.Add(
                new DoubleButtonView
                {
                    buttonText = mainText,
                    button = main,
                    secondaryButtonText = secondText,
                    secondaryButton = second,
                }
            );
        }
    );

    public static readonly Template DropdownWidget = new("DropdownWidget", root => BuildDropdown(root));

    public static readonly Template InputWidget = new(
        "InputWidget",
        root =>
        {
            Sized(root);
            var label = Caption(root);
            var field = TextField(ControlArea(root).SceneObject).Fill();
            // Look.TextField sets the placeholder on the field that it returns, so it can't be
            // null here even though its type allows it.
            root.Add(
                new InputView
                {
                    label = label,
                    inputField = field,
                    placeholder = field.Placeholder!,
                }
            );
        }
    );

    public static readonly Template RadioWidget = new(
        "RadioWidget",
        root =>
        {
            Sized(root);
            // The caption and the options use the same share of 0.3, so one ends where the other
            // begins. That is less than the usual 0.42 and leaves 70 percent of the row for the
            // toggles.
            var label = Caption(root, 0.3f);
            var options = ControlArea(root, 0.3f);
            options.Add(
                new Engine.Ui.Layout.StackLayout(Engine.Ui.Layout.Axis.Horizontal)
                {
                    Spacing = 10,
                    Alignment = Anchor.Left,
                }
            );
            // No toggles are made here: the view gets the template and the parent, because the
            // number of options isn't known to the template.
            root.Add(
                new RadioView
                {
                    label = label,
                    toggleTemplate = RadioToggle,
                    toggleParent = options.SceneObject,
                }
            );
        }
    );

    public static readonly Template SeparatorWidget = new(
        "SeparatorWidget",
        root =>
        {
            Sized(root, 76);
            var bar = root.AddChild("Bar").Add(new Image { Color = Accent.WithAlpha(0.35f), IsPointerTarget = false });
            // Leaves about 4.6 free above and below the bar in a row of 76, so that the coloured
            // band doesn't touch its neighbours.
            bar.Between(new(0, 0.06f), new(1, 0.94f));
            var label = root.AddChild("Label")
                .Add(new Label { Style = Heading, Color = Accent })
                .Fill(new Insets(16, 0));
            root.Add(new SeparatorView { label = label });
        }
    );

    public static readonly Template SliderWidget = new("SliderWidget", root => BuildSlider(root));

    public static readonly Template SwitchWidget = new(
        "SwitchWidget",
        root =>
        {
            Sized(root);
            var label = Caption(root);
            var area = ControlArea(root).SceneObject;
            var (left, leftText) = TextButton(area, "Left");
            leftText.Text = "<";
            // The buttons take 18 percent of the control area at either end and the value the 64
            // percent between them; the anchors of all three have to agree.
            left.Between(Vector2.Zero, new(0.18f, 1));
            var (right, rightText) = TextButton(area, "Right");
            rightText.Text = ">";
            right.Between(new(0.82f, 0), Vector2.One);
            var value = area.AddChild("Value")
                .Add(new Label { Style = Centered })
                .Between(new(0.18f, 0), new(0.82f, 1));
            root.Add(
                new SwitchView
                {
                    label = label,
                    value = value,
                    leftButton = left,
                    rightButton = right,
                }
            );
        }
    );

    public static readonly Template TumblerWidget = new("TumblerWidget", root => BuildTumbler(root));

    public static readonly Template ColorWidget = new("ColorWidget", root => BuildColor(root));

    public static readonly Template WidgetGroup = new(
        "WidgetGroup",
        root =>
        {
            // A group has no height of its own. The stack and the fitting below make the root as
            // high as the header and the rows under it, so it can hold any number of widgets.
            root.RectNode.Add(
                new Engine.Ui.Layout.StackLayout(Engine.Ui.Layout.Axis.Vertical)
                {
                    Spacing = 8,
                    StretchesAcross = true,
                    Alignment = Anchor.Top,
                }
            );
            root.RectNode.Add(new Engine.Ui.Layout.FitToContent { FitsWidth = false });
            var header = Face(root, "Header", Field);
            // The header is a child of the stack, which stretches it across, so only its height
            // matters here.
            header.RectNode.Size = new Vector2(0, RowHeight);
            var arrow = header
                .SceneObject.AddChild("Arrow")
                .Add(
                    new Label
                    {
                        Text = ">",
                        Style = Centered,
                        Color = Accent,
                    }
                )
                .At(Anchor.Left, 20)
                .Sized(44, 44);
            // The arrow ends at 20 + 44 = 64, so the label starts 16 after it.
            var label = header
                .SceneObject.AddChild("Label")
                .Add(new Label { Style = Text })
                .Fill(new Insets(80, 0, 12, 0));
            // Two columns are nested here. The outer one carries the indent of 40 and is handed
            // over as groupObject, while the inner one is the container for the group's widgets.
            var group = Column(root, "Group", padding: new Insets(40, 0, 0, 0));
            var container = Column(group.SceneObject, "Container");
            root.Add(
                new WidgetGroupView
                {
                    label = label,
                    header = header.SceneObject.Add(new Button()),
                    container = container.SceneObject,
                    groupObject = group.SceneObject,
                    arrow = arrow.SceneObject,
                }
            );
        }
    );

    public static readonly Template BuildInfoWidget = new(
        "BuildInfoWidget",
        root =>
        {
            Sized(root, 150);
            Label Line(int i) =>
                root.AddChild($"Line {i}")
                    .Add(new Label { Style = Text })
                    .Between(new(0, 1 - (i + 1) / 3f), new(1, 1 - i / 3f), new Insets(12, 0));
            root.Add(
                new BuildInfoView
                {
                    versionText = Line(0),
                    buildText = Line(1),
                    branchText = Line(2),
                }
            );
        }
    );

    /// <summary>
    /// BuildVector picks the type of the view from the size: 2 gives a Vector2View and 3 a
    /// Vector3View.
    /// </summary>
    public static readonly Template Vector2Widget = new("Vector2Widget", root => BuildVector(root, 2));

    public static readonly Template Vector3Widget = new("Vector3Widget", root => BuildVector(root, 3));

    public static readonly Template TransformWidget = new(
        "TransformWidget",
        root =>
        {
            Sized(root);
            // The header is pinned to the top edge with a fixed height, so it keeps its place and
            // size when the root becomes taller.
            var header = root.AddChild("Header").RectNode.Across(1, RowHeight);
            var label = Caption(header.SceneObject, 0.7f);
            var (expand, expandText) = TextButton(header.SceneObject, "Expand");
            expandText.Text = "v";
            expand.Between(new(0.82f, 0.1f), new(1, 0.9f), new Insets(0, 0, 12, 0));
            var editor = Column(root, "Editor");
            // Starts one row down, just under the header, and is indented by 24. Its top follows
            // the root's top edge, so the vector rows stay in place when the height changes.
            editor.Between(Vector2.Zero, Vector2.One, new Insets(24, 0, 0, RowHeight));
            var rows = new Vector3View[3];
            // The cast holds because a size of 3 makes BuildVector return a Vector3View. The rows
            // are stacked in this order: position, rotation, scale.
            for (var i = 0; i < 3; i++)
                rows[i] = (Vector3View)BuildVector(editor.SceneObject.AddChild($"Row {i}"), 3);
            // The view is given both heights. Closed, the widget is one row of 84. Open, it is 4 *
            // 84 + 24 = 360: the header and three rows take 336, the two gaps of 8 between the
            // rows take 16, and 8 are left at the bottom.
            root.Add(
                new TransformView
                {
                    label = label,
                    positionView = rows[0],
                    rotationView = rows[1],
                    scaleView = rows[2],
                    editorObject = editor.SceneObject,
                    expandButton = expand,
                    initialHeight = RowHeight,
                    expandedHeight = RowHeight * 4 + 24,
                }
            );
        }
    );

    public static readonly Template CameraUtilsWidget = new(
        "CameraUtilsWidget",
        root =>
        {
            Sized(root, RowHeight * 4);
            root.Add(new CameraUtilitiesView { controls = CameraControlsIn(root) });
        }
    );

    public static readonly Template AbTestWidget = new(
        "AbTestWidget",
        root =>
        {
            // Rows cuts these 252 into thirds of 84, which is also the height that the three
            // builders below set on their roots.
            Sized(root, RowHeight * 3);
            var rows = Rows(root, 3);
            // Each row object carries a complete view of its own, and AbTestView on the root only
            // refers to the three. A new row needs both the height and the count above raised.
            root.Add(
                new AbTestView
                {
                    testUrlTumbler = BuildTumbler(rows[0]),
                    groupsDropdown = BuildDropdown(rows[1]),
                    resetButton = BuildButton(rows[2]),
                }
            );
        }
    );

    public static readonly Template ColorSchemeWidget = new(
        "ColorSchemeWidget",
        root =>
        {
            var column = root.RectNode;
            // A growing column is used and not a fixed height, because the colour widget at its
            // end has two heights. Five closed rows with four gaps of 8 make 452; with the colour
            // editor open it is 872.
            column.Add(
                new Engine.Ui.Layout.StackLayout(Engine.Ui.Layout.Axis.Vertical)
                {
                    Spacing = 8,
                    StretchesAcross = true,
                    Alignment = Anchor.Top,
                }
            );
            column.Add(new Engine.Ui.Layout.FitToContent { FitsWidth = false });
            DropdownView List(string name) => BuildDropdown(root.AddChild(name));
            // The elements of the tuple are evaluated from left to right, so this is also the
            // order in which the lists stand in the column, with the colour widget after them.
            var (schemes, presets, targets, properties) = (
                List("Schemes"),
                List("Presets"),
                List("Targets"),
                List("Parameters")
            );
            var color = BuildColor(root.AddChild("Colour"));
            root.Add(
                new ColorSchemeView
                {
                    schemesList = schemes,
                    presetsList = presets,
                    targetsList = targets,
                    propertiesList = properties,
                    colorWidget = color,
                }
            );
        }
    );

    internal static CameraControls CameraControlsIn(SceneObject root)
    {
        // The strips are fractions of the root's height, so the caller has to size the root first.
        // Both menus give it four rows, 336.
        var rows = Rows(root, 4);
        // The list takes 68 percent of the strip and the button the rest, with insets of 6 on the
        // facing sides for a gap of 12. The next strip repeats this split so that the two buttons
        // line up.
        var cameras = Dropdown(rows[0]).Between(Vector2.Zero, new(0.68f, 1), new Insets(12, 8, 6, 8));
        var (enumerate, enumerateText) = TextButton(rows[0], "Enumerate");
        enumerateText.Text = "Cameras";
        enumerate.Between(new(0.68f, 0), Vector2.One, new Insets(6, 8, 12, 8));
        var presets = Dropdown(rows[1]).Between(Vector2.Zero, new(0.68f, 1), new Insets(12, 8, 6, 8));
        var (apply, applyText) = TextButton(rows[1], "Apply", Palette.Health);
        applyText.Text = "Apply";
        apply.Between(new(0.68f, 0), Vector2.One, new Insets(6, 8, 12, 8));
        (Slider, Label) Setting(SceneObject row, string caption, float min, float max)
        {
            Caption(row, 0.3f).Text = caption;
            // The value sits between the caption, which ends at 0.3, and the slider, whose area
            // begins at the default LabelShare of 0.42. If LabelShare changes, the end of the
            // value has to move with it.
            var value = row.AddChild("Value").Add(new Label { Style = Centered }).Between(new(0.3f, 0), new(0.42f, 1));
            var slider = Slider(ControlArea(row).SceneObject).Fill(new Insets(0, 18));
            (slider.Min, slider.Max) = (min, max);
            return (slider, value);
        }
        // The limits belong to the sliders: size runs from 1 to 40, and distance goes both ways
        // from 0, from -20 to 20.
        var (size, sizeLabel) = Setting(rows[2], "Size", 1, 40);
        var (distance, distanceLabel) = Setting(rows[3], "Distance", -20, 20);
        // The arguments go by position, and the two sliders and the two labels have the same
        // types, so a swapped pair would compile without a warning.
        return new CameraControls(cameras, enumerate, presets, apply, size, distance, sizeLabel, distanceLabel);
    }

    /// <summary>
    /// Strips are numbered from the top, though the vertical anchors run upwards; hence the
    /// subtraction from 1. With a count of 4, strip 0 covers 0.75 to 1 and strip 3 covers 0 to
    /// 0.25. The 1f and the cast keep the division from being done in integers.
    /// </summary>
    private static SceneObject[] Rows(SceneObject root, int count)
    {
        var rows = new SceneObject[count];
        for (var i = 0; i < count; i++)
            rows[i] = root.AddChild($"Row {i}")
                .RectNode.Between(new(0, 1 - (i + 1f) / count), new(1, 1 - (float)i / count))
                .SceneObject;
        return rows;
    }

    private static ButtonView BuildButton(SceneObject root)
    {
        // Run on a strip from Rows as well as on a template's root, so the root must not already
        // hold a view's parts.
        Sized(root);
        var label = Caption(root);
        var (button, text) = TextButton(ControlArea(root).SceneObject, "Button");
        button.Fill();
        return root.Add(
            new ButtonView
            {
                label = label,
                button = button,
                buttonText = text,
            }
        );
    }

    private static DropdownView BuildDropdown(SceneObject root)
    {
        Sized(root);
        var label = Caption(root);
        var dropdown = Dropdown(ControlArea(root).SceneObject).Fill();
        return root.Add(new DropdownView { label = label, dropdown = dropdown });
    }

    private static SliderView BuildSlider(SceneObject root)
    {
        Sized(root);
        var label = Caption(root);
        // The current value stands between the caption and the slider, from 0.42 to 0.56. Its
        // start follows LabelShare, but its end and the slider's start are fixed numbers.
        var value = root.AddChild("Value")
            .Add(new Label { Style = Centered })
            .Between(new(LabelShare, 0), new(0.56f, 1));
        // The track uses the middle 40 percent of the row, about 34 of 84, and the right inset of
        // 24 leaves space for half of the handle, 14, when it stands at the maximum.
        var slider = Slider(root).Between(new(0.57f, 0.3f), new(1, 0.7f), new Insets(0, 0, 24, 0));
        return root.Add(
            new SliderView
            {
                label = label,
                slider = slider,
                currentValue = value,
            }
        );
    }

    private static TumblerView BuildTumbler(SceneObject root)
    {
        Sized(root);
        var label = Caption(root);
        var area = ControlArea(root).SceneObject;
        // The switch covers the left 40 percent of the control area and also serves as the frame:
        // the On and Off faces lie on top of it, 4 inside its edge.
        var switchFace = Face(area, "Switch", Track).Between(Vector2.Zero, new(0.4f, 1));
        var on = Face(switchFace.SceneObject, "On", Palette.Health);
        on.IsPointerTarget = false;
        on.Fill(4);
        on.SceneObject.AddChild("Label").Add(new Label { Text = "ON", Style = Centered }).Fill();
        var off = Face(switchFace.SceneObject, "Off", Color.Hex("#6b6880"));
        off.IsPointerTarget = false;
        off.Fill(4);
        off.SceneObject.AddChild("Label").Add(new Label { Text = "OFF", Style = Centered }).Fill();
        // The button is on the frame and neither inner face takes the pointer, so a press works
        // the same whichever face is showing. Both start active, and the view has to hide one of
        // them.
        return root.Add(
            new TumblerView
            {
                label = label,
                onIndicator = on.SceneObject,
                offIndicator = off.SceneObject,
                button = switchFace.SceneObject.Add(new Button()),
            }
        );
    }

    private static ColorView BuildColor(SceneObject root)
    {
        Sized(root);
        // Pinned to the top edge, so that opening the editor adds height below the header and
        // doesn't move it.
        var header = root.AddChild("Header").RectNode.Across(1, RowHeight);
        var label = Caption(header.SceneObject);
        // Starts as plain white; the view receives the image so that it can show the current
        // colour even while the editor is closed.
        var swatch = Face(header.SceneObject, "Swatch", Color.White).Between(new(LabelShare, 0.1f), new(0.84f, 0.9f));
        swatch.IsPointerTarget = false;
        var (expand, expandText) = TextButton(header.SceneObject, "Expand");
        expandText.Text = "v";
        expand.Between(new(0.86f, 0.1f), new(1, 0.9f), new Insets(0, 0, 12, 0));
        var editor = root.AddChild("Editor").RectNode;
        // The editor takes what is left under the header. With the root at 504 that is 420, and
        // the parts inside it are placed as fractions of this height.
        editor.Between(Vector2.Zero, Vector2.One, new Insets(LabelShare * 0, 0, 0, RowHeight));
        var picker = editor
            .SceneObject.AddChild("Picker")
            .Add(new HsvPicker())
            .Between(new(0.1f, 0.3f), new(0.9f, 1), new Insets(0, 8, 0, 8));
        // The editor is divided from the bottom up: the revert button to 0.12, this row to 0.3 and
        // the picker above it. At 420 that makes about 50, 76 and 294, before insets.
        var alphaRow = editor.SceneObject.AddChild("Alpha").RectNode.Between(new(0, 0.12f), new(1, 0.3f));
        // The caption is Russian for "Alpha channel", unlike the English texts on the other fixed
        // controls.
        Caption(alphaRow.SceneObject).Text = "Альфа канал";
        var alpha = Slider(ControlArea(alphaRow.SceneObject).SceneObject).Fill(new Insets(0, 10));
        var (revert, revertText) = TextButton(editor.SceneObject, "Revert", Palette.Alert);
        revertText.Text = "Revert";
        revert.Between(new(0.6f, 0), new(1, 0.12f), new Insets(0, 4, 12, 0));
        // The root starts at the closed height set by Sized; the view gets both heights along with
        // the editor object that belongs to the open one.
        return root.Add(
            new ColorView
            {
                label = label,
                colorPicker = picker,
                alphaSlider = alpha,
                colorEditorObject = editor.SceneObject,
                swatch = swatch,
                expandButton = expand,
                revertButton = revert,
                initialHeight = RowHeight,
                expandedHeight = RowHeight + ColorEditorHeight,
            }
        );
    }

    /// <summary>
    /// The size has to be 2 or 3: the letters come from a string of three characters, and a size
    /// other than 2 is given a Vector3View. The result has the common base type, so a caller that
    /// needs the exact view casts it.
    /// </summary>
    private static VectorView BuildVector(SceneObject root, int size)
    {
        Sized(root);
        var label = Caption(root, 0.3f);
        var area = ControlArea(root, 0.3f).SceneObject;
        var (fields, handles) = (new TextField[size], new PointerTrigger[size]);
        // The components share 86 percent of the area and the reset button takes the end, from
        // 0.87. For three components a share is about 0.287: 0.07 for the letter and 0.217 for the
        // field. For two it is 0.43, with a field of 0.36.
        var share = 0.86f / size;
        for (var i = 0; i < size; i++)
        {
            // The letter's object carries a graphic that draws nothing; the visible letter is a
            // label on a child that fills it.
            var letter = area.AddChild("XYZ"[i].ToString())
                .Add(new NonDrawingGraphic())
                .Between(new(i * share, 0), new(i * share + 0.07f, 1));
            letter
                .SceneObject.AddChild("Label")
                .Add(
                    new Label
                    {
                        Text = "XYZ"[i].ToString(),
                        Style = Centered,
                        Color = Accent,
                    }
                )
                .Fill();
            // The letters double as drag handles. Handles and fields are filled with the same
            // index, so that entry i of both arrays belongs to the same axis.
            handles[i] = letter.SceneObject.Add(new PointerTrigger());
            // Begins where the letter ends and runs to the end of the share; the right inset of 8
            // separates it from the next letter.
            fields[i] = TextField(area, $"Field {i}")
                .Between(new(i * share + 0.07f, 0), new((i + 1) * share, 1), new Insets(0, 0, 8, 0));
            fields[i].ContentType = ContentType.DecimalNumber;
        }
        var (reset, resetText) = TextButton(area, "Reset", Palette.Alert);
        resetText.Text = "0";
        reset.Between(new(0.87f, 0), Vector2.One);
        // The two views are set up alike, with the same drag values, so a change to one
        // initialiser usually belongs in the other as well.
        VectorView view =
            size == 2
                ? new Vector2View
                {
                    label = label,
                    fields = fields,
                    dragHandles = handles,
                    resetButton = reset,
                    dragMultiplier = 0.05f,
                    dragStep = 0.1f,
                }
                : new Vector3View
                {
                    label = label,
                    fields = fields,
                    dragHandles = handles,
                    resetButton = reset,
                    dragMultiplier = 0.05f,
                    dragStep = 0.1f,
                };
        return root.Add(view);
    }
}
