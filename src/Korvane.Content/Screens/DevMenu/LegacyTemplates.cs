/*
 * Builds the older developer menu: one template for each kind of row, and DevCanvas, which puts
 * the open button and the scrolled panel together. The row builders size their root, add the
 * controls with the helpers of Look, and finish by adding a widget component that holds references
 * to them. DevCanvas hands the row templates to the DevMenu component along with the column that
 * the widgets belong in. BuildSlider and BuildColor are methods because rows nest them: a colour
 * editor contains a slider row, and the colour schemes row contains a colour editor. The camera
 * controls and the radio toggle are shared with WidgetTemplates.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Engine.Ui.Layout;
using Korvane.Game.DevTools.LegacyColorSchemes;
using Korvane.Game.DevTools.LegacyMenu;
using static Korvane.Content.Screens.DevMenu.Look;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>The legacy developer menu: a draggable button that opens a panel of widgets on the right of the screen.</summary>
public static class LegacyTemplates
{
    private const float PanelWidth = 1100;

    private static readonly Template ButtonRow = new(
        "DevCanvas/Button",
        root =>
        {
            Sized(root);
            var caption = Caption(root);
            var (button, text) = TextButton(ControlArea(root).SceneObject, "Button");
            button.Fill();
            root.Add(
                new UIButtonWidget
                {
                    caption = caption,
                    button = button,
                    buttonText = text,
                }
            );
        }
    );

    private static readonly Template SwitchRow = new(
        "DevCanvas/Switch",
        root =>
        {
            Sized(root);
            var caption = Caption(root);
            var area = ControlArea(root).SceneObject;
            var (left, leftText) = TextButton(area, "Left");
            leftText.Text = "<";
            // The control area is split 18, 64 and 18 percent between the left button, the value
            // and the right button, so the value's anchors must change along with those of the
            // buttons.
            left.Between(Vector2.Zero, new(0.18f, 1));
            var (right, rightText) = TextButton(area, "Right");
            rightText.Text = ">";
            right.Between(new(0.82f, 0), Vector2.One);
            var value = area.AddChild("Value")
                .Add(new Label { Style = Centered })
                .Between(new(0.18f, 0), new(0.82f, 1));
            root.Add(
                new UISwitchWidget
                {
                    caption = caption,
                    leftButton = left,
                    rightButton = right,
                    selected = value,
                }
            );
        }
    );

    private static readonly Template SliderRow = new("DevCanvas/Slider", root => BuildSlider(root));

    private static readonly Template ColorRow = new("DevCanvas/Color", root => BuildColor(root));

    private static readonly Template InputRow = new(
        "DevCanvas/Input",
        root =>
        {
            Sized(root);
            var caption = Caption(root);
            var field = TextField(ControlArea(root).SceneObject).Fill();
            // The placeholder is nullable on TextField, but Look.TextField sets it on the field
            // that it returns, so the assertion holds here.
            root.Add(
                new UIInputWidget
                {
                    caption = caption,
                    hint = field.Placeholder!,
                    field = field,
                }
            );
        }
    );

    private static readonly Template TumblerRow = new(
        "DevCanvas/Tumbler",
        root =>
        {
            Sized(root);
            var caption = Caption(root);
            var face = Face(ControlArea(root).SceneObject, "Switch", Track).Between(Vector2.Zero, new(0.4f, 1));
            // Both words fill the same face and both start active, so the widget has to show one
            // and hide the other. It is given the face as well, with a colour for either state.
            var on = face.SceneObject.AddChild("On").Add(new Label { Text = "ON", Style = Centered }).Fill();
            var off = face.SceneObject.AddChild("Off").Add(new Label { Text = "OFF", Style = Centered }).Fill();
            root.Add(
                new UITumblerWidget
                {
                    caption = caption,
                    button = face.SceneObject.Add(new Button()),
                    background = face,
                    onIndicator = on.SceneObject,
                    offIndicator = off.SceneObject,
                    onColor = Palette.Health,
                    offColor = Color.Hex("#6b6880"),
                }
            );
        }
    );

    private static readonly Template SeparatorRow = new(
        "DevCanvas/Separator",
        root =>
        {
            Sized(root, 76);
            root.AddChild("Bar")
                .Add(new Image { Color = Accent.WithAlpha(0.35f), IsPointerTarget = false })
                .Fill(new Insets(0, 4));
            var caption = root.AddChild("Label")
                .Add(new Label { Style = Heading, Color = Accent })
                .Fill(new Insets(16, 0));
            root.Add(new UISeparatorWidget { caption = caption });
        }
    );

    private static readonly Template CameraRow = new(
        "DevCanvas/CameraUtilities",
        root =>
        {
            // CameraControlsIn divides the root into four equal rows, so a height of four rows,
            // 336, gives each of them the usual 84.
            Sized(root, RowHeight * 4);
            root.Add(new UICameraUtilsWidget { controls = WidgetTemplates.CameraControlsIn(root) });
        }
    );

    private static readonly Template ColorSchemesRow = new(
        "DevCanvas/ColorSchemes",
        root =>
        {
            // Three lists, a band for the gradient and the revert button, and the colour editor: 4
            // * 84 + 60 + 420 = 816.
            Sized(root, RowHeight * 4 + 60 + ColorEditorHeight);
            Dropdown List(int row, string caption)
            {
                // Rows are counted down from the top edge, so row 2 starts 168 below it. The
                // caption also serves as the name of the child object.
                var line = root.AddChild(caption).RectNode.Across(1, RowHeight, -row * RowHeight);
                Caption(line.SceneObject).Text = caption;
                return Look.Dropdown(ControlArea(line.SceneObject).SceneObject).Fill();
            }
            var schemes = List(0, "Scheme");
            var presets = List(1, "Preset");
            var properties = List(2, "Field");
            // The lists end 252 below the top. The gradient starts 10 lower, at 262, and ends at
            // 302.
            var preview = root.AddChild("Gradient").Add(new GradientImage()).Across(1, 40, -3 * RowHeight - 10, 12);
            var (revert, revertText) = TextButton(root, "Revert", Palette.Alert);
            revertText.Text = "Revert";
            // Starts at 312, 10 under the gradient, and ends near 379, which leaves about 17
            // before the colour editor at 396.
            revert.Across(1, RowHeight * 0.8f, -3 * RowHeight - 60, 12);
            var colorRoot = root.AddChild("Colour").RectNode;
            colorRoot.Between(Vector2.Zero, Vector2.One, new Insets(0, 0, 0, RowHeight * 4 + 60));
            var color = BuildColor(colorRoot.SceneObject);
            // BuildColor sizes its root as a row of its own, 468 high and 0 wide, which overwrites
            // the layout given above. Setting it again returns the editor to the 420 left under
            // the first 396.
            colorRoot.Between(Vector2.Zero, Vector2.One, new Insets(0, 0, 0, RowHeight * 4 + 60));
            root.Add(
                new UIColorSchemesWidget
                {
                    schemesList = schemes,
                    presetsList = presets,
                    propertiesList = properties,
                    colorWidget = color,
                    revertButton = revert,
                    gradientImage = preview,
                }
            );
        }
    );

    private static readonly Template DropdownRow = new(
        "DevCanvas/Dropdown",
        root =>
        {
            Sized(root);
            var caption = Caption(root);
            var dropdown = Look.Dropdown(ControlArea(root).SceneObject).Fill();
            root.Add(new UIDropdownWidget { caption = caption, dropdown = dropdown });
        }
    );

    private static readonly Template RadioRow = new(
        "DevCanvas/Radio",
        root =>
        {
            Sized(root);
            // Caption and options must be given the same share, or they would overlap or leave a
            // gap. The caption takes 30 percent here, less than usual, to leave more room for the
            // toggles.
            var caption = Caption(root, 0.3f);
            var options = ControlArea(root, 0.3f);
            options.Add(new StackLayout(Axis.Horizontal) { Spacing = 10, Alignment = Anchor.Left });
            root.Add(
                new UIRadioButtonsWidget
                {
                    caption = caption,
                    toggleTemplate = WidgetTemplates.RadioToggle,
                    toggleParent = options.SceneObject,
                }
            );
        }
    );

    /// <summary>
    /// Height of the editor inside the colour schemes row. A colour row of its own does not use it
    /// and is 468 high.
    /// </summary>
    private const float ColorEditorHeight = 420;

    /// <summary>
    /// The row templates are declared above this one; static fields are initialised from top to
    /// bottom, so they are set by the time this template is created.
    /// </summary>
    public static readonly Template DevCanvas = new(
        "DevCanvas",
        root =>
        {
            root.Add(new Canvas { SortingOrder = DevMenuTemplate.SortingOrder });
            var opener = Face(root, "Open", Palette.SecondAction).At(Anchor.BottomRight, -40, 40).Sized(120, 120);
            // Index 4 in the list is the gear, so the button's picture depends on the order of
            // TabIcons.All.
            opener
                .SceneObject.AddChild("Icon")
                .Add(
                    new Image
                    {
                        Sprite = TabIcons.All[4],
                        PreservesAspect = true,
                        IsPointerTarget = false,
                    }
                )
                .Fill(18);
            var button = opener.SceneObject.Add(new DraggableButton { image = opener });

            var panel = Face(root, "Panel", Palette.Panel);
            // Both anchors lie on the right edge, and the negative left inset opens the panel
            // towards the left: from 1100 to 16 before the edge, 1084 across.
            panel.RectNode.Between(new(1, 0), Vector2.One, new Insets(-PanelWidth, 16, 16, 16));
            var (close, closeText) = TextButton(panel.SceneObject, "Close", Palette.Alert);
            closeText.Text = "X";
            close.At(Anchor.TopRight, -12, -12).Sized(90, 90);
            // The close button reaches 12 + 90 = 102 down from the top, so an inset of 114 starts
            // the scrolled part 12 below it.
            var view = panel
                .SceneObject.AddChild("Scroll")
                .Add(new NonDrawingGraphic())
                .Fill(new Insets(12, 12, 12, 114));
            view.Add(new Clipper());
            var content = Column(view.SceneObject, "Content");
            (content.AnchorMin, content.AnchorMax, content.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
            content.SizeDelta = Vector2.Zero;
            view.Add(new ScrollView { Content = content, ScrollsVertically = true });

            // The type is written with its namespace because a bare DevMenu would mean the
            // enclosing namespace Korvane.Content.Screens.DevMenu.
            var menu = panel.SceneObject.Add(
                new Game.DevTools.LegacyMenu.DevMenu
                {
                    buttonClose = close,
                    widgetsParent = content.SceneObject,
                    menuOpacityImage = panel,
                    button = ButtonRow,
                    switcher = SwitchRow,
                    color = ColorRow,
                    input = InputRow,
                    tumbler = TumblerRow,
                    separator = SeparatorRow,
                    slider = SliderRow,
                    cameraUtilities = CameraRow,
                    colorSchemes = ColorSchemesRow,
                    dropdown = DropdownRow,
                    radioButtons = RadioRow,
                }
            );
            // This component goes on the root, which stays active, so it can hold the open button
            // and the menu while the panel with the menu on it is hidden.
            root.Add(new Game.DevTools.LegacyMenu.DevCanvas { buttonDevMenu = button, devMenu = menu });
            panel.SceneObject.IsActive = false;
        }
    );

    private static UISliderWidget BuildSlider(SceneObject root)
    {
        Sized(root);
        var caption = Caption(root, 0.36f);
        Label Number(string name, float from, float to) =>
            root.AddChild(name)
                .Add(new Label { Style = Centered with { Size = 26 } })
                .Between(new(from, 0), new(to, 1));
        // The row is divided by hand from left to right: caption to 0.36, minimum to 0.44, slider
        // from 0.45 to 0.8, maximum to 0.89 and value from 0.9. Widening one part means moving its
        // neighbours.
        var min = Number("Min", 0.36f, 0.44f);
        var slider = Slider(root).Between(new(0.45f, 0.3f), new(0.8f, 0.7f));
        var max = Number("Max", 0.81f, 0.89f);
        var value = Number("Value", 0.9f, 1);
        return root.Add(
            new UISliderWidget
            {
                caption = caption,
                slider = slider,
                minText = min,
                maxText = max,
                valueText = value,
            }
        );
    }

    private static UIColorWidget BuildColor(SceneObject root)
    {
        // One row for the caption at the top, one for the alpha slider at the bottom, and 300
        // between them for the picker, 468 in all. The picker is inset by a row at both ends, so
        // it takes up any change of height: in the colour schemes row, at 420, it gets 252.
        Sized(root, RowHeight * 2 + 300);
        var caption = root.AddChild("Label").Add(new Label { Style = Text }).Across(1, RowHeight, 0, 12);
        var picker = root.AddChild("Picker")
            .Add(new HsvPicker())
            .Between(new(0.1f, 0), new(0.9f, 1), new Insets(0, RowHeight, 0, RowHeight));
        var alphaRow = root.AddChild("Alpha").RectNode.Across(0, RowHeight);
        var alpha = BuildSlider(alphaRow.SceneObject);
        // BuildSlider has just sized this node as a free row with a width of 0, so it is stretched
        // along the bottom edge once more.
        alphaRow.SceneObject.RectNode.Across(0, RowHeight);
        return root.Add(
            new UIColorWidget
            {
                caption = caption,
                picker = picker,
                alphaSlider = alpha,
            }
        );
    }
}

/// <summary>The legacy menu's outline: the theme's own dark edge, which keeps white text readable over anything.</summary>
public static class LegacySettings
{
    /// <summary>
    /// Only the outline colour is set here; the other settings keep the defaults of their class.
    /// </summary>
    public static readonly Game.DevTools.LegacyMenu.DevMenuSettings Settings = new() { outlineColor = Palette.Outline };
}
