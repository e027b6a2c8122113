using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Interface;

/// <summary>Keeps a nested canvas a fixed distance from an order that its owner hands it.</summary>
public sealed class CanvasSortingOrderOffsetter : Component
{
    public required Canvas Canvas { get; init; }

    public required int Offset { get; init; }

    public void Initialize(int baseSortingOrder) => Canvas.SortingOrder = baseSortingOrder + Offset;
}

/// <summary>Sorts its object's renderer, or else its canvas, relative to the screen that holds it.</summary>
public sealed class RelativeSortingOrder : Component
{
    public required int Order { get; init; }

    public void Apply(int rootOrder)
    {
        if (SceneObject.TryGet(out Renderer? renderer))
            renderer.SortingOrder = rootOrder + Order;
        else if (SceneObject.TryGet(out Canvas? canvas))
            canvas.SortingOrder = rootOrder + Order;
    }
}
