using Korvane.Engine.Particles;
using Korvane.Engine.Rendering;

namespace Korvane.Game.Foundation.Vfx;

/// <summary>Gives all the particles and trails of an effect one place in the drawing order.</summary>
public sealed class VfxSortingLayerFixer : Component
{
    public int OrderInLayer { get; init; }

    public void Fix()
    {
        foreach (var renderer in SceneObject.FindAllInChildren<Renderer>())
        {
            if (renderer is ParticleRenderer or TrailRenderer)
                renderer.SortingOrder = OrderInLayer;
        }
    }
}
