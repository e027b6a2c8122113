/*
 * Supplies the measures, colours, text styles and building steps that the developer menus'
 * templates share. Sized, Caption and ControlArea lay out one row: its height, the text on the
 * left and the room for a control on the right. The control methods begin with a Face, hang labels
 * or inner faces under it, then add the control component to the face's own object and return it,
 * leaving the placing to the caller. Column makes the stack that such rows go into.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Engine.Text;
using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Controls;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Content.Screens.DevMenu;

/// <summary>
/// The small vocabulary of the developer's panels. Texts are outlined, and every control has a face of its own, so that
/// the rows stay readable when the panel behind them is made transparent.
/// </summary>
internal static class Look
{
    /// <summary>
    /// Taller widgets count their height in rows, so a change here resizes them too; the camera
    /// controls, for example, take 4 * 84 = 336.
    /// </summary>
    public const float RowHeight = 84;
    /// <summary>
    /// Caption ends and ControlArea begins at this share by default. A row with another split must
    /// pass the same share to both.
    /// </summary>
    public const float LabelShare = 0.42f;

    public static readonly Color Field = Color.Hex("#433d7a");
    public static readonly Color Accent = Palette.MainAction;
    public static readonly Color Track = Palette.Outline;

    /// <summary>
    /// CaptionText copies this style, and static initialisers run from top to bottom, so Text has
    /// to stay above it.
    /// </summary>
    public static TextStyle Text { get; } = TextStyles.Outlined(32) with { Alignment = TextAlignment.Left };
    public static TextStyle Centered { get; } = TextStyles.Outlined(32);
    public static TextStyle Heading { get; } = TextStyles.Outlined(40);

    /// <summary>A caption too long for one line of its share of the row takes two, rather than run under the control.</summary>
    public static TextStyle CaptionText { get; } = Text with { Wraps = true, LineSpacing = 0.9f };

    /// <summary>A widget's root: as high as a row, as wide as the column that it is in.</summary>
    public static RectNode Sized(SceneObject root, float height = RowHeight)
    {
        // The width can be 0 because Column stretches its rows. On a node that was already
        // stretched over a parent this overwrites the size, so such a node has to be laid out
        // again afterwards.
        root.RectNode.Size = new Vector2(0, height);
        return root.RectNode;
    }

    /// <summary>The caption on the left of a row.</summary>
    public static Label Caption(SceneObject row, float share = LabelShare) =>
        Place(
            row.AddChild("Label").Add(new Label { Style = CaptionText }),
            new(0, 0),
            new(share, 1),
            new Insets(12, 0, 8, 0)
        );

    /// <summary>The room right of the caption.</summary>
    public static RectNode ControlArea(SceneObject row, float share = LabelShare) =>
        Place(row.AddChild("Control").RectNode, new(share, 0.1f), new(1, 0.9f), new Insets(0, 0, 12, 0));

    /// <summary>
    /// Keeps the caller's own type, so a Label or Button can be placed and stored in one
    /// expression.
    /// </summary>
    public static T Place<T>(T component, Vector2 min, Vector2 max, Insets margin = default)
        where T : Component => component.Between(min, max, margin);

    public static Image Face(SceneObject parent, string name, Color color) =>
        parent
            .AddChild(name)
            .Add(
                new Image
                {
                    Sprite = UiShapes.Rounded,
                    Color = color,
                    BorderScale = 0.4f,
                }
            );

    public static (Button Button, Label Text) TextButton(SceneObject parent, string name, Color? color = null)
    {
        // A button without a colour of its own gets the theme's secondary one.
        var face = Face(parent, name, color ?? Palette.SecondAction);
        var text = face.SceneObject.AddChild("Label").Add(new Label { Style = Centered }).Fill(new Insets(8, 0));
        return (face.SceneObject.Add(new Button()), text);
    }

    public static Slider Slider(SceneObject parent, string name = "Slider")
    {
        var track = Face(parent, name, Track);
        var fill = Face(track.SceneObject, "Fill", Accent);
        fill.IsPointerTarget = false;
        // Both anchors have x = 0, so the fill starts with no width at the left end of the track.
        fill.RectNode.Between(Vector2.Zero, new Vector2(0, 1));
        var handle = Face(track.SceneObject, "Handle", Color.White);
        handle.IsPointerTarget = false;
        (handle.RectNode.AnchorMin, handle.RectNode.AnchorMax, handle.RectNode.Pivot) = (
            new(0, 0),
            new(0, 1),
            Anchor.Center
        );
        // The handle stretches with the track's height, so 12 is what it adds to it, 6 above and 6
        // below; 28 is its full width.
        handle.RectNode.SizeDelta = new Vector2(28, 12);
        return track.SceneObject.Add(new Slider { Fill = fill.RectNode, Handle = handle.RectNode });
    }

    public static Dropdown Dropdown(SceneObject parent, string name = "Dropdown")
    {
        var face = Face(parent, name, Field);
        // The right inset of 56 clears the arrow, which takes 8 + 44 = 52 from that edge.
        var caption = face.SceneObject.AddChild("Label").Add(new Label { Style = Text }).Fill(new Insets(16, 0, 56, 0));
        face.SceneObject.AddChild("Arrow")
            .Add(
                new Label
                {
                    Text = "v",
                    Style = Centered,
                    Color = Accent,
                }
            )
            .At(Anchor.Right, -8)
            .Sized(44, 44);
        return face.SceneObject.Add(
            new Dropdown
            {
                Caption = caption,
                ItemStyle = Text,
                ItemHeight = 72,
                ListColor = Palette.Panel,
                ChosenColor = Field,
            }
        );
    }

    public static TextField TextField(SceneObject parent, string name = "Field")
    {
        var face = Face(parent, name, Field);
        var text = face.SceneObject.AddChild("Text").Add(new Label { Style = Text }).Fill(new Insets(14, 0));
        // The hint lies over the same area as the text, but smaller, muted and without an outline,
        // so that it isn't taken for a typed value.
        var hint = face
            .SceneObject.AddChild("Placeholder")
            .Add(new Label { Style = Text with { Size = 26, OutlineWidth = 0 }, Color = TextStyles.Muted })
            .Fill(new Insets(14, 0));
        return face.SceneObject.Add(new TextField { TextLabel = text, Placeholder = hint });
    }

    /// <summary>A column that stretches its rows across and grows with them.</summary>
    public static RectNode Column(SceneObject parent, string name, float gap = 8, Insets padding = default)
    {
        var column = parent.AddChild(name).RectNode;
        column.Add(
            new StackLayout(Axis.Vertical)
            {
                Spacing = gap,
                StretchesAcross = true,
                Alignment = Anchor.Top,
                Padding = padding,
            }
        );
        // Width is left out of the fitting because it comes from the column's parent or anchors.
        column.Add(new FitToContent { FitsWidth = false });
        return column;
    }
}
