using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;
using Korvane.Engine.Text;
using Korvane.Engine.Ui.Layout;
using Korvane.Engine.Ui.Pointers;

namespace Korvane.Engine.Ui.Controls;

/// <summary>
/// One of a list of texts. A click opens the list over everything else; choosing an entry, or a click beside the
/// list, closes it. The index may be -1, or any other index outside the list, which shows no text.
/// </summary>
public sealed class Dropdown : UiComponent, IClickHandler
{
    private const int ListSortingOrder = 30000;

    private readonly List<string> options = [];
    private int value;
    private SceneObject? list;

    /// <summary>Raised whenever the index changes, by the player or by code.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The text of the chosen entry, or the empty text.</summary>
    public string SelectedText => value >= 0 && value < options.Count ? options[value] : "";

    /// <summary>Shows <see cref="SelectedText"/>.</summary>
    public Label? Caption { get; set; }

    public TextStyle ItemStyle { get; set; } = new();
    public float ItemHeight { get; set; } = 60;

    /// <summary>How many entries show at once; the list scrolls through the rest, with half of the next one showing.</summary>
    public int VisibleItems { get; set; } = 8;

    public Color ListColor { get; set; } = new(0.1f, 0.1f, 0.15f, 0.97f);
    public Color ChosenColor { get; set; } = new(0.3f, 0.3f, 0.5f);
    public Color TextColor { get; set; } = Color.White;

    public bool IsOpen => list is { IsAlive: true };

    public bool IsInteractable { get; set; } = true;

    /// <summary>Replaces the entries and keeps the index, which may then lie outside them.</summary>
    public void SetOptions(IEnumerable<string> entries)
    {
        options.Clear();
        options.AddRange(entries);
        Show();
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Chooses an entry as a player would, and closes the list.</summary>
    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0)
            return;
        list = BuildList();
    }

    public void Close()
    {
        if (list is { IsAlive: true })
            list.Destroy();
        list = null;
    }

    void IClickHandler.Click(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (IsInteractable && CanvasGroup.AllowsInteraction(SceneObject))
            Open();
    }

    protected override void WhenEnabled() => Show();

    protected override void WhenDisabled() => Close();

    private void Set(int index, bool notify)
    {
        if (index == value)
            return;
        value = index;
        Show();
        if (notify)
            ValueChanged?.Invoke(index);
    }

    private void Show() => Caption?.Text = SelectedText;

    /// <summary>The list hangs from the outermost canvas, so that no clipped parent hides it.</summary>
    private SceneObject BuildList()
    {
        var top = SceneObject;
        for (var node = SceneObject.Parent; node is not null; node = node.Parent)
        {
            if (node.Find<Canvas>() is not null)
                top = node;
        }
        var root = top.AddChild("List");
        root.Add(new Canvas { OverridesSorting = true, SortingOrder = ListSortingOrder });

        var blocker = root.AddChild("Blocker").Add(new NonDrawingGraphic());
        blocker.RectNode.Size = new Vector2(100000);
        blocker.SceneObject.Add(new Button()).Clicked += Close;

        var visible = Math.Min(options.Count, Math.Max(1, VisibleItems));
        var height = (visible + (options.Count > visible ? 0.5f : 0)) * ItemHeight;
        var own = RectNode.WorldRect;
        var below = own.YMin - height > -World.Ui.Size.Y / 2;
        var corner = top.Transform.InverseTransformPoint(new Vector2(own.Center.X, below ? own.YMin : own.YMax));
        var frame = root.AddChild("Entries").Add(new Image { Color = ListColor });
        (frame.RectNode.AnchorMin, frame.RectNode.AnchorMax) = (Anchor.Center, Anchor.Center);
        frame.RectNode.Pivot = new Vector2(0.5f, below ? 1 : 0);
        frame.RectNode.Size = new Vector2(own.Width, height);
        frame.RectNode.AnchoredPosition = corner - top.RectNode.Rect.Center;
        frame.SceneObject.Add(new Clipper());

        var content = frame.SceneObject.AddChild("Content").RectNode;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        content.SizeDelta = new Vector2(0, options.Count * ItemHeight);
        content.AnchoredPosition = Vector2.Zero;
        frame.SceneObject.Add(new ScrollView { Content = content, ScrollsVertically = true });
        for (var i = 0; i < options.Count; i++)
            AddEntry(content, i);
        if (value >= visible)
            content.AnchoredPosition = new Vector2(
                0,
                Math.Min(value * ItemHeight, options.Count * ItemHeight - height)
            );
        return root;
    }

    private void AddEntry(RectNode content, int index)
    {
        var entry = content
            .SceneObject.AddChild($"Option {index}")
            .Add(new Image { Color = index == value ? ChosenColor : ListColor });
        (entry.RectNode.AnchorMin, entry.RectNode.AnchorMax, entry.RectNode.Pivot) = (
            new(0, 1),
            new(1, 1),
            new(0.5f, 1)
        );
        entry.RectNode.SizeDelta = new Vector2(0, ItemHeight);
        entry.RectNode.AnchoredPosition = new Vector2(0, -index * ItemHeight);
        var text = entry
            .SceneObject.AddChild("Label")
            .Add(
                new Label
                {
                    Text = options[index],
                    Style = ItemStyle,
                    Color = TextColor,
                }
            );
        text.Fill(new Insets(12, 0));
        entry.SceneObject.Add(new Button()).Clicked += () => Choose(index);
    }
}
