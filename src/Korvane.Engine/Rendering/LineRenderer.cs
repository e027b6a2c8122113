using System.Runtime.InteropServices;

namespace Korvane.Engine.Rendering;

/// <summary>A band through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector2> worldPoints = [];

    public List<Vector2> Points { get; init; } = [];

    /// <summary>Otherwise the points move with the object.</summary>
    public bool UsesWorldSpace { get; set; } = true;

    protected internal override void Draw(DrawList list)
    {
        worldPoints.Clear();
        foreach (var point in Points)
            worldPoints.Add(UsesWorldSpace ? point : Transform.TransformPoint(point));
        DrawRibbon(list, CollectionsMarshal.AsSpan(worldPoints));
    }
}
