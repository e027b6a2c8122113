namespace Korvane.Engine.Ui.Layout;

/// <summary>What an object asks of the layout that places it.</summary>
public sealed class LayoutHint : LayoutComponent
{
    public Vector2? PreferredSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Above 0, the object's length in a stack is this share of the room that the others leave.</summary>
    public float Flex { get; init; }

    /// <summary>The parent's layout leaves the object to its own anchors: for backgrounds and badges.</summary>
    public bool IsIgnored { get; init; }

    internal void Apply(Axis axis)
    {
        if (PreferredSize is { } size)
            RectNode.Size = RectNode.Size.With(axis, size.Along(axis));
    }
}
