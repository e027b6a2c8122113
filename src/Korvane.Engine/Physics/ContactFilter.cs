using Korvane.Engine.Scenes;

namespace Korvane.Engine.Physics;

/// <summary>Which colliders a query sees. A layer or a mask converts to the filter of all that is on it.</summary>
public readonly record struct ContactFilter(LayerMask Layers, bool IncludesTriggers = true)
{
    public static ContactFilter Everything => new(LayerMask.Everything);

    public bool Admits(Collider collider) =>
        Layers.Contains(collider.SceneObject.Layer) && (IncludesTriggers || !collider.IsTrigger);

    public static implicit operator ContactFilter(LayerMask layers) => new(layers);

    public static implicit operator ContactFilter(Layer layer) => new(layer);
}
